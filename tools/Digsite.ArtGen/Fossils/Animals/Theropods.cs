using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>The big meat-eaters, all on the two-legged body with their own marks.</summary>
public static class Theropods
{
    const string Cat = "dinosaur";

    public static Skeleton Tyrannosaurus()
    {
        var sk = new Skeleton(Cat, "Tyrannosaurus");
        var b = new Biped(new BipedBuild { SkullL = 280, SkullH = 165, ArmLen = 60, ArmW = 11, LegLen = 340, LegW = 38, TailLift = 40 });
        b.Leg(sk, true);
        b.Tail(sk);
        b.Hip(sk);
        b.Back(sk);
        b.Ribs(sk);
        b.Neck(sk);
        b.Leg(sk, false);
        // The famous tiny arm with two fingers is the one-tile find.
        sk.One(l => Limbs.Arm(l, b.ShoulderJoint, b.ShoulderJoint + FromAngle(95, 28), b.ShoulderJoint + FromAngle(80, 52), 11, 2, 22, 9));
        b.Jaw(sk);
        b.Skull(sk);
        return sk;
    }

    public static Skeleton Allosaurus()
    {
        var sk = new Skeleton(Cat, "Allosaurus");
        var b = new Biped(new BipedBuild
        {
            SkullL = 230, SkullH = 120, ArmLen = 130, ArmW = 13, Fingers = 3, ArmClaw = 18, LegLen = 320, LegW = 32,
            TailLen = 470, TailLift = 50, NeckAngle = -40, FarArm = true,
        });
        b.Standard(sk);
        var f = b.SkullFrame;
        // Brow horns in front of the eyes.
        sk.One(l => { Heads.Horn(l, f.P(0.28f, 0.06f), f.Angle - 70, 34, 26, 0.2f); Heads.Horn(l, f.P(0.4f, 0.07f), f.Angle - 80, 16, 16, 0.1f); });
        return sk;
    }

    public static Skeleton Velociraptor()
    {
        var sk = new Skeleton(Cat, "Velociraptor");
        var b = new Biped(new BipedBuild
        {
            HipY = 260, SkullL = 190, SkullH = 80, SkullTilt = 4, NeckLen = 130, NeckAngle = -55, ArmLen = 170, ArmW = 12,
            Fingers = 3, ArmClaw = 22, LegLen = 300, LegW = 26, TailLen = 500, TailDrop = 10, TailLift = -30, TailSpine = 8,
            TailParts = 2, BackSpine = 22, RibLen = 120, Ribs = 8, ToeClaw = 10, Gastralia = false,
        });
        b.Leg(sk, true);
        b.Tail(sk);
        b.Hip(sk);
        b.Back(sk);
        b.Ribs(sk);
        b.Neck(sk);
        b.Leg(sk, false);
        // The sickle claw on the second toe, held off the ground.
        var ball = b.LegJoints(false).Ball;
        sk.One(l => { using var c = Shapes.Horn(ball + P(14, -14), ball + P(62, -30), 20, 0.5f); l.Bone(c); });
        b.Arm(sk, false);
        b.Jaw(sk);
        b.Skull(sk);
        return sk;
    }

    public static Skeleton Carnotaurus()
    {
        var sk = new Skeleton(Cat, "Carnotaurus");
        var b = new Biped(new BipedBuild
        {
            SkullL = 190, SkullH = 130, SkullTilt = 6, ArmLen = 40, ArmW = 10, Fingers = 4, ArmClaw = 0, LegLen = 360, LegW = 32,
            TailLen = 450, TailLift = 40, NeckLen = 130, Skull = Skulls.Short,
        });
        b.Standard(sk);
        var f = b.SkullFrame;
        // The bull horns over the eyes.
        sk.One(l => Heads.Horn(l, f.P(0.22f, 0.05f), f.Angle - 120, 60, 34, -0.35f));
        return sk;
    }

    public static Skeleton Dilophosaurus()
    {
        var sk = new Skeleton(Cat, "Dilophosaurus");
        var b = new Biped(new BipedBuild
        {
            SkullL = 200, SkullH = 90, SkullTilt = 8, NeckLen = 150, NeckAngle = -50, ArmLen = 120, ArmW = 11, Fingers = 3,
            ArmClaw = 16, LegLen = 320, LegW = 28, TailLen = 480, TailLift = 30, RibLen = 130,
        });
        b.Standard(sk);
        var f = b.SkullFrame;
        // Two thin crests standing side by side along the snout; the far one shows above and behind the near one.
        sk.Add(l =>
        {
            Crest(l, f, 0.24f, 0.8f, 0.5f, -0.05f, -0.12f);
            Crest(l, f, 0.28f, 0.86f, 0.42f, 0, 0);
        });
        return sk;
    }

