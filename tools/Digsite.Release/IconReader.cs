using System.Buffers.Binary;

namespace Digsite.Release;

/// <summary>Lists what an .ico, an .icns or a PNG holds, to check that every size a desktop asks for is there.</summary>
public static class IconReader
{
    static readonly byte[] PngMagic = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height of a PNG, or null when the bytes are not one.</summary>
    public static (int w, int h)? PngSize(ReadOnlySpan<byte> b)
    {
        if (b.Length < 24 || !b[..8].SequenceEqual(PngMagic)) return null;
        return (BinaryPrimitives.ReadInt32BigEndian(b[16..]), BinaryPrimitives.ReadInt32BigEndian(b[20..]));
    }

    /// <summary>Each picture of an .ico: the side its directory entry claims, and the PNG's own size (null if not PNG).</summary>
    public static List<(int claimed, (int w, int h)? png)> Ico(ReadOnlySpan<byte> b)
    {
        var list = new List<(int, (int, int)?)>();
        if (b.Length < 6 || BinaryPrimitives.ReadUInt16LittleEndian(b[2..]) != 1) return list;
        int count = BinaryPrimitives.ReadUInt16LittleEndian(b[4..]);
        for (int i = 0; i < count && 6 + 16 * (i + 1) <= b.Length; i++)
        {
            ReadOnlySpan<byte> e = b.Slice(6 + 16 * i, 16);
            int side = e[0] == 0 ? 256 : e[0];
            long size = BinaryPrimitives.ReadUInt32LittleEndian(e[8..]), offset = BinaryPrimitives.ReadUInt32LittleEndian(e[12..]);
            list.Add((side, offset + size <= b.Length ? PngSize(b.Slice((int)offset, (int)size)) : null));
        }
        return list;
    }

    /// <summary>Each element of an .icns: its four-letter type and the PNG's size (null if not PNG); empty when damaged.</summary>
    public static List<(string type, (int w, int h)? png)> Icns(ReadOnlySpan<byte> b)
    {
        var list = new List<(string, (int, int)?)>();
        if (b.Length < 8 || !b[..4].SequenceEqual("icns"u8) || BinaryPrimitives.ReadUInt32BigEndian(b[4..]) != b.Length) return list;
        int at = 8;
        while (at + 8 <= b.Length)
        {
            string type = System.Text.Encoding.ASCII.GetString(b.Slice(at, 4));
            int size = (int)BinaryPrimitives.ReadUInt32BigEndian(b[(at + 4)..]);
            if (size < 8 || at + size > b.Length) return [];
            list.Add((type, PngSize(b.Slice(at + 8, size - 8))));
            at += size;
        }
        return list;
    }
}
