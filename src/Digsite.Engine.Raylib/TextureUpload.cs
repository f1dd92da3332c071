using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>Decoded pictures onto the graphics card.</summary>
internal static unsafe class TextureUpload
{
    /// <summary>The picture as a texture, with every smaller level when <paramref name="mipmaps"/> (then sampled trilinearly).</summary>
    public static Texture2D FromImage(Raylib_cs.Image img, bool mipmaps)
    {
        int channels = ChannelsOf(img.Format);
        if (!mipmaps || channels == 0 || img.Data == null || img.Mipmaps > 1) return LoadTextureFromImage(img);
        int bytes = MipChain.TotalBytes(img.Width, img.Height, channels);
        void* chain = NativeMemory.Alloc((nuint)bytes);
        try
        {
            MipChain.Build(new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * channels), img.Width, img.Height, channels,
                new Span<byte>(chain, bytes));
            return FromLevels(chain, img.Width, img.Height, img.Format);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }

    /// <summary>A texture sampled trilinearly from a picture followed by every smaller level (see <see cref="MipChain"/>).</summary>
    public static Texture2D FromLevels(void* chain, int width, int height, PixelFormat format)
    {
        var levels = new Raylib_cs.Image { Data = chain, Width = width, Height = height, Format = format, Mipmaps = MipChain.Levels(width, height) };
        Texture2D t = LoadTextureFromImage(levels);
        if (t.Id != 0) SetTextureFilter(t, TextureFilter.Trilinear);
        return t;
    }

    /// <summary>Bytes per pixel of the uncompressed 8-bit formats; 0 for others.</summary>
    public static int ChannelsOf(PixelFormat f) => f switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        PixelFormat.UncompressedR8G8B8A8 => 4,
        _ => 0,
    };
}
