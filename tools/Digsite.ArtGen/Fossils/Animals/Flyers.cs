using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>The fliers: a pterosaur with wings raised, and the first bird with feather prints in the stone.</summary>
public static class Flyers
{
    const string Cat = "dinosaur";

    /// <summary>
    /// The wing finger: four long bones from the knuckle to the tip, thinning as they go. The membrane is only a
    /// faint print behind them: in a skeleton the bones should carry the wing.
    /// </summary>
    static void WingFinger(Layer l, SKPoint knuckle, SKPoint tip, SKPoint membraneRoot, float w, float bow)
    {
        var line = Arc(knuckle, tip, bow, 16);
        var sag = Mul(Perp(Norm(tip - knuckle)), -w * 1.6f);
        using (var m = Shapes.Blob(new[] { knuckle, Lerp(knuckle, tip, 0.5f) + sag, tip, Lerp(tip, membraneRoot, 0.55f) + P(0, w * 1.2f), membraneRoot }, 0.7f))
            l.Imprint(m, 38);
        int[] cuts = { 0, 5, 9, 13, 16 };
        for (int i = 0; i < 4; i++)
            using (var b = Shapes.LongBone(line[cuts[i]], line[cuts[i + 1]], w * (1 - i * 0.16f), 0.75f)) l.Bone(b, 2.5f);
    }

    /// <summary>
    /// A slim arm: short upper arm, long forearm, long hand bone to the knuckle of the wing finger, and three small
    /// clawed fingers at the knuckle.
    /// </summary>
    static void WingArm(Layer l, SKPoint shoulder, SKPoint elbow, SKPoint wrist, SKPoint knuckle, float w, float fingerAngle)
    {
        Limbs.Toes(l, knuckle, 3, w * 2, w * 0.42f, w * 0.45f, fingerAngle, 40);
        using (var mc = Shapes.LongBone(wrist, knuckle, w * 0.7f, 0.8f)) l.Bone(mc, 2.5f);
        using (var f = Shapes.LongBone(elbow, wrist, w * 0.85f, 0.85f)) l.Bone(f, 2.5f);
        using (var h = Shapes.LongBone(shoulder, elbow, w, 0.9f)) l.Bone(h);
    }

    public static Skeleton Pteranodon()
    {
        var sk = new Skeleton(Cat, "Pteranodon");
        var line = new Curve(P(380, 430), P(440, 420), P(520, 405), P(580, 395), P(630, 360), P(660, 330));
        var skull = new Frame(P(640, 300), 12, 340, 60);
        var shoulder = P(560, 410);
        // The far wing hangs low and behind.
        sk.Far(l =>
        {
            var elbow = shoulder + P(-60, 50);
            var wrist = elbow + P(80, 26);
            var knuckle = elbow + P(120, 40);
            WingFinger(l, knuckle, P(120, 600), P(420, 450), 12, 0.08f);
            WingArm(l, shoulder, elbow, wrist, knuckle, 15, 20);
        });
        sk.One(l => Spine.Run(l, line, 0, 0.22f, 4, 8, 14, 4, 8));
        sk.Add(l =>
        {
            Spine.Run(l, line, 0.22f, 0.66f, 6, 18, 18, 16, 16);
            Spine.Ribs(l, line, 0.3f, 0.66f, 5, 60, 8, 0.2f);
            Limbs.Pelvis(l, line.At(0.25f) + P(0, 22), 30);
        });
        sk.Add(l => Spine.Run(l, line, 0.66f, 1f, 5, 16, 14, 6, 4, lean: 0.05f, gap: 0.08f));
        sk.Add(l => Limbs.Leg(l, line.At(0.25f) + P(0, 24), P(370, 490), P(330, 540), P(345, 560), 12, 4, 14, 6, 20, 60));
        sk.Add(l =>
        {
            var elbow = shoulder + P(-70, -80);
            var knuckle = elbow + P(140, -90);
            WingArm(l, shoulder, elbow, Lerp(elbow, knuckle, 0.58f), knuckle, 16, -10);
        });
        sk.Add(l => WingFinger(l, shoulder + P(70, -170), P(90, 40), P(480, 400), 13, -0.08f));
        sk.Add(l => Heads.Skull(l, skull.Turned(4, skull.P(0.05f, 0.7f)),
            new[] { 0.02f, 0.62f, 0.5f, 0.66f, 1.0f, 0.7f, 0.5f, 0.9f, 0.05f, 0.92f }, System.Array.Empty<Hole>()));
        sk.Add(l =>
        {
            // The long crest sweeping back from the skull.
            using (var crest = Shapes.Horn(skull.P(0.2f, 0.15f), skull.P(-0.55f, -1.6f), 34, 0.05f)) l.Bone(crest);
            Heads.Skull(l, skull, new[] { 0.0f, 0.3f, 0.15f, -0.1f, 0.45f, 0.1f, 1.0f, 0.62f, 0.5f, 0.66f, 0.1f, 0.72f },
                new[] { new Hole(0.16f, 0.25f, 0.035f, 0.16f), new Hole(0.32f, 0.35f, 0.06f, 0.14f) });
        });
        return sk;
    }

