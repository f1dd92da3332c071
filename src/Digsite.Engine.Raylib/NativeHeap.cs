using System.Runtime.InteropServices;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Pictures' pixels live in the C heap (decoded images, the GL driver's copies). glibc raises its large-block
/// threshold after the first such block is freed, so later pictures land inside the heap and their memory is kept
/// after release: each scene change then leaves the process bigger. A fixed threshold keeps every large block in its
/// own mapping, given back the moment it is freed.
/// </summary>
internal static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int LargeBlockBytes = 128 * 1024;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    static bool available = OperatingSystem.IsLinux();

    /// <summary>Call before the window opens.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!available) return;
        try
        {
            MallOpt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    /// <summary>Returns free heap pages to the system (after pictures were released).</summary>
    public static void GiveBack()
    {
        if (!available) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }
}
