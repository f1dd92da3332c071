namespace Digsite.Release;

public enum Desktop { Linux, Windows, Mac }

/// <summary>What kind of machine code a file holds: the container format and the processor.</summary>
public enum Binary { Unknown, ElfX64, PeX64, MachOX64, MachOArm64 }

/// <summary>One platform the game is released for, and the shape its archive takes there.</summary>
public sealed record Target(string rid, Desktop desktop, Binary binary)
{
    public static readonly Target[] All =
    [
        new("linux-x64", Desktop.Linux, Binary.ElfX64),
        new("win-x64", Desktop.Windows, Binary.PeX64),
        new("osx-x64", Desktop.Mac, Binary.MachOX64),
        new("osx-arm64", Desktop.Mac, Binary.MachOArm64),
    ];

    public static Target Named(string rid) =>
        All.FirstOrDefault(t => t.rid == rid)
        ?? throw new ArgumentException($"no release for \"{rid}\" (there are: {string.Join(", ", All.Select(t => t.rid))})");

    /// <summary>Raylib's native library as the Raylib-cs package ships it for this platform.</summary>
    public string NativeLibrary => desktop switch
    {
        Desktop.Linux => "libraylib.so",
        Desktop.Windows => "raylib.dll",
        _ => "libraylib.dylib",
    };

    public string Executable => desktop == Desktop.Windows ? "Digsite.exe" : "Digsite";

    public string ArchiveName(string version) => $"digsite-{version}-{rid}" + (desktop == Desktop.Windows ? ".zip" : ".tar.gz");

    /// <summary>
    /// The folder the archive unpacks to: the app bundle on macOS (Finder shows it as the program), a versioned
    /// folder elsewhere.
    /// </summary>
    public string TopFolder(string version) => desktop == Desktop.Mac ? "Digsite.app" : $"digsite-{version}-{rid}";

    /// <summary>Where, under the top folder, the published program goes.</summary>
    public string ProgramFolder => desktop == Desktop.Mac ? "Contents/MacOS" : "";

    /// <summary>Where, under the top folder, the assets folder goes.</summary>
    public string AssetsParent => desktop == Desktop.Mac ? "Contents/Resources" : "";
}
