using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>
/// The thief of the late levels: a dusky violet bat seen from the front, head turned to the right (the way it flies
/// unturned), in three wing beats (up, level, down), and the puff of dust it vanishes in, in three frames.
/// </summary>
internal static class BatArt
{
    public const int Width = 260, Height = 180;
    public const int PuffSize = 200;
    const float Cx = 130, Cy = 92;

    static readonly SKColor Fur = Palette.Shade(Palette.Amethyst, 0.55f);
    static readonly SKColor Membrane = Palette.Shade(Palette.Amethyst, 0.78f);
    static readonly SKColor Belly = Palette.Shade(Palette.Clay, 0.95f);

    public static void Generate(PngOut png)
    {
        // How far the wing tips sit above (−) or below (+) the shoulders in each beat.
        float[] beats = [-58f, -12f, 34f];
        for (int i = 0; i < beats.Length; i++)
        {
            float lift = beats[i];
            png.Save($"bat/bat{i}", Width, Height, c => Bat(c, lift));
        }
        for (int i = 0; i < 3; i++)
        {
            int frame = i;
            png.Save($"bat/puff{i}", PuffSize, PuffSize, c => Puff(c, frame));
        }
    }

    static void Bat(SKCanvas c, float lift)
    {
        Wing(c, lift, 1);
        Wing(c, lift, -1);

        // Feet tucked under the body.
        using var foot = Ink.Line(Palette.Shade(Fur, 0.8f), 4);
        c.DrawLine(Cx - 8, Cy + 24, Cx - 11, Cy + 33, foot);
        c.DrawLine(Cx + 8, Cy + 24, Cx + 11, Cy + 33, foot);

        using var body = Shapes.Oval(Cx, Cy + 4, 30, 26);
        Ink.Blob(c, body, Fur, 3);
        using var belly = Shapes.Oval(Cx + 3, Cy + 9, 17, 16);
        Ink.Blob(c, belly, Belly, 2, 1.08f, 0.92f);

        float hx = Cx + 10, hy = Cy - 24;
        // Ears first, so the head overlaps their roots.
        using var earBack = Shapes.Rounded(Shapes.Polygon(new(hx - 20, hy - 6), new(hx - 22, hy - 36), new(hx - 4, hy - 16)), 3);
        using var earFront = Shapes.Rounded(Shapes.Polygon(new(hx + 6, hy - 16), new(hx + 22, hy - 38), new(hx + 22, hy - 6)), 3);
        Ink.Blob(c, earBack, Fur, 3);
        Ink.Blob(c, earFront, Fur, 3);
        using var innerEar = Ink.Solid(Palette.Shade(Palette.Ruby, 0.85f).WithAlpha(170));
        using (var inner = Shapes.Polygon(new(hx + 10, hy - 16), new(hx + 19, hy - 30), new(hx + 19, hy - 11))) c.DrawPath(inner, innerEar);
        using var head = Shapes.Oval(hx, hy, 24, 21);
        Ink.Blob(c, head, Fur, 3);
        Ink.Shine(c, head, 70, 0.4f);

        // A big eye looking ahead, a small one on the far side of the snout.
        using var white = Ink.Solid(Ink.Cream);
        using var pupil = Ink.Solid(Ink.Ebony);
        using var glint = Ink.Solid(SKColors.White);
        c.DrawCircle(hx + 9, hy - 3, 8.5f, white);
        c.DrawCircle(hx + 11.5f, hy - 2, 4.8f, pupil);
        c.DrawCircle(hx + 10, hy - 4.5f, 1.8f, glint);
        c.DrawCircle(hx - 7, hy - 4, 6f, white);
        c.DrawCircle(hx - 5.5f, hy - 3, 3.4f, pupil);
        c.DrawCircle(hx - 6.5f, hy - 4.5f, 1.2f, glint);

        // A grin with two little fangs, the nose a dot above it.
        using var nose = Ink.Solid(Palette.Shade(Fur, 0.7f));
        c.DrawCircle(hx + 3, hy + 6, 2.4f, nose);
        using var mouth = Ink.Line(Palette.Shade(Fur, 0.6f), 2.2f);
        using (var grin = new SKPath())
        {
            grin.MoveTo(hx - 7, hy + 10);
            grin.QuadTo(hx + 3, hy + 16, hx + 13, hy + 9);
            c.DrawPath(grin, mouth);
        }
        using var fang = Ink.Solid(Palette.Bone);
        using (var f1 = Shapes.Polygon(new(hx - 2, hy + 12.5f), new(hx + 2, hy + 13.5f), new(hx, hy + 19))) c.DrawPath(f1, fang);
        using (var f2 = Shapes.Polygon(new(hx + 6, hy + 13f), new(hx + 10, hy + 12f), new(hx + 8.5f, hy + 18))) c.DrawPath(f2, fang);
    }

