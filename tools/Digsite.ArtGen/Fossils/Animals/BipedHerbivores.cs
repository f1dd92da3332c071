/*
 * Builds the skeletons of beaked and plant-eating bipeds from a BipedBuild of proportions and a
 * few bones special to the animal. Most of the methods run Biped.Standard and then add their
 * marks, which therefore come after the skull; Therizinosaurus calls the part methods itself to
 * slip its claws in before the head. Marks take their position from the Biped, through LegJoints,
 * ArmJoints or SkullFrame, so they move with the proportions. The skull and jaw methods at the end
 * draw in fractions of the frame they are given, which lets animals of different sizes share them.
 */
using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>Two-legged animals with beaks or plant-eating jaws: ostrich mimics, scythe claws, domes, crests, thumb spikes.</summary>
public static class BipedHerbivores
{
    const string Cat = "dinosaur";

    public static Skeleton Gallimimus()
    {
        var sk = new Skeleton(Cat, "Gallimimus");
        // Values not set here keep the BipedBuild defaults, such as HipX 430 and three toes, so a
        // change to a default reaches these animals as well.
        var b = new Biped(new BipedBuild
        {
            HipY = 300, SkullL = 120, SkullH = 58, SkullTilt = 8, NeckLen = 250, NeckAngle = -62, NeckCurve = 0.8f, NeckVerts = 10,
            ArmLen = 160, ArmW = 10, Fingers = 3, ArmClaw = 12, LegLen = 390, LegW = 26, TailLen = 420, TailLift = 60,
            TailParts = 2, BackSpine = 18, RibLen = 120, Ribs = 8, Gastralia = false, Skull = Skulls.Beak, Jaw = Skulls.BeakJaw,
        });
        b.Standard(sk);
        // Asks for the near leg's joints again, with the same formula Leg used, so the extra claw
        // meets the drawn foot. Here the ball is at about (499, 719.5) and the claw starts 58
        // further forward.
        var ball = b.LegJoints(false).Ball;
        // The path is released as soon as the action ends, so it has to be built inside the action
        // and not beside it.
        sk.One(l => { using var c = Limbs.Claw(ball + P(58, 4), 0, 26, 14, 0.2f); l.Bone(c); });
        return sk;
    }

    public static Skeleton Therizinosaurus()
    {
        var sk = new Skeleton(Cat, "Therizinosaurus");
        var b = new Biped(new BipedBuild
        {
            HipY = 280, SkullL = 120, SkullH = 62, SkullTilt = 12, NeckLen = 230, NeckAngle = -62, NeckCurve = 0.8f, NeckVerts = 9,
            BackLen = 170, BackDrop = -40, ArmLen = 230, ArmW = 16, Fingers = 3, ArmClaw = 0, LegLen = 320, LegW = 34,
            TailLen = 260, TailDrop = 130, TailParts = 1, TailVerts = 14, RibLen = 200, Ribs = 9, Toes = 4,
            Skull = Skulls.Beak, Jaw = Skulls.BeakJaw,
        });
        // Same order as Standard, but FarArm has no effect here because only Standard reads it.
        b.Leg(sk, true);
        b.Tail(sk);
        b.Hip(sk);
        b.Back(sk);
        b.Ribs(sk);
        b.Neck(sk);
        b.Leg(sk, false);
        b.Arm(sk, false);
        var (_, _, wrist) = b.ArmJoints(false);
        // The long scythe claws, two on the hand and the biggest on its own.
        sk.Add(l =>
        {
            // The first claw runs from wrist + (4, 6) to wrist + (120, 110) and the second from
            // (10, 10) to (90, 90), so the second is shorter and starts further out.
            for (int i = 0; i < 2; i++)
                using (var c = Shapes.Horn(wrist + P(4 + i * 6, 6 + i * 4), wrist + P(120 - i * 30, 110 - i * 20), 20, -0.3f)) l.Bone(c);
        });
        // Spans 74 across and 140 down, about 158 long against 156 for the longer of the pair.
        sk.One(l => { using var c = Shapes.Horn(wrist + P(-4, 10), wrist + P(70, 150), 22, -0.3f); l.Bone(c); });
        b.Jaw(sk);
        b.Skull(sk);
        return sk;
    }

