using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Digsite.Engine.Raylib;

/// <summary>
/// With no sound card, ALSA prints a screenful of errors while raylib looks for a device. The game already goes
/// silent by itself, so those lines only alarm the player: route ALSA's messages to a handler that drops them.
/// </summary>
internal static unsafe partial class QuietAlsa
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // ALSA calls it with a format and further arguments; ignoring the variable part is safe on Linux's calling convention.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return;
        try
        {
            SetHandler(&Drop);
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
