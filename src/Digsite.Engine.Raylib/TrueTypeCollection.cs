using System.Buffers.Binary;

namespace Digsite.Engine.Raylib;

/// <summary>
/// raylib reads single fonts only; many CJK fonts ship as collections (.ttc). This copies the first face of a
/// collection into a plain font file with its own table offsets.
/// </summary>
internal static class TrueTypeCollection
{
    /// <summary>A plain font file for <paramref name="file"/>: itself, or its first face extracted into the temp folder.</summary>
    public static string? FirstFace(string file)
    {
        if (!file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) return file;
        try
        {
            byte[] data = File.ReadAllBytes(file);
            byte[]? face = Extract(data, 0);
            if (face == null) return null;
            string outFile = Path.Combine(Path.GetTempPath(), "digsite-font-" + Path.GetFileNameWithoutExtension(file) + "-" + data.Length + ".ttf");
            if (!File.Exists(outFile) || new FileInfo(outFile).Length != face.Length)
            {
                string tmp = outFile + "." + Environment.ProcessId + ".tmp";
                File.WriteAllBytes(tmp, face);
                File.Move(tmp, outFile, overwrite: true);
            }
            return outFile;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The face at <paramref name="index"/> as a standalone font, or null when the data is not a collection.</summary>
    public static byte[]? Extract(byte[] data, int index)
    {
        if (data.Length < 16 || data[0] != 't' || data[1] != 't' || data[2] != 'c' || data[3] != 'f') return null;
        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (index >= count || 12 + 4 * (index + 1) > data.Length) return null;
        int faceOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * index));
        if (faceOffset + 12 > data.Length) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(faceOffset + 4));
        int headerSize = 12 + 16 * tables;
        if (faceOffset + headerSize > data.Length) return null;
        var records = new (int src, int length)[tables];
        int total = headerSize;
        for (int i = 0; i < tables; i++)
        {
            int rec = faceOffset + 12 + 16 * i;
            int src = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 12));
            if (src < 0 || len < 0 || src + len > data.Length) return null;
            records[i] = (src, len);
            total += (len + 3) & ~3;
        }
        byte[] output = new byte[total];
        data.AsSpan(faceOffset, headerSize).CopyTo(output);
        int at = headerSize;
        for (int i = 0; i < tables; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 16 * i + 8), (uint)at);
            data.AsSpan(records[i].src, records[i].length).CopyTo(output.AsSpan(at));
            at += (records[i].length + 3) & ~3;
        }
        return output;
    }
}
