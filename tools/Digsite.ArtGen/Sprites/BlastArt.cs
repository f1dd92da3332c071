using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>
/// The blast baby's work in the dig level: the shock wave along the three rows it breaks (drawn 10.8 × 5.4 units,
/// so a 2:1 picture) and the ring its drum sends out.
/// </summary>
internal static class BlastArt
{
    const int WaveW = 720, WaveH = 360;
    const int RingSize = 256;

    public static void Generate(PngOut png)
    {
        png.Save("images/blast_row", WaveW, WaveH, Wave);
        png.Save("images/blast_ring", RingSize, RingSize, Ring);
    }

    /// <summary>A hot streak down the middle row, softer bands on the rows beside it, dust and sparks flying off.</summary>
    static void Wave(SKCanvas c)
    {
        float mid = WaveH / 2f, row = WaveH / 3f;
        var rng = new Random(2201);

        // Dust thrown up from the rows above and below: soft earth-coloured puffs along the band's edges.
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(30, WaveW - 30), y = mid + (i % 2 == 0 ? -1 : 1) * rng.Range(row * 0.7f, row * 1.35f);
            float r = rng.Range(16, 34);
            using var puff = Ink.Solid(Palette.Shade(Palette.Sand, rng.Range(0.85f, 1.05f)).WithAlpha((byte)rng.Next(110, 170)));
            puff.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.35f);
            c.DrawCircle(x, y, r, puff);
        }

        // Three glowing bands, widest and faintest outside; each tapers to the ends.
        foreach ((float half, SKColor tone, float blur) in new[]
        {
            (row * 1.45f, Palette.LavaGlow.WithAlpha(70), 26f),
            (row * 0.85f, SKColor.Parse("#FF9A2E").WithAlpha(150), 16f),
            (row * 0.32f, Palette.LavaGlow.WithAlpha(235), 8f),
        })
        {
            using var band = Lens(mid, half);
            using var paint = Ink.Solid(tone);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            c.DrawPath(band, paint);
        }
        using (var core = Lens(mid, row * 0.1f))
        using (var white = Ink.Solid(SKColors.White.WithAlpha(240)))
        {
            white.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawPath(core, white);
        }

        // Speed lines on the outer rows, sparks and chips of rock flying off.
        using var streak = Ink.Line(SKColors.White.WithAlpha(170), 4);
        streak.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 14; i++)
        {
            float y = mid + (i % 2 == 0 ? -1 : 1) * rng.Range(row * 0.45f, row * 1.1f);
            float x = rng.Range(40, WaveW - 160), len = rng.Range(60, 140);
            c.DrawLine(x, y, x + len, y, streak);
        }
        for (int i = 0; i < 16; i++)
        {
            float x = rng.Range(50, WaveW - 50), y = mid + rng.Range(-row * 1.2f, row * 1.2f);
            using var spark = Shapes.Star(x, y, rng.Range(9, 16), rng.Range(3, 5), 4, rng.Range(0, 45));
            Ink.Blob(c, spark, Palette.LavaGlow, 0);
        }
        for (int i = 0; i < 12; i++)
        {
            float x = rng.Range(40, WaveW - 40), y = mid + (i % 2 == 0 ? -1 : 1) * rng.Range(row * 0.9f, row * 1.4f);
            using var chip = Shapes.Wobbly(x, y, rng.Range(7, 12), rng.Range(5, 9), 5, 0.3f, rng, rng.Range(0, 3));
            Ink.Blob(c, chip, Palette.Clay, 2);
        }
    }

    /// <summary>A band across the picture that is fullest in the middle and narrows to the ends.</summary>
    static SKPath Lens(float mid, float half)
    {
        var p = new SKPath();
        p.MoveTo(6, mid);
        p.CubicTo(WaveW * 0.2f, mid - half, WaveW * 0.8f, mid - half, WaveW - 6, mid);
        p.CubicTo(WaveW * 0.8f, mid + half, WaveW * 0.2f, mid + half, 6, mid);
        p.Close();
        return p;
    }

    /// <summary>The drum's boom: two bright rings with a scatter of little stars between them.</summary>
    static void Ring(SKCanvas c)
    {
        float h = RingSize / 2f;
        using (var glow = Ink.Line(Palette.LavaGlow.WithAlpha(120), 22))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawCircle(h, h, h * 0.78f, glow);
        }
        using (var outer = Ink.Line(Palette.LavaGlow, 9))
            c.DrawCircle(h, h, h * 0.78f, outer);
        using (var inner = Ink.Line(SKColor.Parse("#FFE9A8"), 5))
            c.DrawCircle(h, h, h * 0.55f, inner);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.2f;
            using var star = Shapes.Star(h + h * 0.67f * MathF.Cos(a), h + h * 0.67f * MathF.Sin(a), 11, 4, 4, i * 11);
            Ink.Blob(c, star, Palette.LavaGlow, 0);
        }
    }
}
