using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Blocks;

/// <summary>Swimming limbs and fins: bony paddles packed with finger bones, fan-shaped fin rays, tail flukes.</summary>
public static class Fins
{
    /// <summary>A paddle: a short stout upper bone, then digits of shrinking bone beads that converge to a tip.</summary>
    public static void Flipper(Layer l, SKPoint root, float angle, float len, float width, int digits = 4, int beads = 6)
    {
        var d = FromAngle(angle);
        var n = Perp(d);
        var elbow = root + Mul(d, len * 0.28f);
        var tip = root + Mul(d, len) + Mul(n, -width * 0.25f);
        using (var webbing = Shapes.Blob(new[]
        {
            elbow + Mul(n, width * 0.45f), Lerp(elbow, tip, 0.45f) + Mul(n, width * 0.55f), tip,
            Lerp(elbow, tip, 0.5f) - Mul(n, width * 0.5f), elbow - Mul(n, width * 0.45f), elbow - Mul(d, len * 0.05f),
        }, 0.8f))
            l.Imprint(webbing, 120);
        for (int k = 0; k < digits; k++)
        {
            float side = digits == 1 ? 0 : (k / (float)(digits - 1) - 0.5f) * 2;
            var start = elbow + Mul(d, len * 0.06f) + Mul(n, side * width * 0.32f);
            var end = tip + Mul(n, side * width * 0.08f) - Mul(d, len * 0.05f * MathF.Abs(side));
            for (int b = beads - 1; b >= 0; b--)
            {
                float f = (b + 0.5f) / beads;
                var c = Lerp(start, end, f) + Mul(n, side * width * 0.18f * MathF.Sin(MathF.PI * f));
                float r = Lerp(width * 0.11f, width * 0.045f, f);
                using var bead = Shapes.Ellipse(c, r * 1.35f, r, angle);
                l.Bone(bead, 2f);
            }
        }
        using var upper = Shapes.LongBone(root, elbow + Mul(d, len * 0.03f), width * 0.42f);
        l.Bone(upper);
    }

    /// <summary>A fan of thin rays from a root: fish fins and the bony rays of a tail.</summary>
    public static void Rays(Layer l, SKPoint root, float from, float to, int count, float len0, float len1, float w, bool web = true)
    {
        if (web)
        {
            var pts = new List<SKPoint> { root };
            for (int i = 0; i <= 8; i++) pts.Add(root + FromAngle(Lerp(from, to, i / 8f), Lerp(len0, len1, i / 8f) * 1.02f));
            using var webbing = Shapes.Blob(pts, 0.6f);
            l.Imprint(webbing, 110);
        }
        for (int i = 0; i < count; i++)
        {
            float f = count == 1 ? 0.5f : i / (float)(count - 1);
            var end = root + FromAngle(Lerp(from, to, f), Lerp(len0, len1, f));
            using var ray = Shapes.Tapered(Arc(root, end, 0.04f, 8), w, w * 0.35f);
            l.Bone(ray, 2f);
        }
    }

    /// <summary>A tail fluke or fin printed in the stone, outlined by a few stiff rays.</summary>
    public static void Fluke(Layer l, SKPoint root, float angle, float upperLen, float lowerLen, float spread)
    {
        var d = FromAngle(angle);
        var up = root + FromAngle(angle - spread, upperLen);
        var low = root + FromAngle(angle + spread, lowerLen);
        var notch = root + Mul(d, Math.Min(upperLen, lowerLen) * 0.45f);
        using var fluke = Shapes.Blob(new[] { root + FromAngle(angle - 90, upperLen * 0.12f), Lerp(root, up, 0.6f) + Mul(Perp(d), -upperLen * 0.05f), up, notch, low, Lerp(root, low, 0.6f), root + FromAngle(angle + 90, lowerLen * 0.12f) }, 0.7f);
        l.Imprint(fluke, 150);
    }
}
