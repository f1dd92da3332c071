using System.Numerics;
using Digsite.Engine;
using Digsite.Game.Tests.Core;

namespace Digsite.Game.Tests.Park;

/// <summary>
/// The real park scene on the headless engine with a wall clock that stands still. The park is opened once to
/// bring the manager up, the record is set up, and the park is opened again: that second visit is the one tested.
/// </summary>
sealed class ParkGame : IDisposable
{
    public const long Start = 1_800_000_000;

    readonly string data = Path.Combine(Path.GetTempPath(), "digsite-park-" + Guid.NewGuid().ToString("N"));
    readonly IDisposable clockUndo;
    readonly bool registeredHere;

    public ManualTime Clock { get; } = new(Start);
    public HeadlessHost Host { get; }

    public ParkGame(Action<UserData>? setUp = null, int seed = 7)
    {
        Manager.ResetForTests();
        NetManager.ResetForTests();
        clockUndo = Clock.Install();
        Directory.CreateDirectory(data);
        Platform.SetPersistentDataPath(data);
        Platform.SetLanguageOverride("en-US");
        if (!SceneManager.IsRegistered(PlayScene.Name))
            GameScenes.RegisterAll();
        registeredHere = !SceneManager.IsRegistered(ParkScene.Name);
        if (registeredHere)
            ParkScene.Register();
        Host = new HeadlessHost(draw: false);
        GameRandom.Seed(seed);
        Host.Boot(ParkScene.Name);
        setUp?.Invoke(Ud);
        SceneManager.LoadScene(ParkScene.Name);
        Host.Frames(3);
    }

    public Manager Gm => Manager.Instance ?? throw new InvalidOperationException("no manager");
    public UserData Ud => Gm.ud;
    public Game.Park Park => Scene.Current!.FindComponent<Game.Park>()!;
    public Header Header => Scene.Current!.FindComponent<Header>()!;
    public Node Canvas => Scene.Current!.Find("Canvas")!;
    public BabyInfo Species(string name) => Ud.babies.Find(b => b.name == name)!;
    public Baby BabyOf(string name) => Park.allBabiesT.Find(name + "_frame/" + name)!.GetComponent<Baby>()!;
    public int CoinsLying => Park.coinsT.childCount;
    public bool QuickBuyShown => Canvas.Find("QuickBuy")!.activeSelf;

    public void Advance(float seconds) => Host.Advance(seconds);

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 20f)
    {
        if (!Host.RunUntil(condition, maxSeconds))
            throw new Xunit.Sdk.XunitException($"waited {maxSeconds} s of game clock for {what}");
    }

    public void PressWorld(Node n)
    {
        Host.PressWorld(new Vector2(n.position.X, n.position.Y) + (n.GetComponent<BoxCollider2D>()?.offset ?? Vector2.Zero));
        Host.ReleaseWorld(new Vector2(n.position.X, n.position.Y) + (n.GetComponent<BoxCollider2D>()?.offset ?? Vector2.Zero));
        Host.Frame();
    }


    public void Dispose()
    {
        clockUndo.Dispose();
        if (registeredHere)
            SceneManager.Unregister(ParkScene.Name);
        Platform.SetPersistentDataPath(null);
        Platform.SetLanguageOverride(null);
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
