using System.Numerics;
using System.Text;
using Digsite.Engine;
using Digsite.Game.Tests.Core;
using Digsite.Testing;

namespace Digsite.Game.Tests.Ui;

/// <summary>
/// A small scene on the headless engine: the manager, a canvas and the header's panels, with no dig controller.
/// The catalogue is the core tests' small one; the translations, pictures and sounds are the repository's own.
/// The scenes "Play", "Museum" and "Park" are the same scene under other names, for moving between them; the real
/// scenes are registered again when the test ends.
/// </summary>
sealed class UiGame : IDisposable
{
    public const string SceneName = "UiTest";
    public static readonly string[] SceneNames = [SceneName, "Play", "Museum", "Park"];

    readonly TempDir data = new();
    readonly TempDir assets = new();
    readonly Action<Scene>? extra;
    readonly Action<Header>? give;
    GameTestHost? test;

    /// <param name="extra">Builds more of the scene after the canvas and before the header's panels.</param>
    /// <param name="textRows">Rows added to the translation table.</param>
    /// <param name="give">Gives the header what <paramref name="extra"/> built for it, as a scene's builder does.</param>
    public UiGame(Action<Scene>? extra = null, string textRows = "", Action<Header>? give = null)
    {
        this.extra = extra;
        this.give = give;
        string repoAssets = GameFolder.RepositoryAssets();
        File.WriteAllText(assets.File("gdata.json"), CoreGame.Catalogue(), new UTF8Encoding(false));
        string table = File.ReadAllText(Path.Combine(repoAssets, "texts.txt"));
        File.WriteAllText(assets.File("texts.txt"), table.TrimEnd('\n') + "\n" + textRows, new UTF8Encoding(false));
        foreach (string folder in new[] { "images", "ui", "sounds", "videos" })
            Directory.CreateSymbolicLink(assets.File(folder), Path.Combine(repoAssets, folder));
    }

    public HeadlessHost Host => (test ?? throw new InvalidOperationException("not booted")).Headless;
    public Manager Gm => Manager.Instance ?? throw new InvalidOperationException("no manager");
    public UserData Ud => Gm.ud;
    public Header Header => Scene.Current?.FindComponent<Header>() ?? throw new InvalidOperationException("no header");
    public Node Canvas => Scene.Current?.Find("Canvas") ?? throw new InvalidOperationException("no canvas");
    public string SavePath => data.File(SaveFile.FileName);
    public List<(string path, float time)> Played => Host.Backend.SilentAudio.Played;

    public Node Find(string canvasPath) => Canvas.Find(canvasPath) ?? throw new InvalidOperationException($"no canvas child {canvasPath}");
    public string TextOf(string canvasPath) => Find(canvasPath).GetRequired<Label>().text;

    public UiGame Boot(string language = "en-US", string scene = SceneName)
    {
        test = GameFolder.Start(seed: 7, language, dataFolder: data.Path, assets: assets.Path);
        foreach (string name in SceneNames)
            SceneManager.Register(name, Build);
        test.Boot(scene);
        return this;
    }

    void Build(Scene scene)
    {
        scene.CreateRoot("Manager").AddComponent<Manager>();
        Node canvas = Engine.Canvas.Create(scene);
        extra?.Invoke(scene);
        Header header = HeaderPanels.Build(scene, canvas, digScene: false);
        give?.Invoke(header);
    }

    /// <summary>Lets a panel finish popping in, so that its buttons are where they stay.</summary>
    public void Settle() => Host.Advance(0.25f);

    public void Tap(string canvasPath) => Host.Tap(Find(canvasPath));

    /// <summary>The record as it is on disk now, or null when nothing was saved.</summary>
    public UserData? Saved()
    {
        if (!File.Exists(SavePath))
            return null;
        SaveFile.TryRead(SavePath, Gm.iAes!, out UserData? record, out _);
        return record;
    }

    public static Vector2 Size(Node n) => n.rectTransform!.size;

    /// <summary>
    /// The stand-ins for "Play", "Museum" and "Park" must not outlive this test: a later test would find a scene
    /// that the build lacks, or the wrong one. They are dropped; the next run registers the real scenes.
    /// </summary>
    static void ForgetStandIns()
    {
        foreach (string name in SceneNames)
            SceneManager.Unregister(name);
    }

    public void Dispose()
    {
        ForgetStandIns();
        test?.Dispose();
        data.Dispose();
        assets.Dispose();
    }
}

/// <summary>
/// A bare dig controller on a switched-off node: found by the header and the click routers, never started, its
/// fields set by hand.
/// </summary>
static class BareDig
{
    public static void Add(Scene scene)
    {
        Node dig = scene.CreateRoot("Dig");
        dig.SetActive(false);
        dig.AddComponent<PlayerControl>();
    }

    public static PlayerControl Wire(UiGame game)
    {
        PlayerControl dig = Scene.Current!.FindComponent<PlayerControl>()!;
        game.Header.playerControl = dig;
        dig.gm = game.Gm;
        dig.ud = game.Ud;
        dig.header = game.Header;
        dig.bat = new Bat();
        dig.winPanel = game.Canvas.AddChild("WinPanel");
        dig.winPanel.SetActive(false);
        dig.loading = game.Canvas.AddChild("Loading");
        dig.loading.SetActive(false);
        dig.levelReady = true;
        dig.states = new State[GridSize.rows, GridSize.cols];
        for (int r = 0; r < GridSize.rows; r++)
            for (int c = 0; c < GridSize.cols; c++)
                dig.states[r, c] = new State(r, c);
        return dig;
    }
}

/// <summary>A rewarded ad that answers after a while, or never (the player closed it before the reward).</summary>
sealed class FakeAd
{
    public int? result;
    public float seconds = 0.5f;
    public int requests;

    public FakeAd(int? result) { this.result = result; }

    public IEnumerator<object?> Show(Action<int> callback)
    {
        requests++;
        yield return new WaitForSeconds(seconds);
        if (result is int r)
            callback(r);
    }
}
