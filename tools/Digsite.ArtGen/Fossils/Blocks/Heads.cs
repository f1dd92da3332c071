using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Blocks;

/// <summary>An opening in a skull, in the skull frame's units (radii along and across).</summary>
public readonly record struct Hole(float U, float V, float Ru, float Rv, float Angle = 0);

/// <summary>A row of teeth from (U0, V0) to (U1, V1); Len in frame heights; Up for teeth of a lower jaw.</summary>
public readonly record struct TeethRow(float U0, float V0, float U1, float V1, int Count, float Len, bool Up = false, float Width = 0.8f);

/// <summary>Skulls and jaws: a rounded outline in a local frame, openings painted as sockets, teeth behind the bone.</summary>
public static class Heads
{
    public static void Skull(Layer l, Frame f, float[] outline, Hole[] holes, params TeethRow[] teeth)
    {
        foreach (var row in teeth) Teeth(l, f, row);
        using (var bone = Shapes.Blob(f.Ps(outline))) l.Bone(bone);
        foreach (var h in holes)
            using (var s = Shapes.Ellipse(f.P(h.U, h.V), h.Ru * f.Length, h.Rv * f.Height, f.Angle + h.Angle))
                l.Socket(s);
    }

    public static void Teeth(Layer l, Frame f, TeethRow row)
    {
        var a = f.P(row.U0, row.V0);
        var b = f.P(row.U1, row.V1);
        float step = SKPoint.Distance(a, b) / Math.Max(row.Count, 1);
        var down = f.P(0, 1) - f.P(0, 0);
        down = Norm(row.Up ? Mul(down, -1) : down);
        for (int i = 0; i < row.Count; i++)
        {
            var root = Lerp(a, b, (i + 0.5f) / row.Count);
            float len = row.Len * f.Height * (0.75f + 0.25f * MathF.Sin(MathF.PI * (i + 0.5f) / row.Count));
            var tip = root + Mul(down, len) - Mul(Norm(b - a), len * 0.15f);
            using var t = Shapes.Horn(root - Mul(down, len * 0.3f), tip, step * row.Width, row.Up ? -0.08f : 0.08f);
            l.Bone(t, 2f);
        }
    }

    /// <summary>A horn or spike from a base point, as one bone.</summary>
    public static void Horn(Layer l, SKPoint root, float angle, float len, float w, float bend = 0.12f)
    {
        using var h = Shapes.Horn(root, root + FromAngle(angle, len), w, bend);
        l.Bone(h);
    }

    /// <summary>A ceratopsian frill: a shield fanning back from the skull, scalloped edge, two windows.</summary>
    public static void Frill(Layer l, SKPoint root, float radius, float from, float to, int bumps, bool windows = true, float spikeLen = 0)
    {
        var pts = new List<SKPoint> { root };
        for (int i = 0; i <= 12; i++) pts.Add(root + FromAngle(Lerp(from, to, i / 12f), radius));
        var shapes = new List<SKPath> { Shapes.Blob(pts, 0.7f) };
        for (int i = 0; i < bumps; i++)
        {
            float a = Lerp(from, to, (i + 0.5f) / bumps);
            var c = root + FromAngle(a, radius * 0.98f);
            if (spikeLen > 0) shapes.Add(Shapes.Horn(root + FromAngle(a, radius * 0.85f), root + FromAngle(a, radius + spikeLen), radius * 0.2f, 0.05f));
            else shapes.Add(Shapes.Circle(c, radius * 0.1f));
        }
        l.Bone(shapes);
        foreach (var s in shapes) s.Dispose();
        if (!windows) return;
        float mid = (from + to) / 2;
        using var w1 = Shapes.Ellipse(root + FromAngle(mid - (to - from) * 0.2f, radius * 0.58f), radius * 0.18f, radius * 0.12f, mid);
        using var w2 = Shapes.Ellipse(root + FromAngle(mid + (to - from) * 0.2f, radius * 0.58f), radius * 0.18f, radius * 0.12f, mid);
        l.Socket(w1);
        l.Socket(w2);
    }
}
