using System.Formats.Tar;
using System.IO.Compression;

namespace Digsite.Release;

/// <summary>The names in a packed release, with permissions, and the bytes of the few files a check reads.</summary>
public sealed class ArchiveContents
{
    /// <summary>Every entry by its name in the archive (folders end in "/"); the mode is null in a zip.</summary>
    public Dictionary<string, UnixFileMode?> Entries { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, byte[]> Data { get; } = new(StringComparer.Ordinal);

    public static ArchiveContents Read(string archive, Func<string, bool> keepData)
    {
        var contents = new ArchiveContents();
        using FileStream file = File.OpenRead(archive);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = new ZipArchive(file, ZipArchiveMode.Read);
            foreach (ZipArchiveEntry e in zip.Entries)
            {
                contents.Entries[e.FullName] = null;
                if (!keepData(e.FullName)) continue;
                using Stream s = e.Open();
                contents.Data[e.FullName] = ReadAll(s);
            }
            return contents;
        }
        using var gz = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gz);
        while (tar.GetNextEntry() is TarEntry e)
        {
            string name = e.EntryType == TarEntryType.Directory && !e.Name.EndsWith('/') ? e.Name + "/" : e.Name;
            contents.Entries[name] = e.Mode;
            if (e.DataStream != null && keepData(name)) contents.Data[name] = ReadAll(e.DataStream);
        }
        return contents;
    }

    static byte[] ReadAll(Stream s)
    {
        using var ms = new MemoryStream();
        s.CopyTo(ms);
        return ms.ToArray();
    }
}
