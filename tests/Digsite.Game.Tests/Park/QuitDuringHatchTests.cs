using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

/// <summary>
/// The run can end in the middle of a paid hatch: the back key, the window closing or a stop signal (both reach
/// the host's shutdown, as the window's loop does when it ends). The gems are spent by then, so the baby must be
/// in the save the run leaves.
/// </summary>
public class QuitDuringHatchTests
{
    static UserData SavedRecord() => UserDataIn(Platform.PersistentDataPath);

    static UserData UserDataIn(string dir)
    {
        SaveFile.TryRead(Path.Combine(dir, SaveFile.FileName), new SaveCipher(GameSettings.DefaultSaveKey), out UserData? record, out string? fault);
        return record ?? throw new InvalidOperationException("no readable save: " + fault);
    }

    public static TheoryData<string> WaysOut => ["back key", "window closed or stop signal"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Quitting_during_the_crack_saves_the_paid_baby_and_what_only_rode_along(string way)
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            ud.gems = 10;
        });
        game.PressWorld(Scene.Current!.Find("Egg0")!);
        game.Advance(Egg.CrackWait / 2);
        // Score is saved only with the next save.
        game.Header.UpdateScore(7);

        if (way == "back key")
        {
            game.Host.Backend.InjectedInput.backKey = true;
            game.Host.Frame();
        }
        else
        {
            game.Host.Host.Shutdown();
        }

        UserData saved = SavedRecord();
        Assert.True(game.Host.Host.QuitRequested || way != "back key");
        Assert.Equal((0, 2), (saved.eggs, saved.gems));
        Assert.Equal(1, saved.babies.Single(b => b.name == "Ember").count);
        Assert.Equal(game.Ud.score, saved.score);
    }

    [Fact]
    public void The_run_ends_once_however_many_ways_reach_it()
    {
        using var game = new ParkGame(ud => ud.eggs = 0);
        string save = Path.Combine(Platform.PersistentDataPath, SaveFile.FileName);
        game.Header.UpdateScore(3);

        game.Host.Host.Shutdown();
        byte[] bytes = File.ReadAllBytes(save);
        // Whatever happens after the end is not saved by a second end.
        game.Gm.ud.score = 99;
        game.Host.Host.Shutdown();
        game.Host.Backend.InjectedInput.backKey = true;
        game.Host.Frame();

        Assert.Equal(bytes, File.ReadAllBytes(save));
        Assert.Equal(3, SavedRecord().score);
    }
}
