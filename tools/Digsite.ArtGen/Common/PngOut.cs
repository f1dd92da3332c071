using System.Buffers.Binary;
using SkiaSharp;

namespace Digsite.ArtGen.Common;

/// <summary>Writes pictures under the assets folder by resource path ("images/egg" → assets/images/egg.png).</summary>
public sealed class PngOut
{
    public string AssetsDir { get; }
    public List<string> Written { get; } = new();

    public PngOut(string assetsDir) { AssetsDir = assetsDir; }

    public string FileFor(string resourcePath) => Path.Combine(AssetsDir, resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".png");

    /// <summary>Draws a transparent picture of the given size with <paramref name="draw"/> and saves it.</summary>
    public void Save(string resourcePath, int width, int height, Action<SKCanvas> draw)
    {
        using var bmp = Sprites.Canvas.Draw(width, height, draw);
        Save(resourcePath, bmp);
    }

    /// <summary>Saves a picture at the pixel size <see cref="OutputScale"/> gives its path.</summary>
    public void Save(string resourcePath, SKBitmap bmp)
    {
        float k = OutputScale.For(resourcePath, bmp.Width);
        int w = Math.Max(1, (int)MathF.Round(bmp.Width * k)), h = Math.Max(1, (int)MathF.Round(bmp.Height * k));
        if (w >= bmp.Width) { Write(resourcePath, bmp, null); return; }
        using SKBitmap small = Shrink(bmp, w, h);
        Write(resourcePath, small, (bmp.Width, bmp.Height));
    }

    /// <summary>Saves a small copy that fits in <paramref name="maxW"/> × <paramref name="maxH"/> (a card's thumbnail).</summary>
    public void SaveFitted(string resourcePath, SKBitmap bmp, int maxW, int maxH)
    {
        float k = MathF.Min(1f, MathF.Min(maxW / (float)bmp.Width, maxH / (float)bmp.Height));
        using SKBitmap small = Shrink(bmp, Math.Max(1, (int)MathF.Round(bmp.Width * k)), Math.Max(1, (int)MathF.Round(bmp.Height * k)));
        Write(resourcePath, small, null);
    }

    static SKBitmap Shrink(SKBitmap bmp, int w, int h) =>
        bmp.Resize(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKCubicResampler.Mitchell));

    void Write(string resourcePath, SKBitmap bmp, (int w, int h)? drawnSize)
    {
        string file = FileFor(resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        byte[] bytes = SmallestPng(bmp);
        if (drawnSize is (int dw, int dh)) bytes = WithDrawnSize(bytes, dw, dh);
        File.WriteAllBytes(file, bytes);
        Written.Add(resourcePath);
    }

    // Flat colour and clear backgrounds often pack better unfiltered; each picture keeps whichever is smallest.
    static readonly SKPngEncoderFilterFlags[] Filters = [SKPngEncoderFilterFlags.None, SKPngEncoderFilterFlags.Up, SKPngEncoderFilterFlags.AllFilters];

    static byte[] SmallestPng(SKBitmap bmp)
    {
        using SKPixmap pixels = bmp.PeekPixels() ?? throw new InvalidOperationException("picture has no pixels");
        byte[]? best = null;
        foreach (SKPngEncoderFilterFlags f in Filters)
        {
            using SKData data = pixels.Encode(new SKPngEncoderOptions(f, 9)) ?? throw new InvalidOperationException("PNG encoding failed");
            if (best == null || data.Size < best.Length) best = data.ToArray();
        }
        return best!;
    }

    /// <summary>
    /// Adds the private "dgSz" chunk (drawn width and height, big-endian) right after the header, where the game's
    /// loaders read it; decoders that do not know it skip it.
    /// </summary>
    static byte[] WithDrawnSize(byte[] png, int width, int height)
    {
        const int afterHeader = 8 + 4 + 4 + 13 + 4;
        var chunk = new byte[4 + 4 + 8 + 4];
        BinaryPrimitives.WriteInt32BigEndian(chunk, 8);
        "dgSz"u8.CopyTo(chunk.AsSpan(4));
        BinaryPrimitives.WriteInt32BigEndian(chunk.AsSpan(8), width);
        BinaryPrimitives.WriteInt32BigEndian(chunk.AsSpan(12), height);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(16), Crc(chunk.AsSpan(4, 12)));
        return [.. png.AsSpan(0, afterHeader), .. chunk, .. png.AsSpan(afterHeader)];
    }

    /// <summary>The PNG chunk checksum (CRC-32, reflected, polynomial 0xEDB88320) over type and data.</summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
