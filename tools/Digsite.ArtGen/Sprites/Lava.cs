/*
 * Paints the lava pool once per size and writes a matching outline for each to a JSON file. Each
 * pool is drawn into a bitmap, and that same bitmap is both saved and measured, so picture and
 * outline agree. Shape and details come from seeded generators, with the position in the size
 * table choosing the detail seed, the number of details and the file name.
 */
using System.Globalization;
using System.Text;
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>The lava pool at six sizes, and the outline of each as traced from the drawn picture, for its collider.</summary>
internal static class Lava
{
    public static readonly int[] Sizes = { 200, 320, 440, 560, 680, 800 };
    /// <summary>
    /// Twenty rays put an outline point at each 18° of the circle.
    /// </summary>
    const int Rays = 20;
    static readonly SKColor Crust = SKColor.Parse("#8A2E14");

    public static void Generate(PngOut png)
    {
        var json = new StringBuilder("{\n");
        for (int i = 0; i < Sizes.Length; i++)
        {
            int size = Sizes[i];
            using var bmp = Canvas.Draw(size, size, c => Pool(c, size, i));
            png.Save($"images/lava{i}", bmp);
            // This query is lazy: the pixels are read only when string.Join runs below, so that
            // must happen while the bitmap is still alive, inside this pass of the loop.
            var pts = Trace(bmp).Select(p => $"[{Num(p.X)},{Num(p.Y)}]");
            json.Append($"  \"lava{i}\":[{string.Join(",", pts)}]{(i < Sizes.Length - 1 ? "," : "")}\n");
        }
        json.Append("}\n");
        string file = Path.Combine(png.AssetsDir, "obstacles", "lava.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json.ToString());
    }

    static string Num(float v)
    {
        // One decimal is kept, so 12.34 gives 12.3 and 12.04 gives 12. A small negative such as
        // -0.04 rounds to negative zero, which the next line turns into plain 0. The invariant
        // culture keeps the decimal point from becoming a comma, which would split the number in
        // the JSON.
        float r = MathF.Round(v, 1);
        return (r == 0 ? 0f : r).ToString("0.#", CultureInfo.InvariantCulture);
    }

    /// <summary>One pool: the same lobes at every size (so it seems to grow), a dark crust, a hot core, bubbles.</summary>
    static void Pool(SKCanvas c, int size, int stage)
    {
        float h = size / 2f, r = size * 0.44f;
        // Starting again from the same seed on each call hands the outline the same random draws
        // at each size; a seed that used the stage would give each pool its own lobes.
        var shape = new Random(404);
        using var pool = Shapes.Wobbly(h, h, r, r * 0.92f, 14, 0.1f, shape);
        // Its alpha of 110 is below the 128 that Trace counts as solid, so the glow by itself does
        // not widen the outline.
        using var glow = Ink.Line(Palette.LavaHot.WithAlpha(110), size * 0.035f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.012f);
        c.DrawPath(pool, glow);
        using (var body = Ink.Solid(Palette.LavaHot))
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(h - r * 0.1f, h - r * 0.1f), r,
                new[] { Palette.LavaGlow, SKColor.Parse("#FF8A2A"), Palette.LavaHot }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(pool, body);
        }
        // Plates, swirls and bubbles take their numbers from this one sequence in turn, so an
        // extra draw in one loop changes what follows it in the picture.
        var rng = new Random(500 + stage);
        c.Save();
        c.ClipPath(pool, SKClipOperation.Intersect, true);
        // Cooling crust plates drift near the rim; bright swirls and bubbles in the middle.
        for (int i = 0; i < 4 + stage / 2; i++)
        {
            float a = rng.Range(0, MathF.Tau), d = r * rng.Range(0.62f, 0.85f), s = r * rng.Range(0.08f, 0.14f);
            using var plate = Shapes.Wobbly(h + d * MathF.Cos(a), h + d * MathF.Sin(a), s * 1.3f, s, 6, 0.25f, rng, a);
            Ink.Blob(c, plate, Palette.Shade(Crust, 0.8f), Math.Max(2, size * 0.006f), 1.3f, 0.9f);
        }
        using var swirl = Ink.Line(SKColor.Parse("#FFE08A").WithAlpha(200), Math.Max(3, size * 0.012f));
        for (int i = 0; i < 3 + stage; i++)
        {
            float a = rng.Range(0, MathF.Tau), d = r * rng.Range(0.1f, 0.5f);
            float x = h + d * MathF.Cos(a), y = h + d * MathF.Sin(a), l = r * rng.Range(0.15f, 0.3f);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(x - l, y - l * 0.6f, x + l, y + l * 0.6f), rng.Range(180, 220), 100);
            c.DrawPath(arc, swirl);
        }
        for (int i = 0; i < 4 + stage; i++)
        {
            float a = rng.Range(0, MathF.Tau), d = r * rng.Range(0.05f, 0.6f), br = r * rng.Range(0.04f, 0.08f);
            float x = h + d * MathF.Cos(a), y = h + d * MathF.Sin(a);
            using var bubble = Shapes.Circle(x, y, br);
            Ink.Blob(c, bubble, SKColor.Parse("#FFB347"), Math.Max(2, size * 0.004f), 1.3f, 0.95f);
            using var pop = Ink.Solid(SKColors.White.WithAlpha(190));
            c.DrawCircle(x - br * 0.35f, y - br * 0.35f, br * 0.25f, pop);
        }
        c.Restore();
        // Drawn after the clip is lifted, or the outer half of the stroke would be lost. That half
        // counts in the traced outline: at 800 px the rim is 24 px wide and adds 12 px.
        using var rim = Ink.Line(Crust, Math.Max(6, size * 0.03f));
        c.DrawPath(pool, rim);
        using var rimLight = Ink.Line(Palette.Shade(Crust, 1.35f), Math.Max(2, size * 0.008f));
        c.Save(); c.Translate(-size * 0.004f, -size * 0.006f); c.DrawPath(pool, rimLight); c.Restore();
    }

    /// <summary>Walks out from the centre along evenly spaced rays to the last solid pixel; centre origin, y up.</summary>
    static IEnumerable<SKPoint> Trace(SKBitmap bmp)
    {
        float h = bmp.Width / 2f;
        for (int k = 0; k < Rays; k++)
        {
            float a = k * MathF.Tau / Rays;
            // Bitmap rows grow downwards, so the sine is negated to go anticlockwise. Ray 5, at
            // 90°, walks up the picture, and negating dy again on return gives it a positive y.
            float dx = MathF.Cos(a), dy = -MathF.Sin(a);
            float last = 0;
            for (float d = 0; d < h; d += 1f)
            {
                int x = (int)(h + dx * d), y = (int)(h + dy * d);
                if (x < 0 || y < 0 || x >= bmp.Width || y >= bmp.Height) break;
                // The walk goes on past clear pixels, so a gap inside the pool does not end it. A
                // ray that meets no solid pixel yields the centre, (0, 0).
                if (bmp.GetPixel(x, y).Alpha >= 128) last = d;
            }
            yield return new SKPoint(dx * last, -dy * last);
        }
    }
}
