using Digsite.Engine;
using Digsite.Game.Tests.Core;

namespace Digsite.Game.Tests.Dig;

/// <summary>
/// The dig scene at level 3 (no guided start, no obstacle yet) with babies of one skill and a wallet as given, under
/// a wall clock that stands at <see cref="Now"/> until the test moves it.
/// </summary>
sealed class ToolGame : IDisposable
{
    public const long Now = 1_800_000_000;

    public readonly ManualTime clock = new(Now);
    readonly IDisposable installed;

    public DigGame Game { get; }

    /// <param name="secondsSinceUse">Since the skill's last call; <see cref="long.MinValue"/>: never called.</param>
    public ToolGame(BabySkill skill, int count, long secondsSinceUse = long.MinValue, int gems = 16, int eggs = 0)
    {
        installed = clock.Install();
        Game = new DigGame(setUp: ud =>
        {
            ud.level = 3;
            ud.gems = gems;
            ud.eggs = eggs;
            BabyInfo baby = ud.babies.First(b => b.babySkill == skill);
            baby.count = count;
            baby.lastUseTime = secondsSinceUse == long.MinValue ? long.MinValue : Now - secondsSinceUse;
        });
        Game.WaitForLevel();
    }

    public BabyInfo Baby(BabySkill skill) => Game.Ud.babies.First(b => b.babySkill == skill);

    public Node Tool(BabySkill skill) => Game.Pc.toolTransforms[skill];

    public void PressTool(BabySkill skill) => Game.Tap(Tool(skill));

    public void Dispose()
    {
        Game.Dispose();
        installed.Dispose();
    }
}
