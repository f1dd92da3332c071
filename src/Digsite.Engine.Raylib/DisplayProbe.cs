using System.Runtime.InteropServices;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Asks the X server whether it answers before raylib tries: raylib's window code does not stop when the window
/// system fails to start and crashes soon after.
/// </summary>
internal static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display was found (DISPLAY is not set)";
        try
        {
            IntPtr d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return $"no display was found (the X display \"{display}\" does not answer)";
            XCloseDisplay(d);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "no display was found (the X library libX11 is not installed)";
        }
    }
}
