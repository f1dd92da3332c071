using System.Numerics;
using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Dig;

/// <summary>
/// The real dig scene on the headless engine, with the shipped assets, a fresh data folder and a fixed seed. The
/// record can be set up during the first loading screen, before the first level is built; then the test plays
/// by taps and lets the game clock run.
/// </summary>
sealed class DigGame : IDisposable
{
    /// <summary>The test host and its run; the steps of the test are in its log.</summary>
    public GameTestHost Test { get; }
    public HeadlessHost Host => Test.Headless;

    /// <summary>
    /// Boots "Play"; <paramref name="setUp"/> changes the record while the loading screen is up, and
    /// <paramref name="clients"/> replaces the online clients.
    /// </summary>
    public DigGame(int seed = 11, Action<UserData>? setUp = null, Func<NetManager, OnlineSettings, OnlineClients>? clients = null)
    {
        Test = GameFolder.Start(seed, clients: clients);
        Test.Boot(PlayScene.Name);
        setUp?.Invoke(Gm.ud);
    }

    public Manager Gm => Manager.Instance ?? throw new InvalidOperationException("no manager");
    public UserData Ud => Gm.ud;
    public PlayerControl Pc => Scene.Current!.FindComponent<PlayerControl>()!;
    public Header Header => Scene.Current!.FindComponent<Header>()!;
    public Node Canvas => Scene.Current!.Find("Canvas")!;
    public IReadOnlyList<(string path, float time)> Sounds => Host.Backend.SilentAudio.Played;

    public string Text(string key) => Gm.GetText(key);

    public void Advance(float seconds) => Host.Advance(seconds);

    public void RunUntil(Func<bool> condition, float maxSeconds = 20f, string what = "a condition")
    {
        if (!Host.RunUntil(condition, maxSeconds))
            throw new Xunit.Sdk.XunitException($"waited {maxSeconds} s of game clock for {what}");
    }

    /// <summary>Waits for the board of the next level to be shown.</summary>
    public void WaitForLevel() => RunUntil(() => Pc.levelReady, 10f, "the level to be shown");

    public void Tap(Node n) => Host.Tap(n);

    public void Tap(string canvasPath) => Host.Tap(Canvas.Find(canvasPath) ?? throw new InvalidOperationException($"no Canvas/{canvasPath}"));

    /// <summary>A finger on the tile of a cell (a press digs, as a tap does).</summary>
    public void TapTile(int row, int col) => Host.TapWorld(WorldOf(Pc.tiles[row, col]));

    public static Vector2 WorldOf(Node n) => new(n.position.X, n.position.Y);

    /// <summary>Taps a cell until it breaks, letting each blow land.</summary>
    public void DigOut(State s)
    {
        for (int i = 0; i < 4 && !s.isBroken; i++)
        {
            TapTile(s.r, s.c);
            Advance(0.45f);
        }
    }

    /// <summary>Digs every tile of a prize's rectangle that can be dug, then taps the prize over a broken tile.</summary>
    public void DigAndPick(Part part)
    {
        State? open = null;
        foreach (State s in Cells(part))
        {
            if (s.digable)
                DigOut(s);
            if (s.isBroken)
                open = s;
        }
        if (open is null)
            throw new InvalidOperationException($"no tile of {part} could be dug");
        TapTile(open.r, open.c);
    }

    public IEnumerable<State> Cells(Part part)
    {
        for (int r = part.y; r < part.y + part.partInfo.tilesY; r++)
            for (int c = part.x; c < part.x + part.partInfo.tilesX; c++)
                yield return Pc.states[r, c];
    }

    public Part Target(int i = 0) => Pc.partsDict.Values.Where(p => p.isFossil).ElementAt(i);

    public bool PrizeTappable(Part part) => part.fossilObject?.GetComponent<BoxCollider2D>()?.enabled == true;

    public static string LabelText(Node? n) => n?.GetComponentInChildren<Label>()?.text ?? "";

    /// <summary>The record as it is on disk now.</summary>
    public UserData Saved() => GameFolder.Saved(Gm);

    public void Dispose() => Test.Dispose();
}
