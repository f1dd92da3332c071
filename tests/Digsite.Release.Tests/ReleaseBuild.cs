using System.Xml.Linq;

namespace Digsite.Release.Tests;

/// <summary>
/// The archives for the platforms this machine cannot run, made once for every test by the release command itself
/// (without ReadyToRun and trimming, which change the size and start-up but not the layout), in a scratch folder.
/// </summary>
public sealed class ReleaseBuild : IDisposable
{
    public static readonly string[] ForeignRids = ["win-x64", "osx-x64", "osx-arm64"];

    public string Root { get; } = Repo.FindRoot(AppContext.BaseDirectory);
    public string Version { get; }
    public string OutDir { get; } = Path.Combine(Path.GetTempPath(), "digsite-release-test-" + Environment.ProcessId);
    public Dictionary<string, string> Archives { get; } = new();
    public string Log { get; }

    public ReleaseBuild()
    {
        Version = Repo.Version(Root);
        var log = new StringWriter();
        try
        {
            foreach (var made in Releaser.Make(Root, [.. ForeignRids.Select(Target.Named)], OutDir, new PublishChoices(readyToRun: false, trimmed: false), log))
                Archives[made.target.rid] = made.archive;
        }
        finally
        {
            Log = log.ToString();
        }
    }

    /// <summary>What <c>dotnet publish</c> wrote for <paramref name="rid"/>: the starting point of the broken copies.</summary>
    public string Published(string rid) => Path.Combine(OutDir, ".build", "publish", rid);

    /// <summary>Raylib's native library for <paramref name="rid"/> as the NuGet package holds it.</summary>
    public string PackageNativeLibrary(string rid)
    {
        string project = Path.Combine(Root, "src", "Digsite.Engine.Raylib", "Digsite.Engine.Raylib.csproj");
        string version = XDocument.Load(project).Descendants("PackageReference")
            .First(e => (string?)e.Attribute("Include") == "Raylib-cs").Attribute("Version")!.Value;
        string packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        return Path.Combine(packages, "raylib-cs", version, "runtimes", rid, "native", Target.Named(rid).NativeLibrary);
    }

    public void Dispose()
    {
        try { Directory.Delete(OutDir, true); }
        catch (IOException) { }
    }
}

[CollectionDefinition("release")]
public sealed class ReleaseCollection : ICollectionFixture<ReleaseBuild>;
