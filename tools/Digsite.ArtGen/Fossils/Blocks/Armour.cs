using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Blocks;

/// <summary>Bony armour: back plates, tail spikes, osteoderm studs, the tail club, dome and head shields.</summary>
public static class Armour
{
    /// <summary>A leaf-shaped plate standing on <paramref name="root"/>, pointing along <paramref name="angle"/>, with vein grooves.</summary>
    public static void Plate(Layer l, SKPoint root, float angle, float height, float width)
    {
        var d = FromAngle(angle);
        var n = Perp(d);
        var tip = root + Mul(d, height);
        var pts = new[]
        {
            root + Mul(n, width * 0.32f), root + Mul(d, height * 0.45f) + Mul(n, width * 0.5f),
            tip + Mul(n, width * 0.04f), root + Mul(d, height * 0.5f) - Mul(n, width * 0.42f), root - Mul(n, width * 0.3f),
        };
        using (var p = Shapes.Blob(pts, 0.9f)) l.Bone(p);
        for (int i = -1; i <= 1; i++)
            l.Groove(Arc(root + Mul(d, height * 0.12f) + Mul(n, i * width * 0.1f), root + Mul(d, height * 0.6f) + Mul(n, i * width * 0.28f), 0.05f * i, 6), 2f);
    }

    /// <summary>Studs of bony skin in a row along a line: ankylosaur back armour.</summary>
    public static void Studs(Layer l, Curve c, float t0, float t1, int count, float r0, float r1, float lift, bool spiky = false)
    {
        for (int i = 0; i < count; i++)
        {
            float f = count == 1 ? 0.5f : i / (float)(count - 1);
            float t = Lerp(t0, t1, f);
            var up = c.Up(t);
            var p = c.At(t) + Mul(up, lift);
            float r = Lerp(r0, r1, f);
            using var stud = spiky ? Shapes.Horn(p, p + Mul(up, r * 1.8f) - Mul(c.Dir(t), r * 0.5f), r * 1.3f, 0.1f) : Shapes.Ellipse(p, r, r * 0.72f, MathF.Atan2(c.Dir(t).Y, c.Dir(t).X) * 180 / MathF.PI);
            l.Bone(stud, 2.5f);
            if (!spiky) using (var ridge = Shapes.Ellipse(p + Mul(up, -r * 0.1f), r * 0.35f, r * 0.2f)) l.Socket(ridge);
        }
    }

    /// <summary>The ankylosaur tail club: two big lobes and a small tip, with grooves between.</summary>
    public static void Club(Layer l, SKPoint c, float r)
    {
        using var club = Shapes.Union(new[]
        {
            Shapes.Ellipse(c + P(0, -r * 0.35f), r, r * 0.62f, -8),
            Shapes.Ellipse(c + P(0, r * 0.35f), r, r * 0.62f, 8),
            Shapes.Ellipse(c + P(-r * 0.9f, 0), r * 0.45f, r * 0.4f),
        });
        l.Bone(club);
        l.Groove(Arc(c + P(r * 0.7f, 0), c + P(-r * 0.5f, 0), 0.05f, 6));
    }
}
