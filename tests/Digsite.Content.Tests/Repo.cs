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
    /// <summary>The size a picture is drawn at (its pixel size, or the drawn size it carries when stored smaller).</summary>
    public static (int w, int h) PngSize(string file) => PngSizes(file) is var s ? (s.drawnWidth, s.drawnHeight) : default;

    public static Digsite.Engine.PngSize PngSizes(string file)
    {
        using FileStream fs = File.OpenRead(file);
        Span<byte> head = stackalloc byte[Digsite.Engine.PngSize.HeadLength];
        int n = fs.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        Assert.True(Digsite.Engine.PngSize.TryRead(head[..n], out var size), file + " is not a PNG");
        return size;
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
