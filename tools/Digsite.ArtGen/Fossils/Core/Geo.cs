using SkiaSharp;

namespace Digsite.ArtGen.Fossils.Core;

/// <summary>Small vector helpers on Skia points.</summary>
public static class Geo
{
    public static SKPoint P(float x, float y) => new(x, y);
    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static SKPoint Mul(SKPoint a, float k) => new(a.X * k, a.Y * k);
    public static SKPoint Norm(SKPoint a)
    {
        float l = a.Length;
        return l < 1e-6f ? new SKPoint(1, 0) : new SKPoint(a.X / l, a.Y / l);
    }
    /// <summary>Left-hand perpendicular: for a rightward direction it points up the screen.</summary>
    public static SKPoint Perp(SKPoint d) => new(d.Y, -d.X);
    public static SKPoint Rotate(SKPoint v, float degrees)
    {
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new SKPoint(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
    public static SKPoint FromAngle(float degrees, float length = 1) => Rotate(new SKPoint(length, 0), degrees);
    /// <summary>Quadratic Bézier a → b bowed by <paramref name="bend"/> × length to the left of the travel.</summary>
    public static List<SKPoint> Arc(SKPoint a, SKPoint b, float bend, int n = 12)
    {
        var d = b - a;
        var c = Lerp(a, b, 0.5f) + Mul(Perp(Norm(d)), bend * d.Length);
        var list = new List<SKPoint>(n + 1);
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            list.Add(new SKPoint(u * u * a.X + 2 * u * t * c.X + t * t * b.X, u * u * a.Y + 2 * u * t * c.Y + t * t * b.Y));
        }
        return list;
    }
}
