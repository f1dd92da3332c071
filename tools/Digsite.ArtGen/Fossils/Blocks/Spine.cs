using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Blocks;

/// <summary>Backbones: single vertebrae, runs of them along the body line, and the ribs that hang from them.</summary>
public static class Spine
{
    /// <summary>One vertebra: a rounded body, a neural spine leaning back, an optional chevron below.</summary>
    public static SKPath Vertebra(SKPoint c, SKPoint dir, float len, float h, float spine, float lean = 0.35f, float chevron = 0)
    {
        var up = Perp(dir);
        var shapes = new List<SKPath> { Shapes.RoundBox(c, dir, len, h, h * 0.38f) };
        if (spine > 1)
        {
            var root = c + Mul(up, h * 0.3f);
            var tip = c + Mul(up, h * 0.5f + spine) - Mul(dir, spine * lean);
            shapes.Add(Shapes.Tapered(new[] { root, Lerp(root, tip, 0.5f), tip }, len * 0.55f, len * 0.32f));
        }
        if (chevron > 1)
        {
            var root = c - Mul(up, h * 0.3f);
            var tip = c - Mul(up, h * 0.5f + chevron) - Mul(dir, chevron * 0.45f);
            shapes.Add(Shapes.Tapered(new[] { root, tip }, len * 0.4f, len * 0.14f));
        }
        return Shapes.Union(shapes);
    }

    /// <summary>
    /// Vertebrae spaced evenly along <paramref name="c"/> from t0 to t1. Sizes, spine and chevron heights are
    /// interpolated from the first to the last one, so a tail tapers and a neck narrows.
    /// </summary>
    public static void Run(Layer l, Curve c, float t0, float t1, int count, float h0, float h1,
        float spine0 = 0, float spine1 = 0, float chevron0 = 0, float chevron1 = 0, float lean = 0.35f, float gap = 0.16f)
    {
        float step = c.Length * Math.Abs(t1 - t0) / count;
        for (int i = 0; i < count; i++)
        {
            float f = count == 1 ? 0.5f : i / (float)(count - 1);
            float t = t0 + (t1 - t0) * (i + 0.5f) / count;
            var dir = c.Dir(t);
            using var v = Vertebra(c.At(t), dir, step * (1 - gap), Lerp(h0, h1, f), Lerp(spine0, spine1, f), lean,
                Lerp(chevron0, chevron1, f));
            l.Bone(v, step < 22 ? 2f : 3f);
        }
    }

    /// <summary>
    /// Ribs hanging from the back line between t0 and t1, longest in the middle; each bows forward and sweeps back.
    /// </summary>
    public static void Ribs(Layer l, Curve c, float t0, float t1, int count, float longest, float width,
        float sweep = 0.25f, float shortest = 0.45f, float drop = 0)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            float f = count == 1 ? 0.5f : i / (float)(count - 1);
            float t = Lerp(t0, t1, f);
            float len = longest * Lerp(shortest, 1f, MathF.Sin(MathF.PI * Math.Clamp(0.15f + 0.85f * f, 0, 1) * 0.9f + 0.1f));
            var dir = c.Dir(t);
            var up = Perp(dir);
            var root = c.At(t) - Mul(up, drop);
            var end = root - Mul(up, len) - Mul(dir, len * sweep);
            using var rib = Shapes.Tapered(Arc(root, end, -0.14f, 16), t2 => width * (1 - 0.55f * t2));
            l.Bone(rib, 2.5f);
        }
    }

    /// <summary>Gastralia: the thin belly ribs of big reptiles, a row of short bars under the ribcage.</summary>
    public static void Belly(Layer l, SKPoint from, SKPoint to, int count, float len, float width)
    {
        for (int i = 0; i < count; i++)
        {
            var p = Lerp(from, to, (i + 0.5f) / count);
            var d = Norm(to - from);
            using var bar = Shapes.Tapered(Arc(p - Mul(d, len * 0.3f) - Mul(Perp(d), len * 0.3f), p + Mul(Perp(d), len * 0.4f), 0.1f, 8), width, width * 0.5f);
            l.Bone(bar, 2f);
        }
    }
}
