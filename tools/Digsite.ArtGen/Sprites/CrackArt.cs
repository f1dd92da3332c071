using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Jagged cracks: the 3-tile crack that grows across a strip, and short splits on damaged tiles.</summary>
internal static class CrackArt
{
    const float Length = 540, Mid = 90;

    /// <summary>The first <paramref name="shown"/> pixels of the long crack, its tip tapering at the cut.</summary>
    public static void Draw(SKCanvas c, float shown, int seed)
    {
        var rng = new Random(seed);
        var spine = new List<SKPoint> { new(0, Mid) };
        for (float x = 26; x < Length; x += 26) spine.Add(new SKPoint(x, Mid + rng.Range(-16, 16)));
        spine.Add(new SKPoint(Length, Mid));
        float Width(float x) => (9 + 8 * MathF.Sin(MathF.PI * x / Length)) * Math.Clamp((shown - x) / 36f, 0, 1) * Math.Clamp(x / 12f + 0.3f, 0, 1);
        using var body = Ribbon(spine, Width);
        using var lip = Ink.Solid(Palette.Sand.WithAlpha(170));
        c.Save(); c.Translate(1, 3); c.DrawPath(body, lip); c.Restore();
        using var dark = Ink.Solid(Palette.DarkSoil);
        c.DrawPath(body, dark);
        // Side branches hang off every fourth joint, only once the tip has passed them.
        for (int i = 3; i < spine.Count - 1; i += 4)
        {
            var root = spine[i];
            if (root.X + 30 > shown) break;
            float dir = i % 8 == 3 ? -1 : 1;
            var branch = new List<SKPoint> { root, new(root.X + 14, root.Y + dir * 14), new(root.X + 26, root.Y + dir * 30) };
            using var twig = Ribbon(branch, x => 4 * Math.Clamp((root.X + 30 - x) / 30f, 0.1f, 1));
            c.DrawPath(twig, dark);
        }
    }

    /// <summary>A filled strip along <paramref name="spine"/> whose width at each point comes from its x.</summary>
    static SKPath Ribbon(List<SKPoint> spine, Func<float, float> width)
    {
        var top = new List<SKPoint>();
        var bottom = new List<SKPoint>();
        for (int i = 0; i < spine.Count; i++)
        {
            var a = spine[Math.Max(0, i - 1)];
            var b = spine[Math.Min(spine.Count - 1, i + 1)];
            float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Max(0.01f, MathF.Sqrt(dx * dx + dy * dy));
            float w = width(spine[i].X) / 2;
            var n = new SKPoint(-dy / len * w, dx / len * w);
            top.Add(spine[i] - n);
            bottom.Add(spine[i] + n);
        }
        bottom.Reverse();
        return Shapes.Polygon(top.Concat(bottom).ToArray());
    }

    /// <summary>A star of <paramref name="arms"/> jagged cracks from <paramref name="at"/>, on earth of <paramref name="tone"/>.</summary>
    public static void Split(SKCanvas c, SKColor tone, Random rng, SKPoint at, int arms, float reach)
    {
        using var dark = Ink.Line(Palette.Shade(tone, 0.45f), 5);
        using var thin = Ink.Line(Palette.Shade(tone, 0.45f), 2.5f);
        using var lit = Ink.Line(Palette.Shade(tone, 1.25f), 2.5f);
        for (int k = 0; k < arms; k++)
        {
            float a = k * MathF.Tau / arms + rng.Range(-0.35f, 0.35f);
            using var arm = new SKPath();
            arm.MoveTo(at);
            var p = at;
            float r = reach * rng.Range(0.6f, 1f);
            for (int s = 1; s <= 4; s++)
            {
                float aa = a + rng.Range(-0.4f, 0.4f);
                p = new SKPoint(p.X + r / 4 * MathF.Cos(aa), p.Y + r / 4 * MathF.Sin(aa));
                arm.LineTo(p);
            }
            c.Save(); c.Translate(1, 2); c.DrawPath(arm, lit); c.Restore();
            c.DrawPath(arm, k % 2 == 0 ? dark : thin);
        }
    }
}
