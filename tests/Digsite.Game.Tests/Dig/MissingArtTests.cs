using Digsite.Engine;
using Digsite.Sim;

namespace Digsite.Game.Tests.Dig;

public class MissingArtTests
{
    /// <summary>
    /// Pictures and sounds still being drawn must leave gaps, never stop the game: with only the catalogue and the
    /// texts in the assets folder, levels are played and won by taps, and an unlocked fossil is still drawn.
    /// </summary>
    [Fact]
    public void WithEveryPictureAndSoundMissingTheLevelsAreStillPlayedAndWon()
    {
        string shipped = Resources.Root;
        string bare = Path.Combine(Path.GetTempPath(), "digsite-bare-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(bare);
        foreach (string file in new[] { "gdata.json", "texts.txt" })
            File.Copy(Path.Combine(shipped, file), Path.Combine(bare, file));
        try
        {
            using var run = new GameRun(seed: 5, scratch: true, assets: bare);
            var output = new StringWriter();

            int code = DigSimulation.Play(run, 3, output);

            Assert.True(code == 0, output.ToString());
            Assert.Contains("3 levels won of 3", output.ToString());
            PlayerControl pc = Scene.Current!.FindComponent<PlayerControl>()!;
            FossilInfo fossil = pc.gm.fossilInfos[0];
            var record = new FossilCollect(fossil.key, fossil.parts.Count, 1, true, fossil.parts.Select(p => p.index).Take(2));
            Node detail = pc.winPanel.Find("FossilDetail")!;
            Assert.True(Museum.LoadDetail(record, detail, pc.partPref, fossil, false, true) > 0f);
            Assert.Equal(2, detail.Find("parts")!.childCount);
        }
        finally
        {
            try
            {
                Directory.Delete(bare, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
