using System.Runtime.InteropServices;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Asks the X server whether it answers before raylib tries: raylib's window code does not stop when the window
/// system fails to start and crashes soon after. The probe's connection stays open until the window is up: closed
/// at once, the window's own connection sometimes came up without a working GL context (one start in ten crashed
/// in raylib's set-up on a virtual display).
/// </summary>
internal static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    static IntPtr held;

    /// <summary>Null when a window can be tried; otherwise why not. Call <see cref="Release"/> once the window is open.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display was found (DISPLAY is not set)";
        try
        {
            IntPtr d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return $"no display was found (the X display \"{display}\" does not answer)";
            if (held != IntPtr.Zero) XCloseDisplay(held);
            held = d;
            return null;
        }
        catch (DllNotFoundException)
        {
            return "no display was found (the X library libX11 is not installed)";
        }
    }

    /// <summary>Closes the probe's connection.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }
}
