using System.Buffers.Binary;

namespace Digsite.Engine;

/// <summary>
/// A PNG's pixel size and the size it is drawn at. A picture stored smaller than it is drawn carries its drawn size
/// in a private "dgSz" chunk right after the header; the game lays pictures out by the drawn size.
/// </summary>
public readonly record struct PngSize(int width, int height, int drawnWidth, int drawnHeight)
{
    /// <summary>Bytes from the start of the file that hold the header and the drawn-size chunk.</summary>
    public const int HeadLength = 33 + 20;

    /// <summary>Reads the sizes from the first bytes of a PNG file; false when it is not a PNG.</summary>
    public static bool TryRead(ReadOnlySpan<byte> head, out PngSize size)
    {
        size = default;
        if (head.Length < 24 || head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return false;
        int w = BinaryPrimitives.ReadInt32BigEndian(head[16..]), h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        if (w <= 0 || h <= 0) return false;
        int dw = w, dh = h;
        if (head.Length >= HeadLength && BinaryPrimitives.ReadInt32BigEndian(head[33..]) == 8 && head.Slice(37, 4).SequenceEqual("dgSz"u8))
        {
            int cw = BinaryPrimitives.ReadInt32BigEndian(head[41..]), ch = BinaryPrimitives.ReadInt32BigEndian(head[45..]);
            if (cw > 0 && ch > 0) (dw, dh) = (cw, ch);
        }
        size = new PngSize(w, h, dw, dh);
        return true;
    }
}
