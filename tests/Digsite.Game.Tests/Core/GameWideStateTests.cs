using System.Reflection;

namespace Digsite.Game.Tests.Core;

/// <summary>
/// State that outlives a run hides between tests and between runs in one process: the game keeps its tuning
/// values constant and its run state on the objects of the run.
/// </summary>
public class GameWideStateTests
{
    // The few class-wide values that may change, each with the reason it is class-wide.
    static readonly HashSet<string> Allowed =
    [
        // The run in progress: the one place the game-wide objects are found from.
        "GameRun.current",
        // The grid size of the path search, set by its caller before each search.
        "GFG.ROW", "GFG.COL",
        // The deployment's configuration of the online services, read from the settings when the object starts
        // and put back to the defaults when the run ends.
        "NetManager.rewardAdUnitIdAndroid", "NetManager.rewardAdUnitIdIOS", "NetManager.googleStoreUrl",
        "NetManager.appleStoreUrl", "NetManager.achievementIDs",
        // The process's one log file, written from any thread and by the crash handler; a run closes it as it ends.
        "GameLog.writer", "GameLog.path", "GameLog.runBytes", "GameLog.capped",
        // The wall clock; a test stands it still and puts the one before back when it ends.
        "MyUtils.<TimeSource>k__BackingField",
    ];

    static IEnumerable<string> WritableStatics(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Select(f => $"{type.Name}.{f.Name}");

    [Fact]
    public void No_class_of_the_game_holds_a_writable_class_wide_value_beyond_the_few_named()
    {
        string[] found = [.. typeof(Manager).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
            .SelectMany(WritableStatics)
            .Where(name => !Allowed.Contains(name))
            .Order()];

        Assert.Empty(found);
    }

    [Theory]
    [InlineData(typeof(Manager))]
    [InlineData(typeof(GameUtils))]
    public void The_manager_and_the_level_generator_keep_nothing_writable_at_class_level(Type type)
    {
        Assert.Empty(WritableStatics(type));
        Assert.Empty(type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(p => p.SetMethod is not null).Select(p => p.Name));
    }
}
