using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Paints shared by every sprite: two close tones lit from the top left, soft outlines a shade darker.</summary>
internal static class Ink
{
    public static SKPaint Solid(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Line(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A fill that runs from a lighter tone at the top left to a darker one at the bottom right of <paramref name="b"/>.</summary>
    public static SKPaint Lit(SKColor c, SKRect b, float lift = 1.12f, float drop = 0.9f)
    {
        var p = Solid(c);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            new[] { Palette.Shade(c, lift), Palette.Shade(c, drop) }, SKShaderTileMode.Clamp);
        return p;
    }

    public static SKColor Rim(SKColor c) => Palette.Shade(c, 0.72f);

    /// <summary>Fills <paramref name="path"/> lit from the top left and outlines it a shade darker than its fill.</summary>
    public static void Blob(SKCanvas canvas, SKPath path, SKColor c, float outline = 3f, float lift = 1.12f, float drop = 0.9f)
    {
        using (var fill = Lit(c, path.Bounds, lift, drop)) canvas.DrawPath(path, fill);
        if (outline <= 0) return;
        using var line = Line(Rim(c), outline);
        canvas.DrawPath(path, line);
    }

    /// <summary>A soft white sheen in the top-left part of the shape, kept inside it.</summary>
    public static void Shine(SKCanvas canvas, SKPath path, byte alpha = 90, float size = 0.45f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        var oval = new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f,
            b.Left + b.Width * (0.12f + size), b.Top + b.Height * (0.08f + size * 0.7f));
        using var p = Solid(SKColors.White.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1.5f, b.Width * 0.04f));
        canvas.DrawOval(oval, p);
        canvas.Restore();
    }

    /// <summary>A blurred drop shadow of <paramref name="path"/>, moved by (dx, dy).</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, byte alpha, SKColor? tint = null)
    {
        using var p = Solid((tint ?? Palette.DarkSoil).WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, p);
        canvas.Restore();
    }

    /// <summary>A radial glow: <paramref name="c"/> at the centre fading to nothing at radius r.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor c, byte alpha)
    {
        using var p = Solid(c);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            new[] { c.WithAlpha(alpha), c.WithAlpha((byte)(alpha / 3)), c.WithAlpha(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, p);
    }

    /// <summary>Warm near-black used for pupils and dark marks; the house style keeps pure black out.</summary>
    public static readonly SKColor Ebony = SKColor.Parse("#2E1E17");
    public static readonly SKColor Cream = SKColor.Parse("#FFF6E3");
}
