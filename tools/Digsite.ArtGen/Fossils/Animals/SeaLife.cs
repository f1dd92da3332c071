/*
 * Builds four swimmers, each on its own hand-placed curve that runs from the tail at low x to the
 * neck or head at high x. Vertebrae, ribs and fins are placed by fractions of that curve, and head
 * pieces by fractions of a skull frame, so moving a curve point or a frame carries the attached
 * parts along. The three reptiles look up hip and shoulder by the index of a curve point, while
 * the armoured fish uses plain fractions. The sizes at the end of one spine run are mostly chosen
 * to meet the start of the next.
 */
using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using SkiaSharp;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>The swimmers: long-necked and lizard-like sea reptiles, the fish-lizard, and the armoured fish.</summary>
public static class SeaLife
{
    const string Sea = "sea";

    public static Skeleton Plesiosaurus()
    {
        var sk = new Skeleton(Sea, "Plesiosaurus");
        var line = new Curve(P(0, 330), P(110, 320), P(220, 300), P(330, 290), P(600, 300), P(700, 270), P(800, 200), P(890, 150));
        // Tk takes the index of a curve point, so hip and shoulder are the points at x = 330 and x
        // = 600. Adding a point before them shifts these indexes. The neck is halved by curve
        // position to make two parts.
        float hipT = line.Tk(3), shT = line.Tk(4), neckT = (shT + 1) / 2;
        var hip = line.At(hipT) + P(0, 40);
        var sh = line.At(shT) + P(-10, 44);
        var skull = new Frame(P(880, 112), 10, 130, 62);
        sk.Far(l => Fins.Flipper(l, hip + P(-10, -4), 150, 200, 60));
        sk.Far(l => Fins.Flipper(l, sh + P(-10, -4), 145, 240, 66));
        sk.Add(l => Spine.Run(l, line, 0, hipT, 12, 10, 24, 6, 18, 6, 14));
        sk.Add(l =>
        {
            Spine.Run(l, line, hipT, shT, 10, 26, 26, 24, 24, lean: 0.1f);
            Spine.Ribs(l, line, hipT + 0.02f, shT, 10, 120, 11, 0.1f);
            // The belly ribs hang from the hip and shoulder joints, drawn in by 40 at each end and
            // set 70 lower, so they follow both joints.
            Spine.Belly(l, hip + P(40, 70), sh + P(-40, 70), 7, 60, 8);
        });
        sk.Add(l => Spine.Run(l, line, shT, neckT, 8, 24, 20, 12, 10, lean: 0.05f, gap: 0.1f));
        // Starts at height 19 where the lower neck ended at 20, and carries the taper on to 15 at
        // the head.
        sk.Add(l => Spine.Run(l, line, neckT, 1f, 9, 19, 15, 9, 6, lean: 0.05f, gap: 0.1f));
        sk.Add(l => Fins.Flipper(l, hip, 150, 210, 64));
        sk.Add(l => Fins.Flipper(l, sh, 120, 260, 70));
        sk.Add(l => Heads.Skull(l, skull,
            new[] { 0.0f, 0.35f, 0.3f, 0.05f, 0.7f, 0.25f, 1.0f, 0.55f, 0.7f, 0.8f, 0.3f, 0.85f, 0.0f, 0.75f },
            new[] { new Hole(0.3f, 0.35f, 0.09f, 0.15f), new Hole(0.6f, 0.35f, 0.03f, 0.05f) },
            new TeethRow(0.35f, 0.8f, 0.98f, 0.6f, 8, 0.3f, Width: 0.45f)));
        sk.One(l =>
        {
            // Three pieces at 0.4, 0.6 and 0.8 of the skull length. The 1.15 is beyond the frame's
            // height, which puts them below the skull, loose in the rock.
            for (int i = 0; i < 3; i++) Heads.Horn(l, skull.P(0.4f + i * 0.2f, 1.15f), 95 - i * 10, 24, 8, 0.1f);
        });
        return sk;
    }

