/*
 * Plays four levels through DigSimulation.Run in a temporary data folder, then checks that its
 * exit code, its printed report and the record on disk agree that level 5 comes next.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class DigSimulationTests
{
    [Fact]
    public void TheSimulationWinsLevelsByTapsAndLeavesTheRecordOnTheNextLevel()
    {
        // The GUID gives each run its own folder, so no earlier record is picked up.
        string data = Path.Combine(Path.GetTempPath(), "digsite-sim-test-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        try
        {
            int code = DigSimulation.Run(4, 5, data, output);

            string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(0, code);
            // One line for each of the 4 levels plus a closing summary, which is lines[4].
            Assert.Equal(5, lines.Length);
            for (int level = 1; level <= 4; level++)
                Assert.StartsWith($"level {level}: taps ", lines[level - 1]);
            Assert.Contains("4 levels won of 4", lines[4]);
            Assert.EndsWith("record at level 5", lines[4].TrimEnd());
            Manager gm = Manager.Instance!;
            // Reads through the Manager that the run left in place, so this must come before the
            // resets below.
            SaveFile.TryRead(Manager.idataPath, gm.iAes!, out UserData? saved, out _);
            Assert.Equal(5, saved!.level);
        }
        finally
        {
            Manager.ResetForTests();
            NetManager.ResetForTests();
            Platform.SetPersistentDataPath(null);
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
