using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>The dig grid's pictures: earth tiles, damaged earth, the boulder, the hole left behind, the smash burst and cracks.</summary>
internal static class Tiles
{
    const int S = TileArt.Size;

    public static void Generate(PngOut png)
    {
        foreach (var g in TerrainGroup.All)
        {
            for (int i = 0; i < 6; i++)
            {
                int n = g.first + i;
                png.Save($"tiles/stones/stone{n}", S, S, c => TileArt.Earth(c, g.tones[i], g.pebble, i, 100 + n));
            }
            png.Save($"tiles/stones/stone{g.first}b", S, S, c => Damaged(c, g));
        }
        png.Save("tiles/stone_default", S, S, Boulder);
        png.Save("tiles/surface", S, S, Surface);
        png.Save("tiles/Remains/RockA_remains", S, S, Remains);
        for (int f = 0; f < 8; f++)
        {
            int frame = f;
            png.Save($"tiles/Frames0/{f:00}", S, S, c => Smash(c, frame / 7f));
        }
        for (int n = 1; n <= 6; n++)
        {
            int shown = n;
            png.Save($"tiles/cracks/crack{n}", 90 * n, S, c => CrackArt.Draw(c, 90f * shown, 9000));
        }
    }

    /// <summary>The group's first earth, chipped at two corners and split by a dark crack.</summary>
    internal static void Damaged(SKCanvas c, TerrainGroup g)
    {
        var rng = new Random(300 + g.first);
        using var chips = new SKPath();
        chips.AddPoly(new SKPoint[] { new(-5, -5), new(48, -5), new(40, 14), new(22, 20), new(12, 42), new(-5, 50) }, true);
        chips.AddPoly(new SKPoint[] { new(185, 120), new(185, 185), new(118, 185), new(130, 168), new(152, 160), new(160, 138) }, true);
        // The bites show the seam's dark earth, never what is buried below.
        TileArt.Seam(c, Palette.Shade(g.tones[0], 0.8f));
        c.Save();
        c.ClipPath(chips, SKClipOperation.Difference, true);
        TileArt.Earth(c, g.tones[0], g.pebble, 0, 100 + g.first);
        c.Restore();
        // The broken faces of the chips: a darker inner wall along each bite.
        using var wall = Ink.Line(Palette.Shade(g.tones[0], 0.6f), 4);
        using var face = new SKPath();
        face.MoveTo(48, 3); face.LineTo(40, 14); face.LineTo(22, 20); face.LineTo(12, 42); face.LineTo(3, 50);
        face.MoveTo(177, 120); face.LineTo(160, 138); face.LineTo(152, 160); face.LineTo(130, 168); face.LineTo(118, 177);
        c.DrawPath(face, wall);
        CrackArt.Split(c, g.tones[0], rng, new SKPoint(84, 88), 5, 70);
        for (int i = 0; i < 5; i++)
            TileArt.Pebble(c, rng.Range(130, 170), rng.Range(100, 170), rng.Range(3, 5), Palette.Shade(g.tones[0], 0.85f), rng);
    }

    static readonly SKColor Turf = SKColor.Parse("#8CC76A");

    /// <summary>
    /// The ground's surface over the first row: a grass edge on light, sky-side earth that drops into the dark of
    /// the pit. Every mark repeats every 180 px, so a row of them reads as one strip and not as tiles.
    /// </summary>
    static void Surface(SKCanvas c)
    {
        using (var earth = new SKPaint())
        {
            earth.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, S),
                new[] { Palette.Sand, Palette.Shade(Palette.Sand, 0.92f), Palette.Clay, Palette.Shade(Palette.DarkSoil, 0.9f) },
                new[] { 0f, 0.45f, 0.8f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(0, 0, S, S), earth);
        }
        foreach ((float y, float depth) in new[] { (78f, 0.93f), (118f, 0.9f) })
        {
            using var band = new SKPath();
            band.MoveTo(0, y);
            for (int x = 0; x <= S; x += 6)
                band.LineTo(x, y + 4 * MathF.Sin(x * MathF.Tau / S));
            using var stratum = Ink.Line(Palette.Shade(Palette.Sand, depth), 7);
            c.DrawPath(band, stratum);
        }
        var rng = new Random(64);
        for (int i = 0; i < 4; i++)
            TileArt.Pebble(c, 25 + i * 40 + rng.Range(0, 14), rng.Range(60, 130), rng.Range(4, 7), Palette.Shade(Palette.Clay, rng.Range(0.9f, 1.15f)), rng);

