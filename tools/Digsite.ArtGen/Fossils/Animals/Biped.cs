/*
 * Turns a set of proportions into the bones of a two-legged dinosaur. The Biped constructor works
 * out the body line, joints, skull frame and ground level once from a BipedBuild, and the part
 * methods only read them. Each part method hands a Skeleton a drawing action, so the order of the
 * calls sets the order of the parts. Standard runs the usual order, while an animal can also call
 * the methods itself and use LegJoints, ArmJoints or SkullFrame to place extra bones. Y grows
 * downwards throughout.
 */
using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>Proportions of a two-legged dinosaur in design units (about 1000 wide); the defaults are a big theropod.</summary>
public sealed record BipedBuild
{
    public float HipX { get; init; } = 430;
    public float HipY { get; init; } = 230;
    public float TailLen { get; init; } = 430;
    public float TailDrop { get; init; } = 90;
    /// <summary>
    /// Raises the tail tip by the full value and the next point by half; the point nearest the hip
    /// ignores it.
    /// </summary>
    public float TailLift { get; init; }
    public float BackLen { get; init; } = 210;
    /// <summary>
    /// Positive puts the shoulder below the hip, negative above it.
    /// </summary>
    public float BackDrop { get; init; } = 30;
    public float NeckLen { get; init; } = 110;
    public float NeckAngle { get; init; } = -45;
    public float NeckCurve { get; init; } = 0.6f;
    public float SkullL { get; init; } = 250;
    public float SkullH { get; init; } = 140;
    public float SkullTilt { get; init; } = 10;
    public float LegLen { get; init; } = 330;
    public float LegW { get; init; } = 34;
    public float Stride { get; init; } = 1;
    public int Toes { get; init; } = 3;
    public float ToeClaw { get; init; } = 14;
    public float ArmLen { get; init; } = 70;
    public float ArmW { get; init; } = 12;
    public int Fingers { get; init; } = 2;
    public float ArmClaw { get; init; } = 10;
    public float VertH { get; init; } = 24;
    public float BackSpine { get; init; } = 34;
    public float NeckSpine { get; init; } = 12;
    public float TailSpine { get; init; } = 26;
    public int TailParts { get; init; } = 3;
    /// <summary>
    /// Total for the whole tail, divided among TailParts.
    /// </summary>
    public int TailVerts { get; init; } = 27;
    public int BackVerts { get; init; } = 9;
    public int NeckVerts { get; init; } = 6;
    public float RibLen { get; init; } = 150;
    public int Ribs { get; init; } = 9;
    public bool FarArm { get; init; }
    public bool Gastralia { get; init; } = true;
    public Action<Layer, Frame> Skull { get; init; } = Skulls.Theropod;
    /// <summary>
    /// Null means that no jaw part is added.
    /// </summary>
    public Action<Layer, Frame>? Jaw { get; init; } = Skulls.TheropodJaw;
}