    public static Skeleton Archaeopteryx()
    {
        var sk = new Skeleton(Cat, "Archaeopteryx");
        var line = new Curve(P(0, 330), P(150, 300), P(300, 270), P(420, 250), P(520, 245), P(580, 200), P(610, 150));
        float hipT = line.Tk(3), shT = line.Tk(4);
        var hip = line.At(hipT) + P(0, 26);
        var skull = new Frame(P(595, 110), 10, 120, 60);
        // The long bony tail with a pair of feathers on every vertebra.
        sk.Add(l =>
        {
            for (int i = 0; i < 14; i++)
            {
                var p = line.At(Lerp(0.02f, hipT - 0.02f, i / 13f));
                foreach (float side in new[] { -1f, 1f })
                    using (var fe = Shapes.Ellipse(p + P(-40, side * 36), 52, 13, side * 38)) l.Imprint(fe, 120);
            }
            Spine.Run(l, line, 0, hipT, 18, 8, 14, 2, 4);
        });
        sk.Far(l => Limbs.Leg(l, hip + P(-6, -4), hip + P(20, 90), hip + P(-30, 170), hip + P(5, 230), 15, 3, 30, 8));
        sk.Add(l =>
        {
            Limbs.Pelvis(l, hip, 36, 110, 1.4f, 1f);
            Spine.Run(l, line, hipT, shT, 6, 16, 16, 14, 14);
            Spine.Ribs(l, line, hipT + 0.04f, shT, 6, 80, 7, 0.2f);
        });
        sk.Add(l => Spine.Run(l, line, shT, 1f, 6, 14, 11, 6, 4, lean: 0.05f));
        sk.Add(l => Limbs.Leg(l, hip, hip + P(40, 95), hip + P(0, 175), hip + P(40, 235), 16, 3, 32, 9));
        // The wing: arm bones, three clawed fingers, and the fan of flight feathers.
        var sh = line.At(shT) + P(-10, 30);
        sk.Add(l =>
        {
            var elbow = sh + P(-50, -60);
            var wrist = elbow + P(100, -70);
            for (int i = 0; i < 9; i++)
            {
                var root = Lerp(elbow, wrist + P(30, -20), i / 8f);
                float a = 195 + i * 4;
                using var fe = Shapes.Ellipse(root + FromAngle(a, 70 + i * 8), 80 + i * 8, 14, a);
                l.Imprint(fe, 120);
            }
            using (var h = Shapes.LongBone(sh, elbow, 14)) l.Bone(h);
            using (var f = Shapes.LongBone(elbow, wrist, 12)) l.Bone(f);
            Limbs.Toes(l, wrist, 3, 36, 7, 10, 20, 50);
        });
        sk.One(l => Heads.Skull(l, skull,
            new[] { 0.0f, 0.35f, 0.25f, 0.0f, 0.6f, 0.12f, 1.0f, 0.6f, 0.85f, 0.8f, 0.4f, 0.95f, 0.05f, 0.85f },
            new[] { new Hole(0.25f, 0.35f, 0.1f, 0.2f), new Hole(0.55f, 0.45f, 0.07f, 0.1f) },
            new TeethRow(0.45f, 0.78f, 0.9f, 0.7f, 5, 0.12f)));
        return sk;
    }
}
