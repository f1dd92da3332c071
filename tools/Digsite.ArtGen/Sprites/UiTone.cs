using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>The colours of buttons and panels, shared by the frames and the round icons.</summary>
internal static class UiTone
{
    public static readonly SKColor Green = SKColor.Parse("#5DBB63");
    public static readonly SKColor Orange = SKColor.Parse("#F39C32");
    public static readonly SKColor Blue = SKColor.Parse("#4A90E2");
    public static readonly SKColor Grey = SKColor.Parse("#A3A7AD");
    public static readonly SKColor Red = SKColor.Parse("#E5484D");
    public static readonly SKColor Paper = SKColor.Parse("#FBF1DC");
    public static readonly SKColor PaperEdge = SKColor.Parse("#D9C29A");
    public static readonly SKColor Wood = SKColor.Parse("#6B4A32");

    /// <summary>A glossy round button: darker lip below, lit face, a sheen; the glyph goes on top.</summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float r, SKColor tone)
    {
        using var lip = Shapes.Circle(cx, cy + r * 0.08f, r);
        Ink.Shadow(c, lip, 0, r * 0.08f, r * 0.06f, 90);
        Ink.Blob(c, lip, Palette.Shade(tone, 0.72f), 0);
        using var face = Shapes.Circle(cx, cy, r * 0.94f);
        Ink.Blob(c, face, tone, Math.Max(2, r * 0.05f), 1.14f, 0.94f);
        using var ring = Ink.Line(Palette.Shade(tone, 1.35f).WithAlpha(170), r * 0.05f);
        c.DrawCircle(cx, cy, r * 0.82f, ring);
        Ink.Shine(c, face, 80, 0.5f);
    }

    /// <summary>A cream glyph with a drop in the button's dark tone beneath it so it reads at half size.</summary>
    public static void Glyph(SKCanvas c, SKPath glyph, SKColor button, float depth = 4f)
    {
        using var drop = Ink.Solid(Palette.Shade(button, 0.6f));
        c.Save(); c.Translate(0, depth); c.DrawPath(glyph, drop); c.Restore();
        using var fill = Ink.Lit(Ink.Cream, glyph.Bounds, 1.0f, 0.92f);
        c.DrawPath(glyph, fill);
        using var line = Ink.Line(Palette.Shade(Ink.Cream, 0.82f), 2);
        c.DrawPath(glyph, line);
    }
}
