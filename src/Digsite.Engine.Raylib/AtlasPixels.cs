using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// A font atlas on the processor, ready to upload: the glyphs' pictures placed by <see cref="AtlasLayout"/>, as white
/// with the glyph's coverage (raylib's grey-and-alpha texels), every smaller level after it, and each glyph's place.
/// Made straight into the one buffer that is uploaded, so no other copy of the atlas exists.
/// </summary>
internal sealed unsafe class AtlasPixels : IDisposable
{
    const int Channels = 2;

    public int Width { get; }
    public int Height { get; }
    /// <summary>The picture and then each smaller level (<see cref="MipChain"/>).</summary>
    public byte* Levels { get; private set; }
    public int Bytes { get; }
    /// <summary>Each glyph's place, in raylib's memory, for the font to take over.</summary>
    Rectangle* recs;
    readonly int count;

    AtlasPixels(int width, int height, int count)
    {
        Width = width;
        Height = height;
        this.count = count;
        Bytes = MipChain.TotalBytes(width, height, Channels);
        Levels = (byte*)NativeMemory.Alloc((nuint)Bytes);
        recs = (Rectangle*)MemAlloc((uint)(sizeof(Rectangle) * Math.Max(1, count)));
    }

    /// <summary>
    /// Packs grey glyph pictures (raylib's loaded glyphs) with <paramref name="padding"/> clear pixels around each; a
    /// row may hold glyphs up to <paramref name="lineHeight"/> tall. Null for no glyphs.
    /// </summary>
    public static AtlasPixels? Pack(GlyphInfo* glyphs, int count, int lineHeight, int padding)
    {
        if (count <= 0) return null;
        var widths = new int[count];
        var heights = new int[count];
        int tallest = lineHeight;
        for (int i = 0; i < count; i++)
        {
            widths[i] = glyphs[i].Image.Width;
            heights[i] = glyphs[i].Image.Height;
            tallest = Math.Max(tallest, heights[i]);
        }
        var at = new (int x, int y)[count];
        (int width, int height) = AtlasLayout.Place(widths, heights, tallest, padding, at);
        var atlas = new AtlasPixels(width, height, count);
        Span<byte> level0 = new(atlas.Levels, width * height * Channels);
        // White everywhere, clear where no glyph covers.
        MemoryMarshal.Cast<byte, ushort>(level0).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        for (int i = 0; i < count; i++)
        {
            Raylib_cs.Image img = glyphs[i].Image;
            (int x0, int y0) = at[i];
            atlas.recs[i] = new Rectangle(x0, y0, img.Width, img.Height);
            if (img.Data == null || img.Format != PixelFormat.UncompressedGrayscale) continue;
            var src = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height);
            for (int y = 0; y < img.Height; y++)
                for (int x = 0; x < img.Width; x++)
                    level0[((y0 + y) * width + x0 + x) * Channels + 1] = src[y * img.Width + x];
        }
        MipChain.BuildLevels(new Span<byte>(atlas.Levels, atlas.Bytes), width, height, Channels);
        return atlas;
    }

    /// <summary>The coverage of a pixel of the full-size picture.</summary>
    public byte CoverageAt(int x, int y) => Levels[(y * Width + x) * Channels + 1];

    public Rectangle PlaceOf(int glyph) => recs[glyph];

    /// <summary>Hands the glyphs' places over (to be freed with raylib's MemFree, as UnloadFont does).</summary>
    public Rectangle* TakePlaces()
    {
        Rectangle* r = recs;
        recs = null;
        return r;
    }

    public int Count => count;

    public void Dispose()
    {
        if (Levels != null) NativeMemory.Free(Levels);
        Levels = null;
        if (recs != null) MemFree(recs);
        recs = null;
    }
}
