/*
 * Builds the skeletons of two plated quadrupeds as ordered lists of parts. Both methods give a
 * QuadBuild of proportions to a Quadruped, let it add the standard bones, and then place the
 * armour along its body line, using HipT and ShoulderT as landmarks. On that line small t values
 * lie near the tail tip and larger ones towards the head. The order of the calls is the order of
 * the parts, with far legs first and the skull last.
 */
using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>Plated and armoured plant-eaters: back plates and tail spikes, studded armour and the tail club.</summary>
public static class Armoured
{
    const string Cat = "dinosaur";

    static void SmallSkull(Layer l, Frame f) => Heads.Skull(l, f,
        new[] { 0.0f, 0.3f, 0.25f, 0.05f, 0.6f, 0.15f, 0.92f, 0.4f, 1.0f, 0.65f, 0.75f, 0.8f, 0.3f, 0.85f, 0.05f, 0.75f },
        new[] { new Hole(0.3f, 0.38f, 0.08f, 0.14f), new Hole(0.85f, 0.48f, 0.04f, 0.07f) },
        new TeethRow(0.35f, 0.82f, 0.8f, 0.78f, 7, 0.1f));

    public static Skeleton Stegosaurus()
    {
        var sk = new Skeleton(Cat, "Stegosaurus");
        var q = new Quadruped(new QuadBuild
        {
            HipX = 450, HipY = 240, BackLen = 270, Arch = 10, ShoulderDrop = 90, NeckLen = 140, NeckAngle = 30, NeckBend = -20,
            TailLen = 400, TailDrop = 120, TailSag = -20, HindLen = 290, FrontLen = 170, LegW = 40, FrontW = 32,
            SkullL = 130, SkullH = 60, SkullTilt = 18, RibLen = 170, Ribs = 10, BackSpine = 30, Skull = SmallSkull,
        });
        q.HindLeg(sk, true);
        q.FrontLeg(sk, true);
        q.Tail(sk);
        q.Hip(sk);
        q.Back(sk);
        q.Neck(sk);
        // Joins the back and neck just added into one part, so nothing may be added between those
        // two calls and this one.
        sk.MergeLast(2);
        q.Ribs(sk);
        // Two rows of back plates, tallest over the hips, in two parts.
        var line = q.Line;
        float neckEnd = 0.9f;
        sk.Add(l =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Runs from 0.22 on the tail to just past the hip, while the sizes grow from 70
                // and 60 to 150 and 120.
                float t = Lerp(0.22f, q.HipT + 0.02f, i / 4f);
                // The angle is -90 at the hip and turns with the distance from it: at t = HipT -
                // 0.1 it is -96.
                Armour.Plate(l, line.At(t) + Mul(line.Up(t), 22), -90 + (t - q.HipT) * 60, Lerp(70, 150, i / 4f), Lerp(60, 120, i / 4f));
            }
        });
        sk.Add(l =>
        {
            for (int i = 0; i < 6; i++)
            {
                // Carries on in front of the hip with the same sizes the first row ended on, then
                // shrinks to 55 and 50 at neckEnd.
                float t = Lerp(q.HipT + 0.06f, neckEnd, i / 5f);
                Armour.Plate(l, line.At(t) + Mul(line.Up(t), 22), -90 + (t - q.HipT) * 80, Lerp(150, 55, i / 5f), Lerp(120, 50, i / 5f));
            }
        });
        q.HindLeg(sk, false);
        q.FrontLeg(sk, false);
        // The tail spikes, the thagomizer: three on the part, one alone.
        var tip = line.At(0.05f);
        sk.Add(l =>
        {
            Heads.Horn(l, line.At(0.08f), -155, 95, 20, -0.1f);
            Heads.Horn(l, line.At(0.12f), -135, 90, 22, -0.1f);
            Heads.Horn(l, line.At(0.03f), -170, 80, 18, -0.1f);
        });
        sk.One(l => Heads.Horn(l, tip + P(0, 8), 160, 80, 20, 0.1f));
        q.Skull(sk);
        return sk;
    }

    public static Skeleton Ankylosaurus()
    {
        var sk = new Skeleton(Cat, "Ankylosaurus");
        var q = new Quadruped(new QuadBuild
        {
            HipX = 440, HipY = 260, BackLen = 300, Arch = 40, ShoulderDrop = 20, NeckLen = 70, NeckAngle = 15,
            TailLen = 380, TailDrop = 50, TailSag = 10, HindLen = 200, FrontLen = 170, LegW = 44, FrontW = 40,
            SkullL = 170, SkullH = 110, SkullTilt = 10, RibLen = 160, Ribs = 11, BackSpine = 16, TailSpine = 8,
            Skull = (l, f) =>
            {
                Heads.Skull(l, f,
                    new[] { 0.0f, 0.2f, 0.3f, 0.0f, 0.7f, 0.05f, 0.95f, 0.3f, 1.0f, 0.65f, 0.8f, 0.8f, 0.4f, 0.85f, 0.05f, 0.8f },
                    new[] { new Hole(0.42f, 0.4f, 0.07f, 0.11f), new Hole(0.88f, 0.45f, 0.04f, 0.08f) },
                    new TeethRow(0.4f, 0.82f, 0.85f, 0.78f, 7, 0.08f));
                // Angles are added to the frame's angle and sizes are fractions of it, so the
                // horns follow a change of tilt or skull size. In a frame 170 by 110 this one gets
                // 51 and 35.2.
                Heads.Horn(l, f.P(0.12f, 0.1f), f.Angle - 150, f.Length * 0.3f, f.Height * 0.32f, 0.05f);
                Heads.Horn(l, f.P(0.12f, 0.7f), f.Angle + 160, f.Length * 0.25f, f.Height * 0.28f, -0.05f);
            },
        });
        q.HindLeg(sk, true);
        q.FrontLeg(sk, true);
        q.Tail(sk);
        q.Hip(sk);
        q.Back(sk);
        q.Ribs(sk);
        q.Neck(sk);
        q.HindLeg(sk, false);
        q.FrontLeg(sk, false);
        // Armour studs over the back and the side spikes, in two parts.
        var line = q.Line;
        // This part stops at the midpoint between hip and shoulder and the next starts 0.04 beyond
        // it, which keeps the two sets of studs apart.
        sk.Add(l => Armour.Studs(l, line, q.HipT - 0.02f, (q.HipT + q.ShoulderT) / 2, 5, 34, 40, 26));
        sk.Add(l =>
        {
            Armour.Studs(l, line, (q.HipT + q.ShoulderT) / 2 + 0.04f, q.ShoulderT + 0.06f, 5, 38, 28, 26);
            Armour.Studs(l, line, q.ShoulderT - 0.04f, q.ShoulderT + 0.1f, 3, 18, 14, -10, true);
        });
        // At t = 0.03 the club sits almost on the tail tip, so it follows any change to the tail's
        // length or drop.
        sk.One(l => Armour.Club(l, line.At(0.03f), 46));
        q.Skull(sk);
        return sk;
    }
}
