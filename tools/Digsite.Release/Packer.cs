/*
 * Turns a staged folder into a single archive file. Pack lists the top folder and everything
 * beneath it as pairs of entry name and source path, where a null path marks a directory, then
 * sorts the list and hands it to Zip or TarGz by the archive's extension. Both writers keep that
 * order and put the same stamp on every entry, so neither the file system's listing order nor its
 * dates reach the archive.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Digsite.Release;

/// <summary>Packs a staged release: tar.gz with Unix permissions for Linux and macOS, zip for Windows.</summary>
public static class Packer
{
    /// <summary>Packs <paramref name="top"/> (and everything under it, by name order) into <paramref name="archive"/>.</summary>
    public static void Pack(Target target, string top, string archive, DateTimeOffset stamp)
    {
        string parent = Path.GetDirectoryName(Path.GetFullPath(top))!;
        var entries = new List<(string name, string? file)> { (Name(parent, top) + "/", null) };
        entries.AddRange(Directory.GetDirectories(top, "*", SearchOption.AllDirectories).Select(d => (Name(parent, d) + "/", (string?)null)));
        entries.AddRange(Directory.GetFiles(top, "*", SearchOption.AllDirectories).Select(f => (Name(parent, f), (string?)f)));
        // Ordinal order is the same under every culture, and puts a folder ahead of its contents
        // because its name is their prefix: "Digsite.app/" sorts before "Digsite.app/Contents/".
        entries.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(archive))!);
        string temp = archive + ".part";
        using (var output = File.Create(temp))
        {
            if (archive.EndsWith(".zip", StringComparison.Ordinal)) Zip(output, entries, stamp);
            else TarGz(target, output, entries, stamp);
        }
        // The move waits until the stream is closed, so a failure while writing leaves only the
        // .part file and an earlier archive stays as it was.
        File.Move(temp, archive, overwrite: true);
    }

    /// <summary>"Digsite.app/Contents/MacOS/" → "Contents/MacOS".</summary>
    static string UnderTop(string name)
    {
        int slash = name.IndexOf('/');
        return slash < 0 ? "" : name[(slash + 1)..].TrimEnd('/');
    }

    static string Name(string parent, string path) => Path.GetRelativePath(parent, path).Replace(Path.DirectorySeparatorChar, '/');

    static void TarGz(Target target, Stream output, List<(string name, string? file)> entries, DateTimeOffset stamp)
    {
        using var gz = new GZipStream(output, CompressionLevel.SmallestSize);
        // Disposed before gz, so the tar's closing blocks still pass through the compressor.
        using var tar = new TarWriter(gz, TarEntryFormat.Pax, leaveOpen: false);
        foreach (var (name, file) in entries)
        {
            var entry = new PaxTarEntry(file == null ? TarEntryType.Directory : TarEntryType.RegularFile, name)
            {
                Mode = Layout.ModeOf(target, UnderTop(name), file == null),
                ModificationTime = stamp,
            };
            if (file == null)
            {
                tar.WriteEntry(entry);
                continue;
            }
            // Must stay open until WriteEntry has copied it.
            using var data = File.OpenRead(file);
            entry.DataStream = data;
            tar.WriteEntry(entry);
        }
    }

    static void Zip(Stream output, List<(string name, string? file)> entries, DateTimeOffset stamp)
    {
        using var zip = new ZipArchive(output, ZipArchiveMode.Create);
        foreach (var (name, file) in entries)
        {
            ZipArchiveEntry entry = zip.CreateEntry(name, file == null ? CompressionLevel.NoCompression : CompressionLevel.SmallestSize);
            // Set before Open, since in Create mode an entry's time can't change once writing has
            // begun.
            entry.LastWriteTime = stamp;
            if (file == null) continue;
            using Stream to = entry.Open();
            using var from = File.OpenRead(file);
            from.CopyTo(to);
        }
    }
}
