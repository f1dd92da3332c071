using System.Numerics;
using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Dig;

/// <summary>
/// Nothing buried shows between unbroken tiles: the dig board drawn at the default window size, pixel by pixel, is
/// the same over a buried prize as over bare ground, in the dark lines between the tiles too.
/// </summary>
public class TileGapPixelTests
{
    /// <summary>The default window is 1120 pixels high; on a 1080-line monitor it is 90 % of that, 972.</summary>
    const int DefaultWindow = 1120;

    /// <summary>
    /// Level 10's target is an egg; level 12 has fossil parts and loose coins. Other window heights put the tiles'
    /// edges between pixels.
    /// </summary>
    [Theory]
    [InlineData(PartType.Fossil, 12, DefaultWindow)]
    [InlineData(PartType.Egg, 10, DefaultWindow)]
    [InlineData(PartType.Coin, 12, DefaultWindow)]
    [InlineData(PartType.Fossil, 12, 972)]
    [InlineData(PartType.Egg, 10, 1400)]
    public void A_prize_under_unbroken_tiles_shows_nowhere_on_them_nor_between_them(PartType kind, int level, int windowHeight)
    {
        using var game = new DigGame(setUp: ud =>
        {
            ud.level = level;
            ud.energy = 99;
        });
        game.WaitForLevel();
        game.Pc.StopAllSequences();
        game.Header.EndVoice();
        Part prize = game.Pc.partsDict.Values.First(p => p.partInfo.partType == kind && game.Cells(p).All(s => !s.isBroken));
        List<Node> tiles = game.Cells(prize).Select(s => game.Pc.tiles[s.r, s.c]).ToList();
        var g = new SoftwareGraphics(windowHeight);
        // The prize's cells and the gaps around them, in window pixels.
        (int x0, int y0, int x1, int y1) area = Area(g, tiles);

        byte[] covered = g.Draw(Scene.Current!, area).Pixels(area);
        prize.fossilObject!.SetActive(false);
        byte[] bare = g.Draw(Scene.Current!, area).Pixels(area);
        // The check can see the prize where nothing covers it.
        prize.fossilObject.SetActive(true);
        foreach (Node t in tiles) t.SetActive(false);
        byte[] open = g.Draw(Scene.Current!, area).Pixels(area);
        Assert.True(SoftwareGraphics.Differing(open, bare).Count > 0, $"the {kind} is not drawn where its tiles are lifted");

        List<int> shown = SoftwareGraphics.Differing(covered, bare);
        if (shown.Count == 0) return;
        int width = area.x1 - area.x0;
        List<(int x, int y)> at = shown.Select(i => (area.x0 + i % width, area.y0 + i / width)).ToList();
        int inGaps = at.Count(p => InGap(g, tiles, p));
        (int x, int y) first = at[0];
        Assert.Fail($"the buried {kind} shows in {shown.Count} pixels over its unbroken tiles ({inGaps} of them in the lines between tiles), " +
            $"the first at ({first.x}, {first.y}) of the {g.Width} × {g.Height} window");
    }

    /// <summary>Half a tile in canvas units.</summary>
    const float HalfTile = GridSize.tileHeight * Camera.CanvasUnitsPerWorldUnit / 2;

    /// <summary>A few pixels past the outer tiles' edges, where the outer gap lines lie.</summary>
    const int Margin = 3;

    static (int x0, int y0, int x1, int y1) Area(SoftwareGraphics g, List<Node> tiles)
    {
        IEnumerable<Vector2> centres = tiles.Select(t => Camera.WorldToCanvas(DigGame.WorldOf(t)));
        (int left, int top) = g.PixelAt(new Vector2(centres.Min(c => c.X) - HalfTile, centres.Max(c => c.Y) + HalfTile));
        (int right, int bottom) = g.PixelAt(new Vector2(centres.Max(c => c.X) + HalfTile, centres.Min(c => c.Y) - HalfTile));
        return (Math.Max(0, left - Margin), Math.Max(0, top - Margin), Math.Min(g.Width, right + Margin), Math.Min(g.Height, bottom + Margin));
    }

    /// <summary>Whether a window pixel lies within a few pixels of a tile's edge.</summary>
    static bool InGap(SoftwareGraphics g, List<Node> tiles, (int x, int y) p)
    {
        float edge = Margin / g.PixelsPerCanvasUnit;
        var canvas = new Vector2((p.x + 0.5f) / g.PixelsPerCanvasUnit, Camera.CanvasHeight - (p.y + 0.5f) / g.PixelsPerCanvasUnit);
        return tiles.Any(t =>
        {
            Vector2 d = Vector2.Abs(canvas - Camera.WorldToCanvas(DigGame.WorldOf(t)));
            return MathF.Max(d.X, d.Y) <= HalfTile + edge && MathF.Max(d.X, d.Y) >= HalfTile - edge;
        });
    }
}
