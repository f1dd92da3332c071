/*
 * Render first lets Fit measure all parts on layers without a canvas, which gives the scale and
 * picture height. It then paints each part on its own full-size layer, crops it to its opaque
 * pixels, saves it, and draws the saved picture into the composite. The outline and thumbnail are
 * made from that composite, so they come after the loop. Each part's Draw therefore runs twice and
 * must produce the same shapes both times.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Fossils.Core;

/// <summary>
/// Turns a skeleton into its pictures: one full-size layer per part, cropped for the part picture; the finished
/// skeleton is the composite of the saved part pictures, so laying the parts at their offsets rebuilds it exactly.
/// </summary>
public static class FossilRenderer
{
    public const int Width = 1000;
    const int Margin = 24;
    /// <summary>
    /// Layer shades its colours by this factor for parts marked Far.
    /// </summary>
    const float FarTone = 0.93f;

    /// <summary>
    /// Part files end in -1 to -n, which leaves -0 for the finished skeleton and the bare name for
    /// the outline.
    /// </summary>
    public static FossilEntry Render(Skeleton sk, PngOut png)
    {
        var (matrix, unit, height) = Fit(sk);
        string path = sk.Category + "/" + sk.Name + "/" + sk.Name;
        int n = sk.Parts.Count;
        var entries = new PartEntry[n];
        using var finished = NewBitmap(Width, height);
        using var finishedCanvas = new SKCanvas(finished);
        finishedCanvas.Clear(SKColors.Transparent);

        for (int i = 0; i < n; i++)
        {
            var def = sk.Parts[i];
            // Painted back to front, numbered front to back: the book stacks the lowest index on top.
            int index = n - i;
            using var layer = NewBitmap(Width, height);
            using (var canvas = new SKCanvas(layer))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.SetMatrix(matrix);
                def.Draw(new Layer(canvas, unit, def.Far ? FarTone : 1f));
            }
            var box = OpaqueBounds(layer) ?? throw new InvalidOperationException($"{sk.Name} part {index} draws nothing");
            using var crop = new SKBitmap();
            if (!layer.ExtractSubset(crop, box)) throw new InvalidOperationException("crop failed");
            // The subset shares the layer's pixels; the copy has its own memory holding just the
            // crop.
            using var cropCopy = crop.Copy();
            string partPath = path + "-" + index;
            png.Save(partPath, cropCopy);
            // Reading the file back makes the composite and the mask use the pixels as stored, so
            // the save has to come first.
            using var saved = SKBitmap.Decode(png.FileFor(partPath));
            finishedCanvas.DrawBitmap(saved, box.Left, box.Top);

            // A positive TilesX takes the part's own grid size, TilesY included; otherwise the
            // grid is chosen from the crop's size.
            var (tx, ty) = def.TilesX > 0 ? (def.TilesX, def.TilesY) : PartGrid.Choose(box.Width, box.Height);
            entries[i] = new PartEntry(index, box.Left, box.Top, box.Right, box.Bottom, tx, ty, PartGrid.Mask(saved, tx, ty));
        }
        finishedCanvas.Flush();
        png.Save(path + "-0", finished);
        using SKBitmap outline = Sprites.Canvas.Draw(Width, height, c => Shadow(c, finished));
        png.Save(path, outline);
        png.SaveFitted(path + "_thumb", outline, OutputScale.CardWidth, OutputScale.CardHeight);
        return new FossilEntry(sk.Category, sk.Name, entries.OrderBy(e => e.Index).ToList());
    }

    /// <summary>The outline: the skeleton's silhouette, swollen and blurred into a soft sandy shadow.</summary>
    static void Shadow(SKCanvas c, SKBitmap finished)
    {
        // The blur takes the dilated image as its input, so the silhouette grows before its edge
        // softens. SrcIn keeps the alpha and replaces the bone colours with sand.
        using var dilate = SKImageFilter.CreateDilate(6, 6);
        using var blur = SKImageFilter.CreateBlur(4, 4, dilate);
        using var tint = SKColorFilter.CreateBlendMode(Palette.Shade(Palette.Sand, 0.9f), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ImageFilter = blur, ColorFilter = tint, Color = SKColors.White.WithAlpha(200) };
        c.DrawBitmap(finished, 0, 0, paint);
    }

    /// <summary>Scale so the skeleton is the picture's width less the margins; height follows.</summary>
    static (SKMatrix Matrix, float Unit, int Height) Fit(Skeleton sk)
    {
        var bounds = SKRect.Empty;
        foreach (var def in sk.Parts)
        {
            // The scale is not known yet, so the probe pads rims as if one pixel were one design
            // unit.
            var probe = new Layer(null, 1f);
            def.Draw(probe);
            if (bounds.IsEmpty) bounds = probe.Bounds; else bounds.Union(probe.Bounds);
        }
        // Bounds of 476 × 200 give 952 / 476 = 2, a height of 400 + 48 = 448 and a unit of 0.5.
        float s = (Width - 2 * Margin) / bounds.Width;
        int height = (int)MathF.Ceiling(bounds.Height * s) + 2 * Margin;
        // The order matters: move the bounds to the origin, scale, then add the margin, which is
        // in pixels and must not be scaled.
        var m = SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top)
            .PostConcat(SKMatrix.CreateScale(s, s))
            .PostConcat(SKMatrix.CreateTranslation(Margin, Margin));
        return (m, 1f / s, height);
    }

    static SKBitmap NewBitmap(int w, int h) => new(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>
    /// Counts every pixel with any alpha, soft edges included, and returns null for a blank bitmap.
    /// It relies on NewBitmap's format: four bytes a pixel with alpha last, and rows without
    /// padding.
    /// </summary>
    static SKRectI? OpaqueBounds(SKBitmap bmp)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        var span = bmp.GetPixelSpan();
        int w = bmp.Width, h = bmp.Height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (span[(y * w + x) * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                if (y > y1) y1 = y;
            }
        // Right and bottom are exclusive: a lone pixel at 5, 7 gives 5, 7, 6, 8.
        return x1 < 0 ? null : new SKRectI(x0, y0, x1 + 1, y1 + 1);
    }
}
