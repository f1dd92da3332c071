/*
 * Draws the interface frames, the close button and the shield, and saves each under its own name.
 * Generate pairs a name and pixel size with a drawing method, and the panel and button methods
 * take their colours as arguments so that one shape serves several pictures. Each frame is painted
 * from back to front: a shadow where it has one, the fill, then shading, rims and highlights. S is
 * both the saved size and the space the frames are drawn in, so their fixed insets and highlight
 * positions depend on it.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Nine-slice frames (192 × 192, every detail inside the 48 px border or uniform across the middle),
/// the close button and the dimming shield.</summary>
internal static class Ui
{
    const int S = 192;

    public static void Generate(PngOut png)
    {
        // Panels cover the scene: the paper is opaque, so nothing behind reads through a title.
        png.Save("ui/panel", S, S, c => Panel(c, UiTone.Paper, UiTone.PaperEdge, 255));
        // Alpha 235 is about 92% opaque, so this panel lets a little of the scene through, unlike
        // the paper one.
        png.Save("ui/panel_dark", S, S, c => Panel(c, SKColor.Parse("#4A3428"), SKColor.Parse("#2F2019"), 235));
        png.Save("ui/button_green", S, S, c => Button(c, UiTone.Green));
        png.Save("ui/button_orange", S, S, c => Button(c, UiTone.Orange));
        png.Save("ui/button_blue", S, S, c => Button(c, UiTone.Blue));
        png.Save("ui/button_grey", S, S, c => Button(c, UiTone.Grey));
        png.Save("ui/bubble", S, S, Bubble);
        png.Save("ui/bar_bg", S, S, BarBg);
        png.Save("ui/bar_fill", S, S, BarFill);
        png.Save("ui/slot", S, S, Slot);
        png.Save("ui/close", 120, 120, Close);
        // Alpha 153 of 255 is 60% black; the picture is one flat colour, so it can be stretched to
        // any size.
        png.Save("ui/shield", 64, 64, c => c.Clear(new SKColor(0, 0, 0, 153)));
    }

    /// <summary>
    /// A shadow cast straight down, kept inside the frame's own width: a soft shadow beside the straight sides
    /// would be stretched into grey ticks by the nine-slice's middle rows.
    /// </summary>
    static void DropShadow(SKCanvas c, SKPath shape, SKRect frame, float dy, float blur, byte alpha)
    {
        c.Save();
        // Only the left and right are trimmed to the frame; the clip runs the full height, so the
        // shadow can still fall below the shape.
        c.ClipRect(new SKRect(frame.Left, 0, frame.Right, S));
        Ink.Shadow(c, shape, 0, dy, blur, alpha);
        c.Restore();
    }

    static void Panel(SKCanvas c, SKColor face, SKColor edge, byte alpha)
    {
        // The bottom margin is 14 against 8 at the top, which leaves room for the shadow that
        // drops 6 px.
        var box = new SKRect(10, 8, S - 10, S - 14);
        using var panel = Shapes.RoundRect(box, 34);
        DropShadow(c, panel, box, 6, 5, 110);
        using (var fill = Ink.Solid(face.WithAlpha(alpha))) c.DrawPath(panel, fill);
        using var rim = Ink.Line(edge, 5);
        c.DrawPath(panel, rim);
        // A thin inner rule like a printed card border.
        using var rule = Ink.Line(Palette.Shade(edge, 1.15f).WithAlpha(160), 2.5f);
        // SKRect is a struct, so this is a copy: the negative Inflate shrinks it by 14 on each
        // side and leaves box as it was.
        var inner = box;
        inner.Inflate(-14, -14);
        c.DrawRoundRect(inner, 22, 22, rule);
        using var sheen = Ink.Line(SKColors.White.WithAlpha(90), 3);
        var top = box;
        top.Inflate(-5, -5);
        c.Save();
        // The sheen's outline starts at y = 13 with 30 px corners, so its straight sides begin at
        // 43; cutting at 40 keeps the top edge and most of the corner curves, and no side lines.
        c.ClipRect(new SKRect(0, 0, S, 40));
        c.DrawRoundRect(top, 30, 30, sheen);
        c.Restore();
    }

    static void Button(SKCanvas c, SKColor tone)
    {
        var face = new SKRect(8, 6, S - 8, S - 18);
        // The lip shares the face's left and right edges but ends at 184 instead of 174, so 10 px
        // of darker tone show below the face as its thickness.
        using var lip = Shapes.RoundRect(new SKRect(8, 14, S - 8, S - 8), 40);
        DropShadow(c, lip, lip.Bounds, 4, 4, 100);
        using (var lipFill = Ink.Solid(Palette.Shade(tone, 0.7f))) c.DrawPath(lip, lipFill);
        using var body = Shapes.RoundRect(face, 40);
        using (var fill = Ink.Solid(tone))
        {
            // The gradient runs only downwards, so every column of the middle is alike and
            // stretching the button sideways does not show.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                new[] { Palette.Shade(tone, 1.12f), Palette.Shade(tone, 0.95f) }, SKShaderTileMode.Clamp);
            c.DrawPath(body, fill);
        }
        using var rim = Ink.Line(Palette.Shade(tone, 0.7f), 4);
        c.DrawPath(body, rim);
        using var gloss = Ink.Solid(SKColors.White.WithAlpha(70));
        // A height of 26 with radius 13 makes a pill, and its bottom at 40 keeps it within the 48
        // px top border, where it is not stretched vertically.
        c.DrawRoundRect(new SKRect(22, 14, S - 22, 40), 13, 13, gloss);
    }

    static void Bubble(SKCanvas c)
    {
        using var bubble = Shapes.RoundRect(new SKRect(8, 8, S - 8, S - 12), 40);
        DropShadow(c, bubble, bubble.Bounds, 5, 4, 90);
        using (var fill = Ink.Solid(SKColor.Parse("#FFFCF4"))) c.DrawPath(bubble, fill);
        using var rim = Ink.Line(UiTone.PaperEdge, 4);
        c.DrawPath(bubble, rim);
    }

    static void BarBg(SKCanvas c)
    {
        using var track = Shapes.RoundRect(new SKRect(6, 6, S - 6, S - 6), 44);
        using (var fill = Ink.Solid(Palette.DarkSoil.WithAlpha(220))) c.DrawPath(track, fill);
        c.Save();
        c.ClipPath(track, SKClipOperation.Intersect, true);
        using var inner = Ink.Line(SKColors.Black.WithAlpha(90), 14);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        // The blurred stroke reaches 7 px inside the track; moving it down 6 makes that about 13
        // at the top and 1 at the bottom, so the bar looks sunken. The clip keeps the blur from
        // spilling outside.
        c.Save(); c.Translate(0, 6); c.DrawRoundRect(new SKRect(6, 6, S - 6, S - 6), 44, 44, inner); c.Restore();
        c.Restore();
        using var rim = Ink.Line(Palette.Shade(Palette.Loam, 1.1f), 4);
        c.DrawPath(track, rim);
    }

    static void BarFill(SKCanvas c)
    {
        // An inset of 10 against the track's 6 leaves 4 px of track showing all round when both
        // are drawn at the same size.
        var box = new SKRect(10, 10, S - 10, S - 10);
        using var bar = Shapes.RoundRect(box, 40);
        using (var fill = Ink.Solid(UiTone.Green))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                new[] { Palette.Shade(UiTone.Green, 1.2f), Palette.Shade(UiTone.Green, 0.92f) }, SKShaderTileMode.Clamp);
            c.DrawPath(bar, fill);
        }
        using var rim = Ink.Line(Palette.Shade(UiTone.Green, 0.72f), 4);
        c.DrawPath(bar, rim);
        using var gloss = Ink.Solid(SKColors.White.WithAlpha(90));
        c.DrawRoundRect(new SKRect(26, 18, S - 26, 40), 11, 11, gloss);
    }

    static void Slot(SKCanvas c)
    {
        using var slot = Shapes.RoundRect(new SKRect(6, 6, S - 6, S - 6), 30);
        using (var fill = Ink.Solid(SKColor.Parse("#E6D5B0"))) c.DrawPath(slot, fill);
        c.Save();
        c.ClipPath(slot, SKClipOperation.Intersect, true);
        using var inner = Ink.Line(Palette.Shade(UiTone.PaperEdge, 0.7f).WithAlpha(130), 14);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        // The same sunken look as BarBg: moved down 5, the shading is about 12 px deep at the top
        // and 2 at the bottom.
        c.Save(); c.Translate(0, 5); c.DrawRoundRect(new SKRect(6, 6, S - 6, S - 6), 30, 30, inner); c.Restore();
        c.Restore();
        using var rim = Ink.Line(Palette.Shade(UiTone.PaperEdge, 0.85f), 3);
        c.DrawPath(slot, rim);
    }

    static void Close(SKCanvas c)
    {
        // The button's lip sits about 4 px below this centre, so it ends near y = 113 and leaves
        // some 7 px of the 120 for the shadow.
        UiTone.RoundButton(c, 60, 57, 52, UiTone.Red);
        using var cross = Glyphs.Cross(60, 56, 1.35f);
        UiTone.Glyph(c, cross, UiTone.Red, 3);
    }
}