/// <summary>
/// A two-legged body built from its build: the body line from tail tip to head, the joints on it, and one method
/// per standard part so each animal adds them in its own order and puts its own marks between.
/// </summary>
public sealed class Biped
{
    public Biped(BipedBuild s)
    {
        S = s;
        var hip = P(s.HipX, s.HipY);
        var shoulder = P(s.HipX + s.BackLen, s.HipY + s.BackDrop);
        // The neck bends in two halves. With the defaults the first runs at -45 * 0.6 = -27
        // degrees and the second at -45 / 0.6 * 0.9 = -67.5, so a smaller NeckCurve bends it more
        // sharply. The floor of 0.2 prevents a division by zero.
        var neckMid = shoulder + FromAngle(s.NeckAngle * s.NeckCurve, s.NeckLen * 0.5f);
        Head = neckMid + FromAngle(s.NeckAngle / Math.Max(s.NeckCurve, 0.2f) * 0.9f, s.NeckLen * 0.5f);
        // Eight points from tail tip to head. Tk(3) and Tk(5) below pick the hip and the shoulder
        // by position, so adding or removing a point means changing those indices too. The default
        // tail starts at (0, 320) and rises to the hip at (430, 230).
        Line = new Curve(
            P(s.HipX - s.TailLen, s.HipY + s.TailDrop - s.TailLift), P(s.HipX - s.TailLen * 0.66f, s.HipY + s.TailDrop * 0.6f - s.TailLift * 0.5f),
            P(s.HipX - s.TailLen * 0.33f, s.HipY + s.TailDrop * 0.2f), hip,
            P(s.HipX + s.BackLen * 0.5f, s.HipY - 6 + s.BackDrop * 0.3f), shoulder, neckMid, Head);
        HipT = Line.Tk(3);
        ShoulderT = Line.Tk(5);
        HipJoint = hip + P(0, s.VertH * 1.5f);
        ShoulderJoint = Line.At(ShoulderT) + P(-s.VertH * 0.4f, s.VertH * 1.7f);
        // Moves the origin up by 0.42 of the skull's height and back by 0.06 of its length, so the
        // end of the neck lies inside the skull and not at its corner.
        SkullFrame = new Frame(Head + FromAngle(s.SkullTilt - 90, s.SkullH * 0.42f) - FromAngle(s.SkullTilt, s.SkullL * 0.06f), s.SkullTilt, s.SkullL, s.SkullH);
        // Default: 230 + 36 + 330 = 596.
        Ground = HipJoint.Y + s.LegLen;
    }

    public BipedBuild S { get; }
    public Curve Line { get; }
    public SKPoint Head { get; }
    public float HipT { get; }
    public float ShoulderT { get; }
    public SKPoint HipJoint { get; }
    public SKPoint ShoulderJoint { get; }
    public Frame SkullFrame { get; }
    public float Ground { get; }

    public void Tail(Skeleton sk)
    {
        int n = S.TailParts;
        for (int i = 0; i < n; i++)
        {
            float a = HipT * i / n, b = HipT * (i + 1) / n;
            // Integer division drops the remainder: 27 vertebrae in 2 parts give 13 each. A run
            // never has fewer than 3.
            int count = Math.Max(3, S.TailVerts / n);
            float f0 = i / (float)n, f1 = (i + 1) / (float)n;
            // Each run starts at the size the previous one ended on. With VertH 24 and three parts
            // the heights go 8.4, 13.6, 18.8, 24, the last matching the start of Back.
            float h0 = Lerp(S.VertH * 0.35f, S.VertH, f0), h1 = Lerp(S.VertH * 0.35f, S.VertH, f1);
            float sp0 = Lerp(S.TailSpine * 0.15f, S.TailSpine, f0), sp1 = Lerp(S.TailSpine * 0.15f, S.TailSpine, f1);
            // The action captures locals declared inside the loop, not i, which all passes share
            // and which would have moved on if the action ran later.
            sk.Add(l => Spine.Run(l, Line, a, b, count, h0, h1, sp0, sp1, sp0 * 0.9f, sp1 * 0.9f));
        }
    }

    public void Hip(Skeleton sk, bool boot = true) =>
        sk.Add(l => Limbs.Pelvis(l, HipJoint, S.LegW * 2.3f, 75, 1.35f, 1.15f, boot));

    public void Back(Skeleton sk) =>
        sk.Add(l => Spine.Run(l, Line, HipT, ShoulderT, S.BackVerts, S.VertH, S.VertH * 0.95f, S.BackSpine, S.BackSpine * 0.9f, lean: 0.15f));

    public void Ribs(Skeleton sk) =>
        sk.Add(l =>
        {
            Spine.Ribs(l, Line, HipT + (ShoulderT - HipT) * 0.15f, ShoulderT + 0.01f, S.Ribs, S.RibLen, S.VertH * 0.42f, 0.22f, 0.35f, S.VertH * 0.3f);
            if (S.Gastralia)
                Spine.Belly(l, HipJoint + P(S.LegW * 1.6f, S.RibLen * 0.55f), ShoulderJoint + P(0, S.RibLen * 0.55f), 6, S.RibLen * 0.22f, S.VertH * 0.22f);
        });

