namespace Digsite.Game;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one whole: the bytes go to a
/// temporary file in the same folder, are flushed to disk, and the temporary file is then renamed over the target.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// The temporary file of this process: a second copy of the game writing at the same moment cannot truncate
    /// the file this one is about to rename.
    /// </summary>
    public static string TempPath(string path) => $"{path}.{Environment.ProcessId}.tmp";

    /// <summary>Removes temporary files that runs which died mid-write left beside <paramref name="path"/>.</summary>
    public static void RemoveLeftovers(string path)
    {
        string? dir = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir))
            return;
        foreach (string file in Directory.EnumerateFiles(dir, Path.GetFileName(path) + ".*.tmp"))
            TryDelete(file);
    }

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Writes through <paramref name="fill"/>; on any failure the target is untouched and no temporary file is left.</summary>
    internal static void Write(string path, Action<FileStream> fill)
    {
        string temp = TempPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fill(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(path);
    }

    /// <summary>
    /// The rename lives in the folder's own entries, which the system may still hold in memory; flushed, the new
    /// file survives a power cut. Windows writes the entry through on its own.
    /// </summary>
    static void FlushFolder(string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (UnixFiles.Available && !string.IsNullOrEmpty(dir))
            UnixFiles.FlushDirectory(dir);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
