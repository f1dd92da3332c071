using System.Runtime.InteropServices;
using Raylib_cs;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Where a picture is wholly opaque, by cells of <see cref="Cell"/> × <see cref="Cell"/> texels: a cell counts as
/// opaque only when every texel in it is. Kept as a running sum of the cells that are not, so asking about any
/// rectangle costs four look-ups. The sums live in native memory, like the picture they describe, so a picture first
/// drawn in a running scene allocates nothing the collector sees; <see cref="Free"/> gives them back.
/// </summary>
unsafe struct OpaqueCells
{
    public const int Cell = 8;

    enum Kind : byte { Nowhere, Everywhere, Cells }

    Kind kind;
    int width, height, cols;
    /// <summary>Cells not wholly opaque in the rows above and the columns left of each corner: (cols + 1) × (rows + 1).</summary>
    int* notOpaque;

    /// <summary>Every texel is opaque.</summary>
    public readonly bool All => kind == Kind.Everywhere;

    /// <summary>The cells of a decoded picture; a format other than RGB or RGBA counts as nowhere opaque.</summary>
    public static OpaqueCells Of(Raylib_cs.Image img)
    {
        if (img.Data == null || img.Width <= 0 || img.Height <= 0) return default;
        if (img.Format == PixelFormat.UncompressedR8G8B8) return new OpaqueCells { kind = Kind.Everywhere };
        if (img.Format != PixelFormat.UncompressedR8G8B8A8) return default;
        return Of(new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4), img.Width, img.Height);
    }

    /// <summary>The cells of straight RGBA texels, rows from the top.</summary>
    public static OpaqueCells Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int cols = (width + Cell - 1) / Cell, rows = (height + Cell - 1) / Cell, w = cols + 1;
        nuint count = (nuint)(w * (rows + 1));
        var sums = (int*)NativeMemory.AllocZeroed(count, sizeof(int));
        ReadOnlySpan<uint> texels = MemoryMarshal.Cast<byte, uint>(rgba);
        // Alpha is the fourth byte of each texel: the top byte of a little-endian word.
        uint alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        bool all = true;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<uint> row = texels.Slice(y * width, width);
            int* marks = sums + (y / Cell + 1) * w + 1;
            for (int x = 0; x < width; x++)
            {
                if ((row[x] & alpha) == alpha) continue;
                marks[x / Cell] = 1;
                all = false;
                // The rest of this cell's run in the row says nothing more.
                x = (x / Cell + 1) * Cell - 1;
            }
        }
        if (all)
        {
            NativeMemory.Free(sums);
            return new OpaqueCells { kind = Kind.Everywhere };
        }
        for (int r = 1; r <= rows; r++)
            for (int c = 1; c <= cols; c++)
                sums[r * w + c] += sums[(r - 1) * w + c] + sums[r * w + c - 1] - sums[(r - 1) * w + c - 1];
        return new OpaqueCells { kind = Kind.Cells, width = width, height = height, cols = cols, notOpaque = sums };
    }

    /// <summary>Gives the sums back; afterwards the picture counts as nowhere opaque.</summary>
    public void Free()
    {
        if (notOpaque != null) NativeMemory.Free(notOpaque);
        this = default;
    }

    /// <summary>
    /// Whether drawing [x0, x1) × [y0, y1) (texels, rows from the top) at <paramref name="texelsPerPixel"/> reads only
    /// opaque texels. A bilinear sample reads the texels next to its point; from mipmaps, the blocks of the two levels
    /// nearest the drawn size, which reach up to twice a texel of the coarser level past it.
    /// </summary>
    public readonly bool OpaqueWhenDrawn(float x0, float y0, float x1, float y1, float texelsPerPixel, bool mipmapped)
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
    public readonly bool Opaque(float x0, float y0, float x1, float y1)
    {
        if (kind == Kind.Everywhere) return true;
        if (kind == Kind.Nowhere || !(x1 > x0) || !(y1 > y0)) return false;
        int c0 = Math.Clamp((int)MathF.Floor(x0), 0, width - 1) / Cell, c1 = Math.Clamp((int)MathF.Ceiling(x1) - 1, 0, width - 1) / Cell;
        int r0 = Math.Clamp((int)MathF.Floor(y0), 0, height - 1) / Cell, r1 = Math.Clamp((int)MathF.Ceiling(y1) - 1, 0, height - 1) / Cell;
        int w = cols + 1;
        int open = notOpaque[(r1 + 1) * w + c1 + 1] - notOpaque[r0 * w + c1 + 1] - notOpaque[(r1 + 1) * w + c0] + notOpaque[r0 * w + c0];
        return open == 0;
    }
}
