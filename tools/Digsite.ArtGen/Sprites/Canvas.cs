using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Off-screen pictures for when a drawing must be read back (outlines, crops) or reused as a stamp.</summary>
internal static class Canvas
{
    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bmp;
    }

    /// <summary>Draws <paramref name="bmp"/> into <paramref name="dest"/> with smooth scaling.</summary>
    public static void Stamp(SKCanvas c, SKBitmap bmp, SKRect dest, byte alpha = 255)
    {
        using var image = SKImage.FromBitmap(bmp);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };
        c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>The smallest box holding every pixel whose alpha is above <paramref name="threshold"/>.</summary>
    public static SKRectI OpaqueBounds(SKBitmap bmp, byte threshold = 0)
    {
        int l = bmp.Width, t = bmp.Height, r = -1, b = -1;
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++)
                if (bmp.GetPixel(x, y).Alpha > threshold)
                {
                    if (x < l) l = x;
                    if (x > r) r = x;
                    if (y < t) t = y;
                    if (y > b) b = y;
                }
        return r < 0 ? SKRectI.Empty : new SKRectI(l, t, r + 1, b + 1);
    }

    public static SKBitmap Crop(SKBitmap bmp, SKRectI box)
    {
        var part = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.ExtractSubset(part, box);
        return part.Copy();
    }
}
