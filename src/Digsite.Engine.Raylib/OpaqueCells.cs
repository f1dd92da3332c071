using System.Runtime.InteropServices;
using Raylib_cs;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Where a picture is wholly opaque, by cells of <see cref="Cell"/> × <see cref="Cell"/> texels: a cell counts as
/// opaque only when every texel in it is. Kept as a running sum of the cells that are not, so asking about any
/// rectangle costs four look-ups.
/// </summary>
sealed class OpaqueCells
{
    public const int Cell = 8;

    readonly int width, height, cols;
    /// <summary>Cells not wholly opaque in the rows above and the columns left of each corner: (cols + 1) × (rows + 1).</summary>
    readonly int[]? notOpaque;

    /// <summary>Every texel is opaque.</summary>
    public bool All { get; }

    OpaqueCells(int width, int height, int cols, int[]? notOpaque, bool all)
    {
        this.width = width;
        this.height = height;
        this.cols = cols;
        this.notOpaque = notOpaque;
        All = all;
    }

    static readonly OpaqueCells Unknown = new(0, 0, 0, null, false);

    /// <summary>The cells of a decoded picture; a format other than RGB or RGBA counts as nowhere opaque.</summary>
    public static unsafe OpaqueCells Of(Raylib_cs.Image img)
    {
        if (img.Data == null || img.Width <= 0 || img.Height <= 0) return Unknown;
        if (img.Format == PixelFormat.UncompressedR8G8B8) return new OpaqueCells(img.Width, img.Height, 0, null, true);
        if (img.Format != PixelFormat.UncompressedR8G8B8A8) return Unknown;
        return Of(new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4), img.Width, img.Height);
    }

    /// <summary>The cells of straight RGBA texels, rows from the top.</summary>
    public static OpaqueCells Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int cols = (width + Cell - 1) / Cell, rows = (height + Cell - 1) / Cell;
        var open = new bool[cols * rows];
        ReadOnlySpan<uint> texels = MemoryMarshal.Cast<byte, uint>(rgba);
        // Alpha is the fourth byte of each texel: the top byte of a little-endian word.
        uint alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        bool all = true;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<uint> row = texels.Slice(y * width, width);
            int cellRow = y / Cell * cols;
            for (int x = 0; x < width; x++)
            {
                if ((row[x] & alpha) == alpha) continue;
                open[cellRow + x / Cell] = true;
                all = false;
                // The rest of this cell's run in the row says nothing more.
                x = (x / Cell + 1) * Cell - 1;
            }
        }
        if (all) return new OpaqueCells(width, height, cols, null, true);
        var sums = new int[(cols + 1) * (rows + 1)];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                sums[(r + 1) * (cols + 1) + c + 1] = (open[r * cols + c] ? 1 : 0)
                    + sums[r * (cols + 1) + c + 1] + sums[(r + 1) * (cols + 1) + c] - sums[r * (cols + 1) + c];
        return new OpaqueCells(width, height, cols, sums, false);
    }

    /// <summary>
    /// Whether drawing [x0, x1) × [y0, y1) (texels, rows from the top) at <paramref name="texelsPerPixel"/> reads only
    /// opaque texels. A bilinear sample reads the texels next to its point; from mipmaps, the blocks of the two levels
    /// nearest the drawn size, which reach up to twice a texel of the coarser level past it.
    /// </summary>
    public bool OpaqueWhenDrawn(float x0, float y0, float x1, float y1, float texelsPerPixel, bool mipmapped)
    {
        float reach = 2;
        if (mipmapped && texelsPerPixel > 1)
            reach = MathF.Pow(2, MathF.Floor(MathF.Log2(texelsPerPixel)) + 2) + 1;
        return Opaque(x0 - reach, y0 - reach, x1 + reach, y1 + reach);
    }

    /// <summary>
    /// Whether every texel that sampling [x0, x1) × [y0, y1) (texels, rows from the top) may read is opaque: the
    /// rectangle is clamped to the picture, as the sampler clamps its edges.
    /// </summary>
    public bool Opaque(float x0, float y0, float x1, float y1)
    {
        if (All) return true;
        if (notOpaque == null || !(x1 > x0) || !(y1 > y0)) return false;
        int c0 = Math.Clamp((int)MathF.Floor(x0), 0, width - 1) / Cell, c1 = Math.Clamp((int)MathF.Ceiling(x1) - 1, 0, width - 1) / Cell;
        int r0 = Math.Clamp((int)MathF.Floor(y0), 0, height - 1) / Cell, r1 = Math.Clamp((int)MathF.Ceiling(y1) - 1, 0, height - 1) / Cell;
        int w = cols + 1;
        int open = notOpaque[(r1 + 1) * w + c1 + 1] - notOpaque[r0 * w + c1 + 1] - notOpaque[(r1 + 1) * w + c0] + notOpaque[r0 * w + c0];
        return open == 0;
    }
}
