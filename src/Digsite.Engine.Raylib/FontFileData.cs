using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Digsite.Engine.Raylib;

/// <summary>
/// One face of a font file in native memory, as raylib reads fonts: a plain font file as it is, or one face of a
/// collection (.ttc) rebuilt as a standalone font. Only that face's tables are read, never the whole collection.
/// </summary>
internal sealed unsafe class FontFileData : IDisposable
{
    public byte* Data { get; private set; }
    public int Length { get; }
    /// <summary>Font units per em, and the ascent and descent (descent below zero) that raylib scales by.</summary>
    public int UnitsPerEm { get; }
    public int Ascent { get; }
    public int Descent { get; }

    FontFileData(byte* data, int length)
    {
        Data = data;
        Length = length;
        var span = new ReadOnlySpan<byte>(data, length);
        ReadOnlySpan<byte> head = Table(span, "head"), hhea = Table(span, "hhea");
        UnitsPerEm = head.Length >= 20 ? BinaryPrimitives.ReadUInt16BigEndian(head[18..]) : 0;
        Ascent = hhea.Length >= 8 ? BinaryPrimitives.ReadInt16BigEndian(hhea[4..]) : 0;
        Descent = hhea.Length >= 8 ? BinaryPrimitives.ReadInt16BigEndian(hhea[6..]) : 0;
    }

    public bool HasMetrics => UnitsPerEm > 0 && Ascent - Descent > 0;

    /// <summary>The height of an em in pixels when raylib loads this face at <paramref name="size"/>.</summary>
    public float EmPixels(float size) => size * UnitsPerEm / (Ascent - Descent);

    /// <summary>The baseline's distance below the top of a line when raylib loads this face at <paramref name="size"/>.</summary>
    public float BaselinePixels(float size) => size * Ascent / (Ascent - Descent);

    /// <summary>Face <paramref name="index"/> of the file (0 for a plain font); null when it cannot be read as a font.</summary>
    public static FontFileData? Read(string file, int index)
    {
        try
        {
            using var handle = File.OpenHandle(file);
            long fileLength = RandomAccess.GetLength(handle);
            Span<byte> tag = stackalloc byte[12];
            if (fileLength < 12 || RandomAccess.Read(handle, tag, 0) != 12) return null;
            long faceOffset = 0;
            if (tag[0] == 't' && tag[1] == 't' && tag[2] == 'c' && tag[3] == 'f')
            {
                uint count = BinaryPrimitives.ReadUInt32BigEndian(tag[8..]);
                if (index < 0 || index >= count) return null;
                Span<byte> at = stackalloc byte[4];
                if (RandomAccess.Read(handle, at, 12 + 4L * index) != 4) return null;
                faceOffset = BinaryPrimitives.ReadUInt32BigEndian(at);
            }
            else if (index != 0) return null;
            return ReadFace(handle, fileLength, faceOffset);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static FontFileData? ReadFace(Microsoft.Win32.SafeHandles.SafeFileHandle handle, long fileLength, long faceOffset)
    {
        Span<byte> header = stackalloc byte[12];
        if (RandomAccess.Read(handle, header, faceOffset) != 12) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        int directorySize = 12 + 16 * tables;
        byte[] directory = new byte[directorySize];
        if (RandomAccess.Read(handle, directory, faceOffset) != directorySize) return null;
        long total = directorySize;
        for (int i = 0; i < tables; i++)
        {
            long src = BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(12 + 16 * i + 8));
            long len = BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(12 + 16 * i + 12));
            if (src + len > fileLength) return null;
            total += (len + 3) & ~3L;
        }
        if (total > int.MaxValue) return null;
        byte* data = (byte*)NativeMemory.AllocZeroed((nuint)total);
        var output = new Span<byte>(data, (int)total);
        directory.CopyTo(output);
        long to = directorySize;
        for (int i = 0; i < tables; i++)
        {
            Span<byte> record = output.Slice(12 + 16 * i, 16);
            long src = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Tables of a collection are shared between faces and lie anywhere in the file: each is moved behind
            // this face's own directory.
            if (RandomAccess.Read(handle, output.Slice((int)to, len), src) != len)
            {
                NativeMemory.Free(data);
                return null;
            }
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)to);
            to += (len + 3) & ~3L;
        }
        return new FontFileData(data, (int)total);
    }

    /// <summary>A table of a standalone font by its tag; empty when absent.</summary>
    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, string tag)
    {
        if (font.Length < 12) return default;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int i = 0; i < tables && 12 + 16 * (i + 1) <= font.Length; i++)
        {
            ReadOnlySpan<byte> record = font.Slice(12 + 16 * i, 16);
            if (record[0] != tag[0] || record[1] != tag[1] || record[2] != tag[2] || record[3] != tag[3]) continue;
            long at = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), len = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            return at + len <= font.Length ? font.Slice((int)at, (int)len) : default;
        }
        return default;
    }

    public void Dispose()
    {
        if (Data != null) NativeMemory.Free(Data);
        Data = null;
    }
}
