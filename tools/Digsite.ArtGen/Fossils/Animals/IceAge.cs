/*
 * Builds two ice-age mammals by filling in a QuadBuild, letting Quadruped turn it into a body line
 * and joints, and then adding the parts one by one to a Skeleton. Both builders add the far legs
 * first, then tail, hip, back, ribs and neck, then the near legs, jaw and skull, and last the long
 * tusk or fang. That last piece is placed through the same SkullFrame as the skull, so it follows
 * when the head is moved, resized or tilted in the build.
 */
using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>The ice-age mammals: short tails, deep rib cages, tusks and sabres.</summary>
public static class IceAge
{
    const string Cat = "iceage";

    public static Skeleton Mammoth()
    {
        var sk = new Skeleton(Cat, "Mammoth");
        // Y grows downwards, so the negative ShoulderDrop lifts the shoulder: 260 - 60 = 200,
        // which is 60 above the hip.
        var q = new Quadruped(new QuadBuild
        {
            HipX = 330, HipY = 260, BackLen = 330, Arch = 50, ShoulderDrop = -60, NeckLen = 70, NeckAngle = 10,
            TailLen = 130, TailDrop = 120, HindLen = 360, FrontLen = 400, LegW = 50, FrontW = 48, VertH = 26,
            BackSpine = 50, TailSpine = 10, TailParts = 1, TailVerts = 7, RibLen = 250, Ribs = 12, Toes = 5,
            SkullL = 210, SkullH = 220, SkullTilt = 55,
            Skull = (l, f) => Heads.Skull(l, f,
                new[] { 0.0f, 0.5f, 0.1f, 0.05f, 0.4f, -0.12f, 0.72f, 0.08f, 0.95f, 0.4f, 1.05f, 0.78f, 0.8f, 0.95f, 0.45f, 0.88f, 0.12f, 0.82f },
                new[] { new Hole(0.5f, 0.48f, 0.08f, 0.07f), new Hole(0.8f, 0.25f, 0.09f, 0.06f) }),
            Jaw = (l, f) => Heads.Skull(l, f, new[] { 0.1f, 0.78f, 0.45f, 0.8f, 0.65f, 0.9f, 0.55f, 1.1f, 0.2f, 1.08f, 0.02f, 0.95f }, System.Array.Empty<Hole>()),
        });
        var f = q.SkullFrame;
        q.HindLeg(sk, true);
        q.FrontLeg(sk, true);
        // The tail takes its vertebra count and sizes from this call instead of q.Tail; only its
        // path, set by TailLen and TailDrop, comes from the build.
        sk.One(l => Spine.Run(l, q.Line, 0, q.HipT, 7, 8, 20, 4, 10));
        q.Hip(sk);
        q.Back(sk);
        q.Ribs(sk);
        q.Neck(sk);
        q.HindLeg(sk, false);
        q.FrontLeg(sk, false);
        q.Jaw(sk);
        q.Skull(sk);
        // The great curling tusk.
        sk.Add(l =>
        {
            // The width function gives 0.2 of the skull height at t = 0 and a quarter of that at t
            // = 1, so a height of 220 tapers from 44 to 11.
            using var tusk = Shapes.Tapered(Arc(f.P(0.92f, 0.7f), f.P(1.25f, 2.0f) + P(f.Length * 0.9f, 0), 0.55f, 24), t => f.Height * 0.2f * (1 - 0.75f * t));
            l.Bone(tusk);
        });
        return sk;
    }

    public static Skeleton Smilodon()
    {
        var sk = new Skeleton(Cat, "Smilodon");
        // Columns = false makes the legs jointed and clawed, not pillars. The jaw callback turns
        // its frame 24 degrees about a point at the back of the skull, so outline and teeth swing
        // together.
        var q = new Quadruped(new QuadBuild
        {
            HipX = 420, HipY = 260, BackLen = 320, Arch = 45, ShoulderDrop = -10, NeckLen = 110, NeckAngle = -20,
            TailLen = 150, TailDrop = 90, HindLen = 260, FrontLen = 230, LegW = 32, FrontW = 32, VertH = 22, Columns = false,
            BackSpine = 28, TailSpine = 8, TailParts = 1, TailVerts = 8, RibLen = 170, Ribs = 12, Toes = 4, Claw = 14,
            SkullL = 190, SkullH = 120, SkullTilt = 8,
            Skull = (l, f) => Heads.Skull(l, f,
                new[] { 0.0f, 0.4f, 0.15f, 0.08f, 0.5f, 0.0f, 0.8f, 0.18f, 1.0f, 0.45f, 0.97f, 0.68f, 0.7f, 0.72f, 0.35f, 0.72f, 0.08f, 0.72f },
                new[] { new Hole(0.56f, 0.32f, 0.09f, 0.15f), new Hole(0.93f, 0.44f, 0.035f, 0.07f) },
                new TeethRow(0.3f, 0.7f, 0.6f, 0.7f, 4, 0.1f)),
            Jaw = (l, f) => Heads.Skull(l, f.Turned(24, f.P(0.1f, 0.68f)),
                new[] { 0.06f, 0.68f, 0.5f, 0.72f, 0.85f, 0.7f, 0.85f, 0.85f, 0.5f, 0.9f, 0.1f, 0.92f },
                System.Array.Empty<Hole>(), new TeethRow(0.35f, 0.72f, 0.8f, 0.7f, 4, 0.1f, Up: true)),
        });
        var f = q.SkullFrame;
        q.HindLeg(sk, true);
        q.FrontLeg(sk, true);
        q.Tail(sk);
        q.Hip(sk);
        q.Back(sk);
        q.Ribs(sk);
        q.Neck(sk);
        q.HindLeg(sk, false);
        q.FrontLeg(sk, false);
        q.Jaw(sk);
        q.Skull(sk);
        // The sabre fang.
        sk.One(l => { using var fang = Shapes.Horn(f.P(0.76f, 0.62f), f.P(0.66f, 1.55f), f.Length * 0.09f, 0.12f); l.Bone(fang); });
        return sk;
    }
}
