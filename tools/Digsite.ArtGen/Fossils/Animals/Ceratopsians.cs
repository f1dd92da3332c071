/*
 * Builds three horned quadrupeds that share a skull, a jaw and an order of body parts. Body makes
 * the common proportions, and BodyParts adds everything up to the near legs. The animal's own
 * method then adds the frill, the jaw, the skull and last the horns or bump, so the frill lies
 * behind the head and the horns in front. Frills and horns are placed and sized from SkullFrame
 * and follow its tilt.
 */
using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>Horned faces: a parrot beak, a frill fanning back from the skull, horns over nose and eyes.</summary>
public static class Ceratopsians
{
    const string Cat = "dinosaur";

    /// <summary>
    /// Fractions of the skull frame, shared by the three animals; the frame stretches the same
    /// shape to 300 by 170, 280 by 160 or 220 by 140.
    /// </summary>
    static readonly float[] SkullOutline = { 0.05f, 0.25f, 0.3f, 0.12f, 0.6f, 0.2f, 0.86f, 0.42f, 1.0f, 0.76f, 0.86f, 0.86f, 0.55f, 0.8f, 0.2f, 0.86f, 0.03f, 0.6f };

    static void Skull(Layer l, Frame f) => Heads.Skull(l, f, SkullOutline,
        new[] { new Hole(0.36f, 0.36f, 0.06f, 0.1f), new Hole(0.78f, 0.52f, 0.05f, 0.08f), new Hole(0.15f, 0.55f, 0.05f, 0.12f) },
        new TeethRow(0.32f, 0.82f, 0.62f, 0.79f, 6, 0.07f, Width: 0.95f));

    static void Jaw(Layer l, Frame f) => Heads.Skull(l, f.Turned(4, f.P(0.1f, 0.8f)),
        new[] { 0.08f, 0.78f, 0.5f, 0.8f, 0.9f, 0.84f, 0.78f, 1.0f, 0.4f, 1.02f, 0.1f, 0.95f }, System.Array.Empty<Hole>());

    /// <summary>
    /// Scale stretches back, tail, legs and ribs, but not the hip height, arch, drops, neck or
    /// skull. Both callers leave it at 1.
    /// </summary>
    static Quadruped Body(float skullL, float skullH, float scale = 1)
    {
        return new Quadruped(new QuadBuild
        {
            HipY = 250, BackLen = 300 * scale, Arch = 35, ShoulderDrop = 40, NeckLen = 70, NeckAngle = 25,
            TailLen = 300 * scale, TailDrop = 110, HindLen = 250 * scale, FrontLen = 200 * scale, LegW = 44 * scale, FrontW = 38 * scale,
            SkullL = skullL, SkullH = skullH, SkullTilt = 22, RibLen = 190 * scale, Ribs = 11, Skull = Skull, Jaw = Jaw,
        });
    }

    static void BodyParts(Skeleton sk, Quadruped q)
    {
        q.HindLeg(sk, true);
        q.FrontLeg(sk, true);
        q.Tail(sk);
        q.Hip(sk);
        // The short neck travels with the back.
        q.Back(sk);
        q.Neck(sk);
        // Joins the last two parts, so Back and Neck must come directly before it.
        sk.MergeLast(2);
        q.Ribs(sk);
        q.HindLeg(sk, false);
        q.FrontLeg(sk, false);
    }

    public static Skeleton Triceratops()
    {
        var sk = new Skeleton(Cat, "Triceratops");
        var q = Body(300, 170);
        var f = q.SkullFrame;
        BodyParts(sk, q);
        // The frill is a solid bony shield, edged with knobs, with a window either side of its ridge.
        sk.Add(l => Heads.Shield(l, f.P(0.15f, 0.3f), f.Angle + 198, f.Length * 0.6f, f.Length * 0.37f, 13));
        q.Jaw(sk);
        q.Skull(sk);
        // Two long brow horns and the short nose horn.
        sk.Add(l => { Heads.Horn(l, f.P(0.4f, 0.2f), f.Angle - 55, f.Length * 0.62f, 34, 0.12f); });
        sk.One(l => Heads.Horn(l, f.P(0.78f, 0.36f), f.Angle - 75, f.Length * 0.2f, 30, 0.1f));
        return sk;
    }

    public static Skeleton Styracosaurus()
    {
        var sk = new Skeleton(Cat, "Styracosaurus");
        var q = Body(280, 160);
        var f = q.SkullFrame;
        BodyParts(sk, q);
        // The frill crowned with long spikes.
        sk.Add(l => Heads.Frill(l, f.P(0.15f, 0.3f), f.Length * 0.45f, f.Angle + 155, f.Angle + 250, 6, true, f.Length * 0.42f));
        q.Jaw(sk);
        q.Skull(sk);
        // Here the long horn is on the nose, 140 against 28 over the eye, the reverse of
        // Triceratops.
        sk.Add(l => Heads.Horn(l, f.P(0.74f, 0.34f), f.Angle - 70, f.Length * 0.5f, 40, 0.08f));
        sk.One(l => Heads.Horn(l, f.P(0.4f, 0.16f), f.Angle - 70, f.Length * 0.1f, 20, 0.1f));
        return sk;
    }

    public static Skeleton Protoceratops()
    {
        var sk = new Skeleton(Cat, "Protoceratops");
        // Does not use Body, because it also needs its own tail, claw and column settings, but it
        // keeps the shared Skull, Jaw and BodyParts.
        var q = new Quadruped(new QuadBuild
        {
            HipY = 250, BackLen = 260, Arch = 45, ShoulderDrop = 50, NeckLen = 60, NeckAngle = 20, TailLen = 300, TailDrop = 80,
            TailSpine = 60, HindLen = 220, FrontLen = 160, LegW = 34, FrontW = 28, Columns = false, Claw = 8,
            SkullL = 220, SkullH = 140, SkullTilt = 15, RibLen = 160, Ribs = 10, Skull = Skull, Jaw = Jaw, TailParts = 1, TailVerts = 16,
        });
        var f = q.SkullFrame;
        BodyParts(sk, q);
        sk.Add(l => Heads.Frill(l, f.P(0.15f, 0.3f), f.Length * 0.6f, f.Angle + 160, f.Angle + 245, 7, true));
        q.Jaw(sk);
        q.Skull(sk);
        // A low oval on the snout, about 20 by 11, takes the place of a horn.
        sk.One(l => { using var b = Shapes.Ellipse(f.P(0.7f, 0.3f), f.Length * 0.09f, f.Height * 0.08f, f.Angle - 30); l.Bone(b); });
        return sk;
    }
}
