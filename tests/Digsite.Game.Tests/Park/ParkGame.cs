using System.Numerics;
using Digsite.Engine;
using Digsite.Game.Tests.Core;
using Digsite.Testing;

namespace Digsite.Game.Tests.Park;

/// <summary>
/// The real park scene on the headless engine with a wall clock that stands still. The park is opened once to
/// bring the manager up, the record is set up, and the park is opened again: that second visit is the one tested.
/// </summary>
sealed class ParkGame : IDisposable
{
    public const long Start = 1_800_000_000;

    readonly IDisposable clockUndo;

    public ManualTime Clock { get; } = new(Start);
    public GameTestHost Test { get; }
    public HeadlessHost Host => Test.Headless;

    public ParkGame(Action<UserData>? setUp = null, int seed = 7)
    {
        clockUndo = Clock.Install();
        Test = GameFolder.Start(seed);
        Test.Boot(ParkScene.Name);
        setUp?.Invoke(Ud);
        SceneManager.LoadScene(ParkScene.Name);
        Host.Frames(3);
    }

    /// <summary>A record at level 12 with one each of <paramref name="species"/> hatched and awake, and no eggs.</summary>
    public static Action<UserData> Only(params string[] species) => ud =>
    {
        foreach (BabyInfo b in ud.babies)
        {
            b.count = species.Contains(b.name) ? 1 : 0;
            b.lastFeedTime = Start - 60;
        }
        ud.eggs = 0;
        ud.level = 12;
    };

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
        Test.Dispose();
    }
}
