/*
 * Builds the egg outline and paints a spotted egg from it. Path also serves alone as a silhouette,
 * and its caller owns the result. Draw repeats the same spots for the same seed, as long as the
 * order of its random calls is kept.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>A speckled dinosaur egg: wider at the bottom, cream shell, green-brown spots, one sheen.</summary>
internal static class EggArt
{
    public static readonly SKColor Shell = SKColor.Parse("#F6EBD0");
    static readonly SKColor[] Spots = { SKColor.Parse("#7FA886"), SKColor.Parse("#B07A4F"), SKColor.Parse("#9CB97A") };

    public static SKPath Path(float cx, float cy, float rx, float ry)
    {
        var pts = Enumerable.Range(0, 24).Select(i =>
        {
            float t = i * MathF.Tau / 24;
            // Starts at the top with y = -1 and ends the half turn at the bottom with y = 1, so
            // the width factor grows downwards. With rx = 40, the half-width is about 32.6 at y =
            // -0.5 and 36.7 at y = 0.5.
            float y = -MathF.Cos(t);
            return new SKPoint(cx + rx * MathF.Sin(t) * (1 + 0.12f * y), cy + ry * y);
        }).ToArray();
        return Shapes.Smooth(pts);
    }

    public static void Draw(SKCanvas c, float cx, float cy, float rx, float ry, int seed, SKColor? shell = null)
    {
        var rng = new Random(seed);
        var tone = shell ?? Shell;
        using var egg = Path(cx, cy, rx, ry);
        Ink.Blob(c, egg, tone, Math.Max(2, rx * 0.035f), 1.06f, 0.88f);
        c.Save();
        c.ClipPath(egg, SKClipOperation.Intersect, true);
        for (int i = 0; i < 16; i++)
        {
            // The square root spreads the spots evenly over the area; a plain random distance
            // would crowd them in the middle. Centres stay within 0.9 of the radius, and the clip
            // trims spots that still cross the edge.
            float a = rng.Range(0, MathF.Tau), d = MathF.Sqrt((float)rng.NextDouble()) * 0.9f;
            float x = cx + rx * d * MathF.Cos(a), y = cy + ry * d * MathF.Sin(a);
            float s = rx * rng.Range(0.05f, 0.13f);
            using var spot = Shapes.Wobbly(x, y, s * 1.2f, s, 6, 0.2f, rng);
            using var p = Ink.Solid(Spots[i % Spots.Length].WithAlpha(210));
            c.DrawPath(spot, p);
        }
        c.Restore();
        Ink.Shine(c, egg, 150, 0.4f);
    }
}
