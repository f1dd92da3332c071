/*
 * Checks that PngRows returns the pixels TestPng encoded, one row per call from the top down, for
 * 8-bit RGB and RGBA pictures. Open answers null for a kind it does not read, while data that
 * breaks off later shows only as ReadRow returning false. Callers therefore have to count the rows
 * they got.
 */
namespace Digsite.Engine.Raylib.Tests;

/// <summary>PNG pictures read row by row, as big pictures are read to be halved; other kinds are left to raylib.</summary>
public sealed class PngRowsTests
{
    /// <summary>
    /// The picture one pixel wide has no left neighbour in any row, an edge case for filters that
    /// look left.
    /// </summary>
    [Theory]
    [InlineData(6, 7, 5, 0)]
    [InlineData(2, 7, 5, 0)]
    [InlineData(6, 1, 6, 0)]
    // The first row filtered by each kind that looks at the row above, which it reads as zeros.
    [InlineData(6, 7, 5, 2)]
    [InlineData(6, 7, 5, 3)]
    [InlineData(2, 7, 5, 4)]
    public void Every_row_comes_back_as_written_whatever_its_filter(int colour, int w, int h, int shift)
    {
        int channels = colour == 6 ? 4 : 3;
        byte[] px = TestPng.Pixels(w, h, channels, seed: w * 31 + h);
        using PngRows png = PngRows.Open(TestPng.Write(px, w, h, colour, shift: shift)) ?? throw new InvalidOperationException("not read");
        Assert.Equal((w, h, channels), (png.Width, png.Height, png.Channels));
        var row = new byte[png.RowBytes];
        for (int y = 0; y < h; y++)
        {
            // The same buffer is filled again by each call, so a row has to be compared before the
            // next one is read.
            Assert.True(png.ReadRow(row), $"row {y}");
            Assert.Equal(px.AsSpan(y * row.Length, row.Length).ToArray(), row);
        }
        // Once all h rows are out, a further call returns false rather than throwing.
        Assert.False(png.ReadRow(row));
    }

    public static TheoryData<string, MemoryStream> OtherKinds() => new()
    {
        { "palette", TestPng.Write(new byte[12], 2, 2, colour: 3) },
        { "16-bit", TestPng.Write(new byte[12], 2, 2, colour: 2, depth: 16) },
        { "interlaced", TestPng.Write(new byte[12], 2, 2, colour: 2, interlace: 1) },
        { "transparency chunk", TestPng.Write(new byte[12], 2, 2, colour: 2, extraChunk: "tRNS") },
        { "not a PNG", new MemoryStream("GIF89a and more bytes than a header"u8.ToArray()) },
    };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void Other_kinds_are_left_to_raylib(string kind, MemoryStream file) => Assert.True(PngRows.Open(file) == null, kind);

    [Fact]
    public void Cut_short_data_ends_the_rows_without_throwing()
    {
        byte[] px = TestPng.Pixels(8, 8, 4, seed: 3);
        // The cut of 40 bytes goes past the 12-byte IEND chunk that closes a PNG.
        byte[] whole = TestPng.Write(px, 8, 8, 6).ToArray();
        using PngRows png = PngRows.Open(new MemoryStream(whole[..(whole.Length - 40)])) ?? throw new InvalidOperationException("not read");
        var row = new byte[png.RowBytes];
        int rows = 0;
        while (png.ReadRow(row)) rows++;
        // At least one of the eight rows must be missing; how many survive depends on the
        // compressed data, so only the range is fixed.
        Assert.InRange(rows, 0, 7);
    }
}
