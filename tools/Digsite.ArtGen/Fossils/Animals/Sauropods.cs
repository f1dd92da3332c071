/*
 * Builds two long-necked animals from Quadruped proportions. Each builder describes the body in a
 * QuadBuild, passes the Quadruped to Parts for everything up to the near legs, and then adds the
 * skull itself. The part counts in the build decide into how many pieces tail, back and neck are
 * cut, while the vertebra counts are totals shared out among those pieces.
 */
using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>The long necks: giants with column legs, small heads and the most parts.</summary>
public static class Sauropods
{
    const string Cat = "dinosaur";

    /// <summary>
    /// Adds the body in the order both animals share: far legs, trunk from tail to neck, near legs.
    /// The skull is left to the caller, and neither build supplies a separate jaw.
    /// </summary>
    static void Parts(Skeleton sk, Quadruped q)
    {
        q.HindLeg(sk, true);
        q.FrontLeg(sk, true);
        q.Tail(sk);
        q.Hip(sk);
        q.Back(sk);
        q.Ribs(sk);
        q.Neck(sk);
        q.HindLeg(sk, false);
        q.FrontLeg(sk, false);
    }

    public static Skeleton Brachiosaurus()
    {
        var sk = new Skeleton(Cat, "Brachiosaurus");
        // The shoulder sits 110 above the hip, so the front legs come out longer than the hind
        // ones: about 370 against 330. Twelve neck vertebrae in three parts make four each, and
        // the default ten of the back make five in each half.
        var q = new Quadruped(new QuadBuild
        {
            HipX = 330, HipY = 560, BackLen = 300, Arch = 10, ShoulderDrop = -110, NeckLen = 560, NeckAngle = -68, NeckBend = 16,
            TailLen = 330, TailDrop = 130, HindLen = 330, FrontLen = 440, LegW = 50, FrontW = 46, VertH = 30, BackSpine = 34,
            NeckSpine = 14, TailParts = 2, BackParts = 2, NeckParts = 3, NeckVerts = 12, RibLen = 210, Ribs = 11,
            SkullL = 130, SkullH = 80, SkullTilt = 20,
            Skull = (l, f) => Heads.Skull(l, f,
                new[] { 0.0f, 0.4f, 0.15f, 0.1f, 0.4f, -0.3f, 0.6f, -0.25f, 0.7f, 0.15f, 1.0f, 0.45f, 0.98f, 0.75f, 0.5f, 0.85f, 0.1f, 0.8f },
                new[] { new Hole(0.28f, 0.35f, 0.07f, 0.12f), new Hole(0.52f, -0.05f, 0.07f, 0.13f) },
                new TeethRow(0.55f, 0.8f, 0.97f, 0.74f, 6, 0.12f, Width: 0.6f)),
        });
        Parts(sk, q);
        q.Skull(sk);
        return sk;
    }

    public static Skeleton Diplodocus()
    {
        var sk = new Skeleton(Cat, "Diplodocus");
        // The 33 tail vertebrae divide evenly into three parts of 11; a total that does not divide
        // by TailParts would lose its remainder. The neck leaves the shoulder at -25 degrees and
        // flattens to -11.
        var q = new Quadruped(new QuadBuild
        {
            HipX = 500, HipY = 300, BackLen = 220, Arch = 20, ShoulderDrop = 20, NeckLen = 450, NeckAngle = -18, NeckBend = 14,
            TailLen = 650, TailDrop = 120, TailSag = 30, HindLen = 290, FrontLen = 250, LegW = 42, FrontW = 38, VertH = 26,
            BackSpine = 40, NeckSpine = 12, TailSpine = 26, TailParts = 3, TailVerts = 33, NeckParts = 3, NeckVerts = 12,
            RibLen = 180, Ribs = 9, SkullL = 120, SkullH = 55, SkullTilt = 28,
            Skull = (l, f) => Heads.Skull(l, f,
                new[] { 0.0f, 0.3f, 0.3f, 0.0f, 0.5f, 0.05f, 0.85f, 0.3f, 1.0f, 0.55f, 0.95f, 0.8f, 0.5f, 0.85f, 0.05f, 0.8f },
                new[] { new Hole(0.3f, 0.35f, 0.08f, 0.15f), new Hole(0.45f, 0.1f, 0.06f, 0.1f), new Hole(0.62f, 0.52f, 0.08f, 0.12f) },
                new TeethRow(0.72f, 0.82f, 0.98f, 0.78f, 6, 0.16f, Width: 0.55f)),
        });
        Parts(sk, q);
        q.Skull(sk);
        return sk;
    }
}