    public static Skeleton Mosasaurus()
    {
        var sk = new Skeleton(Sea, "Mosasaurus");
        var line = new Curve(P(0, 380), P(150, 330), P(320, 280), P(470, 255), P(600, 250), P(700, 250), P(740, 245));
        float hipT = line.Tk(3), shT = line.Tk(5);
        // Splits the trunk into two parts at the middle of hip and shoulder. The front part runs
        // on to the end of the curve, so this animal has no neck part of its own.
        float midT = (hipT + shT) / 2;
        var hip = line.At(hipT) + P(0, 34);
        var sh = line.At(shT) + P(-20, 40);
        var skull = new Frame(P(730, 195), 8, 270, 110);
        sk.Far(l => Fins.Flipper(l, hip + P(-10, -4), 140, 120, 40, 4, 5));
        sk.Far(l => Fins.Flipper(l, sh + P(-10, -4), 125, 150, 48, 5, 5));
        // The tail bends down into a shark-like fluke.
        sk.Add(l =>
        {
            Fins.Fluke(l, line.At(0.02f), 150, 140, 90, 45);
            Spine.Run(l, line, 0, hipT * 0.5f, 10, 10, 18, 10, 22, 10, 20);
        });
        // Begins with the sizes the tail tip ended on, 18, 22 and 20; change them in both runs or
        // a step shows at the join.
        sk.Add(l => Spine.Run(l, line, hipT * 0.5f, hipT, 9, 18, 24, 22, 28, 20, 26));
        sk.Add(l => { Spine.Run(l, line, hipT, midT, 5, 24, 24, 26, 26); Limbs.Pelvis(l, hip, 24, 90, 1f, 0.8f); });
        sk.Add(l => Spine.Run(l, line, midT, 1f, 8, 24, 22, 24, 14));
        sk.Add(l => Spine.Ribs(l, line, hipT + 0.02f, shT, 10, 110, 11, 0.12f));
        sk.Add(l => Fins.Flipper(l, hip, 130, 130, 44, 4, 5));
        sk.Add(l => Fins.Flipper(l, sh, 115, 160, 52, 5, 5));
        // The lower jaw is drawn in the skull's frame turned 8 degrees about a point near its back
        // edge, which opens the mouth. Up: true sets its teeth pointing upwards, against those of
        // the skull.
        sk.Add(l => Heads.Skull(l, skull.Turned(8, skull.P(0.05f, 0.65f)),
            new[] { 0.02f, 0.62f, 0.5f, 0.64f, 1.0f, 0.6f, 0.95f, 0.74f, 0.5f, 0.86f, 0.05f, 0.9f },
            new[] { new Hole(0.15f, 0.78f, 0.06f, 0.06f) }, new TeethRow(0.2f, 0.64f, 0.95f, 0.6f, 10, 0.16f, Up: true)));
        sk.Add(l => Heads.Skull(l, skull,
            new[] { 0.0f, 0.3f, 0.25f, 0.05f, 0.6f, 0.1f, 0.9f, 0.25f, 1.02f, 0.45f, 0.95f, 0.6f, 0.5f, 0.64f, 0.05f, 0.66f },
            new[] { new Hole(0.3f, 0.3f, 0.06f, 0.12f), new Hole(0.62f, 0.3f, 0.1f, 0.06f), new Hole(0.1f, 0.42f, 0.05f, 0.1f) },
            new TeethRow(0.18f, 0.64f, 0.98f, 0.58f, 11, 0.18f)));
        // A loose palate tooth.
        sk.One(l => Heads.Horn(l, skull.P(0.18f, 0.4f), 100, 36, 22, 0.12f));
        return sk;
    }

    public static Skeleton Ichthyosaurus()
    {
        var sk = new Skeleton(Sea, "Ichthyosaurus");
        var line = new Curve(P(0, 430), P(120, 360), P(260, 300), P(420, 270), P(560, 270), P(660, 280));
        // The hip is the third curve point here, index 2, and the shoulder index 4.
        float hipT = line.Tk(2), shT = line.Tk(4);
        var skull = new Frame(P(640, 240), 6, 300, 90);
        var sh = line.At(shT) + P(-20, 30);
        sk.Far(l => Fins.Flipper(l, sh + P(-12, -4), 125, 150, 56, 4, 6));
        sk.Add(l =>
        {
            Fins.Fluke(l, line.At(0.01f), 250, 190, 170, 34);
            Spine.Run(l, line, 0, hipT, 16, 10, 24, 4, 10, 4, 8);
        });
        sk.Add(l =>
        {
            // The dorsal fin, printed in the stone.
            var top = line.At((hipT + shT) / 2);
            // An imprint and not a bone, so the fin shows only as a trace in the stone. It is
            // centred on the curve midway between hip and shoulder and rises 120 above it.
            using (var fin = Shapes.Blob(new[] { top + P(-70, -20), top + P(-20, -120), top + P(60, -20) }, 0.8f)) l.Imprint(fin, 130);
            Spine.Run(l, line, hipT, shT, 12, 26, 26, 12, 12);
            // Four more vertebrae carry the spine from the shoulder to the end of the curve, in
            // the same part as the trunk.
            Spine.Run(l, line, shT, 1f, 4, 24, 22, 8, 6, gap: 0.1f);
        });
        sk.Add(l => Spine.Ribs(l, line, hipT + 0.02f, shT + 0.02f, 11, 110, 9, 0.1f));
        sk.One(l => Fins.Flipper(l, line.At(hipT) + P(0, 30), 140, 80, 30, 3, 4));
        sk.Add(l => Fins.Flipper(l, sh, 120, 160, 58, 4, 6));
        sk.Add(l => Heads.Skull(l, skull,
            new[] { 0.0f, 0.2f, 0.2f, 0.0f, 0.45f, 0.1f, 0.7f, 0.4f, 1.0f, 0.6f, 0.98f, 0.7f, 0.7f, 0.66f, 0.35f, 0.8f, 0.05f, 0.95f },
            new[] { new Hole(0.2f, 0.4f, 0.1f, 0.32f), new Hole(0.4f, 0.4f, 0.02f, 0.05f) },
            new TeethRow(0.42f, 0.72f, 0.97f, 0.68f, 11, 0.14f, Width: 0.5f)));
        // The ring of plates that stiffened the huge eye.
        sk.Add(l =>
        {
            // The same fractions as the first Hole of the skull above, so the ring sits around the
            // eye opening; move both together. Twelve plates at steps of 30 degrees close the
            // circle, and the extra 90 degrees lays each plate along the ring instead of across
            // it.
            var c = skull.P(0.2f, 0.4f);
            for (int i = 0; i < 12; i++)
                using (var p = Shapes.Ellipse(c + FromAngle(i * 30, 24), 8, 5, i * 30 + 90)) l.Bone(p, 2f);
        });
        return sk;
    }

