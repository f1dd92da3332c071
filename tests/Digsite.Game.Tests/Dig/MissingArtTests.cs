using Digsite.Engine;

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
        string previousRoot = Resources.Root;
        string bare = Path.Combine(Path.GetTempPath(), "digsite-bare-" + Guid.NewGuid().ToString("N"));
        string data = Path.Combine(bare, "data");
        Directory.CreateDirectory(data);
        foreach (string file in new[] { "gdata.json", "texts.txt" })
            File.Copy(Path.Combine(previousRoot, file), Path.Combine(bare, file));
        try
        {
            Resources.Root = bare;
            var output = new StringWriter();

            int code = DigSimulation.Run(3, 5, data, output);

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
            Resources.Root = previousRoot;
            Manager.ResetForTests();
            NetManager.ResetForTests();
            Platform.SetPersistentDataPath(null);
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
