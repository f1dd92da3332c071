namespace Digsite.Game;

/// <summary>
/// Reads the small files the player's folder holds (save, settings, the local services' files, a file to import).
/// Anything that is not an ordinary file, or is far larger than such a file can be, is refused rather than read:
/// a named pipe would hang the game and /dev/zero or a huge file would fill its memory.
/// </summary>
public static class DataFile
{
    /// <summary>Far above any real save or settings file.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <exception cref="DataFileException">Not an ordinary file, or larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">Reading it is not allowed.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes = MaxBytes)
    {
        using FileStream stream = Open(path);
        if (!stream.CanSeek)
            throw new DataFileException(path, "is not an ordinary file");
        if (stream.Length > maxBytes)
            throw new DataFileException(path, $"is larger than {maxBytes} bytes");
        var buffer = new byte[(int)stream.Length];
        int filled = 0;
        while (filled < buffer.Length)
        {
            int n = stream.Read(buffer, filled, buffer.Length - filled);
            if (n == 0)
                return buffer[..filled];
            filled += n;
        }
        // A device such as /dev/zero reports no length and never ends.
        if (stream.ReadByte() >= 0)
            throw new DataFileException(path, "is not an ordinary file");
        return buffer;
    }

    /// <summary>Why a read failed, in words for the person who must fix it (the caller names the file).</summary>
    public static string Fault(Exception e) => e switch
    {
        DataFileException d => d.Fault,
        UnauthorizedAccessException => "cannot be read (permission denied)",
        _ => $"cannot be read ({e.Message})",
    };

    static FileStream Open(string path)
    {
        if (UnixFiles.Available && !Directory.Exists(path) && UnixFiles.OpenForReading(path) is { } handle)
            return new FileStream(handle, FileAccess.Read, bufferSize: 1);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
    }
}

/// <summary>A file of the player's folder that the game will not read; the message names it and says why.</summary>
public sealed class DataFileException : IOException
{
    public DataFileException(string path, string fault)
        : base($"{path} {fault}")
    {
        Path = path;
        Fault = fault;
    }

    public string Path { get; }

    /// <summary>Why, without the path: "is not an ordinary file".</summary>
    public string Fault { get; }
}
