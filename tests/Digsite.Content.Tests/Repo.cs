using System.Diagnostics;

namespace Digsite.Content.Tests;

/// <summary>The repository around the test binaries, and small readers for its files.</summary>
internal static class Repo
{
    public static readonly string Root = FindRoot();
    public static readonly string Assets = Path.Combine(Root, "assets");

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Digsite.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                return dir.FullName;
        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }

    public static string Png(string resourcePath) => Path.Combine(Assets, resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".png");

    /// <summary>Width and height from a PNG header.</summary>
    public static (int w, int h) PngSize(string file)
    {
        using FileStream fs = File.OpenRead(file);
        Span<byte> head = stackalloc byte[24];
        fs.ReadExactly(head);
        Assert.True(head[1] == (byte)'P' && head[2] == (byte)'N', file + " is not a PNG");
        int w = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
        int h = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
        return (w, h);
    }

    /// <summary>Runs a generator project into a folder; returns its exit code and output.</summary>
    public static (int code, string output) RunTool(string project, string outDir)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Root };
        foreach (string a in new[] { "run", "--project", Path.Combine("tools", project), "--", outDir }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output + err.Result);
    }
}
