/*
 * Opens the archives made by the shared ReleaseBuild fixture and compares them with the
 * repository, the NuGet package and the version the game reports. Most tests go through
 * ArchiveContents.Read, passing a filter for the entries whose bytes they need, while the entry
 * list also serves to look up names outside that filter. Nothing in the archives is run, so the
 * machine's own platform does not matter.
 */
using System.Formats.Tar;
using System.IO.Compression;
using Digsite.Engine;

namespace Digsite.Release.Tests;

/// <summary>The Windows and macOS archives, as the release command makes them, opened and read without running them.</summary>
[Collection("release")]
public sealed class ShippedArchiveTests(ReleaseBuild build)
{
    /// <summary>
    /// Attribute arguments must be constants, so {0} stands where Fill puts the build version. The
    /// paths inside the Mac bundle carry no version.
    /// </summary>
    [Theory]
    [InlineData("win-x64", "digsite-{0}-win-x64.zip", "digsite-{0}-win-x64/Digsite.exe", "digsite-{0}-win-x64/raylib.dll", "digsite-{0}-win-x64/assets/gdata.json")]
    [InlineData("osx-x64", "digsite-{0}-osx-x64.tar.gz", "Digsite.app/Contents/MacOS/Digsite", "Digsite.app/Contents/MacOS/libraylib.dylib", "Digsite.app/Contents/Resources/assets/gdata.json")]
    [InlineData("osx-arm64", "digsite-{0}-osx-arm64.tar.gz", "Digsite.app/Contents/MacOS/Digsite", "Digsite.app/Contents/MacOS/libraylib.dylib", "Digsite.app/Contents/Resources/assets/gdata.json")]
    public void Each_archive_holds_the_program_the_package_native_library_and_the_assets(string rid, string name, string program, string native, string catalogue)
    {
        string Fill(string s) => string.Format(s, build.Version);
        string archive = build.Archives[rid];
        Assert.Equal(Fill(name), Path.GetFileName(archive));
        Assert.Empty(ArchiveCheck.Faults(archive, Target.Named(rid), build.Version));

        ArchiveContents a = ArchiveContents.Read(archive, n => n == Fill(native) || n == Fill(catalogue));
        Assert.Contains(Fill(program), a.Entries.Keys);
        Assert.Equal(File.ReadAllBytes(build.PackageNativeLibrary(rid)), a.Data[Fill(native)]);
        Assert.Equal(File.ReadAllBytes(Path.Combine(build.Root, "assets", "gdata.json")), a.Data[Fill(catalogue)]);
        int assets = Directory.GetFiles(Path.Combine(build.Root, "assets"), "*", SearchOption.AllDirectories).Length;
        // Folder entries end in a slash and are left out, so files are compared with files; a lost
        // or an extra asset changes the count.
        Assert.Equal(assets, a.Entries.Keys.Count(n => n.Contains("/assets/", StringComparison.Ordinal) && !n.EndsWith('/')));
    }

    [Theory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void The_app_bundle_describes_itself_to_finder(string rid)
    {
        const string plist = "Digsite.app/Contents/Info.plist";
        ArchiveContents a = ArchiveContents.Read(build.Archives[rid], n => n == plist);
        Dictionary<string, string> keys = ArchiveCheck.PlistKeys(a.Data[plist]);

        Assert.Equal(DesktopFiles.BundleId, keys["CFBundleIdentifier"]);
        Assert.Equal(build.Version, keys["CFBundleShortVersionString"]);
        Assert.Equal("true", keys["NSHighResolutionCapable"]);
        Assert.Equal("Digsite", keys["CFBundleExecutable"]);
        // The icon key must give the full file name with its extension, or no entry matches.
        Assert.Contains("Digsite.app/Contents/Resources/" + keys["CFBundleIconFile"], a.Entries.Keys);
        // The mask tests the owner's execute bit alone, so the other permission bits may vary.
        Assert.Equal(UnixFileMode.UserExecute, a.Entries["Digsite.app/Contents/MacOS/Digsite"] & UnixFileMode.UserExecute);
        Assert.Equal("APPL????", ReadText(build.Archives[rid], "Digsite.app/Contents/PkgInfo"));
    }

    [Fact]
    public void The_windows_program_opens_no_console_and_carries_the_icon()
    {
        string exe = $"digsite-{build.Version}-win-x64/Digsite.exe";
        ArchiveContents a = ArchiveContents.Read(build.Archives["win-x64"], n => n == exe);

        // Subsystem 2 is the Windows graphical one, for which no console is opened; resource type
        // 14 is an icon group.
        Assert.Equal(2, Binaries.PeSubsystem(a.Data[exe]));
        Assert.Contains(14, Binaries.PeResourceTypes(a.Data[exe]));
    }

    [Fact]
    public void The_version_that_names_the_archives_is_the_one_the_game_reports()
    {
        Assert.Equal(build.Version, Platform.Version);
        Assert.All(build.Archives.Values, a => Assert.Contains("-" + build.Version + "-", Path.GetFileName(a)));
    }

    /// <summary>
    /// Reads the tar forward and takes the text while its entry is current. Entries without data,
    /// such as folders, are passed over, and a name that never turns up throws instead of giving an
    /// empty text.
    /// </summary>
    static string ReadText(string archive, string name)
    {
        using var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        using var tar = new TarReader(gz);
        while (tar.GetNextEntry() is TarEntry e)
            if (e.Name == name && e.DataStream != null)
                return new StreamReader(e.DataStream).ReadToEnd();
        throw new FileNotFoundException(name);
    }
}
