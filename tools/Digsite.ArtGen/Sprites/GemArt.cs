/*
 * Turns a cut into an outline polygon and paints it as a shaded gem. Draw shrinks the outline ring
 * by ring, fills a four-sided facet between neighbouring rings, and closes the middle with a flat
 * table. Kinds pairs cuts with colours for callers that choose by index.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Faceted gems: an outline polygon, rings of facets towards a table, each facet shaded by where it faces.</summary>
internal static class GemArt
{
    public enum Cut { Brilliant, Oval, Emerald, Marquise, Pear }

    public static readonly (Cut cut, SKColor color)[] Kinds =
    {
        // One family with the gem counter's ruby: five cuts in five reds, so every gem reads as the counted gem.
        (Cut.Brilliant, Palette.Ruby), (Cut.Oval, Palette.Shade(Palette.Ruby, 0.8f)), (Cut.Emerald, SKColor.Parse("#D93A5C")),
        (Cut.Marquise, SKColor.Parse("#F0614A")), (Cut.Pear, Palette.Shade(Palette.Ruby, 1.18f)),
    };

    /// <summary>
    /// Corners run around the gem in order, because Draw joins neighbours and wraps from last to
    /// first. The direction may differ: the pear runs the other way from the rest. The pear is also
    /// the default arm, so an undefined cut value gets its shape.
    /// </summary>
    public static SKPoint[] Outline(Cut cut, float cx, float cy, float r) => cut switch
    {
        Cut.Brilliant => Ring(cx, cy, r, r, 8, MathF.PI / 8),
        Cut.Oval => Ring(cx, cy, r * 0.8f, r, 10, 0),
        Cut.Emerald => new SKPoint[]
        {
            new(cx - r * 0.45f, cy - r), new(cx + r * 0.45f, cy - r), new(cx + r * 0.75f, cy - r * 0.7f), new(cx + r * 0.75f, cy + r * 0.7f),
            new(cx + r * 0.45f, cy + r), new(cx - r * 0.45f, cy + r), new(cx - r * 0.75f, cy + r * 0.7f), new(cx - r * 0.75f, cy - r * 0.7f),
        },
        Cut.Marquise => new SKPoint[]
        {
            new(cx, cy - r), new(cx + r * 0.5f, cy - r * 0.55f), new(cx + r * 0.68f, cy), new(cx + r * 0.5f, cy + r * 0.55f),
            new(cx, cy + r), new(cx - r * 0.5f, cy + r * 0.55f), new(cx - r * 0.68f, cy), new(cx - r * 0.5f, cy - r * 0.55f),
        },
        _ => Enumerable.Range(0, 10).Select(i =>
        {
            float t = i * MathF.Tau / 10;
            // The width factor is 0.92 at the bottom (t = 0) and 0.32 at the top, where the sine
            // is zero and the sides meet in a point.
            float w = 0.62f + 0.3f * MathF.Cos(t);
            return new SKPoint(cx + r * w * MathF.Sin(t) * 1.1f, cy + r * 0.95f * MathF.Cos(t) + r * 0.05f);
        }).ToArray(),
    };

    /// <summary>
    /// A turn of π/8 on eight corners puts flat sides, not corners, at the top, bottom, left and
    /// right of the brilliant.
    /// </summary>
    static SKPoint[] Ring(float cx, float cy, float rx, float ry, int n, float turn) =>
        Enumerable.Range(0, n).Select(i => new SKPoint(cx + rx * MathF.Cos(turn + i * MathF.Tau / n), cy + ry * MathF.Sin(turn + i * MathF.Tau / n))).ToArray();

    public static void Draw(SKCanvas c, Cut cut, SKColor color, float cx, float cy, float r, bool sparkle = true)
    {
        var outer = Outline(cut, cx, cy, r);
        using var body = Shapes.Polygon(outer);
        Ink.Shadow(c, body, r * 0.04f, r * 0.1f, r * 0.06f, 90);
        // Each factor applies to the ring before it, not to the outline: the emerald's table is
        // 0.78 × 0.52, about 0.41 of the full size.
        float[] rings = cut == Cut.Emerald ? new[] { 0.78f, 0.52f } : new[] { 0.52f };
        // The inner rings shift slightly up and left, so the facets on the far side come out
        // wider.
        var centre = new SKPoint(cx - r * 0.06f, cy - r * 0.08f);
        var prev = outer;
        foreach (float k in rings)
        {
            var inner = prev.Select(p => new SKPoint(centre.X + (p.X - cx) * k, centre.Y + (p.Y - cy) * k)).ToArray();
            for (int i = 0; i < prev.Length; i++)
            {
                int j = (i + 1) % prev.Length;
                var mid = new SKPoint((prev[i].X + prev[j].X) / 2 - cx, (prev[i].Y + prev[j].Y) / 2 - cy);
                float len = MathF.Max(0.01f, mid.Length);
                // Gives 1 for a facet towards the top left, where the light is, and -1 for the
                // bottom right. With the 0.06 added on the innermost ring, those facets are shaded
                // 1.34 and 0.78. The position from the centre is used, so the outline's direction
                // does not matter.
                float facing = -(mid.X + mid.Y) / (len * 1.414f);
                using var facet = Shapes.Polygon(prev[i], prev[j], inner[j], inner[i]);
                using var fill = Ink.Solid(Palette.Shade(color, 1f + facing * 0.28f + (k < 0.6f ? 0.06f : 0)));
                c.DrawPath(facet, fill);
            }
            prev = inner;
        }
        using var table = Shapes.Polygon(prev);
        using (var lit = Ink.Lit(color, table.Bounds, 1.35f, 1.05f)) c.DrawPath(table, lit);
        using var edges = Ink.Line(Palette.Shade(color, 1.3f).WithAlpha(120), Math.Max(1, r * 0.02f));
        c.DrawPath(table, edges);
        // The rim comes after the facets, which would otherwise cover its inner half.
        using var rim = Ink.Line(Palette.Shade(color, 0.62f), Math.Max(2, r * 0.05f));
        c.DrawPath(body, rim);
        if (sparkle) Sparkle(c, cx - r * 0.35f, cy - r * 0.42f, r * 0.22f);
    }

    /// <summary>A four-pointed glint.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, byte alpha = 235)
    {
        using var star = Shapes.Star(x, y, r, r * 0.22f, 4);
        using var p = Ink.Solid(SKColors.White.WithAlpha(alpha));
        c.DrawPath(star, p);
    }
}
