/*
 * Checks that a PNG file halved while it is read gives the same bytes as halving its pixels whole
 * in memory with MipChain.HalveOnce. Each test writes its pictures through TestPng into a
 * temporary folder and hands their paths to HalvedPicture. Files the halving reader does not take
 * must come back as null.
 */
namespace Digsite.Engine.Raylib.Tests;

/// <summary>A big picture read straight to half size, in the background while the scene is built.</summary>
public sealed class HalvedPictureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, which Dispose
    /// removes with its files.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("digsite-half-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    string File(byte[] px, int w, int h, int colour)
    {
        string path = Path.Combine(dir, $"{w}x{h}-{colour}.png");
        // The stream is closed before the path is returned, so the reader opens a complete file.
        using (FileStream fs = System.IO.File.Create(path)) TestPng.Write(px, w, h, colour).CopyTo(fs);
        return path;
    }

    [Theory]
    [InlineData(6, 12, 10)]
    [InlineData(2, 8, 6)]
    public async Task Reading_two_rows_at_a_time_gives_the_whole_pictures_half(int colour, int w, int h)
    {
        int channels = colour == 6 ? 4 : 3;
        byte[] px = TestPng.Pixels(w, h, channels, seed: w + h);
        // Some clear and half-clear texels, so that coverage weighting shows.
        if (channels == 4)
            for (int i = 3; i < px.Length; i += 4 * 3) px[i] = (byte)(i % 2 == 0 ? 0 : 255);
        var whole = new byte[w / 2 * (h / 2) * channels];
        MipChain.HalveOnce(px, w, h, channels, whole);
        using HalvedPicture half = await HalvedPicture.ReadInBackground(File(px, w, h, colour)) ?? throw new InvalidOperationException("not read");
        Assert.Equal((w / 2, h / 2), (half.Width, half.Height));
        Assert.Equal(whole, half.Pixels.ToArray());
    }

    [Fact]
    public void Odd_sides_and_other_kinds_are_left_to_the_whole_picture_decoder()
    {
        // The first has an odd width; the second has even sides but colour type 3, a palette.
        Assert.Null(HalvedPicture.Read(File(new byte[5 * 4 * 4], 5, 4, 6)));
        Assert.Null(HalvedPicture.Read(File(new byte[4 * 4 * 3], 4, 4, 3)));
        Assert.Null(HalvedPicture.Read(Path.Combine(dir, "missing.png")));
    }
}