    public static Skeleton Oviraptor()
    {
        var sk = new Skeleton(Cat, "Oviraptor");
        var b = new Biped(new BipedBuild
        {
            HipY = 280, SkullL = 120, SkullH = 95, SkullTilt = 4, NeckLen = 170, NeckAngle = -58, NeckCurve = 0.8f, NeckVerts = 7,
            ArmLen = 150, ArmW = 10, Fingers = 3, ArmClaw = 14, LegLen = 320, LegW = 24, TailLen = 360, TailLift = 40,
            TailParts = 2, BackSpine = 18, RibLen = 110, Ribs = 8, Gastralia = false,
            Skull = (l, f) => Heads.Skull(l, f,
                new[] { 0.0f, 0.35f, 0.2f, 0.08f, 0.55f, 0.12f, 0.85f, 0.35f, 1.0f, 0.68f, 0.8f, 0.8f, 0.5f, 0.74f, 0.15f, 0.78f },
                new[] { new Hole(0.28f, 0.35f, 0.1f, 0.15f), new Hole(0.55f, 0.45f, 0.08f, 0.1f), new Hole(0.1f, 0.52f, 0.05f, 0.12f) }),
            Jaw = (l, f) => Heads.Skull(l, f.Turned(5, f.P(0.05f, 0.75f)), new[] { 0.02f, 0.72f, 0.4f, 0.74f, 0.85f, 0.78f, 0.6f, 1.0f, 0.3f, 0.95f, 0.0f, 0.9f }, new[] { new Hole(0.35f, 0.85f, 0.07f, 0.06f) }),
        });
        b.Standard(sk);
        var f = b.SkullFrame;
        // The tall rounded crest over the snout.
        sk.One(l => { using var c = Shapes.Blob(f.Ps(0.45f, 0.15f, 0.52f, -0.45f, 0.72f, -0.5f, 0.82f, -0.1f, 0.75f, 0.3f), 0.9f); l.Bone(c); });
        return sk;
    }

    public static Skeleton Pachycephalosaurus()
    {
        var sk = new Skeleton(Cat, "Pachycephalosaurus");
        var b = new Biped(new BipedBuild
        {
            HipY = 260, SkullL = 150, SkullH = 120, SkullTilt = 20, NeckLen = 120, NeckAngle = -30, ArmLen = 90, ArmW = 11,
            Fingers = 4, ArmClaw = 0, LegLen = 300, LegW = 32, TailLen = 430, TailDrop = 40, TailLift = 20, TailParts = 2,
            TailSpine = 18, BackSpine = 24, RibLen = 160, Ribs = 9, Gastralia = false,
            Skull = (l, f) => Heads.Skull(l, f,
                new[] { 0.0f, 0.45f, 0.1f, 0.2f, 0.5f, 0.35f, 0.78f, 0.42f, 1.0f, 0.62f, 0.95f, 0.78f, 0.6f, 0.8f, 0.2f, 0.85f },
                new[] { new Hole(0.5f, 0.52f, 0.08f, 0.09f), new Hole(0.88f, 0.6f, 0.03f, 0.04f) },
                new TeethRow(0.6f, 0.8f, 0.95f, 0.78f, 5, 0.08f)),
            Jaw = (l, f) => Heads.Skull(l, f.Turned(4, f.P(0.2f, 0.8f)), new[] { 0.2f, 0.78f, 0.6f, 0.8f, 0.95f, 0.8f, 0.8f, 0.95f, 0.3f, 0.98f }, System.Array.Empty<Hole>()),
        });
        b.Standard(sk);
        var f = b.SkullFrame;
        // The thick dome with its ring of knobs, the animal's mark.
        sk.Add(l =>
        {
            using var dome = Shapes.Blob(f.Ps(0.02f, 0.5f, 0.0f, 0.08f, 0.25f, -0.28f, 0.55f, -0.3f, 0.8f, -0.02f, 0.85f, 0.4f, 0.5f, 0.42f), 1f);
            l.Bone(dome);
            // The groove has to follow the dome's bone, or the bone would cover it.
            l.Groove(Arc(f.P(0.12f, 0.1f), f.P(0.7f, 0.05f), 0.15f, 10));
        });
        sk.One(l =>
        {
            for (int i = 0; i < 5; i++)
                using (var k = Shapes.Circle(f.P(0.05f + i * 0.055f, 0.55f - i * 0.09f), f.R(0.07f))) l.Bone(k, 2f);
        });
        return sk;
    }

