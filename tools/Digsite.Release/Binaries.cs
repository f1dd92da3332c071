/*
 * Picks single fields out of executable headers held in memory, at the offsets the three formats
 * fix, and keeps no state. KindOf tries each format's opening bytes in turn and answers Unknown
 * for whatever it does not recognise. The PE readers all start from PeHeader, which finds the
 * header and returns its offset, or null. ArchiveCheck compares the answers with what the target
 * needs.
 */
using System.Buffers.Binary;

namespace Digsite.Release;

/// <summary>Reads just enough of ELF, PE and Mach-O headers to tell which platform a program or library is for.</summary>
public static class Binaries
{
    static readonly byte[] ElfMagic = [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    public static Binary KindOf(ReadOnlySpan<byte> b)
    {
        // The machine field occupies bytes 18 and 19, hence the minimum of 20. Byte 4 must be 2
        // (64-bit) and the machine 0x3E (x86-64); another ELF file is Unknown.
        if (b.Length >= 20 && b[..4].SequenceEqual(ElfMagic))
            return b[4] == 2 && BinaryPrimitives.ReadUInt16LittleEndian(b[18..]) == 0x3E ? Binary.ElfX64 : Binary.Unknown;
        if (PeHeader(b) is int pe)
            return BinaryPrimitives.ReadUInt16LittleEndian(b[(pe + 4)..]) == 0x8664 ? Binary.PeX64 : Binary.Unknown;
        // This is the 64-bit little-endian magic, so a universal file, which opens with a
        // different one, ends as Unknown.
        if (b.Length >= 8 && BinaryPrimitives.ReadUInt32LittleEndian(b) == 0xFEEDFACF)
            return BinaryPrimitives.ReadUInt32LittleEndian(b[4..]) switch
            {
                0x01000007 => Binary.MachOX64,
                0x0100000C => Binary.MachOArm64,
                _ => Binary.Unknown,
            };
        return Binary.Unknown;
    }

    /// <summary>True when a 64-bit Mach-O file carries a code signature (Apple silicon runs no unsigned code).</summary>
    public static bool MachOSigned(ReadOnlySpan<byte> b)
    {
        if (b.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(b) != 0xFEEDFACF) return false;
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(b[16..]);
        // Load commands follow the 32-byte header, each starting with its type and its full size.
        int at = 32;
        for (uint i = 0; i < commands && at + 8 <= b.Length; i++)
        {
            uint cmd = BinaryPrimitives.ReadUInt32LittleEndian(b[at..]), size = BinaryPrimitives.ReadUInt32LittleEndian(b[(at + 4)..]);
            if (cmd == 0x1D) return true; // LC_CODE_SIGNATURE
            // A command is at least its own 8-byte head; a size of 0 would keep the loop on the
            // same spot.
            if (size < 8) return false;
            at += (int)size;
        }
        return false;
    }

    /// <summary>The PE subsystem: 2 is a window program, 3 a console program; null when not a PE file.</summary>
    public static int? PeSubsystem(ReadOnlySpan<byte> b) =>
        PeHeader(b) is int pe && b.Length >= pe + 24 + 70 ? BinaryPrimitives.ReadUInt16LittleEndian(b[(pe + 24 + 68)..]) : null;

    /// <summary>The resource type ids at the root of a PE file's resource table (3 icon, 14 icon group, 16 version).</summary>
    public static List<int> PeResourceTypes(ReadOnlySpan<byte> b)
    {
        var types = new List<int>();
        if (PeHeader(b) is not int pe) return types;
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(b[(pe + 6)..]);
        int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(b[(pe + 20)..]);
        int optional = pe + 24;
        bool plus = BinaryPrimitives.ReadUInt16LittleEndian(b[optional..]) == 0x20B;
        // The directory table starts later in PE32+ (0x20B), whose optional header has wider
        // fields. Entries take 8 bytes and the resource table is the third, hence 2 * 8.
        int directories = optional + (plus ? 112 : 96);
        uint resourceRva = BinaryPrimitives.ReadUInt32LittleEndian(b[(directories + 2 * 8)..]);
        if (resourceRva == 0) return types;
        for (int i = 0; i < sections; i++)
        {
            int s = optional + optionalSize + 40 * i;
            uint va = BinaryPrimitives.ReadUInt32LittleEndian(b[(s + 12)..]), rawSize = BinaryPrimitives.ReadUInt32LittleEndian(b[(s + 16)..]);
            uint raw = BinaryPrimitives.ReadUInt32LittleEndian(b[(s + 20)..]);
            if (resourceRva < va || resourceRva >= va + rawSize) continue;
            // Turns a memory address into a file offset through the section that holds it: with va
            // 0x5000, raw 0x3000 and an address of 0x5010, the root is at 0x3010.
            int root = (int)(raw + resourceRva - va);
            int named = BinaryPrimitives.ReadUInt16LittleEndian(b[(root + 12)..]), ids = BinaryPrimitives.ReadUInt16LittleEndian(b[(root + 14)..]);
            // Entries of 8 bytes follow a 16-byte head, the named ones first, so counting starts
            // after those to reach the numeric ids.
            for (int e = named; e < named + ids; e++)
                types.Add((int)BinaryPrimitives.ReadUInt32LittleEndian(b[(root + 16 + 8 * e)..]));
        }
        return types;
    }

    /// <summary>
    /// The offset of the "PE" signature is stored at 0x3C. Requiring 24 bytes from there covers the
    /// signature and the 20-byte file header, so callers can read the machine, section count and
    /// optional header size without another length check.
    /// </summary>
    static int? PeHeader(ReadOnlySpan<byte> b)
    {
        if (b.Length < 0x40 || b[0] != 'M' || b[1] != 'Z') return null;
        int pe = BinaryPrimitives.ReadInt32LittleEndian(b[0x3C..]);
        return pe > 0 && pe + 24 <= b.Length && b.Slice(pe, 4).SequenceEqual("PE\0\0"u8) ? pe : null;
    }
}
