using System.Diagnostics;
using Digsite.Game;

namespace Digsite.Cli.Tests;

/// <summary>
/// A data folder (or any folder) for one case, open to the unprivileged user of <see cref="ProgramRun"/>; removed
/// afterwards, with any lock on it lifted first.
/// </summary>
public sealed class Folder : IDisposable
{
    readonly List<string> immutable = [];

    public Folder(string? under = null)
    {
        Path = System.IO.Path.Combine(under ?? System.IO.Path.GetTempPath(), "digsite-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Open(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string SavePath => File(SaveFile.FileName);

    /// <summary>Writes a save as the game does and returns its bytes.</summary>
    public byte[] WriteSave(string json = "{\"coins\":1234,\"gems\":56,\"level\":7}", string key = GameSettings.DefaultSaveKey)
    {
        SaveFile.Write(SavePath, new SaveCipher(key), json);
        Open(SavePath);
        return System.IO.File.ReadAllBytes(SavePath);
    }

    /// <summary>The record in the save, read with the shipped key.</summary>
    public UserData ReadSave()
    {
        SaveFile.TryRead(SavePath, new SaveCipher(GameSettings.DefaultSaveKey), out UserData? record, out string? fault);
        return record ?? throw new Xunit.Sdk.XunitException($"no readable save: {fault}");
    }

    public string Write(string name, string text)
    {
        string file = File(name);
        System.IO.File.WriteAllText(file, text);
        Open(file);
        return file;
    }

    /// <summary>A file of <paramref name="bytes"/> zero bytes that takes no room on disk.</summary>
    public string WriteHuge(string name, long bytes = 64L * 1024 * 1024)
    {
        string file = File(name);
        using (var stream = new FileStream(file, FileMode.Create))
            stream.SetLength(bytes);
        Open(file);
        return file;
    }

    public string MakeFifo(string name)
    {
        string file = File(name);
        using Process mkfifo = Process.Start("mkfifo", [file]);
        mkfifo.WaitForExit();
        Open(file);
        return file;
    }

    public string LinkTo(string name, string target)
    {
        string file = File(name);
        System.IO.File.CreateSymbolicLink(file, target);
        return file;
    }

    /// <summary>Nobody but root may read it (the unprivileged run then cannot).</summary>
    public static void Unreadable(string file) => System.IO.File.SetUnixFileMode(file, UnixFileMode.None);

    /// <summary>
    /// Nothing in the folder can be created, renamed or removed, whoever runs: made immutable when the tests run
    /// as root (who ignores permissions), read-only otherwise.
    /// </summary>
    public void MakeReadOnly(string? dir = null)
    {
        dir ??= Path;
        if (ProgramRun.AsRoot)
        {
            using Process chattr = Process.Start("chattr", ["+i", dir]);
            chattr.WaitForExit();
            if (chattr.ExitCode != 0)
                throw new InvalidOperationException($"cannot make {dir} immutable for the test");
            immutable.Add(dir);
        }
        else
        {
            System.IO.File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }

    static void Open(string path)
    {
        if (Directory.Exists(path))
            System.IO.File.SetUnixFileMode(path, (UnixFileMode)0b111_111_111);
        else if (System.IO.File.Exists(path))
            System.IO.File.SetUnixFileMode(path, (UnixFileMode)0b110_110_110);
    }

    public void Dispose()
    {
        foreach (string dir in immutable)
        {
            using Process chattr = Process.Start("chattr", ["-i", dir]);
            chattr.WaitForExit();
        }
        try
        {
            if (!ProgramRun.AsRoot)
                System.IO.File.SetUnixFileMode(Path, (UnixFileMode)0b111_111_111);
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
