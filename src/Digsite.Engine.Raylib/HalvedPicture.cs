using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// A big picture read from its PNG straight to half its size, two rows at a time, so that the whole picture is never
/// in memory (even sides only, so it is exactly half both ways), with its opaque cells. Needs no window, so it can be
/// read off the main thread; only the upload must happen on it.
/// </summary>
internal sealed unsafe class HalvedPicture : IDisposable
{
    Raylib_cs.Image image;
    OpaqueCells cells;

    HalvedPicture(Raylib_cs.Image image)
    {
        this.image = image;
        cells = OpaqueCells.Of(image);
    }

    /// <summary>The picture at half size; null for a file that is not read this way (raylib's decoder then reads it whole).</summary>
    public static HalvedPicture? Read(string file)
    {
        try
        {
            using FileStream fs = File.OpenRead(file);
            using PngRows? png = PngRows.Open(fs);
            if (png == null || png.Width % 2 != 0 || png.Height % 2 != 0) return null;
            int w = png.Width / 2, h = png.Height / 2, c = png.Channels;
            var rows = new byte[2 * png.RowBytes];
            var data = (byte*)MemAlloc((uint)(w * h * c));
            for (int y = 0; y < h; y++)
            {
                if (!png.ReadRow(rows.AsSpan(0, png.RowBytes)) || !png.ReadRow(rows.AsSpan(png.RowBytes)))
                {
                    MemFree(data);
                    return null;
                }
                MipChain.HalveOnce(rows, png.Width, 2, c, new Span<byte>(data + y * w * c, w * c));
            }
            PixelFormat format = c == 4 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedR8G8B8;
            return new HalvedPicture(new Raylib_cs.Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = format });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public int Width => image.Width;
    public int Height => image.Height;

    /// <summary>The pixels, rows from the top (RGB or RGBA as in the file).</summary>
    public ReadOnlySpan<byte> Pixels => image.Data == null ? default
        : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * TextureUpload.ChannelsOf(image.Format));

    public static Task<HalvedPicture?> ReadInBackground(string file) => Task.Run(() => Read(file));

    /// <summary>The pixels, for the caller to upload and unload.</summary>
    public Raylib_cs.Image TakeImage()
    {
        Raylib_cs.Image taken = image;
        image = default;
        return taken;
    }

    /// <summary>Where the half-size picture is opaque, for the caller to keep and free.</summary>
    public OpaqueCells TakeCells()
    {
        OpaqueCells taken = cells;
        cells = default;
        return taken;
    }

    public void Dispose()
    {
        if (image.Data != null) UnloadImage(image);
        image = default;
        cells.Free();
    }
}
