/*
 * Checks the chain of ever smaller levels that MipChain builds from raw pixels, and the single
 * halving step used alone. Expected bytes are worked out by hand, by formula, or by comparing two
 * routes to the same level. The chain holds its levels one after another, largest first and
 * without gaps, so the tests find level 1 right after the picture's own bytes.
 */
namespace Digsite.Engine.Raylib.Tests;

/// <summary>The smaller levels of a picture, made without the window.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(5, 1, 3)]
    [InlineData(128, 128, 8)]
    [InlineData(1080, 2240, 12)]
    public void Levels_go_down_to_one_pixel(int w, int h, int levels)
    {
        // The longer side sets the count: 2240 halves, rounding down, through 1120, 560, 280, 140,
        // 70, 35, 17, 8, 4 and 2 to 1, which is 12 levels. The shorter side stays at 1 once it
        // gets there.
        Assert.Equal(levels, MipChain.Levels(w, h));
        Assert.Equal((1, 1), MipChain.SizeOf(w, h, levels - 1));
    }

    static byte[] Chain(byte[] pixels, int w, int h, int channels)
    {
        var chain = new byte[MipChain.TotalBytes(w, h, channels)];
        MipChain.Build(pixels, w, h, channels, chain);
        return chain;
    }

    [Fact]
    public void Grey_levels_are_means_of_the_pixels_they_cover()
    {
        // The left block gives (0 + 100 + 20 + 60) / 4 = 45, the right one 330 / 4 = 82.5, rounded
        // up to 83, and the last level (45 + 83) / 2 = 64.
        byte[] chain = Chain([0, 100, 200, 40, 20, 60, 10, 80], 4, 2, 1);
        // 4 × 2, then 2 × 1, then 1 × 1.
        Assert.Equal([0, 100, 200, 40, 20, 60, 10, 80, 45, 83, 64], chain);
    }

    [Fact]
    public void A_shape_edge_keeps_its_colour_and_only_its_coverage_fades()
    {
        // One opaque red pixel among transparent black ones: a plain mean would darken it to a quarter.
        byte[] rgba = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        byte[] chain = Chain(rgba, 2, 2, 4);
        // Red is weighted by alpha, 255 × 255 / 255 = 255, while alpha is a plain mean, 255 / 4
        // rounded to 64.
        Assert.Equal([255, 0, 0, 64], chain[16..]);
    }

    [Fact]
    public void Wholly_transparent_pixels_average_plainly()
    {
        // With a total alpha of 0 there is no weight to divide by, so the grey is the plain mean,
        // 400 / 4 = 100.
        byte[] ga = [200, 0, 100, 0, 0, 0, 100, 0];
        Assert.Equal([100, 0], Chain(ga, 2, 2, 2)[8..]);
    }

    [Fact]
    public void Odd_sides_round_down_and_the_last_row_and_column_drop_out()
    {
        byte[] rgb = new byte[3 * 3 * 3];
        for (int i = 0; i < rgb.Length; i++) rgb[i] = (byte)(i % 3 == 0 ? 200 : 0);
        rgb[8 * 3] = 0; // the bottom-right corner, outside the one pixel of level 1
        byte[] chain = Chain(rgb, 3, 3, 3);
        Assert.Equal(27 + 3, chain.Length);
        // Level 1 covers only the top-left 2 × 2 pixels; had the zeroed corner counted, red would
        // be below 200.
        Assert.Equal([200, 0, 0], chain[27..]);
    }

    [Theory]
    [InlineData(6, 4)]
    [InlineData(5, 3)]
    public void A_picture_halved_alone_is_its_chains_next_level(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 % 251);
        byte[] chain = Chain(rgba, w, h, 4);
        (int hw, int hh) = MipChain.SizeOf(w, h, 1);
        var half = new byte[hw * hh * 4];
        MipChain.HalveOnce(rgba, w, h, 4, half);
        Assert.Equal(chain.AsSpan(rgba.Length, half.Length).ToArray(), half);
    }

    [Fact]
    public void Halving_two_rows_at_a_time_gives_the_whole_pictures_half()
    {
        const int w = 6, h = 4;
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 53 % 241);
        var whole = new byte[3 * 2 * 4];
        MipChain.HalveOnce(rgba, w, h, 4, whole);
        var strips = new byte[whole.Length];
        // Each pass reads 48 bytes (two rows of 6 RGBA pixels) and writes the 12 bytes of one
        // half-size row, so no block spans two strips.
        for (int y = 0; y < h / 2; y++)
            MipChain.HalveOnce(rgba.AsSpan(y * 2 * w * 4, 2 * w * 4), w, 2, 4, strips.AsSpan(y * 3 * 4, 3 * 4));
        Assert.Equal(whole, strips);
    }

    [Fact]
    public void Opaque_and_partly_clear_blocks_alike_are_weighted_by_coverage()
    {
        const int w = 8, h = 2;
        var rgba = new byte[w * h * 4];
        new Random(7).NextBytes(rgba);
        // The first three blocks wholly opaque, the last with one texel a shade short of it.
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        rgba[(1 * w + 7) * 4 + 3] = 254;
        var half = new byte[4 * 4];
        MipChain.HalveOnce(rgba, w, h, 4, half);
        for (int x = 0; x < 4; x++)
        {
            int[] at = [(2 * x) * 4, (2 * x + 1) * 4, (w + 2 * x) * 4, (w + 2 * x + 1) * 4];
            int coverage = at.Sum(p => rgba[p + 3]);
            // Adding half the divisor rounds to nearest. In an opaque block coverage is 1020 and
            // the weighted mean equals the plain one; in the last it is 1019, yet its alpha still
            // rounds to 255.
            for (int c = 0; c < 3; c++)
                Assert.Equal((at.Sum(p => rgba[p + c] * rgba[p + 3]) + coverage / 2) / coverage, half[x * 4 + c]);
            Assert.Equal((coverage + 2) / 4, half[x * 4 + 3]);
        }
    }

    [Fact]
    public void Buffers_smaller_than_the_picture_are_refused()
    {
        // A 2 × 2 grey picture needs 4 bytes and its chain 4 + 1 = 5, so each of the first two
        // calls has one buffer a byte short. The third has five channels, and must fail with the
        // range exception itself, since Assert.Throws does not accept a base or derived type.
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[3], 2, 2, 1, new byte[5]));
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[4], 2, 2, 1, new byte[4]));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.Build(new byte[4], 2, 2, 5, new byte[5]));
    }
}
