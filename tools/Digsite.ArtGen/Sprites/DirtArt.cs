using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Loose dug-up earth: a soft shadow on the ground, a sunlit crust over darker soil, and crumbs.</summary>
internal static class DirtArt
{
    /// <summary>A blurred oval of shade where a heap meets the ground.</summary>
    public static void GroundShadow(SKCanvas c, float cx, float cy, float rx, float ry, byte alpha = 90)
    {
        using var oval = Shapes.Oval(cx, cy, rx, ry);
        Ink.Shadow(c, oval, 0, 0, Math.Max(3, ry * 0.6f), alpha);
    }

    /// <summary>
    /// Fills <paramref name="heap"/> in two close tones: the body a shade darker, and a lighter crust along the
    /// top edge where the light from the top left falls, <paramref name="depth"/> pixels thick.
    /// </summary>
    public static void TwoTone(SKCanvas c, SKPath heap, SKColor tone, float depth, float outline)
    {
        using (var body = Ink.Lit(Palette.Shade(tone, 0.9f), heap.Bounds, 1.05f, 0.85f)) c.DrawPath(heap, body);
        using var lower = new SKPath(heap);
        lower.Transform(SKMatrix.CreateTranslation(depth * 0.35f, depth));
        using var crust = heap.Op(lower, SKPathOp.Difference);
        if (crust != null)
            using (var lit = Ink.Lit(Palette.Shade(tone, 1.22f), heap.Bounds, 1.08f, 0.96f)) c.DrawPath(crust, lit);
        using var line = Ink.Line(Ink.Rim(tone), outline);
        c.DrawPath(heap, line);
    }

    /// <summary>
    /// Crumbs of soil scattered over a box: lumpy bits in a light and a dark tone, each with a speck of light,
    /// the larger ones casting a small shadow.
    /// </summary>
    public static void Crumbs(SKCanvas c, SKRect area, int count, float size, SKColor tone, Random rng)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            float r = size * rng.Range(0.55f, 1.1f);
            var colour = Palette.Shade(tone, i % 3 == 0 ? 0.78f : 1.18f);
            using var bit = Shapes.Wobbly(x, y, r * 1.15f, r * 0.85f, 6, 0.25f, rng, rng.Range(0, 3));
            if (r > size * 0.8f) Ink.Shadow(c, bit, r * 0.3f, r * 0.45f, r * 0.35f, 80);
            Ink.Blob(c, bit, colour, Math.Max(1, r * 0.3f), 1.12f, 0.9f);
            using var speck = Ink.Solid(SKColors.White.WithAlpha(90));
            c.DrawCircle(x - r * 0.35f, y - r * 0.3f, r * 0.28f, speck);
        }
    }
}
