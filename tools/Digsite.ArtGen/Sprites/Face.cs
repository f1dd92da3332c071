using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Cute eyes, closed eyes and cheek blush shared by the babies and the bat.</summary>
internal static class Face
{
    static readonly SKColor Iris = SKColor.Parse("#3B2618");

    /// <summary>A big glossy eye: white, a dark warm pupil looking slightly forward, two catch-lights.</summary>
    public static void Eye(SKCanvas c, float cx, float cy, float r, bool lookRight)
    {
        using var white = Shapes.Oval(cx, cy, r, r * 1.12f);
        Ink.Blob(c, white, SKColors.White, Math.Max(1.5f, r * 0.12f), 1f, 0.93f);
        float dx = lookRight ? r * 0.18f : 0;
        using var pupil = Shapes.Oval(cx + dx, cy + r * 0.08f, r * 0.7f, r * 0.8f);
        using (var p = Ink.Lit(Iris, pupil.Bounds, 1.3f, 0.7f)) c.DrawPath(pupil, p);
        using var glint = Ink.Solid(SKColors.White);
        c.DrawCircle(cx + dx - r * 0.25f, cy - r * 0.22f, r * 0.28f, glint);
        c.DrawCircle(cx + dx + r * 0.28f, cy + r * 0.35f, r * 0.12f, glint);
    }

    /// <summary>A happy closed eye: a downward smile of a lid with a lash.</summary>
    public static void ClosedEye(SKCanvas c, float cx, float cy, float r, SKColor skin)
    {
        using var lid = Ink.Line(Palette.Shade(skin, 0.45f), Math.Max(2.5f, r * 0.28f));
        using var arc = new SKPath();
        arc.AddArc(new SKRect(cx - r, cy - r * 0.9f, cx + r, cy + r * 0.7f), 20, 140);
        c.DrawPath(arc, lid);
    }

    public static void Blush(SKCanvas c, float cx, float cy, float r)
    {
        using var p = Ink.Solid(SKColor.Parse("#FF8FA3").WithAlpha(110));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.35f);
        c.DrawOval(cx, cy, r * 1.3f, r * 0.8f, p);
    }
}
