/*
 * Samples a spline once in the constructor and keeps the points next to their running distance
 * from the start. At finds a position by searching those distances, and Dir, Up and Points all
 * build on At, so equal steps in t are equal steps along the line however unevenly the control
 * points lie.
 */
using SkiaSharp;

namespace Digsite.ArtGen.Fossils.Core;

/// <summary>A smooth line through control points (Catmull-Rom), walked by arc-length fraction 0..1.</summary>
public sealed class Curve
{
    readonly SKPoint[] samples;
    readonly float[] lengths;

    public Curve(params SKPoint[] controls)
    {
        if (controls.Length < 2) throw new ArgumentException("a curve needs two points");
        var pts = new List<SKPoint>();
        for (int i = 0; i < controls.Length - 1; i++)
        {
            // The first and last controls stand in for the missing neighbours, so the curve starts
            // and ends exactly on them. Each span adds 16 samples, which puts control i at sample
            // 16 × i; Tk relies on that number.
            SKPoint p0 = controls[Math.Max(i - 1, 0)], p1 = controls[i], p2 = controls[i + 1];
            SKPoint p3 = controls[Math.Min(i + 2, controls.Length - 1)];
            for (int k = 0; k < 16; k++)
                pts.Add(CatmullRom(p0, p1, p2, p3, k / 16f));
        }
        pts.Add(controls[^1]);
        samples = pts.ToArray();
        lengths = new float[samples.Length];
        for (int i = 1; i < samples.Length; i++)
            lengths[i] = lengths[i - 1] + SKPoint.Distance(samples[i - 1], samples[i]);
    }

    public float Length => lengths[^1];

    /// <summary>The arc-length fraction at which the curve passes control point <paramref name="i"/>.</summary>
    public float Tk(int i) => lengths[Math.Min(i * 16, lengths.Length - 1)] / Length;

    /// <summary>
    /// Values of t outside 0..1 stick to the ends.
    /// </summary>
    public SKPoint At(float t)
    {
        float d = Math.Clamp(t, 0f, 1f) * Length;
        int i = Array.BinarySearch(lengths, d);
        if (i >= 0) return samples[i];
        // The complement is the first sample beyond d. With lengths 0, 10, 30 and d = 15 it is 2,
        // and the point lies a quarter of the way from sample 1 to sample 2.
        i = ~i;
        if (i <= 0) return samples[0];
        if (i >= samples.Length) return samples[^1];
        float seg = lengths[i] - lengths[i - 1];
        float f = seg <= 0 ? 0 : (d - lengths[i - 1]) / seg;
        return Geo.Lerp(samples[i - 1], samples[i], f);
    }

    /// <summary>Unit direction of travel at t.</summary>
    public SKPoint Dir(float t)
    {
        const float h = 0.01f;
        SKPoint a = At(Math.Max(t - h, 0)), b = At(Math.Min(t + h, 1));
        return Geo.Norm(b - a);
    }

    /// <summary>The side that is "up" on screen for a curve running left to right.</summary>
    public SKPoint Up(float t) { var d = Dir(t); return new SKPoint(d.Y, -d.X); }

    /// <summary>
    /// Returns n + 1 points, both ends included; n must be at least 1, and t1 below t0 walks
    /// backwards.
    /// </summary>
    public List<SKPoint> Points(float t0, float t1, int n)
    {
        var list = new List<SKPoint>(n + 1);
        for (int i = 0; i <= n; i++) list.Add(At(t0 + (t1 - t0) * i / n));
        return list;
    }

    static SKPoint CatmullRom(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        float x = 0.5f * (2 * p1.X + (-p0.X + p2.X) * t + (2 * p0.X - 5 * p1.X + 4 * p2.X - p3.X) * t2 + (-p0.X + 3 * p1.X - 3 * p2.X + p3.X) * t3);
        float y = 0.5f * (2 * p1.Y + (-p0.Y + p2.Y) * t + (2 * p0.Y - 5 * p1.Y + 4 * p2.Y - p3.Y) * t2 + (-p0.Y + 3 * p1.Y - 3 * p2.Y + p3.Y) * t3);
        return new SKPoint(x, y);
    }
}
