/*
 * Turns a set of proportions into the parts of a four-legged skeleton. The Quadruped constructor
 * derives everything positional once: a single curve from tail tip to head, the curve positions of
 * hip and shoulder, the leg joints, the ground height and the skull frame. The part methods then
 * read those values and hand drawing actions to the Skeleton they are given. They do not depend on
 * each other, so the caller chooses which parts to add and in what order. Coordinates grow to the
 * right, towards the head, and downwards.
 */
using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>Proportions of a four-legged animal in design units; the defaults are a heavy, low herbivore.</summary>
public sealed record QuadBuild
{
    public float HipX { get; init; } = 420;
    public float HipY { get; init; } = 250;
    public float BackLen { get; init; } = 280;
    public float Arch { get; init; } = 30;
    public float ShoulderDrop { get; init; } = 30;
    public float NeckLen { get; init; } = 110;
    public float NeckAngle { get; init; } = 10;
    /// <summary>
    /// Degrees by which the two neck halves differ. The lower half takes NeckAngle minus half the
    /// bend and the upper half NeckAngle plus half, so -68 with a bend of 16 gives -76 and then
    /// -60.
    /// </summary>
    public float NeckBend { get; init; }
    public float TailLen { get; init; } = 380;
    public float TailDrop { get; init; } = 120;
    public float TailSag { get; init; }
    public float HindLen { get; init; } = 250;
    public float FrontLen { get; init; } = 210;
    public float LegW { get; init; } = 40;
    /// <summary>
    /// FrontLen does not set the height of the front leg, which always runs from the shoulder joint
    /// to the ground; it scales the far leg's offset and caps the shoulder blade.
    /// </summary>
    public float FrontW { get; init; } = 34;
    public bool Columns { get; init; } = true;
    public float SkullL { get; init; } = 200;
    public float SkullH { get; init; } = 120;
    public float SkullTilt { get; init; } = 20;
    public float VertH { get; init; } = 28;
    public float BackSpine { get; init; } = 40;
    public float NeckSpine { get; init; } = 14;
    public float TailSpine { get; init; } = 24;
    public int TailParts { get; init; } = 2;
    public int TailVerts { get; init; } = 22;
    public int BackParts { get; init; } = 1;
    public int BackVerts { get; init; } = 10;
    public int NeckParts { get; init; } = 1;
    public int NeckVerts { get; init; } = 6;
    public float RibLen { get; init; } = 170;
    public int Ribs { get; init; } = 11;
    public int Toes { get; init; } = 4;
    public float Claw { get; init; }
    /// <summary>
    /// The default draws nothing, yet Quadruped.Skull still adds a part for it. A null Jaw, by
    /// contrast, adds no part.
    /// </summary>
    public Action<Layer, Frame> Skull { get; init; } = (_, _) => { };
    public Action<Layer, Frame>? Jaw { get; init; }
}

/// <summary>A four-legged body from its build: body line, joints, and one method per standard part.</summary>
public sealed class Quadruped
{
    public Quadruped(QuadBuild s)
    {
        S = s;
        var hip = P(s.HipX, s.HipY);
        var shoulder = P(s.HipX + s.BackLen, s.HipY + s.ShoulderDrop);
        var neckMid = shoulder + FromAngle(s.NeckAngle - s.NeckBend * 0.5f, s.NeckLen * 0.5f);
        Head = neckMid + FromAngle(s.NeckAngle + s.NeckBend * 0.5f, s.NeckLen * 0.5f);
        // Point order matters: tail tip, two tail points, hip (3), mid-back (4), shoulder (5),
        // mid-neck (6) and head (7). The Tk calls below look up hip and shoulder by these indexes,
        // so inserting a point means renumbering them.
        Line = new Curve(
            P(s.HipX - s.TailLen, s.HipY + s.TailDrop), P(s.HipX - s.TailLen * 0.66f, s.HipY + s.TailDrop * 0.55f + s.TailSag),
            P(s.HipX - s.TailLen * 0.33f, s.HipY + s.TailDrop * 0.18f + s.TailSag * 0.5f), hip,
            P(s.HipX + s.BackLen * 0.5f, s.HipY - s.Arch + s.ShoulderDrop * 0.5f), shoulder, neckMid, Head);
        HipT = Line.Tk(3);
        ShoulderT = Line.Tk(5);
        HipJoint = hip + P(0, s.VertH * 1.6f);
        ShoulderJoint = shoulder + P(-s.VertH * 0.6f, s.VertH * 2.2f + s.RibLen * 0.25f);
        // Hind length alone fixes the ground, and all four feet are placed from it. With the
        // defaults the hip joint is at 250 + 44.8, so the ground is at 544.8.
        Ground = HipJoint.Y + s.HindLen;
        // The frame starts 5% of the skull length behind Head and 40% of its height above it,
        // measured along the tilt, so the neck ends inside the skull and not at its corner.
        SkullFrame = new Frame(Head + FromAngle(s.SkullTilt - 90, s.SkullH * 0.4f) - FromAngle(s.SkullTilt, s.SkullL * 0.05f), s.SkullTilt, s.SkullL, s.SkullH);
    }

    public QuadBuild S { get; }
    public Curve Line { get; }
    public SKPoint Head { get; }
    public float HipT { get; }
    public float ShoulderT { get; }
    public SKPoint HipJoint { get; }
    public SKPoint ShoulderJoint { get; }
    public float Ground { get; }
    public Frame SkullFrame { get; }

