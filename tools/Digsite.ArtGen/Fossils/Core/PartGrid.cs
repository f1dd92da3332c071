using SkiaSharp;

namespace Digsite.ArtGen.Fossils.Core;

/// <summary>How a part lies in the dig grid: its tile rectangle and which of its cells hold bone.</summary>
public static class PartGrid
{
    /// <summary>Picture pixels that make one tile, for choosing a part's size.</summary>
    public const float TilePx = 140f;

    /// <summary>A cell is bone when opaque bone covers at least this share of it.</summary>
    public const float BoneShare = 0.1f;

    /// <summary>The 1..3 × 1..3 rectangle closest to the picture's aspect, then to its size.</summary>
    public static (int X, int Y) Choose(int w, int h)
    {
        double aspect = Math.Log((double)w / h);
        double size = Math.Log(Math.Sqrt((double)w * h) / TilePx);
        (int, int) best = (1, 1);
        double bestCost = double.MaxValue;
        for (int ty = 1; ty <= 3; ty++)
            for (int tx = 1; tx <= 3; tx++)
            {
                double cost = Math.Abs(aspect - Math.Log((double)tx / ty)) + 0.6 * Math.Abs(size - Math.Log(Math.Sqrt(tx * ty)));
                if (cost < bestCost - 1e-9) { bestCost = cost; best = (tx, ty); }
            }
        return best;
    }

    /// <summary>
    /// Row-major mask of bone cells, measured with the picture placed as the dig grid shows it: scaled uniformly
    /// to 90 % of the rectangle and centred. Empty when every cell is bone.
    /// </summary>
    public static List<bool> Mask(SKBitmap crop, int tx, int ty)
    {
        const float cell = 100f;
        float s = Math.Min(0.9f * tx * cell / crop.Width, 0.9f * ty * cell / crop.Height);
        float ox = (tx * cell - crop.Width * s) / 2, oy = (ty * cell - crop.Height * s) / 2;
        var area = new double[tx * ty];
        for (int y = 0; y < crop.Height; y++)
            for (int x = 0; x < crop.Width; x++)
            {
                if (crop.GetPixel(x, y).Alpha < 128) continue;
                int cx = Math.Clamp((int)((ox + (x + 0.5f) * s) / cell), 0, tx - 1);
                int cy = Math.Clamp((int)((oy + (y + 0.5f) * s) / cell), 0, ty - 1);
                area[cx + cy * tx] += s * s;
            }
        var mask = area.Select(a => a / (cell * cell) >= BoneShare).ToList();
        if (!mask.Contains(true)) mask[Array.IndexOf(area, area.Max())] = true;
        return mask.All(b => b) ? new List<bool>() : mask;
    }
}
