using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>The desktop's clipboard, its link opener and the window's close.</summary>
public sealed class RaylibPlatform : IPlatformServices
{
    public bool QuitRequested { get; private set; }

    public string GetClipboard() => GetClipboardText_() ?? "";

    static string? GetClipboardText_()
    {
        try { return Raylib_cs.Raylib.GetClipboardText_(); }
        catch (InvalidOperationException) { return null; }
    }

    public void SetClipboard(string text) => SetClipboardText(text);

    /// <summary>Hands an address to the desktop; only web addresses, passed as one argument, never through a shell.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != "https" && uri.Scheme != "http")) return;
        try
        {
            var psi = OperatingSystem.IsWindows() ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows()) psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi)?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception) { }
    }

    public void Quit() => QuitRequested = true;
}
