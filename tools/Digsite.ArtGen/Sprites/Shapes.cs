/*
 * Builds SkiaSharp paths and point rings from plain numbers without drawing them; each path
 * returned is new, so the caller owns it and disposes it. WobblyRing places the points, Smooth
 * closes a curve through them, and Wobbly chains the two. Randomness comes only from the Random
 * passed in, so a seed repeats a shape only while the draws before it stay the same.
 */
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Path builders: rounded boxes, stars, smooth closed curves and wobbly blobs drawn from a seed.</summary>
internal static class Shapes
{
    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // The quarter turn taken off puts the first outer point straight up, as y grows
            // downwards; five points give ten vertices 36° apart, even ones on the outer radius.
            float a = turn - MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A closed curve through every point (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var p = new SKPath();
        int n = pts.Count;
        // Needs at least one point: an empty list fails on this index.
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Neighbours wrap round the ends; adding n first keeps the index from going negative,
            // so with n = 7 and i = 0, p0 is point 6.
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            // Tension 0 would put both control points on the segment's ends and leave straight
            // edges.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>Points round an ellipse with each radius pushed in or out by up to <paramref name="wobble"/> (a fraction).</summary>
    public static SKPoint[] WobblyRing(float cx, float cy, float rx, float ry, int count, float wobble, Random rng, float turn = 0f)
    {
        var pts = new SKPoint[count];
        for (int i = 0; i < count; i++)
        {
            float a = turn + i * MathF.Tau / count;
            // One draw per point scales both radii together: a wobble of 0.15 gives k from 0.85 to
            // just under 1.15.
            float k = 1f + wobble * (float)(rng.NextDouble() * 2 - 1);
            pts[i] = new SKPoint(cx + rx * k * MathF.Cos(a), cy + ry * k * MathF.Sin(a));
        }
        return pts;
    }

    public static SKPath Wobbly(float cx, float cy, float rx, float ry, int count, float wobble, Random rng, float turn = 0f)
        => Smooth(WobblyRing(cx, cy, rx, ry, count, wobble, rng, turn));

    /// <summary>The same outline with its corners rounded off by <paramref name="radius"/>.</summary>
    public static SKPath Rounded(SKPath sharp, float radius)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = SKPathEffect.CreateCorner(radius) };
        var result = new SKPath();
        paint.GetFillPath(sharp, result);
        return result;
    }

    public static float Range(this Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
}
