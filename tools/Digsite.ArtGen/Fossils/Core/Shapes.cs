/*
 * Builds bone outlines as Skia paths in design units, without painting anything. Tapered is the
 * base for strokes: LongBone and Horn feed it a line and a width function, and Cap rounds its
 * ends. Compound bones are merged by Union into a single outline, so a rim drawn around them does
 * not show the seams between pieces. Each public method returns a new path and leaves any path
 * passed in unchanged.
 */
using SkiaSharp;

namespace Digsite.ArtGen.Fossils.Core;

/// <summary>Closed outlines that every bone is made of: tapered strokes, knobbed shafts, blobs, horns.</summary>
public static class Shapes
{
    /// <summary>A stroke along <paramref name="line"/> whose width follows <paramref name="width"/>(0..1), round-capped.</summary>
    public static SKPath Tapered(IList<SKPoint> line, Func<float, float> width)
    {
        // The line needs at least one point. Running distances turn each point into a fraction
        // 0..1, so width follows the length travelled and not the point count.
        int n = line.Count;
        var cum = new float[n];
        for (int i = 1; i < n; i++) cum[i] = cum[i - 1] + SKPoint.Distance(line[i - 1], line[i]);
        // The floor avoids dividing by zero when all points coincide.
        float total = Math.Max(cum[^1], 1e-3f);
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        var dirs = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            // Inner points take the direction between their two neighbours, which evens out the
            // outline at bends; the end points use their single neighbour.
            var d = Geo.Norm(line[Math.Min(i + 1, n - 1)] - line[Math.Max(i - 1, 0)]);
            dirs[i] = d;
            var nrm = Geo.Mul(Geo.Perp(d), width(cum[i] / total) / 2);
            left[i] = line[i] + nrm;
            right[i] = line[i] - nrm;
        }
        // The outline goes up the left side, round the end, back down the right side and round the
        // start. Both caps must sweep in that same sense, or the edge would cross itself.
        var path = new SKPath();
        path.MoveTo(left[0]);
        for (int i = 1; i < n; i++) path.LineTo(left[i]);
        Cap(path, line[n - 1], dirs[n - 1], width(1) / 2, true);
        for (int i = n - 1; i >= 0; i--) path.LineTo(right[i]);
        Cap(path, line[0], dirs[0], width(0) / 2, false);
        path.Close();
        // Simplifying removes the overlaps that arise where a wide stroke bends tightly.
        return Simplify(path);
    }

    public static SKPath Tapered(IList<SKPoint> line, float w0, float w1) => Tapered(line, t => Geo.Lerp(w0, w1, t));

    /// <summary>
    /// Adds nine points of a half circle: from left to right around the end, or from right to left
    /// around the start. Below a radius of 0.5 the end stays flat.
    /// </summary>
    static void Cap(SKPath path, SKPoint c, SKPoint d, float r, bool end)
    {
        if (r < 0.5f) return;
        var n = Geo.Perp(d);
        for (int k = 1; k < 10; k++)
        {
            float th = MathF.PI * k / 10;
            var v = end
                ? Geo.Mul(n, MathF.Cos(th)) + Geo.Mul(d, MathF.Sin(th))
                : Geo.Mul(n, -MathF.Cos(th)) + Geo.Mul(d, -MathF.Sin(th));
            path.LineTo(c + Geo.Mul(v, r));
        }
    }

    /// <summary>A limb bone: a waisted shaft with a double knob at each end.</summary>
    public static SKPath LongBone(SKPoint a, SKPoint b, float w, float knob = 1f)
    {
        // The width is w at both ends and 0.72 w in the middle. Tapered reads it at the line's
        // points, so the middle point is what creates the waist.
        var shaft = Tapered(new[] { a, Geo.Lerp(a, b, 0.5f), b }, t => w * (0.72f + 0.28f * MathF.Pow(2 * t - 1, 2)));
        var d = Geo.Norm(b - a);
        var n = Geo.Perp(d);
        // With w = 10 and knob = 1 the radius is 4.2 and the centres sit 2.8 to each side, so the
        // two knobs overlap and span 14 across. They are also shifted 1.68 towards the shaft.
        float r = w * 0.42f * knob;
        var parts = new List<SKPath> { shaft };
        foreach (var (end, sgn) in new[] { (a, 1f), (b, -1f) })
        {
            var inward = Geo.Mul(d, sgn * r * 0.4f);
            parts.Add(Circle(end + inward + Geo.Mul(n, w * 0.28f), r));
            parts.Add(Circle(end + inward - Geo.Mul(n, w * 0.28f), r));
        }
        return Union(parts);
    }

    /// <summary>A pointed, curved shape from a wide base to a sharp tip: horns, claws, teeth, tusks, spikes.</summary>
    public static SKPath Horn(SKPoint baseCentre, SKPoint tip, float baseWidth, float bend = 0.15f) =>
        Tapered(Geo.Arc(baseCentre, tip, bend, 14), t => baseWidth * MathF.Pow(1 - t, 0.8f) + 0.6f);

    public static SKPath Circle(SKPoint c, float r)
    {
        var p = new SKPath();
        p.AddCircle(c.X, c.Y, r);
        return p;
    }

    public static SKPath Ellipse(SKPoint c, float rx, float ry, float angle = 0)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(-rx, -ry, rx, ry));
        // The oval is built around the origin so that it turns about its own centre before being
        // moved to c.
        p.Transform(SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(c.X, c.Y)));
        return p;
    }

    /// <summary>A rounded closed outline through the points (closed Catmull-Rom): skulls, plates, shields.</summary>
    public static SKPath Blob(IList<SKPoint> pts, float tension = 1f)
    {
        int n = pts.Count;
        var path = new SKPath();
        path.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Indices wrap round, so the last piece ends on the first point without a corner.
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            // Handles run parallel to the line between a point's neighbours. If those are 12
            // apart, the handle is 2 long at tension 1 and 1 at tension 0.5; at 0 the edges are
            // straight.
            var c1 = p1 + Geo.Mul(p2 - p0, tension / 6f);
            var c2 = p2 - Geo.Mul(p3 - p1, tension / 6f);
            path.CubicTo(c1, c2, p2);
        }
        path.Close();
        return path;
    }

    public static SKPath Polygon(IList<SKPoint> pts)
    {
        var path = new SKPath();
        path.AddPoly(pts.ToArray(), true);
        return path;
    }

    public static SKPath RoundBox(SKPoint c, SKPoint dir, float len, float h, float corner)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(-len / 2, -h / 2, len / 2, h / 2), corner, corner);
        // Just the angle of dir counts, not its length: (0, 1) gives 90 degrees, so len runs down
        // the screen.
        float ang = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        p.Transform(SKMatrix.CreateRotationDegrees(ang).PostConcat(SKMatrix.CreateTranslation(c.X, c.Y)));
        return p;
    }

    public static SKPath Union(IEnumerable<SKPath> paths)
    {
        SKPath? acc = null;
        foreach (var p in paths)
        {
            // Starting from a copy matters because acc is disposed at each merge, and the first
            // input belongs to the caller. No inputs give an empty path.
            if (acc == null) { acc = new SKPath(p); continue; }
            var u = acc.Op(p, SKPathOp.Union);
            if (u != null) { acc.Dispose(); acc = u; }
            else acc.AddPath(p);
        }
        return acc ?? new SKPath();
    }

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>
    /// Disposes p when it returns a new path and hands back p itself on failure, so callers must go
    /// on with the result alone.
    /// </summary>
    static SKPath Simplify(SKPath p)
    {
        var s = p.Simplify();
        if (s == null) return p;
        p.Dispose();
        return s;
    }
}