    public static Skeleton Iguanodon()
    {
        var sk = new Skeleton(Cat, "Iguanodon");
        var b = new Biped(new BipedBuild
        {
            HipY = 250, SkullL = 200, SkullH = 95, SkullTilt = 28, NeckLen = 140, NeckAngle = -35, ArmLen = 260, ArmW = 18,
            Fingers = 4, ArmClaw = 0, LegLen = 320, LegW = 38, TailLen = 470, TailDrop = 70, TailLift = 20, TailParts = 3,
            TailSpine = 30, BackSpine = 40, RibLen = 180, Ribs = 10, Gastralia = false, FarArm = true, Toes = 3, ToeClaw = 0,
            Skull = HorseSkull, Jaw = HorseJaw,
        });
        b.Standard(sk);
        // The wrist comes from the same ArmJoints call that Arm used, so the spike stays on the
        // hand if ArmLen changes.
        var (_, _, wrist) = b.ArmJoints(false);
        // The thumb spike.
        sk.One(l => Heads.Horn(l, wrist + P(6, -4), -60, 46, 22, -0.1f));
        return sk;
    }

    public static Skeleton Parasaurolophus()
    {
        var sk = new Skeleton(Cat, "Parasaurolophus");
        var b = new Biped(new BipedBuild
        {
            HipY = 240, SkullL = 190, SkullH = 90, SkullTilt = 30, NeckLen = 150, NeckAngle = -40, ArmLen = 230, ArmW = 15,
            Fingers = 3, ArmClaw = 0, LegLen = 330, LegW = 36, TailLen = 480, TailDrop = 80, TailLift = 20, TailParts = 3,
            TailSpine = 40, BackSpine = 50, RibLen = 180, Ribs = 10, Gastralia = false, ToeClaw = 0,
            Skull = DuckSkull, Jaw = HorseJaw,
        });
        b.Standard(sk);
        var f = b.SkullFrame;
        // The long hollow crest sweeping back from the head.
        sk.Add(l =>
        {
            // Starts over the snout and ends at x = -0.95, almost a skull length behind the frame.
            // The width falls from 0.42 to 0.3 of the height, here 37.8 to 27.
            using var crest = Shapes.Tapered(Arc(f.P(0.45f, 0.15f), f.P(-0.95f, -0.45f), -0.12f, 18), t => f.Height * (0.42f - 0.12f * t));
            l.Bone(crest);
            l.Groove(Arc(f.P(0.3f, 0.15f), f.P(-0.85f, -0.42f), -0.12f, 14));
        });
        sk.One(l =>
        {
            for (int i = 0; i < 3; i++)
                using (var t = Shapes.RoundBox(f.P(0.55f + i * 0.1f, 1.05f), Norm(f.P(1, 0) - f.P(0, 0)), f.Length * 0.08f, f.Height * 0.12f, 4)) l.Bone(t, 2f);
        });
        return sk;
    }

    /// <summary>A long, horse-like skull with a toothless beak at the front and grinding teeth behind.</summary>
    public static void HorseSkull(Layer l, Frame f) => Heads.Skull(l, f,
        new[] { 0.0f, 0.3f, 0.2f, 0.05f, 0.55f, 0.1f, 0.85f, 0.25f, 1.0f, 0.45f, 0.98f, 0.62f, 0.7f, 0.6f, 0.35f, 0.72f, 0.05f, 0.75f },
        new[] { new Hole(0.25f, 0.32f, 0.07f, 0.13f), new Hole(0.88f, 0.38f, 0.05f, 0.07f), new Hole(0.1f, 0.45f, 0.04f, 0.12f) },
        new TeethRow(0.3f, 0.72f, 0.68f, 0.62f, 8, 0.1f, Width: 0.95f));

    /// <summary>
    /// Shared by Iguanodon and Parasaurolophus, so a change to the outline shows on both.
    /// </summary>
    public static void HorseJaw(Layer l, Frame f) => Heads.Skull(l, f.Turned(6, f.P(0.05f, 0.72f)),
        new[] { 0.02f, 0.7f, 0.4f, 0.72f, 0.75f, 0.62f, 0.98f, 0.68f, 0.85f, 0.82f, 0.3f, 0.95f, 0.0f, 0.9f },
        new[] { new Hole(0.18f, 0.82f, 0.05f, 0.05f) });

    /// <summary>A hadrosaur skull with a broad duck bill.</summary>
    public static void DuckSkull(Layer l, Frame f) => Heads.Skull(l, f,
        new[] { 0.0f, 0.3f, 0.2f, 0.05f, 0.55f, 0.15f, 0.85f, 0.32f, 1.03f, 0.45f, 1.05f, 0.7f, 0.7f, 0.64f, 0.35f, 0.72f, 0.05f, 0.75f },
        new[] { new Hole(0.25f, 0.32f, 0.07f, 0.13f), new Hole(0.8f, 0.45f, 0.07f, 0.06f) },
        new TeethRow(0.3f, 0.72f, 0.66f, 0.64f, 8, 0.1f, Width: 0.95f));
}
