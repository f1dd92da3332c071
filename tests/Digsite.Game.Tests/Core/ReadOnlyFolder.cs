using System.Diagnostics;

namespace Digsite.Game.Tests.Core;

/// <summary>
/// Makes a folder refuse every new name, rename and removal for the life of the object, whoever runs the tests:
/// immutable for root (who ignores permissions), read-only for anyone else.
/// </summary>
sealed class ReadOnlyFolder : IDisposable
{
    readonly string dir;
    readonly bool asRoot = Environment.IsPrivilegedProcess;

    public ReadOnlyFolder(string dir)
    {
        this.dir = dir;
        if (asRoot)
            Attribute("+i");
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    void Attribute(string change)
    {
        using Process chattr = Process.Start("chattr", [change, dir]);
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
            throw new InvalidOperationException($"chattr {change} {dir} failed");
    }

    public void Dispose()
    {
        if (asRoot)
            Attribute("-i");
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
