using System.Numerics;
using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Ui;

/// <summary>
/// A panel that covers the scene hides it: drawn at the default window size, the pixels inside its rim are the same
/// whether the scene behind it (the world, lower canvases, the panel's earlier siblings) is there or not.
/// </summary>
public sealed class PanelCoverPixelTests : IDisposable
{
    const int WindowHeight = 1120;
    /// <summary>The rim of the frame, whose rounded corners and soft edge let the scene show by design.</summary>
    const float Rim = FrameInset * 48f;
    const float FrameInset = 1.25f;

    GameTestHost? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData("Play", "Canvas/ConfirmPanel")]
    [InlineData("Play", "Canvas/QuickBuy")]
    [InlineData("Play", "Canvas/SettingsPanel")]
    [InlineData("Play", "Canvas/Upgrade")]
    [InlineData("Play", "Canvas/WinPanel")]
    [InlineData("Museum", "Canvas/List")]
    [InlineData("Park", "Canvas/BabyList")]
    [InlineData("Park", "Canvas/OneMoreBaby")]
    public void Nothing_behind_an_open_panel_shows_through_it(string scene, string panelPath)
    {
        game = GameFolder.Start(seed: 5);
        game.Boot(scene);
        game.Headless.Advance(3f);
        Node panel = game.Scene.Find(panelPath) ?? throw new InvalidOperationException($"no {panelPath}");
        panel.SetActive(true);
        // Let the panel pop in.
        game.Headless.Advance(1f);
        var g = new SoftwareGraphics(WindowHeight);
        (int x0, int y0, int x1, int y1) area = Inside(g, panel.GetRequired<RectTransform>().WorldRect());

        byte[] shown = g.Draw(game.Scene, area).Pixels(area);
        panel.SetActive(false);
        byte[] without = g.Draw(game.Scene, area).Pixels(area);
        panel.SetActive(true);
        Assert.True(SoftwareGraphics.Differing(shown, without).Count > 0, $"{panelPath} is not drawn, or something covers it");

        List<Node> behind = Behind(game.Scene, panel).Where(n => n.activeSelf).ToList();
        foreach (Node n in behind) n.SetActive(false);
        byte[] alone = g.Draw(game.Scene, area).Pixels(area);
        foreach (Node n in behind) n.SetActive(true);

        int through = SoftwareGraphics.Differing(shown, alone).Count;
        Assert.True(through == 0, $"the scene shows through {panelPath} in {through} of its {shown.Length / 3} pixels inside the rim");
    }

    /// <summary>
    /// The park's scroll hint stands at the right edge, partly beyond a panel's side: whichever comes first, the hint
    /// or the panel, no pixel of the hint is on screen while the panel is up, and a hint that waited comes once it closes.
    /// </summary>
    [Theory]
    [InlineData("Canvas/BabyList", true)]
    [InlineData("Canvas/BabyList", false)]
    [InlineData("Canvas/OneMoreBaby", true)]
    [InlineData("Canvas/OneMoreBaby", false)]
    [InlineData("Canvas/SettingsPanel", true)]
    public void The_scroll_hint_shows_nowhere_while_a_park_panel_is_up(string panelPath, bool hintFirst)
    {
        game = GameFolder.Start(seed: 5);
        game.Boot(ParkScene.Name);
        Node tip = game.Find(ParkScene.TipRightPath);
        Node panel = game.Find(panelPath);
        if (hintFirst)
        {
            game.Headless.Advance(Game.Park.HintDelay + 0.5f);
            Assert.True(tip.activeSelf, "the fixture needs the hint up before the panel");
            panel.SetActive(true);
            game.Headless.Frame();
        }
        else
        {
            panel.SetActive(true);
            game.Headless.Advance(Game.Park.HintDelay + 0.5f);
        }

        var g = new SoftwareGraphics(WindowHeight);
        var screen = (0, 0, g.Width, g.Height);
        byte[] shown = g.Draw(game.Scene).Pixels(screen);
        bool wasActive = tip.activeSelf;
        tip.SetActive(false);
        byte[] withoutHint = g.Draw(game.Scene).Pixels(screen);
        tip.SetActive(wasActive);
        int seen = SoftwareGraphics.Differing(shown, withoutHint).Count;
        Assert.True(seen == 0, $"{seen} pixels of the scroll hint are on screen beside {panelPath}");

        panel.SetActive(false);
        game.Headless.Frames(2);
        if (!hintFirst)
            Assert.True(tip.activeSelf, "the hint that waited for the panel comes once it is closed");
    }

    /// <summary>The pixels of a canvas rectangle less its rim.</summary>
    static (int x0, int y0, int x1, int y1) Inside(SoftwareGraphics g, Rect r)
    {
        (int left, int top) = g.PixelAt(new Vector2(r.x + Rim, r.yMax - Rim));
        (int right, int bottom) = g.PixelAt(new Vector2(r.xMax - Rim, r.y + Rim));
        return (Math.Max(0, left), Math.Max(0, top), Math.Min(g.Width, right), Math.Min(g.Height, bottom));
    }

    /// <summary>
    /// What is drawn before the panel: the world, the canvases drawn earlier, and within the panel's canvas the
    /// nodes before the panel and before each of its parents.
    /// </summary>
    static IEnumerable<Node> Behind(Scene scene, Node panel)
    {
        Node root = panel.Root;
        int order = root.GetRequired<Canvas>().sortingOrder;
        int rootIndex = scene.Roots.ToList().IndexOf(root);
        for (int i = 0; i < scene.Roots.Count; i++)
        {
            Node r = scene.Roots[i];
            if (r == root) continue;
            if (r.GetComponent<Canvas>() is not Canvas c || c.sortingOrder < order || (c.sortingOrder == order && i < rootIndex))
                yield return r;
        }
        for (Node n = panel; n.Parent is Node parent; n = parent)
            foreach (Node sibling in parent.Children.TakeWhile(s => s != n))
                yield return sibling;
    }
}
