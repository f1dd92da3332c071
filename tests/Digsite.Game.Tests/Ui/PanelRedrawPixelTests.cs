using System.Numerics;
using Digsite.Engine;
using Digsite.Game.Tests.Dig;
using Digsite.Testing;

namespace Digsite.Game.Tests.Ui;

/// <summary>
/// Under the open upgrade panel, tiles that keep changing have their areas drawn again each frame from the last draw
/// that hides them (the panel's paper, a tile, the background) rather than from the background up: the frame must
/// come out the same, pixel for pixel, as one drawn whole.
/// </summary>
public class PanelRedrawPixelTests
{
    const int WindowHeight = 1120;

    /// <summary>
    /// Canvas points of tiles: under the panel's paper, and under its left rim (the panel moved right to lie over the
    /// tile's middle), where the paper lets the scene through.
    /// </summary>
    static readonly Vector2[] BlinkAt = [new(630, 810), new(270, 810)];
    const float PanelMoved = 80;

    [Fact]
    public void Tiles_changing_under_the_upgrade_panel_are_drawn_again_as_the_whole_frame_shows_them()
    {
        using var game = new DigGame(setUp: ud =>
        {
            ud.level = 12;
            ud.energy = 99;
        });
        game.WaitForLevel();
        game.Pc.StopAllSequences();
        game.Header.EndVoice();
        game.Header.InitUpgradePanel();
        game.Advance(1f);
        game.Canvas.Find("Upgrade")!.GetRequired<RectTransform>().anchoredPosition += new Vector2(PanelMoved, 0);
        SpriteRenderer[] blinking = [.. BlinkAt.Select(p => Nearest(game, p))];
        var g = new SoftwareGraphics(WindowHeight);
        var renderer = new Renderer(g);
        // The two tiles and a little round them, in window pixels.
        (int left, int top) = g.PixelAt(new Vector2(170, 910));
        (int right, int bottom) = g.PixelAt(new Vector2(730, 710));
        (int x0, int y0, int x1, int y1) area = (left, top, right, bottom);

        for (int i = 0; i < 40; i++)
        {
            foreach (SpriteRenderer sr in blinking) sr.color = new Color(1, 1, 1, i % 2 == 0 ? 1f : 0.8f);
            game.Host.Frame();
            g.Draw(renderer, Scene.Current!, area);
        }
        byte[] redrawn = g.Pixels(area);
        byte[] whole = g.Draw(Scene.Current!, area).Pixels(area);

        List<int> differing = SoftwareGraphics.Differing(redrawn, whole);
        Assert.True(differing.Count == 0, $"{differing.Count} pixels differ from the frame drawn whole, the first at index {differing.FirstOrDefault()}");
    }

    /// <summary>The tile's picture nearest a canvas point.</summary>
    static SpriteRenderer Nearest(DigGame game, Vector2 canvas)
    {
        Node tile = game.Pc.tiles.Cast<Node>().MinBy(t => Vector2.Distance(Camera.WorldToCanvas(DigGame.WorldOf(t)), canvas))!;
        return tile.GetComponentInChildren<SpriteRenderer>() ?? throw new InvalidOperationException("a tile without a picture");
    }
}