    /// <summary>
    /// Starts at the 0.95 of VertH where Back ends, so the column has no step at the shoulder.
    /// </summary>
    public void Neck(Skeleton sk) =>
        sk.Add(l => Spine.Run(l, Line, ShoulderT, 0.995f, S.NeckVerts, S.VertH * 0.95f, S.VertH * 0.8f, S.NeckSpine, S.NeckSpine * 0.6f, lean: 0.1f, gap: 0.12f));

    /// <summary>Hip, knee, ankle and ball of a leg in the running pose; the far one swings back.</summary>
    public (SKPoint Hip, SKPoint Knee, SKPoint Ankle, SKPoint Ball) LegJoints(bool far)
    {
        // Swing shifts knee and ankle along x. With LegLen 330 and Stride 1 the near ankle is
        // about 12 in front of the hip and the far one about 104 behind its own.
        float len = S.LegLen, swing = far ? -0.16f * S.Stride : 0.06f * S.Stride;
        var hip = HipJoint + (far ? P(-6, -4) : P(0, 0));
        var knee = hip + P(len * (0.2f + swing), len * 0.44f);
        var ankle = hip + P(len * (-0.06f + swing * 1.6f), len * 0.8f);
        // The ball takes its height from Ground, not from the hip, so both feet stand level
        // although the far hip is 4 higher.
        return (hip, knee, ankle, P(ankle.X + len * 0.14f, Ground - S.LegW * 0.25f));
    }

    public void Leg(Skeleton sk, bool far)
    {
        var (hip, knee, ankle, ball) = LegJoints(far);
        Action<Layer> draw = l => Limbs.Leg(l, hip, knee, ankle, ball, S.LegW, S.Toes, S.LegW * 1.5f, S.ToeClaw);
        if (far) sk.Far(draw); else sk.Add(draw);
    }

    /// <summary>Shoulder, elbow and wrist of an arm held forward.</summary>
    public (SKPoint Shoulder, SKPoint Elbow, SKPoint Wrist) ArmJoints(bool far)
    {
        var j = ShoulderJoint + (far ? P(-8, -4) : P(0, 0));
        float a = S.ArmLen;
        var elbow = j + FromAngle(far ? 110 : 95, a * 0.45f);
        // Upper arm and forearm take 0.45 and 0.38 of ArmLen; Arm gives the hand another 0.3.
        return (j, elbow, elbow + FromAngle(far ? 60 : 35, a * 0.38f));
    }

    public void Arm(Skeleton sk, bool far)
    {
        var (j, elbow, wrist) = ArmJoints(far);
        float a = S.ArmLen;
        Action<Layer> draw = l =>
        {
            // Only the near arm gets a shoulder blade. Its size is at least three vertebra heights
            // but capped at half a rib: arm 70 gives 72, while arm 230 with ribs of 200 gives 100.
            if (!far) Limbs.Scapula(l, j, Math.Min(Math.Max(a * 0.55f, S.VertH * 3), S.RibLen * 0.5f), -115, S.ArmW * 1.1f);
            Limbs.Arm(l, j, elbow, wrist, S.ArmW, S.Fingers, a * 0.3f, S.ArmClaw, 70, 25);
        };
        if (far) sk.Far(draw); else sk.Add(draw);
    }

    public void Jaw(Skeleton sk) { if (S.Jaw is { } jaw) sk.Add(l => jaw(l, SkullFrame)); }

    public void Skull(Skeleton sk) => sk.Add(l => S.Skull(l, SkullFrame));

    /// <summary>The usual cut, back to front: far leg, tail runs, hip, back, ribs, neck, near leg, arm, jaw, skull.</summary>
    public void Standard(Skeleton sk, Action? beforeHead = null)
    {
        Leg(sk, true);
        if (S.FarArm) Arm(sk, true);
        Tail(sk);
        Hip(sk);
        Back(sk);
        Ribs(sk);
        Neck(sk);
        Leg(sk, false);
        Arm(sk, false);
        // Extra parts added here come after the near arm but before jaw and skull, so the head
        // stays in front of them.
        beforeHead?.Invoke();
        Jaw(sk);
        Skull(sk);
    }
}
