using System.Runtime.InteropServices;

namespace Digsite;

/// <summary>
/// The Windows release is a window program, so a double click opens no console. Started from a terminal it borrows
/// that terminal, so --version, --help and the sub-commands still print there.
/// </summary>
static class WindowsConsole
{
    const int AttachParentProcess = -1;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Already has a console (a console build, or output redirected to a file or pipe): nothing to do.
        if (GetConsoleWindow() != IntPtr.Zero || Console.IsOutputRedirected) return;
        _ = AttachConsole(AttachParentProcess);
    }

    [DllImport("kernel32.dll")]
    static extern int AttachConsole(int processId);

    [DllImport("kernel32.dll")]
    static extern IntPtr GetConsoleWindow();
}
