/*
 * Draws the prize pictures and offers the dirt heap and the egg's nest as reusable pieces. Depth
 * comes from paint order alone: the heap is laid over the coin's lower part, and the egg is
 * painted between the back and front of its nest. The scatter comes from random generators with
 * fixed seeds, passed in or made from a seed, so the sequence of draws is part of the look.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Buried prizes: a coin half in the dirt, five cut gems, an egg in its nest.</summary>
internal static class Prizes
{
    public static void Generate(PngOut png)
    {
        png.Save("images/Coin_tile", 160, 160, CoinTile);
        // The table of kinds sets both the number of pictures and their numbering, so reordering
        // it changes which gem a file name shows.
        for (int i = 0; i < GemArt.Kinds.Length; i++)
        {
            var (cut, color) = GemArt.Kinds[i];
            png.Save($"images/Gem{i}", 160, 160, c => GemArt.Draw(c, cut, color, 80, 78, 60));
        }
        png.Save("images/egg", 360, 360, c => Nest(c, 180, 160, 1f, 31));
    }

    static void CoinTile(SKCanvas c)
    {
        // The tilt applies to the coin only; it is undone before the heap is drawn, so the dirt
        // stays level.
        c.Save();
        c.RotateDegrees(-14, 80, 80);
        CoinArt.Draw(c, 80, 72, 58, 0.88f);
        c.Restore();
        Mound(c, new SKRect(14, 108, 146, 154), new Random(12));
    }

    /// <summary>A low heap of loose dirt with crumbs, covering whatever lies behind its top edge.</summary>
    public static void Mound(SKCanvas c, SKRect r, Random rng)
    {
        var pts = new List<SKPoint> { new(r.Left, r.Bottom) };
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f;
            // The half sine is 0 at both ends and 1 in the middle, with up to about 4 px of
            // jitter. For the coin's heap, 46 px high with its bottom at 154, the edge starts near
            // y = 145 and peaks near 110.
            float lift = MathF.Sin(MathF.PI * t) * r.Height * 0.75f + rng.Range(-4, 4);
            pts.Add(new SKPoint(r.Left + r.Width * t, r.Bottom - r.Height * 0.2f - lift));
        }
        pts.Add(new SKPoint(r.Right, r.Bottom));
        using var heap = Shapes.Smooth(pts, 0.8f);
        DirtArt.GroundShadow(c, r.MidX + 4, r.Bottom - 1, r.Width * 0.56f, r.Height * 0.2f);
        DirtArt.TwoTone(c, heap, Palette.Loam, r.Height * 0.24f, 3);
        c.Save();
        c.ClipPath(heap, SKClipOperation.Intersect, true);
        DirtArt.Crumbs(c, new SKRect(r.Left + 14, r.Top + r.Height * 0.3f, r.Right - 14, r.Bottom - 4), 14, 3.2f, Palette.Loam, rng);
        c.Restore();
        // Pebbles are not clipped, so the insets hold them back from the edges. Those insets are
        // in pixels and leave room only if the heap is wider than 44 px and taller than 16 px.
        for (int i = 0; i < 4; i++)
            TileArt.Pebble(c, rng.Range(r.Left + 22, r.Right - 22), rng.Range(r.Top + r.Height * 0.5f, r.Bottom - 8), rng.Range(3, 5.5f),
                Palette.Shade(Palette.Clay, rng.Range(0.9f, 1.15f)), rng);
        // A few crumbs have rolled off onto the ground either side.
        DirtArt.Crumbs(c, new SKRect(r.Left - 6, r.Bottom - 7, r.Left + 12, r.Bottom - 1), 3, 2.8f, Palette.Loam, rng);
        DirtArt.Crumbs(c, new SKRect(r.Right - 12, r.Bottom - 7, r.Right + 6, r.Bottom - 1), 3, 2.8f, Palette.Loam, rng);
    }

    /// <summary>An egg sitting in a ring of dirt and twigs; <paramref name="s"/> scales the whole thing.</summary>
    public static void Nest(SKCanvas c, float cx, float cy, float s, int seed)
    {
        var rng = new Random(seed);
        // The nest's centre line, from which its parts are measured. With cy = 160 and s = 1 it is
        // 270, so the front lip runs from 240 at its highest to 332 at its lowest.
        float ny = cy + 110 * s;
        DirtArt.GroundShadow(c, cx + 6 * s, ny + 56 * s, 168 * s, 24 * s, 100);
        using var back = Shapes.Wobbly(cx, ny, 150 * s, 52 * s, 14, 0.06f, rng);
        Ink.Shadow(c, back, 0, 10 * s, 10 * s, 90);
        Ink.Blob(c, back, Palette.Shade(Palette.Loam, 0.85f), 3 * s);
        // The dark opening goes over the back ring and under the egg, so the egg appears to sit
        // down inside.
        using var hollow = Shapes.Oval(cx, ny - 6 * s, 112 * s, 30 * s);
        using (var dark = Ink.Solid(Palette.DarkSoil)) c.DrawPath(hollow, dark);
        EggArt.Draw(c, cx, cy, 100 * s, 132 * s, seed + 1);
        // The front lip of the nest, with twigs poking out, covers the egg's bottom.
        using var front = new SKPath();
        // Runs from the left tip over the top edge to the right tip, then back along the belly.
        // The tips are 150·s from the centre, the same half-width as the back ring, so the two
        // halves meet as one nest.
        front.MoveTo(cx - 150 * s, ny - 4 * s);
        front.CubicTo(cx - 110 * s, ny - 22 * s, cx - 50 * s, ny - 30 * s, cx, ny - 30 * s);
        front.CubicTo(cx + 50 * s, ny - 30 * s, cx + 110 * s, ny - 22 * s, cx + 150 * s, ny - 4 * s);
        front.CubicTo(cx + 140 * s, ny + 50 * s, cx + 60 * s, ny + 62 * s, cx, ny + 62 * s);
        front.CubicTo(cx - 60 * s, ny + 62 * s, cx - 140 * s, ny + 50 * s, cx - 150 * s, ny - 4 * s);
        front.Close();
        DirtArt.TwoTone(c, front, Palette.Loam, 16 * s, 3 * s);
        c.Save();
        c.ClipPath(front, SKClipOperation.Intersect, true);
        DirtArt.Crumbs(c, new SKRect(cx - 135 * s, ny - 24 * s, cx + 135 * s, ny + 56 * s), 22, 4.5f * s, Palette.Loam, rng);
        c.Restore();
        using var twig = Ink.Line(Palette.Shade(Palette.Clay, 0.85f), 5 * s);
        // Drawn under the twig and 3·s wider, so a dark edge of 1.5·s shows on either side.
        using var twigRim = Ink.Line(Palette.Shade(Palette.Clay, 0.6f), 8 * s);
        for (int i = 0; i < 7; i++)
        {
            // Offsets are drawn in unscaled units and then multiplied by s, so the spread shrinks
            // with the nest. A twig's middle stays within 120·s and its half-length within 27.5·s,
            // which keeps its ends inside the 150·s tips.
            float x = cx + rng.Range(-120, 120) * s, y = ny + rng.Range(-10, 36) * s;
            float a = rng.Range(-0.5f, 0.5f), l = rng.Range(30, 55) * s;
            var p0 = new SKPoint(x - l / 2 * MathF.Cos(a), y - l / 2 * MathF.Sin(a));
            var p1 = new SKPoint(x + l / 2 * MathF.Cos(a), y + l / 2 * MathF.Sin(a));
            c.DrawLine(p0, p1, twigRim);
            c.DrawLine(p0, p1, twig);
        }
        for (int i = 0; i < 6; i++)
            TileArt.Pebble(c, cx + rng.Range(-120, 120) * s, ny + rng.Range(20, 50) * s, rng.Range(4, 8) * s, Palette.Shade(Palette.Clay, rng.Range(0.9f, 1.2f)), rng);
        // These last crumbs straddle the nest's ends, from 140·s to 172·s out, and are left
        // unclipped so that they lie on the ground.
        DirtArt.Crumbs(c, new SKRect(cx - 172 * s, ny + 36 * s, cx - 140 * s, ny + 60 * s), 4, 4 * s, Palette.Loam, rng);
        DirtArt.Crumbs(c, new SKRect(cx + 140 * s, ny + 32 * s, cx + 172 * s, ny + 58 * s), 4, 4 * s, Palette.Loam, rng);
    }
}
