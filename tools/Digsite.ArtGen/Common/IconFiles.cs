using System.Buffers.Binary;

namespace Digsite.ArtGen.Common;

/// <summary>
/// The desktop icon containers, written from PNG pictures: Windows' .ico and Apple's .icns both accept PNG data for
/// each size, so no other image encoding is needed.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes of a Windows icon: shell lists, the taskbar at each scaling, large views.</summary>
    public static readonly int[] IcoSizes = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    /// <summary>Apple's size slots: the type code and the picture's side in pixels (the @2x slots double their point size).</summary>
    public static readonly (string type, int size)[] IcnsSlots =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    /// <summary>An .ico: a directory of 16-byte entries (side 0 means 256), then each PNG.</summary>
    public static byte[] Ico(IReadOnlyList<(int size, byte[] png)> pictures)
    {
        int offset = 6 + 16 * pictures.Count;
        using var ms = new MemoryStream();
        Span<byte> head = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(head, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(head[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(head[4..], (ushort)pictures.Count);
        ms.Write(head);
        Span<byte> entry = stackalloc byte[16];
        foreach (var (size, png) in pictures)
        {
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(pictures), size, "an .ico picture is 1 to 256 px");
            entry.Clear();
            entry[0] = (byte)(size == 256 ? 0 : size);
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            ms.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) ms.Write(png);
        return ms.ToArray();
    }

    /// <summary>An .icns: "icns" and the whole length, then per slot its type, its length with the 8-byte header, and the PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string type, byte[] png)> slots)
    {
        using var ms = new MemoryStream();
        Span<byte> head = stackalloc byte[8];
        "icns"u8.CopyTo(head);
        BinaryPrimitives.WriteUInt32BigEndian(head[4..], (uint)(8 + slots.Sum(s => 8 + s.png.Length)));
        ms.Write(head);
        foreach (var (type, png) in slots)
        {
            if (type.Length != 4) throw new ArgumentException($"an .icns type is four letters, not \"{type}\"", nameof(slots));
            for (int i = 0; i < 4; i++) head[i] = (byte)type[i];
            BinaryPrimitives.WriteUInt32BigEndian(head[4..], (uint)(8 + png.Length));
            ms.Write(head);
            ms.Write(png);
        }
        return ms.ToArray();
    }
}
