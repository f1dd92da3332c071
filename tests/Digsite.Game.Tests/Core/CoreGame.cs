using System.Text;
using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Core;

/// <summary>
/// Boots just the manager on the headless engine, over a data folder and an assets folder of the test's own, with
/// a small catalogue and translation table.
/// </summary>
sealed class CoreGame : IDisposable
{
    public const string SceneName = "CoreTest";

    public static readonly string[] FossilKeys =
        [.. Enumerable.Range(1, 8).Select(i => i % 2 == 0 ? $"dinosaur_d{i}" : $"shell_s{i}")];

    public static string Catalogue()
    {
        var fossils = FossilKeys.Select((key, i) =>
        {
            string[] parts = key.Split('_');
            string partList = string.Join(",", Enumerable.Range(1, i + 1).Select(n => $"{{\"partType\":0,\"index\":{n}}}"));
            return $"{{\"category\":\"{parts[0]}\",\"name\":\"{parts[1]}\",\"parts\":[{partList}]}}";
        });
        return "{\"fossils\":[" + string.Join(",", fossils) + "]," +
               "\"babyInfos\":[{\"name\":\"Pyro\",\"babySkill\":1,\"moveType\":1},{\"name\":\"Nessie\",\"babySkill\":0}," +
               "{\"name\":\"Frosty\",\"babySkill\":3,\"moveType\":2,\"count\":0}]," +
               "\"tileDatas\":[{\"tiles\":[1,3],\"next\":4,\"ratio\":1}]}";
    }

    public const string Texts =
        "key\t\ten\t\tzh\t\tzh-Hant\t\tja\r\n" +
        "Notice/Next\t\tNext\t\t下一关\t\t下一關\t\t次へ\r\n" +
        "Menu/Play\t\tPlay\r\n";

    readonly TempDir data = new();
    readonly TempDir assets = new();
    GameTestHost? test;

    public CoreGame(string? catalogue = null, string texts = Texts)
    {
        File.WriteAllText(assets.File("gdata.json"), catalogue ?? Catalogue(), new UTF8Encoding(false));
        File.WriteAllText(assets.File("texts.txt"), texts, new UTF8Encoding(false));
    }

    public string DataDir => data.Path;
    public string AssetsDir => assets.Path;
    public string SavePath => data.File("idata");
    public string[] DataFiles() => data.Names();
    public HeadlessHost Host => (test ?? throw new InvalidOperationException("not booted")).Headless;
    public static Manager Current => Manager.Instance ?? throw new InvalidOperationException("no manager");

    /// <param name="readAhead">Read the catalogue and translations on workers first, as the windowed game does.</param>
    public Manager Boot(int seed = 1, string language = "en-US", bool readAhead = false)
    {
        test = GameFolder.Start(seed, language, dataFolder: data.Path, assets: assets.Path);
        if (readAhead)
            StartupLoad.Begin();
        test.Boot(SceneName, scene => scene.CreateRoot("Manager").AddComponent<Manager>());
        return Current;
    }

    /// <summary>Loads the scene again, as going back to the first scene does.</summary>
    public void ReloadScene()
    {
        SceneManager.LoadScene(SceneName);
        Host.Frame();
    }

    public void Dispose()
    {
        test?.Dispose();
        data.Dispose();
        assets.Dispose();
    }
}
