namespace Digsite.Engine.Raylib.Tests;

/// <summary>
/// Which regions of a picture hide what lies under them: a region counts only when every texel that drawing it may
/// read, its neighbours and the blocks of the smaller levels included, is fully opaque.
/// </summary>
public sealed class OpaqueCellsTests : IDisposable
{
    readonly List<OpaqueCells> made = [];

    public void Dispose()
    {
        for (int i = 0; i < made.Count; i++)
        {
            OpaqueCells c = made[i];
            c.Free();
        }
    }

    const int Size = 64;

    /// <summary>A 64 × 64 picture, opaque but for a clear texel near the top-right corner and a barely see-through one near the bottom-left.</summary>
    OpaqueCells Picture(bool spotted = true)
    {
        byte[] rgba = new byte[Size * Size * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = 255;
        if (spotted)
        {
            rgba[(4 * Size + 60) * 4 + 3] = 0;
            rgba[(60 * Size + 2) * 4 + 3] = 254;
        }
        OpaqueCells cells = OpaqueCells.Of(rgba, Size, Size);
        made.Add(cells);
        return cells;
    }

    public static TheoryData<string, float, float, float, float, bool> Regions => new()
    {
        { "the whole picture", 0, 0, Size, Size, false },
        { "the middle", 24, 24, 40, 40, true },
        { "the cell holding the clear texel", 56, 0, 64, 8, false },
        { "the cell holding the barely see-through texel", 0, 56, 8, 64, false },
        // Sampling clamps at the edges: past them it reads the edge texels.
        { "beyond the left edge, clear of both", -20, 24, 8, 40, true },
        { "beyond the top edge, over the clear texel", 50, -20, 70, 8, false },
        { "an empty region", 30, 30, 30, 40, false },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void A_region_is_opaque_only_when_every_texel_in_its_cells_is(string region, float x0, float y0, float x1, float y1, bool opaque) =>
        Assert.True(opaque == Picture().Opaque(x0, y0, x1, y1), region);

    public static TheoryData<string, float, bool, bool> Draws => new()
    {
        { "at its size", 1f, false, true },
        { "enlarged, with mipmaps", 0.5f, true, true },
        // Drawn at half size, the two nearest levels read blocks up to 8 texels past the region: still clear of the spots.
        { "at half size from mipmaps", 2f, true, true },
        // At a quarter they reach 16 texels out, and the clear texel's cell is within reach.
        { "at a quarter from mipmaps", 4f, true, false },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Drawn_smaller_from_mipmaps_a_region_reads_further_round_it(string how, float texelsPerPixel, bool mipmapped, bool opaque) =>
        Assert.True(opaque == Picture().OpaqueWhenDrawn(24, 24, 40, 40, texelsPerPixel, mipmapped), how);

    [Fact]
    public void A_picture_opaque_everywhere_is_known_as_such()
    {
        Assert.True(Picture(spotted: false).All);
        Assert.False(Picture().All);
        Assert.True(Picture(spotted: false).OpaqueWhenDrawn(-100, -100, 200, 200, 16f, true));
    }
}
