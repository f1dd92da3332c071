namespace Digsite.Engine.Raylib.Tests;

/// <summary>
/// A squeezed edge band of a nine-slice samples no more texels than the pixels it covers, so no coarse picture level
/// blurs a button's rim into grey ticks; what is not an edge band, or is not squeezed, keeps its whole source.
/// </summary>
public sealed class NineSliceBandTests
{
    // A 100 × 60 texel source drawn into 20 × 10 pixels.
    public static TheoryData<int, int, float, float, float, float> Cases => new()
    {
        // row, col → expected x, y, width, height
        { 1, 0, 0, 25, 100, 10 },   // left side: squeezed along its height, from the middle
        { 1, 2, 0, 25, 100, 10 },   // right side
        { 0, 1, 40, 0, 20, 60 },    // top edge: squeezed along its width
        { 2, 1, 40, 0, 20, 60 },    // bottom edge
        { 0, 0, 0, 0, 100, 60 },    // corner: whole
        { 1, 1, 0, 0, 100, 60 },    // centre: whole (it may hold texture that a crop would change)
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Squeezed_edge_bands_take_as_many_texels_as_they_cover(int row, int col, float x, float y, float w, float h)
    {
        PixelRect r = RaylibGraphics.EdgeBandSource(new PixelRect(0, 0, 100, 60), row, col, 20, 10);
        Assert.Equal(new PixelRect(x, y, w, h), r);
    }

    [Fact]
    public void A_stretched_edge_band_keeps_its_whole_source()
    {
        PixelRect r = RaylibGraphics.EdgeBandSource(new PixelRect(5, 5, 10, 10), 1, 0, 40, 80);
        Assert.Equal(new PixelRect(5, 5, 10, 10), r);
    }
}