    /// <summary>One wing from the shoulder: three finger bones spread to the tip, the membrane scalloped between them.</summary>
    static void Wing(SKCanvas c, float lift, int side)
    {
        SKPoint P(float dx, float dy) => new(Cx + side * dx, Cy + dy);
        SKPoint shoulder = P(18, -6);
        SKPoint wrist = P(58, -10 + lift * 0.55f);
        SKPoint tip = P(122, -8 + lift);
        SKPoint finger2 = P(110, 22 + lift * 0.7f);
        SKPoint finger3 = P(80, 34 + lift * 0.4f);
        SKPoint hip = P(16, 20);

        using var wing = new SKPath();
        wing.MoveTo(shoulder);
        wing.QuadTo(P(36, -18 + lift * 0.3f), wrist);
        wing.LineTo(tip);
        // Each scallop bows towards the body.
        wing.QuadTo(Mid(tip, finger2, wrist, 0.35f), finger2);
        wing.QuadTo(Mid(finger2, finger3, wrist, 0.35f), finger3);
        wing.QuadTo(Mid(finger3, hip, wrist, 0.3f), hip);
        wing.Close();
        Ink.Blob(c, wing, Membrane, 3, 1.1f, 0.9f);

        using var bone = Ink.Line(Palette.Shade(Fur, 0.85f), 3.2f);
        c.DrawLine(shoulder, wrist, bone);
        c.DrawLine(wrist, tip, bone);
        c.DrawLine(wrist, finger2, bone);
        c.DrawLine(wrist, finger3, bone);
        using var claw = Ink.Solid(Palette.Bone);
        c.DrawCircle(wrist, 3.2f, claw);
    }

    /// <summary>The point between a and b pulled a share of the way towards the wrist.</summary>
    static SKPoint Mid(SKPoint a, SKPoint b, SKPoint towards, float pull)
    {
        var m = new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        return new SKPoint(m.X + (towards.X - m.X) * pull, m.Y + (towards.Y - m.Y) * pull);
    }

    /// <summary>A cloud of dust that swells and thins out, with a few sparkles flying off.</summary>
    static void Puff(SKCanvas c, int frame)
    {
        var rng = new Random(120);
        float centre = PuffSize / 2f;
        float spread = 26 + frame * 22;
        float size = 24 + frame * 8;
        byte alpha = (byte)(235 - frame * 70);
        for (int i = 0; i < 9; i++)
        {
            double a = i * Math.PI * 2 / 9 + rng.Range(-0.2f, 0.2f);
            float d = spread * rng.Range(0.55f, 1f);
            float x = centre + (float)Math.Cos(a) * d, y = centre + (float)Math.Sin(a) * d * 0.8f;
            using var puff = Shapes.Wobbly(x, y, size * rng.Range(0.8f, 1.1f), size * rng.Range(0.7f, 1f), 10, 0.12f, rng);
            SKColor tone = i % 3 == 0 ? Palette.Sand : Palette.Shade(Palette.Bone, 0.97f);
            using var fill = Ink.Solid(tone.WithAlpha(alpha));
            c.DrawPath(puff, fill);
            using var rim = Ink.Line(Palette.Shade(Palette.Sand, 0.8f).WithAlpha((byte)(alpha * 0.6f)), 2.5f);
            c.DrawPath(puff, rim);
        }
        using var star = Ink.Solid(Palette.Gold.WithAlpha((byte)Math.Min(255, alpha + 20)));
        for (int i = 0; i < 5; i++)
        {
            double a = i * Math.PI * 2 / 5 + 0.4;
            float d = 40 + frame * 26;
            using var s = Shapes.Star(centre + (float)Math.Cos(a) * d, centre + (float)Math.Sin(a) * d, 9 - frame, 4 - frame * 0.8f);
            c.DrawPath(s, star);
        }
    }
}
