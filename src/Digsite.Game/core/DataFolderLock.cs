namespace Digsite.Game;

/// <summary>
/// One running copy of the game per data folder: two would each save over the other's progress. The lock is the
/// system's own lock on the open file "digsite.lock", so it ends with the process however the process ends, and a
/// copy that was killed never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "digsite.lock";

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream) { this.stream = stream; }

    /// <summary>
    /// Takes the lock of <paramref name="dataDir"/>; null when another copy of the game holds it. A folder where no
    /// lock file can be made (read only) is not locked: the game then runs and reports the failed saves itself.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDir)
    {
        string file = Path.Combine(dataDir, FileName);
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive flock on Linux and macOS and a sharing lock on Windows.
            stream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
        try
        {
            // For a person looking in the folder; the lock itself is the open file.
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
        }
        return new DataFolderLock(stream);
    }

    /// <summary>The lock is taken: EWOULDBLOCK from flock (11 on Linux, 35 on macOS), a sharing violation on Windows.</summary>
    static bool IsHeldElsewhere(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code == 32 : OperatingSystem.IsMacOS() ? code == 35 : code == 11;
    }

    /// <summary>The message for the second copy.</summary>
    public static string AlreadyRunning(string dataDir) =>
        $"the game is already running with the data folder {dataDir}; close it first (or use another --data-dir)";

    // The file stays: deleting it could let a third copy lock a new file while a second still holds the old one.
    public void Dispose() => stream?.Dispose();
}
