using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Sim;

/// <summary>
/// Plays dig levels on the headless engine as a person would, only by taps: tiles next to the holes already dug
/// (or anywhere), every prize that comes free, the buttons of whatever panel is up, the quick purchase and its
/// ad when the energy runs out, and the forward button once a level is won. Prints a line per level and a summary.
/// </summary>
public static class DigSimulation
{
    /// <summary>Game seconds without any progress, wherever the player is, before a run counts as stuck.</summary>
    public const float StuckSeconds = 60f;

    /// <summary>
    /// Plays <paramref name="levels"/> levels from a fresh start (or the record in <paramref name="dataDir"/>, which
    /// a scratch folder replaces when null); 0 when all were won.
    /// </summary>
    public static int Run(int levels, int seed, string? dataDir, TextWriter output, string? language = null)
    {
        using var run = new GameRun(seed: seed, dataFolder: dataDir, scratch: dataDir is null, language: language);
        return Play(run, levels, output);
    }

    /// <summary>Boots the dig scene in <paramref name="run"/> and plays; the record is saved at the end.</summary>
    public static int Play(GameRun run, int levels, TextWriter output)
    {
        var host = new HeadlessHost(draw: false);
        TimeProvider wallClock = MyUtils.TimeSource;
        MyUtils.TimeSource = new GameClockTime(wallClock.GetUtcNow());
        try
        {
            host.Boot(PlayScene.Name);
            var player = new SimPlayer(host, new Random(run.Seed ?? 0), output);
            bool won = player.Play(levels);
            run.Manager.SaveData();
            return won ? 0 : 1;
        }
        finally
        {
            MyUtils.TimeSource = wallClock;
        }
    }
}
