using Digsite.Sim;

namespace Digsite.Game.Tests.Sim;

public class DigSimulationTests
{
    [Fact]
    public void TheSimulationWinsLevelsByTapsAndLeavesTheRecordOnTheNextLevel()
    {
        using var run = new GameRun(seed: 5, scratch: true);
        var output = new StringWriter();

        int code = DigSimulation.Play(run, 4, output);

        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, code);
        Assert.Equal(5, lines.Length);
        for (int level = 1; level <= 4; level++)
            Assert.StartsWith($"level {level}: taps ", lines[level - 1]);
        Assert.Contains("4 levels won of 4", lines[4]);
        Assert.EndsWith("record at level 5", lines[4].TrimEnd());
        Assert.Equal(5, GameFolder.Saved(run.Manager).level);
    }

    [Fact]
    public void A_run_of_its_own_leaves_nothing_behind_for_the_next()
    {
        string data = Path.Combine(Path.GetTempPath(), "digsite-sim-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new StringWriter();
            Assert.Equal(0, DigSimulation.Run(2, 3, data, first));
            Assert.Null(GameRun.Current);
            Assert.Null(Manager.Instance);
            Assert.Null(NetManager.Instance);

            // The same seed over a fresh folder plays the same levels again, whatever the run before left.
            var again = new StringWriter();
            Assert.Equal(0, DigSimulation.Run(2, 3, null, again));
            Assert.Equal(first.ToString(), again.ToString());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