    /// <summary>
    /// One thin bony plate rising from the skull roof between u0 and u1, arched up by <paramref name="rise"/> skull
    /// heights; (du, dv) shifts it, in skull units, so the far plate of a pair peeks out from behind.
    /// </summary>
    static void Crest(Layer l, Frame f, float u0, float u1, float rise, float du, float dv)
    {
        SKPoint Roof(float u) => f.P(u + du, Skulls.TheropodRoof(u) + 0.02f + dv);
        // Highest over the eye, sloping down toward the nostril. Sine gives a hair below zero at the far end,
        // and the power of a negative number is NaN.
        float Arch(float t) => MathF.Pow(Math.Max(0f, MathF.Sin(MathF.PI * MathF.Pow(t, 0.85f))), 1.1f);
        var up = Norm(f.P(0, 0) - f.P(0, 1));
        var edge = new List<SKPoint>();
        for (int i = 0; i <= 20; i++)
        {
            float t = i / 20f;
            edge.Add(Roof(Lerp(u0, u1, t)) + Mul(up, rise * f.Height * Arch(t)));
        }
        var plate = new List<SKPoint>(edge);
        for (int i = 20; i >= 0; i--) plate.Add(Roof(Lerp(u0, u1, i / 20f)) - Mul(up, 0.04f * f.Height));
        using (var p = Shapes.Polygon(plate)) l.Bone(p, 2.5f);
        // A growth line just inside the rim shows the plate's thin edge.
        var inner = new List<SKPoint>();
        for (int i = 3; i <= 17; i++)
        {
            float t = i / 20f;
            inner.Add(Roof(Lerp(u0, u1, t)) + Mul(up, rise * f.Height * 0.72f * Arch(t)));
        }
        l.Groove(inner, 2f);
    }

    public static Skeleton Baryonyx()
    {
        var sk = new Skeleton(Cat, "Baryonyx");
        var b = new Biped(new BipedBuild
        {
            SkullL = 280, SkullH = 80, SkullTilt = 14, NeckLen = 150, NeckAngle = -35, ArmLen = 160, ArmW = 16, Fingers = 3,
            ArmClaw = 14, LegLen = 300, LegW = 30, TailLen = 470, TailLift = 20, Skull = Skulls.Croc, Jaw = Skulls.CrocJaw,
        });
        b.Standard(sk);
        var w = b.ArmJoints(false).Wrist;
        // The great thumb claw that gives the animal its name.
        sk.One(l => { using var c = Limbs.Claw(w + P(6, 4), 40, 70, 24, 0.4f); l.Bone(c); });
        return sk;
    }

    public static Skeleton Spinosaurus()
    {
        var sk = new Skeleton(Cat, "Spinosaurus");
        var s = new BipedBuild
        {
            HipY = 330, SkullL = 300, SkullH = 85, SkullTilt = 12, NeckLen = 170, NeckAngle = -40, ArmLen = 150, ArmW = 15,
            Fingers = 3, ArmClaw = 16, LegLen = 250, LegW = 32, TailLen = 500, TailLift = 20, TailSpine = 70, TailParts = 3,
            BackLen = 260, BackVerts = 12, Skull = Skulls.Croc, Jaw = Skulls.CrocJaw, FarArm = true,
        };
        var b = new Biped(s);
        b.Leg(sk, true);
        b.Tail(sk);
        b.Hip(sk);
        // The sail: tall spines over the back, in two runs.
        float mid = (b.HipT + b.ShoulderT) / 2;
        sk.Add(l => Spine.Run(l, b.Line, b.HipT, mid, 6, 24, 24, 170, 250, lean: 0.02f));
        sk.Add(l => Spine.Run(l, b.Line, mid, b.ShoulderT, 6, 24, 24, 250, 140, lean: -0.05f));
        b.Ribs(sk);
        b.Neck(sk);
        b.Leg(sk, false);
        b.Arm(sk, false);
        b.Jaw(sk);
        b.Skull(sk);
        var f = b.SkullFrame;
        sk.One(l => Heads.Horn(l, f.P(0.35f, 0.05f), f.Angle - 100, 28, 30, 0.2f));
        return sk;
    }
}