    public void Tail(Skeleton sk)
    {
        int n = S.TailParts;
        for (int i = 0; i < n; i++)
        {
            float a = HipT * i / n, b = HipT * (i + 1) / n;
            // Integer division drops the remainder: 22 vertebrae over 2 parts give 11 each, but
            // over 3 parts 7 each, 21 in all. The floor of 3 keeps a finely split tail from
            // running out of bones.
            int count = Math.Max(3, S.TailVerts / n);
            float f0 = i / (float)n, f1 = (i + 1) / (float)n;
            // Size grows from 30% at the tip to full at the hip, and one part ends at the size
            // where the next begins. With VertH 28 in two parts this runs 8.4 to 18.2, then 18.2
            // to 28.
            float h0 = Lerp(S.VertH * 0.3f, S.VertH, f0), h1 = Lerp(S.VertH * 0.3f, S.VertH, f1);
            float sp0 = Lerp(S.TailSpine * 0.1f, S.TailSpine, f0), sp1 = Lerp(S.TailSpine * 0.1f, S.TailSpine, f1);
            sk.Add(l => Spine.Run(l, Line, a, b, count, h0, h1, sp0, sp1, sp0 * 0.8f, sp1 * 0.8f));
        }
    }

    public void Hip(Skeleton sk) => sk.Add(l => Limbs.Pelvis(l, HipJoint, S.LegW * 2.1f, 80, 1.1f, 1.0f));

    public void Back(Skeleton sk)
    {
        int n = S.BackParts;
        for (int i = 0; i < n; i++)
        {
            float a = Lerp(HipT, ShoulderT, i / (float)n), b = Lerp(HipT, ShoulderT, (i + 1) / (float)n);
            sk.Add(l => Spine.Run(l, Line, a, b, Math.Max(3, S.BackVerts / n), S.VertH, S.VertH, S.BackSpine, S.BackSpine, lean: 0.12f));
        }
    }

    public void Ribs(Skeleton sk) => sk.Add(l =>
        Spine.Ribs(l, Line, HipT + (ShoulderT - HipT) * 0.12f, ShoulderT + 0.005f, S.Ribs, S.RibLen, S.VertH * 0.45f, 0.18f, 0.4f, S.VertH * 0.3f));

    public void Neck(Skeleton sk)
    {
        int n = S.NeckParts;
        for (int i = 0; i < n; i++)
        {
            // The neck stops at 0.995, just short of the curve's end. The float casts matter,
            // since i / n on integers would give 0 for each part.
            float a = Lerp(ShoulderT, 0.995f, i / (float)n), b = Lerp(ShoulderT, 0.995f, (i + 1) / (float)n);
            float f0 = i / (float)n, f1 = (i + 1) / (float)n;
            sk.Add(l => Spine.Run(l, Line, a, b, Math.Max(2, S.NeckVerts / n), Lerp(S.VertH, S.VertH * 0.7f, f0), Lerp(S.VertH, S.VertH * 0.7f, f1),
                Lerp(S.NeckSpine, S.NeckSpine * 0.5f, f0), Lerp(S.NeckSpine, S.NeckSpine * 0.5f, f1), lean: 0.1f, gap: 0.1f));
        }
    }

    public void HindLeg(Skeleton sk, bool far)
    {
        float len = S.HindLen;
        var hip = HipJoint + (far ? P(-len * 0.08f, -4) : P(0, 0));
        // The far leg swings back and the near leg forward, so the pair does not coincide. For a
        // length of 250 the near foot lands about 24 ahead of HipJoint and the far one 45 behind
        // it, counting the far hip's own shift of 20.
        float sw = far ? -0.08f : 0.05f;
        var knee = hip + P(len * (0.16f + sw), len * 0.48f);
        var foot = P(hip.X + len * (0.02f + sw * 1.5f), Ground);
        Action<Layer> draw = S.Columns
            ? l => Limbs.Pillar(l, hip, knee, foot, S.LegW, S.Toes)
            : l => Limbs.Leg(l, hip, knee, foot + P(-len * 0.12f, -len * 0.22f), foot + P(len * 0.02f, -S.LegW * 0.2f), S.LegW, S.Toes, S.LegW * 1.1f, S.Claw, 30, 10);
        if (far) sk.Far(draw); else sk.Add(draw);
    }

    public void FrontLeg(Skeleton sk, bool far)
    {
        var top = ShoulderJoint + (far ? P(-S.FrontLen * 0.1f, -4) : P(0, 0));
        // Measured down to the shared ground instead of taken from FrontLen, so front and hind
        // feet stand level whatever the shoulder height. The defaults give 544.8 - 384.1 = 160.7.
        float len = Ground - top.Y;
        float sw = far ? -0.08f : 0.06f;
        var elbow = top + P(len * (-0.08f + sw), len * 0.48f);
        var foot = P(top.X + len * (0.04f + sw * 1.5f), Ground);
        Action<Layer> draw = l =>
        {
            // Only the near side gets a shoulder blade. Its length is the smaller of the two
            // limits, so short ribs hold it back: the defaults give min(115.5, 102) = 102.
            if (!far) Limbs.Scapula(l, top, Math.Min(S.FrontLen * 0.55f, S.RibLen * 0.6f), -110, S.FrontW * 0.9f);
            if (S.Columns) Limbs.Pillar(l, top, elbow, foot, S.FrontW, S.Toes, true);
            else Limbs.Leg(l, top, elbow, foot + P(-len * 0.05f, -len * 0.16f), foot + P(len * 0.06f, -S.FrontW * 0.2f), S.FrontW, S.Toes, S.FrontW * 1.1f, S.Claw, 30, 10);
        };
        if (far) sk.Far(draw); else sk.Add(draw);
    }

    public void Jaw(Skeleton sk) { if (S.Jaw is { } jaw) sk.Add(l => jaw(l, SkullFrame)); }

    public void Skull(Skeleton sk) => sk.Add(l => S.Skull(l, SkullFrame));
}
