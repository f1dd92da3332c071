using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Blocks;

/// <summary>Legs, arms, hips, shoulder blades, claws and toes, built from long bones meeting at knobbed joints.</summary>
public static class Limbs
{
    /// <summary>A hind leg from hip to the ball of the foot; toes fan forward from the ball, tipped with claws.</summary>
    public static void Leg(Layer l, SKPoint hip, SKPoint knee, SKPoint ankle, SKPoint ball, float w,
        int toes = 3, float toeLen = 0, float claw = 0, float toeSpread = 26f, float toeAngle = 4f)
    {
        if (toeLen <= 0) toeLen = w * 1.5f;
        Toes(l, ball, toes, toeLen, w * 0.32f, claw, toeAngle, toeSpread);
        using (var p = Shapes.LongBone(ankle, ball, w * 0.55f)) l.Bone(p);
        using (var p = Shapes.LongBone(knee, ankle, w * 0.8f)) l.Bone(p);
        using (var p = Shapes.LongBone(hip, knee, w)) l.Bone(p);
    }

    /// <summary>A straight column leg for heavy animals: thick bones and a short, wide foot.</summary>
    public static void Pillar(Layer l, SKPoint top, SKPoint knee, SKPoint foot, float w, int toes = 4, bool front = false)
    {
        var ball = foot + P(w * 0.35f, 0);
        Toes(l, ball + P(0, -w * 0.1f), toes, w * 0.65f, w * 0.3f, 0, 18f, 30f);
        using (var p = Shapes.LongBone(foot + P(-w * 0.15f, -w * 0.35f), ball, w * 0.6f)) l.Bone(p);
        using (var p = Shapes.LongBone(knee, foot + P(0, -w * 0.3f), w * 0.8f)) l.Bone(p);
        using (var p = Shapes.LongBone(top, knee, w * (front ? 0.9f : 1f))) l.Bone(p);
    }

    /// <summary>An arm: upper arm, paired forearm bones, then fingers with claws.</summary>
    public static void Arm(Layer l, SKPoint shoulder, SKPoint elbow, SKPoint wrist, float w,
        int fingers = 3, float fingerLen = 0, float claw = 0, float handAngle = 70f, float spread = 30f)
    {
        if (fingerLen <= 0) fingerLen = w * 2.2f;
        Toes(l, wrist, fingers, fingerLen, w * 0.36f, claw, handAngle, spread);
        var d = Norm(wrist - elbow);
        var n = Mul(Perp(d), w * 0.22f);
        using (var p = Shapes.LongBone(elbow + n, wrist + n, w * 0.45f)) l.Bone(p, 2.5f);
        using (var p = Shapes.LongBone(elbow - n, wrist - n, w * 0.45f)) l.Bone(p, 2.5f);
        using (var p = Shapes.LongBone(shoulder, elbow, w)) l.Bone(p);
    }

    /// <summary>Digits fanning from a point: each two phalanges and an optional claw that curls down.</summary>
    public static void Toes(Layer l, SKPoint from, int count, float len, float w, float claw, float angle, float spread)
    {
        for (int i = 0; i < count; i++)
        {
            float a = count == 1 ? angle : angle - spread / 2 + spread * i / (count - 1);
            var d = FromAngle(a);
            var mid = from + Mul(d, len * 0.55f);
            var end = from + Mul(d, len);
            if (claw > 0) using (var c = Claw(end, a, claw, w * 1.1f)) l.Bone(c, 2f);
            using (var p = Shapes.LongBone(mid, end, w * 0.9f, 0.8f)) l.Bone(p, 2f);
            using (var p = Shapes.LongBone(from, mid, w, 0.8f)) l.Bone(p, 2f);
        }
    }

    /// <summary>A hooked claw pointing along <paramref name="angle"/>, curling toward the ground.</summary>
    public static SKPath Claw(SKPoint root, float angle, float len, float w, float curl = 0.28f)
    {
        var tip = root + FromAngle(angle + 25, len);
        return Shapes.Horn(root, tip, w, -curl);
    }

    /// <summary>A hip: the blade of the ilium over the socket, the pubis forward and down, the ischium back and down.</summary>
    public static void Pelvis(Layer l, SKPoint hip, float s, float pubisAngle = 70f, float pubisLen = 1.3f,
        float ischiumLen = 1.1f, bool boot = false)
    {
        var pubisEnd = hip + FromAngle(pubisAngle, s * pubisLen);
        var ischEnd = hip + FromAngle(125f, s * ischiumLen);
        var shapes = new List<SKPath>
        {
            Shapes.Blob(new[]
            {
                hip + P(-1.0f * s, -0.3f * s), hip + P(-0.4f * s, -0.62f * s), hip + P(0.5f * s, -0.6f * s),
                hip + P(1.05f * s, -0.32f * s), hip + P(0.45f * s, 0.12f * s), hip + P(-0.55f * s, 0.06f * s),
            }),
            Shapes.Tapered(new[] { hip, Lerp(hip, pubisEnd, 0.5f), pubisEnd }, s * 0.34f, s * 0.22f),
            Shapes.Tapered(new[] { hip, Lerp(hip, ischEnd, 0.5f), ischEnd }, s * 0.32f, s * 0.14f),
        };
        if (boot) shapes.Add(Shapes.Ellipse(pubisEnd + P(0.05f * s, 0), s * 0.38f, s * 0.15f, pubisAngle - 70));
        l.Bone(shapes);
        foreach (var s2 in shapes) s2.Dispose();
        using var socket = Shapes.Circle(hip + P(0, -0.02f * s), s * 0.17f);
        l.Socket(socket);
    }

    /// <summary>A shoulder blade: a strap from the shoulder joint, widening at its upper end.</summary>
    public static void Scapula(Layer l, SKPoint joint, float len, float angle, float w)
    {
        var top = joint + FromAngle(angle, len);
        using var blade = Shapes.Tapered(new[] { joint, Lerp(joint, top, 0.5f), top }, t => w * (0.9f + 0.6f * t * t));
        using var cora = Shapes.Ellipse(joint + FromAngle(angle + 150, w * 0.5f), w * 0.7f, w * 0.55f, angle);
        l.Bone(new[] { blade, cora });
    }
}
