using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Records every press and release of the left button as the window system delivers it. raylib keeps only the
/// button's state at the end of each event poll, so a click whose press and release fall between two frames never
/// shows in it. raylib does not export the window library's functions, but its Linux build keeps their symbols:
/// this finds the mouse-button callback setter there, puts a recorder in front of raylib's own callback (which it
/// then calls, so raylib's state stays as it was), and reports whether that worked. Where it cannot, the window
/// falls back to the sampled state.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;
    static readonly List<(bool down, Vector2 screen)> Pending = new();

    const string Anchor = "InitWindow", Setter = "glfwSetMouseButtonCallback", CurrentWindow = "glfwGetCurrentContext";

    /// <summary>An exported function to measure from, and the two hidden ones used.</summary>
    public static readonly string[] NeededFunctions = [Anchor, Setter, CurrentWindow];

    public static bool Installed { get; private set; }

    /// <summary>Moves the recorded presses and releases, oldest first, into <paramref name="into"/>.</summary>
    public static void Drain(List<(bool down, Vector2 screen)> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    /// <summary>Call once, after the window is open, on the thread that drives it.</summary>
    public static void Install()
    {
        if (Installed || !OperatingSystem.IsLinux()) return;
        try
        {
            string? file = LoadedFile("libraylib.so");
            if (file == null) return;
            IntPtr lib = NativeLibrary.Load(file);
            Dictionary<string, ulong> at = ElfSymbols.Functions(File.ReadAllBytes(file), NeededFunctions);
            if (at.Count != NeededFunctions.Length) return;
            // Exported and hidden functions sit at fixed distances from each other in the loaded file.
            long bias = (long)NativeLibrary.GetExport(lib, Anchor) - (long)at[Anchor];
            var getWindow = (delegate* unmanaged[Cdecl]<IntPtr>)(IntPtr)(bias + (long)at[CurrentWindow]);
            var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(IntPtr)(bias + (long)at[Setter]);
            IntPtr window = getWindow();
            if (window == IntPtr.Zero) return;
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnButton;
            IntPtr previous = setCallback(window, (IntPtr)ours);
            if (previous == IntPtr.Zero) { setCallback(window, IntPtr.Zero); return; }
            raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
            Installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Installed = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // raylib's own callback first, so the position and state read below are those of this very event.
        raylibCallback(window, button, action, mods);
        if (button == LeftButton && action is Press or Release) Pending.Add((action == Press, GetMousePosition()));
    }

    /// <summary>The path of a loaded native library whose file name starts with <paramref name="name"/>.</summary>
    static string? LoadedFile(string name)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            string path = line[slash..];
            if (Path.GetFileName(path).StartsWith(name, StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
