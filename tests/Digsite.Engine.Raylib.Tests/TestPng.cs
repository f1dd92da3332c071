using System.Buffers.Binary;
using System.IO.Compression;

namespace Digsite.Engine.Raylib.Tests;

/// <summary>Small PNG files written here, with every row filter, for the readers to be checked against.</summary>
static class TestPng
{
    public static byte[] Pixels(int w, int h, int channels, int seed)
    {
        var rng = new Random(seed);
        var px = new byte[w * h * channels];
        rng.NextBytes(px);
        return px;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Row y filtered with type (y + shift) % 5, so five rows use every filter.</summary>
    static byte[] Filtered(byte[] px, int w, int h, int bpp, int shift)
    {
        int stride = w * bpp;
        var output = new List<byte>();
        for (int y = 0; y < h; y++)
        {
            int type = (y + shift) % 5;
            output.Add((byte)type);
            for (int i = 0; i < stride; i++)
            {
                int x = px[y * stride + i];
                int a = i >= bpp ? px[y * stride + i - bpp] : 0, b = y > 0 ? px[(y - 1) * stride + i] : 0;
                int c = i >= bpp && y > 0 ? px[(y - 1) * stride + i - bpp] : 0;
                int predicted = type switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 };
                output.Add((byte)(x - predicted));
            }
        }
        return [.. output];
    }

    static void Chunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> n = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        s.Write(n);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        // Check bytes: the reader does not verify them (nor does raylib's).
        s.Write(new byte[4]);
    }

    /// <summary>A PNG with a private chunk before the data, and the data split over two IDAT chunks.</summary>
    public static MemoryStream Write(byte[] px, int w, int h, int colour, byte depth = 8, byte interlace = 0, string? extraChunk = "dgSz", int shift = 0)
    {
        int bpp = colour == 6 ? 4 : 3;
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(Filtered(px, w, h, bpp, shift));
        byte[] data = packed.ToArray();
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = depth;
        ihdr[9] = (byte)colour;
        ihdr[12] = interlace;
        Chunk(png, "IHDR", ihdr);
        if (extraChunk != null) Chunk(png, extraChunk, new byte[8]);
        Chunk(png, "IDAT", data.AsSpan(0, data.Length / 2));
        Chunk(png, "IDAT", data.AsSpan(data.Length / 2));
        Chunk(png, "IEND", []);
        png.Position = 0;
        return png;
    }
}
