using System.Numerics;
using Digsite.Engine;
using Digsite.Game.Tests.Core;
using Digsite.Testing;

namespace Digsite.Game.Tests.Online;

/// <summary>
/// Boots a scene with the manager, a header with its panels and the online objects, on the headless engine over
/// the repository's assets and a data folder of the test's own. The data folder outlives a restart, so that what
/// a client remembers can be checked in the next run.
/// </summary>
sealed class OnlineGame : IDisposable
{
    public const string SceneName = "OnlineTest";

    readonly TempDir data = new();
    TempDir? assets;
    GameTestHost? test;

    /// <summary>Clients to use instead of the local ones (set before <see cref="Boot"/>).</summary>
    public Func<NetManager, OnlineSettings, OnlineClients>? clients;

    /// <summary>Pictures under "images/" that this run's assets lack ("star"; set before <see cref="Boot"/>).</summary>
    public string[] missingPictures = [];

    public string DataDir => data.Path;
    public string DataFile(string name) => data.File(name);
    public HeadlessHost Host => (test ?? throw new InvalidOperationException("not booted")).Headless;
    public Scene Scene => Scene.Current ?? throw new InvalidOperationException("no scene");
    public Manager Gm => Manager.Instance ?? throw new InvalidOperationException("no manager");
    public NetManager Net => NetManager.Instance ?? throw new InvalidOperationException("no online services");
    public Header Header => Scene.FindComponent<Header>() ?? throw new InvalidOperationException("no header");

    /// <summary>Writes the settings file of the data folder.</summary>
    public void Settings(string json) => File.WriteAllText(data.File(GameSettings.FileName), json);

    public OnlineGame Boot(int seed = 7)
    {
        if (missingPictures.Length > 0 && assets is null) UseAssetsWithout(missingPictures);
        // A restart ends the run before: the data folder stays, the game-wide objects start afresh.
        test = GameFolder.Start(seed, "en", dataFolder: data.Path, assets: assets?.Path, clients: clients);
        test.Boot(SceneName, scene =>
        {
            scene.CreateRoot("Manager").AddComponent<Manager>();
            Header header = HeaderPanels.Build(scene, Canvas.Create(scene), digScene: false);
            OnlineObjects.Build(scene).Wire(header);
        });
        return this;
    }

    /// <summary>The repository's assets, less some pictures: each entry is a link to the real one.</summary>
    void UseAssetsWithout(string[] pictures)
    {
        string real = Resources.Root;
        assets = new TempDir();
        foreach (string entry in Directory.GetFileSystemEntries(real))
        {
            string name = Path.GetFileName(entry);
            if (name != "images")
            {
                if (Directory.Exists(entry)) Directory.CreateSymbolicLink(assets.File(name), entry);
                else File.CreateSymbolicLink(assets.File(name), entry);
                continue;
            }
            Directory.CreateDirectory(assets.File(name));
            foreach (string picture in Directory.GetFiles(entry))
                if (!pictures.Contains(Path.GetFileNameWithoutExtension(picture)))
                    File.CreateSymbolicLink(Path.Combine(assets.File(name), Path.GetFileName(picture)), picture);
        }
    }

    /// <summary>Ends this run and starts the game again over the same data folder.</summary>
    public OnlineGame Restart()
    {
        Gm.SaveData();
        return Boot();
    }

    public void ReloadScene()
    {
        SceneManager.LoadScene(SceneName);
        Host.Frame();
    }

    /// <summary>The node at a scene-root-first path ("OnlineCanvas/RewardedBreak/View").</summary>
    public Node Find(string path) => Scene.Find(path) ?? throw new InvalidOperationException($"no node \"{path}\"");

    public bool IsShown(string path) => Scene.Find(path)?.activeInHierarchy == true;

    public string TextOf(string path) => Find(path).GetComponentInChildren<Label>()?.text ?? throw new InvalidOperationException($"no label at \"{path}\"");

    /// <summary>Taps the node, after checking that a finger at its middle reaches it and nothing covers it.</summary>
    public void Tap(string path)
    {
        Node target = Find(path);
        Vector2 point = HeadlessHost.CanvasPointOf(target);
        Node? hit = Host.Host.Input.HitTest(point);
        if (!target.activeInHierarchy || hit is null || !hit.IsChildOf(target))
            throw new InvalidOperationException($"a tap on \"{path}\" reaches {hit?.PathFromRoot ?? "nothing"}");
        Host.TapCanvas(point);
    }

    /// <summary>Runs frames until the condition holds; the game seconds it took.</summary>
    public float Until(Func<bool> condition, float maxSeconds = 30f)
    {
        double start = Time.timeAsDouble;
        Assert.True(Host.RunUntil(condition, maxSeconds), $"the condition did not hold within {maxSeconds} s");
        return (float)(Time.timeAsDouble - start);
    }

    public void Dispose()
    {
        test?.Dispose();
        assets?.Dispose();
        data.Dispose();
    }
}
