/*
 * Decodes a PNG into plain pixel bytes with nothing but the base library, for tests that judge
 * pictures pixel by pixel. ReadRgba walks the chunks, joins the compressed data, inflates it and
 * undoes the row filters; Read calls it and keeps the fourth byte of each pixel. A header or row
 * filter outside the handled kinds fails the test with a message that names the file.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Digsite.Content.Tests;

/// <summary>Reads the pixels of an 8-bit, non-interlaced PNG (RGB counts as opaque).</summary>
internal static class PngAlpha
{
    public static (int width, int height, byte[] alpha) Read(string file)
    {
        (int width, int height, byte[] rgba) = ReadRgba(file);
        var alpha = new byte[width * height];
        for (int i = 0; i < alpha.Length; i++)
            alpha[i] = rgba[i * 4 + 3];
        return (width, height, alpha);
    }

    /// <summary>Four bytes a pixel, red first, rows from the top.</summary>
    public static (int width, int height, byte[] rgba) ReadRgba(string file)
    {
        byte[] data = File.ReadAllBytes(file);
        int width = 0, height = 0, colourType = -1;
        using var packed = new MemoryStream();
        // Starts behind the 8-byte signature and goes on while a chunk's length and type still
        // fit.
        for (int at = 8; at + 8 <= data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            ReadOnlySpan<byte> body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Assert.True(body[8] == 8 && body[12] == 0, file + ": only 8-bit non-interlaced pictures are read here");
                colourType = body[9];
            }
            else if (type == "IDAT")
            {
                // The pixels form one zlib stream that may be cut anywhere between IDAT chunks, so
                // the bodies are joined before inflating.
                packed.Write(body);
            }
            // Length, type and checksum take 12 bytes around the body: a 13-byte IHDR moves on by
            // 25.
            at += 12 + length;
        }
        // Without an IHDR the type is still -1 and ends in the throw too.
        int channels = colourType switch
        {
            6 => 4,
            2 => 3,
            _ => throw new Xunit.Sdk.XunitException($"{file}: colour type {colourType} is not read here"),
        };

        packed.Position = 0;
        using var inflate = new ZLibStream(packed, CompressionMode.Decompress);
        int stride = width * channels;
        // One filter byte precedes each row: an RGB row 10 pixels wide takes 31 bytes.
        var raw = new byte[height * (stride + 1)];
        inflate.ReadExactly(raw);

        var rgba = new byte[width * height * 4];
        // Its zeros stand for the row above the first one; the two buffers swap after each row.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                // Filters look back a whole pixel, to the same channel: a is left, b above, c
                // above left.
                int a = i >= channels ? row[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new Xunit.Sdk.XunitException($"{file}: unknown filter {filter}"),
                };
                // The sum wraps at 256, as the filters require: 200 + 100 gives 44.
                row[i] = (byte)(raw[y * (stride + 1) + 1 + i] + predicted);
            }
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * 4;
                for (int k = 0; k < 3; k++)
                    rgba[at + k] = row[x * channels + k];
                rgba[at + 3] = channels == 4 ? row[x * 4 + 3] : (byte)255;
            }
            (previous, row) = (row, previous);
        }
        return (width, height, rgba);
    }

    static int Paeth(int a, int b, int c)
    {
        // The neighbour nearest to a + b - c wins, ties going to a, then b. For 10, 20, 15 the
        // estimate is 15, so c is taken.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
