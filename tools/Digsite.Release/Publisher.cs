using System.Diagnostics;

namespace Digsite.Release;

/// <summary>How the program is compiled for a release; the defaults are the shipped choice.</summary>
public sealed record PublishChoices(bool readyToRun = true, bool trimmed = true, bool singleFile = false)
{
    /// <summary>
    /// ReadyToRun compiles the program and the runtime as one: code that joins them (the framework's collections and
    /// JSON over the game's own types) is then compiled ahead too, instead of a thousand methods at start-up.
    /// </summary>
    public bool Composite => readyToRun && !singleFile;

    public override string ToString() =>
        string.Join(" + ", new[] { readyToRun ? (Composite ? "ReadyToRun composite" : "ReadyToRun") : null, trimmed ? "trimmed" : null, singleFile ? "single file" : null }
            .OfType<string>().DefaultIfEmpty("plain"));
}

/// <summary>Runs <c>dotnet publish</c> of the game for one platform, self-contained, into a folder of its own.</summary>
public static class Publisher
{
    /// <summary>
    /// Publishes into <paramref name="buildDir"/>/publish/RID and returns that folder. Intermediate files go under
    /// <paramref name="buildDir"/> too, so a release never disturbs the bin/ and obj/ folders of a development build.
    /// </summary>
    public static string Publish(string root, Target target, string buildDir, PublishChoices choices, TextWriter log)
    {
        string output = Path.Combine(buildDir, "publish", target.rid);
        if (Directory.Exists(output)) Directory.Delete(output, true);
        var psi = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false };
        foreach (string a in new[]
        {
            "publish", Path.Combine("src", "Digsite", "Digsite.csproj"), "--nologo", "-c", "Release", "-r", target.rid,
            "--self-contained", "true", "-o", output, "--artifacts-path", Path.Combine(buildDir, "artifacts"),
            $"-p:PublishReadyToRun={Flag(choices.readyToRun)}", $"-p:PublishReadyToRunComposite={Flag(choices.Composite)}",
            $"-p:PublishTrimmed={Flag(choices.trimmed)}",
            $"-p:PublishSingleFile={Flag(choices.singleFile)}", $"-p:EnableCompressionInSingleFile={Flag(choices.singleFile)}",
            "-warnaserror",
        })
            psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("dotnet could not be started");
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (log) log.WriteLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (log) log.WriteLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"dotnet publish for {target.rid} failed (exit {p.ExitCode})");
        return output;
    }

    static string Flag(bool on) => on ? "true" : "false";
}
