/*
 * Walks an ELF image held in memory and returns the address of each requested function it defines.
 * The file header leads to the section headers, a symbol-table section to its entries, and that
 * section's link field to the string table with their names. An image with the wrong header gives
 * an empty result, and a name not found is simply absent from it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Digsite.Engine.Raylib;

/// <summary>Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// A stripped file keeps just its dynamic symbols, in a section of type 11, so it yields
    /// nothing here.
    /// </summary>
    const int SymbolTableSection = 2;
    const int FunctionType = 2;

    /// <summary>Each name found as a defined function, with its address relative to the file's load base.</summary>
    public static Dictionary<string, ulong> Functions(byte[] elf, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        ReadOnlySpan<byte> d = elf;
        if (d.Length < 64 || d[0] != 0x7F || d[1] != 'E' || d[2] != 'L' || d[3] != 'F' || d[4] != 2 || d[5] != 1) return found;
        long shoff = (long)BinaryPrimitives.ReadUInt64LittleEndian(d[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(d[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(d[0x3C..]);
        if (shoff <= 0 || shentsize < 64 || shoff + (long)shnum * shentsize > d.Length) return found;
        var wanted = new HashSet<string>(names);
        for (int s = 0; s < shnum; s++)
        {
            ReadOnlySpan<byte> sh = d.Slice((int)(shoff + s * shentsize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymbolTableSection) continue;
            long off = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            long entsize = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x38..]);
            // Entries may be longer than the 24 bytes read, so the walk below steps by the
            // section's stated entry size.
            if (link >= shnum || entsize < 24 || off + size > d.Length) continue;
            ReadOnlySpan<byte> strSh = d.Slice((int)(shoff + link * shentsize), 64);
            long strOff = (long)BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x18..]);
            long strSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x20..]);
            if (strOff + strSize > d.Length) continue;
            ReadOnlySpan<byte> strings = d.Slice((int)strOff, (int)strSize);
            for (long e = off; e + entsize <= off + size; e += entsize)
            {
                ReadOnlySpan<byte> sym = d.Slice((int)e, 24);
                // The type is the low half of the info byte: 0x12, a global function, gives 2.
                // Section index 0 marks a symbol defined elsewhere.
                if ((sym[4] & 0xF) != FunctionType || BinaryPrimitives.ReadUInt16LittleEndian(sym[6..]) == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (nameAt >= strings.Length) continue;
                ReadOnlySpan<byte> rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                // 0 means an unnamed symbol, -1 a name with no terminator.
                if (end <= 0) continue;
                string name = Encoding.ASCII.GetString(rest[..end]);
                // Of several symbols with one name, the last met wins.
                if (wanted.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
        }
        return found;
    }
}