        // The grass: a band along the top whose lower edge hangs in six tufts.
        using var grass = new SKPath();
        grass.MoveTo(0, 0);
        grass.LineTo(S, 0);
        grass.LineTo(S, 26);
        for (int k = 6; k > 0; k--)
        {
            float right = k * 30f, left = right - 30f;
            grass.QuadTo(right - 8, 44, (left + right) / 2f, 40);
            grass.QuadTo(left + 8, 44, left, 26);
        }
        grass.Close();
        using (var shade = Ink.Solid(Palette.Shade(Turf, 0.7f)))
        {
            c.Save();
            c.Translate(0, 4);
            c.DrawPath(grass, shade);
            c.Restore();
        }
        using (var turf = Ink.Solid(Turf)) c.DrawPath(grass, turf);
        using var blade = Ink.Line(Palette.Shade(Turf, 1.25f), 3);
        for (int x = 8; x < S; x += 15)
            c.DrawLine(x, 10, x + 3, 22, blade);
    }

    static readonly SKColor Slate = SKColor.Parse("#7E8794");
    static readonly SKColor Granite = SKColor.Parse("#A9B1BC");

    /// <summary>A cool-grey boulder on a slate base: unlike any earth so the player sees at once it will not dig.</summary>
    static void Boulder(SKCanvas c)
    {
        var rng = new Random(77);
        using var tile = TileArt.Outline();
        TileArt.Seam(c, Slate);
        Ink.Blob(c, tile, Palette.Shade(Slate, 0.8f), 0, 1.0f, 0.9f);
        TileArt.Bevel(c, tile, Palette.Shade(Slate, 0.8f));
        using var rock = Shapes.Wobbly(90, 94, 76, 68, 9, 0.08f, rng, 0.3f);
        Ink.Shadow(c, rock, 4, 8, 5, 120, Ink.Ebony);
        Ink.Blob(c, rock, Granite, 4, 1.1f, 0.82f);
        c.Save();
        c.ClipPath(rock, SKClipOperation.Intersect, true);
        // Flat planes of the rock: lit facets up-left, shaded ones down-right.
        using var lit = Ink.Solid(Palette.Shade(Granite, 1.18f));
        using var shade = Ink.Solid(Palette.Shade(Granite, 0.84f));
        c.DrawPath(Shapes.Polygon(new(20, 70), new(60, 28), new(110, 24), new(84, 62), new(40, 92)), lit);
        c.DrawPath(Shapes.Polygon(new(176, 110), new(140, 150), new(80, 176), new(110, 128), new(160, 92)), shade);
        using var crack = Ink.Line(Palette.Shade(Granite, 0.62f), 3);
        using var crackPath = new SKPath();
        crackPath.MoveTo(118, 40); crackPath.LineTo(108, 70); crackPath.LineTo(122, 92); crackPath.LineTo(114, 118);
        crackPath.MoveTo(108, 70); crackPath.LineTo(90, 80);
        c.DrawPath(crackPath, crack);
        using var speck = Ink.Solid(Palette.Shade(Granite, 0.7f).WithAlpha(140));
        for (int i = 0; i < 22; i++) c.DrawCircle(rng.Range(25, 155), rng.Range(30, 160), rng.Range(1.2f, 2.6f), speck);
        c.Restore();
        Ink.Shine(c, rock, 110, 0.4f);
    }

    /// <summary>The hole of a broken tile: dark floor, shaded upper wall, lit lower lip, crumbs, edges fading out.</summary>
    internal static void Remains(SKCanvas c)
    {
        var rng = new Random(55);
        using var hole = Shapes.RoundRect(new SKRect(6, 6, S - 6, S - 6), 24);
        c.SaveLayer();
        using (var floor = Ink.Lit(Palette.DarkSoil, hole.Bounds, 1.05f, 0.8f)) c.DrawPath(hole, floor);
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        using var wallShade = Ink.Line(Palette.Shade(Palette.DarkSoil, 0.6f), 26);
        c.Save(); c.Translate(-6, -6); c.DrawPath(hole, wallShade); c.Restore();
        using var lip = Ink.Line(Palette.Loam, 10);
        lip.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(S, S),
            new[] { Palette.Loam.WithAlpha(0), Palette.Loam.WithAlpha(0), Palette.Loam.WithAlpha(230) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(hole, lip);
        for (int i = 0; i < 14; i++)
            TileArt.Pebble(c, rng.Range(30, 150), rng.Range(40, 150), rng.Range(2.5f, 6), Palette.Shade(Palette.Loam, rng.Range(0.8f, 1.2f)), rng);
        c.Restore();
        // Fade the outer few pixels so neighbouring holes run together.
        using var mask = Ink.Solid(SKColors.White);
        mask.BlendMode = SKBlendMode.DstIn;
        mask.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawRoundRect(new SKRect(12, 12, S - 12, S - 12), 22, 22, mask);
        c.Restore();
    }

    /// <summary>One moment <paramref name="t"/> (0–1) of the smash: dust puffs grow and thin out, chips fly out and drop.</summary>
    internal static void Smash(SKCanvas c, float t)
    {
        var rng = new Random(88);
        float fade = t < 0.45f ? 1f : 1f - (t - 0.45f) / 0.6f;
        float spread = 1f - (1f - t) * (1f - t);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + rng.Range(-0.3f, 0.3f);
            float d = 10 + 36 * spread * rng.Range(0.8f, 1.1f);
            float r = (16 + 18 * spread) * rng.Range(0.85f, 1.15f);
            var tone = Palette.Shade(Palette.Sand, rng.Range(0.9f, 1.1f));
            using var puff = Ink.Solid(tone.WithAlpha((byte)(210 * fade)));
            using var rim = Ink.Solid(Palette.Shade(tone, 0.85f).WithAlpha((byte)(200 * fade)));
            float x = 90 + d * MathF.Cos(a), y = 92 + d * MathF.Sin(a);
            c.DrawCircle(x + 2, y + 3, r, rim);
            c.DrawCircle(x, y, r, puff);
        }
        for (int i = 0; i < 11; i++)
        {
            float a = rng.Range(0, MathF.Tau);
            float d = 18 + 58 * spread * rng.Range(0.7f, 1.05f);
            float x = 90 + d * MathF.Cos(a), y = 90 + d * MathF.Sin(a) + 30 * t * t;
            float r = rng.Range(5, 10) * (1 - 0.3f * t);
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(rng.Range(0, 360) + 300 * t);
            using var chip = Shapes.Polygon(new(-r, -r * 0.6f), new(r * 0.7f, -r), new(r, r * 0.5f), new(-r * 0.3f, r));
            var tone = i % 3 == 0 ? Palette.Loam : Palette.Clay;
            using var fill = Ink.Solid(tone.WithAlpha((byte)(255 * Math.Clamp(fade * 1.3f, 0, 1))));
            using var line = Ink.Line(Palette.Shade(tone, 0.7f).WithAlpha(fill.Color.Alpha), 2);
            c.DrawPath(chip, fill);
            c.DrawPath(chip, line);
            c.Restore();
        }
    }
}
