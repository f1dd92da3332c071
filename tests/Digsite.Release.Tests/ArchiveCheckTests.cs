/*
 * Stages a small release for each theory row, damages it in one way, packs it and asserts on what
 * ArchiveCheck.Faults reports. The breakage text of a row selects the case in Break, so the two
 * lists must agree. Binaries come from the shared ReleaseBuild fixture and are copied before they
 * are changed, because other tests read the same ones.
 */
using System.Buffers.Binary;

namespace Digsite.Release.Tests;

/// <summary>
/// The check that guards every release finds what a player would miss: small copies of the real releases, each
/// broken in one way, must fail with the fault named, and the unbroken copy must pass.
/// </summary>
[Collection("release")]
public sealed class ArchiveCheckTests(ReleaseBuild build) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory row, so each row gets its own folder. The copies
    /// in SmallPublish do not overwrite and rely on finding it empty.
    /// </summary>
    readonly string scratch = Path.Combine(Path.GetTempPath(), "digsite-check-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a row that failed before creating the
        // folder still ends with its own error, not one from the cleanup.
        try { Directory.Delete(scratch, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The "nothing" rows are the controls: with an empty fault they demand a clean result, which
    /// shows that the other rows fail because of their breakage and not because of the small copy.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "linux-x64", "nothing", "" },
        { "linux-x64", "menu entry without Exec", "lacks Exec=Digsite" },
        { "linux-x64", "menu icon of 128 px", "digsite.png is not a 256 px PNG" },
        { "linux-x64", "Windows library instead", "libraylib.so is missing" },
        { "win-x64", "nothing", "" },
        { "win-x64", "native library missing", "raylib.dll is missing" },
        { "win-x64", "Linux library beside", "libraylib.so belongs to another platform" },
        { "win-x64", "console program", "is a console program" },
        { "win-x64", "no catalogue", "assets/gdata.json is missing" },
        { "osx-arm64", "nothing", "" },
        { "osx-arm64", "Intel library", "libraylib.dylib is MachOX64, not MachOArm64" },
        { "osx-arm64", "Intel program", "MacOS/Digsite is MachOX64, not MachOArm64" },
        { "osx-arm64", "unsigned program", "has no code signature" },
        { "osx-x64", "nothing", "" },
        { "osx-x64", "no high-resolution key", "lacks NSHighResolutionCapable" },
        { "osx-x64", "other version", "CFBundleShortVersionString is \"0.0.1\"" },
        { "osx-x64", "icon without 1024 px", "has no 1024 px picture" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_release_is_refused_with_its_fault_named(string rid, string breakage, string fault)
    {
        Target target = Target.Named(rid);
        string top = Layout.Stage(target, SmallPublish(target), SmallAssets(), build.Version, Path.Combine(scratch, "stage"));
        // The damage has to fall between staging and packing, since the check sees only the
        // finished archive.
        Break(breakage, target, top, Path.Combine(top, target.ProgramFolder));
        string archive = Path.Combine(scratch, target.ArchiveName(build.Version));
        Packer.Pack(target, top, archive, DateTimeOffset.FromUnixTimeSeconds(1_767_000_000));

        List<string> faults = ArchiveCheck.Faults(archive, target, build.Version);

        // One breakage may cause several faults, so a broken row only needs one that contains the
        // text: "Windows library instead" both removes libraylib.so and adds raylib.dll.
        if (fault == "") Assert.Empty(faults);
        else Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    void Break(string breakage, Target target, string top, string program)
    {
        string plist = Path.Combine(top, "Contents", "Info.plist");
        switch (breakage)
        {
            case "nothing": break;
            case "menu entry without Exec":
                string entry = Path.Combine(top, "digsite.desktop");
                // ReadAllLines loads the whole file before WriteAllLines opens the same path; a
                // lazy read would still hold the file open.
                File.WriteAllLines(entry, File.ReadAllLines(entry).Where(l => !l.StartsWith("Exec=", StringComparison.Ordinal)));
                break;
            case "menu icon of 128 px": File.WriteAllBytes(Path.Combine(top, "digsite.png"), PngHeader(128)); break;
            case "Windows library instead":
                File.Delete(Path.Combine(program, "libraylib.so"));
                File.Copy(build.PackageNativeLibrary("win-x64"), Path.Combine(program, "raylib.dll"));
                break;
            case "native library missing": File.Delete(Path.Combine(program, target.NativeLibrary)); break;
            case "Linux library beside": File.Copy(build.PackageNativeLibrary("linux-x64"), Path.Combine(program, "libraylib.so")); break;
            case "console program": Patch(Path.Combine(program, target.Executable), SetConsoleSubsystem); break;
            case "no catalogue": File.Delete(Path.Combine(top, target.AssetsParent, "assets", "gdata.json")); break;
            // Both Mac platforms use the same file name, so overwriting leaves the name right and
            // only the processor type wrong.
            case "Intel library": File.Copy(build.PackageNativeLibrary("osx-x64"), Path.Combine(program, "libraylib.dylib"), true); break;
            case "Intel program": File.Copy(Path.Combine(build.Published("osx-x64"), "Digsite"), Path.Combine(program, "Digsite"), true); break;
            case "unsigned program": Patch(Path.Combine(program, "Digsite"), DropCodeSignature); break;
            case "no high-resolution key":
                // The text must match to the line break and indent. If the plist were laid out
                // differently, nothing would be replaced and this row would fail for want of a
                // fault.
                File.WriteAllText(plist, File.ReadAllText(plist).Replace("<key>NSHighResolutionCapable</key>\n  <true/>\n", ""));
                break;
            case "other version":
                // This changes each string element that equals the build version, and needs that
                // version to differ from 0.0.1.
                File.WriteAllText(plist, File.ReadAllText(plist).Replace($"<string>{build.Version}</string>", "<string>0.0.1</string>"));
                break;
            case "icon without 1024 px":
                string icns = Path.Combine(top, "Contents", "Resources", "digsite.icns");
                File.WriteAllBytes(icns, WithoutIcnsElement(File.ReadAllBytes(icns), "ic10"));
                break;
            // A row whose name has no case stops here instead of testing an undamaged archive.
            default: throw new ArgumentException(breakage);
        }
    }

    /// <summary>The real program and native library of the platform, without the hundred runtime files beside them.</summary>
    string SmallPublish(Target target)
    {
        string dir = Path.Combine(scratch, "publish-" + target.rid);
        Directory.CreateDirectory(dir);
        if (target.desktop == Desktop.Linux)
        {
            // No Linux publish is made here; any x86-64 ELF file stands in for the program.
            File.Copy(build.PackageNativeLibrary("linux-x64"), Path.Combine(dir, "Digsite"));
        }
        else File.Copy(Path.Combine(build.Published(target.rid), target.Executable), Path.Combine(dir, target.Executable));
        File.Copy(build.PackageNativeLibrary(target.rid), Path.Combine(dir, target.NativeLibrary));
        return dir;
    }

    string SmallAssets()
    {
        string dir = Path.Combine(scratch, "assets");
        Directory.CreateDirectory(Path.Combine(dir, "icon"));
        // The control rows expect these stubs to pass, so the check cannot demand real content in
        // them. The icons below are real, because one row removes a picture from the Mac icon.
        File.WriteAllText(Path.Combine(dir, "gdata.json"), "{}");
        File.WriteAllText(Path.Combine(dir, "texts.txt"), "");
        foreach (string icon in Directory.GetFiles(Path.Combine(build.Root, "assets", "icon")))
            File.Copy(icon, Path.Combine(dir, "icon", Path.GetFileName(icon)), true);
        return dir;
    }

    /// <summary>
    /// The change works in place on the array, so the file keeps its length; an edit that shortens
    /// a file needs another way, as in WithoutIcnsElement.
    /// </summary>
    static void Patch(string file, Action<byte[]> change)
    {
        byte[] bytes = File.ReadAllBytes(file);
        change(bytes);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// The value at 0x3C is the offset of the PE signature. Past its 4 bytes and the 20-byte file
    /// header, the subsystem lies 68 bytes into the optional header, where 3 means console. With
    /// the signature at 128, the write goes to 220.
    /// </summary>
    static void SetConsoleSubsystem(byte[] pe)
    {
        int header = BinaryPrimitives.ReadInt32LittleEndian(pe.AsSpan(0x3C));
        BinaryPrimitives.WriteUInt16LittleEndian(pe.AsSpan(header + 24 + 68), 3);
    }

    /// <summary>
    /// In a 64-bit Mach-O file the command count is at 16 and the commands start at 32, each
    /// opening with its type and size. The signature command (0x1D) gets another type but keeps its
    /// size, so the walk and the count stay valid.
    /// </summary>
    static void DropCodeSignature(byte[] macho)
    {
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(16));
        int at = 32;
        for (uint i = 0; i < commands; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(at)) == 0x1D)
                BinaryPrimitives.WriteUInt32LittleEndian(macho.AsSpan(at), 0x7FFF_0000);
            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(at + 4));
        }
    }

    /// <summary>
    /// Holds the signature and the start of the IHDR chunk, up to the big-endian width at 16 and
    /// height at 20; no pixels follow. A side of 128 ends both fields in 0x80.
    /// </summary>
    static byte[] PngHeader(int side)
    {
        byte[] b = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), side);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), side);
        return b;
    }

    /// <summary>
    /// After an 8-byte file header, each element has a 4-byte type and a big-endian size that
    /// counts its own 8-byte header, so adding the size reaches the next element. Dropping a
    /// 50-byte element from a 158-byte file leaves 108.
    /// </summary>
    static byte[] WithoutIcnsElement(byte[] icns, string type)
    {
        using var kept = new MemoryStream();
        for (int at = 8; at < icns.Length;)
        {
            int size = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            if (System.Text.Encoding.ASCII.GetString(icns, at, 4) != type) kept.Write(icns, at, size);
            at += size;
        }
        byte[] result = new byte[8 + kept.Length];
        "icns"u8.CopyTo(result);
        // The header stores the length of the whole file, so it must be written anew after an
        // element is dropped.
        BinaryPrimitives.WriteInt32BigEndian(result.AsSpan(4), result.Length);
        kept.ToArray().CopyTo(result, 8);
        return result;
    }
}
