using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Blocks;

/// <summary>An opening in a skull, in the skull frame's units (radii along and across).</summary>
public readonly record struct Hole(float U, float V, float Ru, float Rv, float Angle = 0);

/// <summary>
/// A row of teeth from (U0, V0) to (U1, V1); Len in frame heights; Up for teeth of a lower jaw. Bow sags the row's
/// middle down by that many frame heights, so it can follow a curved jaw line; Hook is how far each tip leans back.
/// </summary>
public readonly record struct TeethRow(float U0, float V0, float U1, float V1, int Count, float Len, bool Up = false, float Width = 0.8f,
    float Bow = 0, float Hook = 0.15f);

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
        var sag = f.P(0, 1) - f.P(0, 0);
        var down = Norm(row.Up ? Mul(sag, -1) : sag);
        for (int i = 0; i < row.Count; i++)
        {
            float t = (i + 0.5f) / row.Count;
            var root = Lerp(a, b, t) + Mul(sag, row.Bow * 4 * t * (1 - t));
            float len = row.Len * f.Height * (0.75f + 0.25f * MathF.Sin(MathF.PI * (i + 0.5f) / row.Count));
            var tip = root + Mul(down, len) - Mul(Norm(b - a), len * row.Hook);
            // The usual hook of 0.15 bends a tooth by 0.08; longer hooks curl more.
            float bend = 0.08f + (row.Hook - 0.15f) * 0.55f;
            using var tooth = Shapes.Horn(root - Mul(down, len * 0.3f), tip, step * row.Width, row.Up ? -bend : bend);
            l.Bone(tooth, 2f);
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

    /// <summary>
    /// A solid frill: a bony shield rising from the back of the skull along <paramref name="angle"/>, narrow at the
    /// neck and broad and round at the top, its edge scalloped with knobs, a raised rim inside the edge, a ridge up
    /// the middle and two windows either side of it.
    /// </summary>
    public static void Shield(Layer l, SKPoint root, float angle, float len, float halfWidth, int knobs, bool windows = true)
    {
        var d = FromAngle(angle);
        var n = Perp(d);
        SKPoint At(float u, float v) => root + Mul(d, u * len) + Mul(n, v * halfWidth);
        // The broad top is an ellipse centred at u = 0.55; the outline runs round it and in to the neck.
        SKPoint Edge(float degrees, float k = 1) =>
            At(0.55f + 0.45f * k * MathF.Cos(degrees * MathF.PI / 180), k * MathF.Sin(degrees * MathF.PI / 180));
        var outline = new List<SKPoint> { At(0, -0.42f), At(0.14f, -0.72f) };
        for (int i = 0; i <= 12; i++) outline.Add(Edge(Lerp(-112, 112, i / 12f)));
        outline.Add(At(0.14f, 0.72f));
        outline.Add(At(0, 0.42f));
        var shapes = new List<SKPath> { Shapes.Blob(outline, 0.9f) };
        for (int i = 0; i < knobs; i++)
            shapes.Add(Shapes.Circle(Edge(Lerp(-116, 116, i / (float)(knobs - 1)), 0.99f), len * 0.068f));
        l.Bone(shapes);
        foreach (var s in shapes) s.Dispose();
        var rim = new List<SKPoint>();
        for (int i = 0; i <= 16; i++) rim.Add(Edge(Lerp(-100, 100, i / 16f), 0.8f));
        l.Groove(rim, 2.5f);
        l.Groove(new[] { At(0.12f, 0), At(0.5f, 0.02f), At(0.86f, 0) }, 2f);
        if (!windows) return;
        foreach (float side in new[] { -1f, 1f })
            using (var w = Shapes.Ellipse(At(0.62f, side * 0.44f), len * 0.12f, halfWidth * 0.19f, angle))
                l.Socket(w);
    }
}
