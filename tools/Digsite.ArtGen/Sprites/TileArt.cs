/*
 * Paints a square of earth from back to front: seam, lit fill, marks clipped to the rounded
 * outline, then the bevel over them. Earth runs the whole sequence, while Tiles also calls
 * Outline, Seam, Pebble and Bevel separately for its other pictures. One Random, seeded per Earth
 * call, passes through all the marks, so adding, removing or reordering a draw changes every
 * random mark after it.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Draws one earth tile into a 180 × 180 box: lit fill, strata, pebbles and cracks by seed, a soft bevel.</summary>
internal static class TileArt
{
    public const int Size = 180;
    static readonly SKRect Box = new(3, 3, Size - 3, Size - 3);

    public static SKPath Outline() => Shapes.RoundRect(Box, 18);

    /// <summary>
    /// The dark seam around a tile's rounded face, filling the whole square: tiles meet edge to edge, so nothing
    /// under an unbroken tile shows between them.
    /// </summary>
    public static void Seam(SKCanvas c, SKColor tone)
    {
        using var seam = Ink.Solid(Palette.Shade(tone, 0.42f));
        c.DrawRect(new SKRect(0, 0, Size, Size), seam);
    }

    /// <summary>Earth of tone <paramref name="tone"/>; <paramref name="variant"/> 0–5 picks which marks dominate.</summary>
    public static void Earth(SKCanvas c, SKColor tone, SKColor pebble, int variant, int seed)
    {
        var rng = new Random(seed);
        using var tile = Outline();
        Seam(c, tone);
        using (var fill = Ink.Lit(tone, Box, 1.06f, 0.94f)) c.DrawPath(tile, fill);
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        int strata = variant switch { 0 => 3, 3 => 4, 5 => 2, _ => 1 };
        // Bands share 130 px evenly: three strata start from 25, about 68 and about 112, each
        // moved down by up to 20 at random.
        for (int i = 0; i < strata; i++) Stratum(c, tone, rng, 25 + i * (130f / strata) + rng.Range(0, 20));
        Specks(c, tone, rng, variant == 2 ? 40 : 18);
        int pebbles = variant switch { 1 => 7, 4 => 2, 5 => 4, 2 => 1, _ => 3 };
        for (int i = 0; i < pebbles; i++)
        {
            // Variant 4 gets one big stone of radius 20 and one small one; the fixed radius takes
            // no draw from rng.
            float r = variant == 4 && i == 0 ? 20 : rng.Range(5, 11);
            // Arguments are evaluated left to right, so x, y and the shade are drawn before Pebble
            // takes its own numbers.
            Pebble(c, rng.Range(22, 158), rng.Range(22, 158), r, Palette.Shade(pebble, rng.Range(0.95f, 1.25f)), rng);
        }
        if (variant is 2 or 5) HairCrack(c, tone, rng);
        c.Restore();
        Bevel(c, tile, tone);
    }

    static void Stratum(SKCanvas c, SKColor tone, Random rng, float y)
    {
        var band = new SKPath();
        float h = rng.Range(10, 20);
        band.MoveTo(-5, y);
        // Six points from 0 to 190 along the top, then back along the bottom; both ends lie
        // outside the tile's outline, so Earth's clip hides them.
        for (int x = 0; x <= 190; x += 38) band.LineTo(x, y + rng.Range(-4, 4));
        for (int x = 190; x >= -5; x -= 38) band.LineTo(x, y + h + rng.Range(-4, 4));
        band.Close();
        using var smooth = new SKPaint { IsAntialias = true, Color = Palette.Shade(tone, rng.Next(2) == 0 ? 0.92f : 1.06f) };
        smooth.PathEffect = SKPathEffect.CreateCorner(14);
        c.DrawPath(band, smooth);
    }

    static void Specks(SKCanvas c, SKColor tone, Random rng, int count)
    {
        using var dark = Ink.Solid(Palette.Shade(tone, 0.8f).WithAlpha(150));
        using var light = Ink.Solid(Palette.Shade(tone, 1.3f).WithAlpha(150));
        // Every third speck is light: 18 specks give 6 light and 12 dark.
        for (int i = 0; i < count; i++)
            c.DrawCircle(rng.Range(10, 170), rng.Range(10, 170), rng.Range(1.2f, 2.6f), i % 3 == 0 ? light : dark);
    }

    public static void Pebble(SKCanvas c, float x, float y, float r, SKColor color, Random rng)
    {
        // The turn is drawn before the ring's seven radii, so each pebble uses eight numbers here.
        using var path = Shapes.Wobbly(x, y, r * 1.2f, r, 7, 0.15f, rng, rng.Range(0, 3));
        Ink.Shadow(c, path, 1.5f, 2.5f, 1.5f, 70);
        Ink.Blob(c, path, color, 2f, 1.15f, 0.88f);
        using var hi = Ink.Solid(SKColors.White.WithAlpha(110));
        c.DrawOval(x - r * 0.45f, y - r * 0.4f, r * 0.35f, r * 0.22f, hi);
    }

    static void HairCrack(SKCanvas c, SKColor tone, Random rng)
    {
        using var dark = Ink.Line(Palette.Shade(tone, 0.68f), 2.5f);
        using var lit = Ink.Line(Palette.Shade(tone, 1.2f).WithAlpha(160), 1.5f);
        var p = new SKPath();
        float x = rng.Range(30, 70), y = rng.Range(30, 60);
        p.MoveTo(x, y);
        // Even the longest steps end at x = 70 + 4 × 26 = 174 and y = 60 + 4 × 22 = 148, inside
        // the square.
        for (int i = 0; i < 4; i++) { x += rng.Range(14, 26); y += rng.Range(6, 22); p.LineTo(x, y); }
        // The light copy goes down first and slightly lower right, so the dark line covers most of
        // it and leaves a lit edge.
        c.Save(); c.Translate(0.8f, 1.6f); c.DrawPath(p, lit); c.Restore();
        c.DrawPath(p, dark);
    }

    /// <summary>Light along the top-left edges, shade along the bottom-right ones, then a soft outline.</summary>
    public static void Bevel(SKCanvas c, SKPath tile, SKColor tone)
    {
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        // The stroke is centred on the outline and the clip removes its outer half, leaving a band
        // 9 px wide inside.
        using var band = Ink.Line(SKColors.White, 18);
        band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Size, Size),
            new[] { SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0), Palette.DarkSoil.WithAlpha(0), Palette.DarkSoil.WithAlpha(110) },
            new[] { 0f, 0.42f, 0.58f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(tile, band);
        c.Restore();
        // Drawn after the clip is lifted, so the rim keeps its full 3 px, half of it over the
        // seam.
        using var rim = Ink.Line(Palette.Shade(tone, 0.7f), 3);
        c.DrawPath(tile, rim);
    }
}
