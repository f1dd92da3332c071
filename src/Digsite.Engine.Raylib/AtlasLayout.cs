using System.Numerics;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Where a font atlas's glyphs go: left to right in rows of a power-of-two width chosen from the area they need, each
/// row as tall as its tallest glyph, the atlas as tall as its rows. Row heights are multiples of
/// <see cref="RowStep"/>, so a glyph lies at the same place modulo 8 whatever the rows above it hold: its first three
/// smaller levels come out the same as in a square atlas of full-height rows.
/// </summary>
internal static class AtlasLayout
{
    public const int RowStep = 8;

    /// <summary>
    /// The top-left corner of each glyph (inside its <paramref name="padding"/>), and the atlas's size. A row may hold a
    /// glyph up to <paramref name="lineHeight"/> tall; the width is as if every row were that tall.
    /// </summary>
    public static (int width, int height) Place(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights, int lineHeight, int padding,
        Span<(int x, int y)> at)
    {
        if (heights.Length != widths.Length || at.Length < widths.Length) throw new ArgumentException("one size and one place per glyph");
        if (widths.Length == 0) return (0, 0);
        long run = 0;
        int widest = 0;
        foreach (int w in widths)
        {
            run += w + 2 * padding;
            widest = Math.Max(widest, w);
        }
        double area = run * (double)(lineHeight + 2 * padding) * 1.2;
        int width = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, Math.Ceiling(Math.Sqrt(area))));
        // A row must hold its widest glyph and its padding.
        while (width <= widest + 3 * padding) width *= 2;
        int x = padding, rowTop = 0, rowHeight = 0;
        for (int i = 0; i < widths.Length; i++)
        {
            if (x >= width - widths[i] - 2 * padding)
            {
                rowTop += RoundUp(rowHeight);
                rowHeight = 0;
                x = padding;
            }
            at[i] = (x, rowTop + padding);
            rowHeight = Math.Max(rowHeight, heights[i] + 2 * padding);
            x += widths[i] + 2 * padding;
        }
        return (width, rowTop + RoundUp(rowHeight));
    }

    static int RoundUp(int height) => (height + RowStep - 1) / RowStep * RowStep;
}
