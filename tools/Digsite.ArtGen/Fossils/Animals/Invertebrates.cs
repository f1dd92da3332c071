/*
 * Draws two shelled animals from fixed coordinates, without the body line that the four-legged
 * animals use. The trilobite lies along y = 300 with its tail at low x and its head at high x, and
 * is added as tail shield, three groups of rings, head shield and eyes. The ammonite is cut into
 * five arcs of one shared coil.
 */
using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>The oldest finds, seen from above as they lie in the rock: the trilobite and the coiled ammonite.</summary>
public static class Invertebrates
{
    const string Cat = "ancient";

    public static Skeleton Trilobite()
    {
        var sk = new Skeleton(Cat, "Trilobite");
        const float len = 52, half = 150, axis = 36;
        // Rings are widest between i = 4 and i = 5 and narrow to both ends: the half width is
        // about 131 at i = 0, 150 at i = 4 and 138 at i = 8.
        float Width(int i) => half * (0.7f + 0.3f * MathF.Sin(MathF.PI * (i + 3) / 15f));
        // The tail shield.
        sk.Add(l =>
        {
            using var pyg = Shapes.Blob(new[] { P(80, 300), P(140, 190), P(230, 175), P(230, 425), P(140, 410) }, 0.9f);
            l.Bone(pyg);
            for (int i = 0; i < 3; i++) l.Groove(Arc(P(215 - i * 35, 190 + i * 12), P(215 - i * 35, 410 - i * 12), 0.12f, 8), 2f);
            using var ax = Shapes.Ellipse(P(175, 300), 55, 30);
            l.Bone(ax, 2.5f);
        });
        // Nine body rings in three parts, front to back.
        for (int g = 0; g < 3; g++)
        {
            // A for loop has one g for all its passes, so each lambda needs its own copy; run
            // after the loop, it would see g = 3 and draw rings 9 to 11.
            int g0 = g;
            sk.Add(l =>
            {
                for (int i = g0 * 3; i < g0 * 3 + 3; i++)
                    Shells.Segment(l, P(260 + i * len, 300), len, Width(i), axis);
            });
        }
        // The head shield with its crescent eyes and sweeping cheek spines.
        sk.Add(l =>
        {
            using var shield = Shapes.Blob(new[] { P(720, 120), P(860, 175), P(920, 300), P(860, 425), P(720, 480), P(740, 300) }, 0.9f);
            using var spineL = Shapes.Horn(P(740, 150), P(540, 80), 40, -0.15f);
            using var spineR = Shapes.Horn(P(740, 450), P(540, 520), 40, 0.15f);
            // Shield and spines go in as one bone. Their points mirror each other about y = 300,
            // so a change on one side needs its twin on the other.
            l.Bone(new[] { shield, spineL, spineR });
            using var glabella = Shapes.Blob(new[] { P(740, 255), P(850, 262), P(880, 300), P(850, 338), P(740, 345) }, 0.9f);
            l.Bone(glabella, 2.5f);
            l.Groove(Arc(P(760, 250), P(760, 350), -0.15f, 8), 2f);
        });
        sk.One(l =>
        {
            foreach (float y in new[] { 205f, 395f })
            {
                using var eye = Shapes.Ellipse(P(790, y), 30, 22, 0);
                l.Bone(eye, 2.5f);
                for (int i = 0; i < 4; i++)
                    using (var lens = Shapes.Circle(P(772 + i * 12, y + (i % 2 == 0 ? -6 : 6)), 4)) l.Socket(lens);
            }
        });
        return sk;
    }

    public static Skeleton Ammonite()
    {
        var sk = new Skeleton(Cat, "Ammonite");
        var coil = new Shells.Coil(P(500, 500), 460, -30);
        const float tau = MathF.PI * 2;
        sk.One(l => Shells.Core(l, coil));
        for (int i = 4; i >= 0; i--)
        {
            // Each arc is a fifth of a turn plus 0.02 radians, about one degree, so neighbours
            // overlap and leave no gap at the joins.
            float a = tau * i / 5, b = tau * (i + 1) / 5 + 0.02f;
            sk.Add(l => Shells.Whorl(l, coil, a, b, 6));
        }
        return sk;
    }
}
