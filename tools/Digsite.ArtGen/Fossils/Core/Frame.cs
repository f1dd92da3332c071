using SkiaSharp;

namespace Digsite.ArtGen.Fossils.Core;

/// <summary>A local box for a bone drawn from unit coordinates: u runs along <see cref="Angle"/>, v runs "down".</summary>
public readonly record struct Frame(SKPoint Origin, float Angle, float Length, float Height)
{
    public SKPoint P(float u, float v)
    {
        var d = Geo.FromAngle(Angle);
        var down = new SKPoint(-d.Y, d.X);
        return Origin + Geo.Mul(d, u * Length) + Geo.Mul(down, v * Height);
    }

    public SKPoint[] Ps(params float[] uv)
    {
        var pts = new SKPoint[uv.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = P(uv[2 * i], uv[2 * i + 1]);
        return pts;
    }

    /// <summary>Scale of one unit of v, for radii given in v units.</summary>
    public float R(float r) => r * Height;

    public Frame Turned(float degrees, SKPoint pivot) =>
        this with { Origin = pivot + Geo.Rotate(Origin - pivot, degrees), Angle = Angle + degrees };
}
