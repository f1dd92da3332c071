using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Digsite.Game;

/// <summary>
/// The two calls of the C library that .NET does not offer: opening a file without waiting for a writer (a named
/// pipe would block an ordinary open forever) and flushing a folder, so that a rename survives a power cut.
/// </summary>
static class UnixFiles
{
    static bool IsMac => OperatingSystem.IsMacOS();
    static int ReadOnly => 0;
    static int NonBlocking => IsMac ? 0x4 : 0x800;
    static int CloseOnExec => IsMac ? 0x1000000 : 0x80000;

    public static bool Available => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Opens for reading without blocking; null when it cannot be opened (the caller's ordinary open then says why).</summary>
    public static SafeFileHandle? OpenForReading(string path)
    {
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Flushes the folder's entries to disk; false when the system refused.</summary>
    public static bool FlushDirectory(string dir)
    {
        // A folder opens read-only like a file (O_DIRECTORY differs between processors, and is only a check).
        int fd = Open(dir, ReadOnly | CloseOnExec);
        if (fd < 0)
            return false;
        bool ok = Fsync(fd) == 0;
        _ = Close(fd);
        return ok;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int fd);
}
