using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Blocks;

/// <summary>Shells of the invertebrates: the coiled ammonite, cut into whorl pieces, and trilobite segments.</summary>
public static class Shells
{
    /// <summary>A coil whose radius shrinks by <see cref="Growth"/> every full turn, starting at the aperture.</summary>
    public readonly record struct Coil(SKPoint Centre, float Radius, float StartAngle)
    {
        public const float Growth = 0.56f;
        static readonly float K = MathF.Log(1 / Growth) / (2 * MathF.PI);

        public float R(float theta) => Radius * MathF.Exp(-K * theta);

        public SKPoint At(float theta, float r) => Centre + FromAngle(StartAngle - theta * 180 / MathF.PI, r);
    }

    /// <summary>The outer whorl between turn angles a and b (radians from the aperture), with ribs and sutures.</summary>
    public static void Whorl(Layer l, Coil c, float a, float b, int ribs)
    {
        const int n = 24;
        var pts = new List<SKPoint>();
        for (int i = 0; i <= n; i++) { float th = Lerp(a, b, i / (float)n); pts.Add(c.At(th, c.R(th))); }
        for (int i = n; i >= 0; i--) { float th = Lerp(a, b, i / (float)n); pts.Add(c.At(th, c.R(th + 2 * MathF.PI) * 0.98f)); }
        using (var p = Shapes.Polygon(pts)) l.Bone(p);
        for (int i = 1; i <= ribs; i++)
        {
            float th = Lerp(a, b, i / (ribs + 1f));
            float outer = c.R(th), inner = c.R(th + 2 * MathF.PI);
            var line = new List<SKPoint>();
            for (int k = 0; k <= 8; k++)
            {
                float r = Lerp(inner * 1.06f, outer * 0.96f, k / 8f);
                float wiggle = (i % 3 == 0 ? 0.045f : 0.012f) * MathF.Sin(k * 1.7f);
                line.Add(c.At(th + wiggle + 0.05f * k / 8f, r));
            }
            l.Groove(line, i % 3 == 0 ? 2.5f : 2f);
        }
    }

    /// <summary>The inner coils: a disc with the spiral seam of the earlier turns.</summary>
    public static void Core(Layer l, Coil c)
    {
        float r0 = c.R(2 * MathF.PI);
        using (var p = Shapes.Circle(c.Centre, r0 * 1.0f)) l.Bone(p);
        var seam = new List<SKPoint>();
        for (int i = 0; i <= 80; i++) { float th = 2 * MathF.PI + i * 0.12f; seam.Add(c.At(th, c.R(th + 2 * MathF.PI) + 0f)); }
        l.Groove(seam, 2.5f);
        using var navel = Shapes.Circle(c.Centre, r0 * 0.12f);
        l.Socket(navel);
    }

    /// <summary>A trilobite body ring seen from above, head to the right: axial ring and two side lobes.</summary>
    public static void Segment(Layer l, SKPoint c, float len, float halfWidth, float axis)
    {
        using var pleura = Shapes.Blob(new[]
        {
            c + P(len * 0.45f, -halfWidth * 0.95f), c + P(len * 0.5f, 0), c + P(len * 0.45f, halfWidth * 0.95f),
            c + P(-len * 0.55f, halfWidth * 1.08f), c + P(-len * 0.5f, 0), c + P(-len * 0.55f, -halfWidth * 1.08f),
        }, 0.5f);
        l.Bone(pleura, 2.5f);
        using var ring = Shapes.Ellipse(c, len * 0.5f, axis);
        l.Bone(ring, 2.5f);
        l.Groove(new[] { c + P(-len * 0.1f, -axis * 1.3f), c + P(-len * 0.3f, -halfWidth * 0.9f) }, 2f);
        l.Groove(new[] { c + P(-len * 0.1f, axis * 1.3f), c + P(-len * 0.3f, halfWidth * 0.9f) }, 2f);
    }
}