    /// <summary>The armoured fish: plated head, shearing jaw blades, a shark-like tail of fin rays.</summary>
    public static Skeleton Dunkleosteus()
    {
        var sk = new Skeleton("dinosaur", "邓氏鱼");
        var line = new Curve(P(60, 260), P(200, 280), P(360, 290), P(520, 285), P(620, 280));
        var head = new Frame(P(560, 150), 6, 330, 260);
        sk.Add(l =>
        {
            // Both fans spread from this one point near the tail end. Angles of 190 to 250 sweep
            // up and back for the upper lobe, and 130 to 165 down and back for the shorter lower
            // one.
            var root = line.At(0.05f);
            Fins.Rays(l, root, 190, 250, 9, 180, 230, 7);
            Fins.Rays(l, root, 130, 165, 5, 140, 100, 7);
        });
        sk.Add(l => Spine.Run(l, line, 0.04f, 0.5f, 12, 14, 20, 28, 34, 24, 28));
        sk.Add(l => Spine.Run(l, line, 0.5f, 1f, 10, 20, 22, 34, 30, 14, 10));
        sk.Add(l =>
        {
            var root = line.At(0.62f) + P(40, 70);
            Fins.Rays(l, root, 110, 160, 7, 150, 110, 7);
        });
        // The trunk shield behind the head.
        sk.Add(l =>
        {
            // Ps takes x and y fractions in pairs. Negative x lies behind the head frame, and the
            // front edge reaches 0.12, a little past the head shield's back edge at 0.08, so the
            // two plates overlap.
            using var shield = Shapes.Blob(head.Ps(-0.12f, 0.2f, 0.1f, 0.05f, 0.12f, 0.9f, -0.05f, 0.95f, -0.2f, 0.6f), 0.8f);
            l.Bone(shield);
            l.Groove(Arc(head.P(-0.05f, 0.25f), head.P(0.0f, 0.85f), -0.1f, 8));
        });
        sk.Add(l =>
        {
            // Jaw plate, fang and groove share this frame, turned 12 degrees about a point inside
            // the head, so they open as one piece. Use jf and not head for anything added to the
            // jaw.
            var jf = head.Turned(12, head.P(0.35f, 0.62f));
            // Goes down before the jaw plate, whose outline takes in the fang's root at (0.96,
            // 0.8).
            using (var fang = Shapes.Horn(jf.P(0.96f, 0.8f), jf.P(1.04f, 0.55f), 40, -0.1f)) l.Bone(fang);
            using var jaw = Shapes.Blob(jf.Ps(0.3f, 0.68f, 0.7f, 0.72f, 0.98f, 0.7f, 1.02f, 0.84f, 0.7f, 0.95f, 0.35f, 0.88f), 0.8f);
            l.Bone(jaw);
            l.Groove(Arc(jf.P(0.45f, 0.8f), jf.P(0.92f, 0.78f), 0.05f, 6));
        });
        sk.Add(l =>
        {
            using var shield = Shapes.Blob(head.Ps(0.08f, 0.1f, 0.35f, -0.05f, 0.75f, 0.1f, 1.0f, 0.38f, 1.02f, 0.6f, 0.7f, 0.68f, 0.35f, 0.7f, 0.08f, 0.8f), 0.9f);
            l.Bone(shield);
            foreach (var seam in new[] { (0.35f, -0.0f, 0.38f, 0.65f), (0.55f, 0.05f, 0.62f, 0.66f), (0.12f, 0.38f, 0.5f, 0.4f) })
                l.Groove(Arc(head.P(seam.Item1, seam.Item2), head.P(seam.Item3, seam.Item4), 0.05f, 8));
            using var eye = Shapes.Ellipse(head.P(0.72f, 0.3f), 26, 24);
            l.Socket(eye);
            // Shares its centre with the eye socket and, at 34, clears the 26 by 24 opening to
            // leave a rim. Both centres must be moved together.
            using var ring = Shapes.Circle(head.P(0.72f, 0.3f), 34);
            l.Groove(ring, 2.5f);
        });
        // The upper shearing blade at the front of the snout.
        sk.One(l => { using var blade = Shapes.Horn(head.P(0.95f, 0.55f), head.P(1.02f, 0.85f), 46, -0.15f); l.Bone(blade); });
        return sk;
    }
}
