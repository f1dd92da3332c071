/*
 * Draws five separate pictures: a compass at rest and lit up, a bat with its wings raised and
 * lowered, and a burst of rays around a glow. Generate hands PngOut a name, a pixel size and a
 * drawing callback for each, and the callbacks share nothing but the two colours below.
 * Coordinates are written for the exact sizes given in Generate, so a new size there means moving
 * the numbers in the matching method. Within a method later calls paint over earlier ones, so the
 * order of statements is the stacking order.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Things that sit on or move over the grid: the compass, the bat and the warm glow.</summary>
internal static class WorldObjects
{
    static readonly SKColor Brass = SKColor.Parse("#CFA54E");
    static readonly SKColor BatPurple = SKColor.Parse("#8F62C9");

    public static void Generate(PngOut png)
    {
        png.Save("images/compass", 180, 180, c => Compass(c, false));
        png.Save("images/compass_found", 180, 180, c => Compass(c, true));
        png.Save("images/bat0", 260, 180, c => Bat(c, true));
        png.Save("images/bat1", 260, 180, c => Bat(c, false));
        png.Save("images/sun_glow", 512, 512, SunGlow);
    }

    static void Compass(SKCanvas c, bool found)
    {
        // The halo comes first so that the case covers its middle and only the rim of light shows.
        if (found) Ink.Glow(c, 90, 96, 88, Palette.LavaGlow, 200);
        using var lug = Shapes.Circle(90, 22, 13);
        using var lugHole = Ink.Line(Palette.Shade(Brass, 0.7f), 6);
        Ink.Blob(c, lug, Brass, 3);
        using var hole = Ink.Solid(Palette.Shade(Brass, 0.5f));
        c.DrawCircle(90, 22, 6, hole);
        using var caseRing = Shapes.Circle(90, 98, 70);
        Ink.Shadow(c, caseRing, 2, 6, 5, 110);
        Ink.Blob(c, caseRing, Brass, 4, 1.2f, 0.82f);
        using var face = Shapes.Circle(90, 98, 54);
        Ink.Blob(c, face, Ink.Cream, 3, 1.0f, 0.9f);
        using var tick = Ink.Line(Palette.Shade(Brass, 0.7f), 3);
        // Eight ticks 45° apart, all ending 50 from the centre, inside the face's radius of 54.
        // Even ones start at 40 and so are longer: i = 2 runs from (90, 138) to (90, 148),
        // straight down because y grows downwards.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4, r0 = i % 2 == 0 ? 40 : 45;
            c.DrawLine(90 + r0 * MathF.Cos(a), 98 + r0 * MathF.Sin(a), 90 + 50 * MathF.Cos(a), 98 + 50 * MathF.Sin(a), tick);
        }
        using var north = Shapes.Polygon(new(90, 48), new(84, 60), new(96, 60));
        Ink.Blob(c, north, Palette.Ruby, 1.5f);
        c.Save();
        // The needle is written upright and turned 28° clockwise about the pin, which carries the
        // red tip from (90, 54) to about (111, 59). The Restore below keeps the pin, glass and
        // sparkles out of this turn.
        c.RotateDegrees(28, 90, 98);
        if (found) Ink.Glow(c, 90, 76, 34, Palette.LavaGlow, 230);
        using var red = Shapes.Polygon(new(90, 54), new(101, 98), new(79, 98));
        using var blue = Shapes.Polygon(new(90, 142), new(101, 98), new(79, 98));
        Ink.Blob(c, red, found ? Palette.Shade(Palette.Ruby, 1.2f) : Palette.Ruby, 2.5f);
        Ink.Blob(c, blue, SKColor.Parse("#7F93A8"), 2.5f);
        c.Restore();
        using var pin = Shapes.Circle(90, 98, 8);
        Ink.Blob(c, pin, Brass, 2.5f);
        // Same circle as the face, drawn again after the needle and pin so that the shine lies
        // over them.
        using var glass = Shapes.Circle(90, 98, 54);
        Ink.Shine(c, glass, 80, 0.45f);
        if (found)
        {
            GemArt.Sparkle(c, 42, 52, 14);
            GemArt.Sparkle(c, 146, 66, 10);
            GemArt.Sparkle(c, 140, 150, 12);
        }
    }

    static void Bat(SKCanvas c, bool wingsUp)
    {
        // Wings go down before the body, which then hides where they join. Everything after this
        // line is the same in both frames, so only the wings move when they alternate.
        foreach (int side in new[] { -1, 1 }) Wing(c, side, wingsUp);
        var tone = BatPurple;
        using var ears = new SKPath();
        ears.AddPoly(new SKPoint[] { new(100, 72), new(104, 28), new(124, 62) }, true);
        ears.AddPoly(new SKPoint[] { new(160, 72), new(156, 28), new(136, 62) }, true);
        using var earsRound = Shapes.Rounded(ears, 6);
        Ink.Blob(c, earsRound, tone, 3);
        using var inner = Ink.Solid(SKColor.Parse("#E7A3C9"));
        c.DrawPath(Shapes.Polygon(new(106, 64), new(107, 40), new(118, 60)), inner);
        c.DrawPath(Shapes.Polygon(new(154, 64), new(153, 40), new(142, 60)), inner);
        using var body = Shapes.Oval(130, 96, 44, 40);
        Ink.Shadow(c, body, 0, 6, 5, 70);
        Ink.Blob(c, body, tone, 3.5f);
        using var belly = Shapes.Oval(130, 110, 26, 20);
        using (var b = Ink.Solid(Palette.Shade(tone, 1.3f))) c.DrawPath(belly, b);
        Face.Eye(c, 114, 88, 11, true);
        Face.Eye(c, 146, 88, 11, true);
        using var fang = Ink.Solid(SKColors.White);
        c.DrawPath(Shapes.Polygon(new(122, 106), new(128, 106), new(125, 114)), fang);
        c.DrawPath(Shapes.Polygon(new(132, 106), new(138, 106), new(135, 114)), fang);
        // Drawn after the fangs: the line covers y 103.75 to 106.25 and so hides their top edges
        // at 106.
        using var mouth = Ink.Line(Palette.Shade(tone, 0.5f), 2.5f);
        c.DrawLine(120, 105, 140, 105, mouth);
        Face.Blush(c, 104, 102, 7);
        Face.Blush(c, 156, 102, 7);
        Ink.Shine(c, body, 70, 0.4f);
    }

    /// <summary>
    /// One wing is described, pointing right from the shoulder, and side -1 mirrors it. Skia
    /// applies the last transform to the points first, so the 38° drop happens before the mirroring
    /// and both wings fall symmetrically. Raised, the tip (124, -58) lands at (254, 34) on the
    /// right and (6, 34) on the left.
    /// </summary>
    static void Wing(SKCanvas c, int side, bool up)
    {
        c.Save();
        c.Translate(130, 92);
        c.Scale(side, 1);
        if (!up) c.RotateDegrees(38);
        // Shoulder to tip along the top, scallops back along the bottom.
        using var wing = new SKPath();
        wing.MoveTo(28, -10);
        wing.CubicTo(60, -50, 96, -64, 124, -58);
        wing.QuadTo(112, -34, 116, -12);
        wing.QuadTo(96, -22, 86, -4);
        wing.QuadTo(68, -14, 58, 6);
        wing.QuadTo(44, 0, 30, 14);
        wing.Close();
        Ink.Blob(c, wing, Palette.Shade(BatPurple, 0.85f), 3);
        using var bone = Ink.Line(Palette.Shade(BatPurple, 0.65f), 2.5f);
        c.DrawLine(34, -6, 116, -14, bone);
        c.DrawLine(34, -6, 86, -6, bone);
        c.Restore();
    }

    static void SunGlow(SKCanvas c)
    {
        c.Save();
        c.Translate(256, 256);
        using var ray = Ink.Solid(Palette.LavaGlow);
        // The gradient fades to nothing at 250, the length of a ray, so the rays have no visible
        // end.
        ray.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, 250,
            new[] { Palette.LavaGlow.WithAlpha(150), Palette.LavaGlow.WithAlpha(0) }, SKShaderTileMode.Clamp);
        for (int i = 0; i < 12; i++)
        {
            // The turns add up: the first ray stands at 30° and the twelfth at 360°. Each ray is
            // about 12° wide, which leaves gaps of about 18°.
            c.RotateDegrees(30);
            c.DrawPath(Shapes.Polygon(new(0, 0), new(-26, -250), new(26, -250)), ray);
        }
        c.Restore();
        // Back in plain canvas coordinates, and painted last so that it softens the point where
        // the rays meet.
        Ink.Glow(c, 256, 256, 200, SKColor.Parse("#FFE8A3"), 230);
    }
}
