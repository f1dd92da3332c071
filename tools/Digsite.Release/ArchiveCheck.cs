/*
 * Checks a packed release by its entry names, permissions and the bytes of a few files. Faults
 * works out the paths expected for the target, has ArchiveContents keep just those bodies, and
 * passes the result with one shared fault list through the helpers. A helper adds its findings and
 * returns, so one run can report several problems; an archive that cannot be opened or unpacked
 * throws instead. A body that a helper looks up in Data must be named in the set at the top of
 * Faults, or it will be reported as missing.
 */
using System.Xml.Linq;

namespace Digsite.Release;

/// <summary>
/// Opens a packed release without running it and lists what a player on its platform would miss: the program and
/// Raylib's native library for the right processor, the assets, the icon in every size, the desktop's own files.
/// </summary>
public static class ArchiveCheck
{
    static readonly string[] NativeLibraries = ["libraylib.so", "raylib.dll", "libraylib.dylib"];

    /// <summary>The faults found, each a sentence naming the file; empty when the archive is sound.</summary>
    public static List<string> Faults(string archive, Target target, string version)
    {
        string top = target.TopFolder(version) + "/";
        // Archive names use "/" on every system, so the paths are joined by hand. An empty folder
        // adds nothing, which avoids a double slash that would match no entry.
        string program = top + (target.ProgramFolder.Length > 0 ? target.ProgramFolder + "/" : "");
        string resources = top + (target.AssetsParent.Length > 0 ? target.AssetsParent + "/" : "");
        // The names for all three desktops go in together: one that the archive does not hold is
        // simply never asked for, so no choice by platform is needed here.
        var read = new HashSet<string>(StringComparer.Ordinal)
        {
            program + target.Executable, program + target.NativeLibrary, top + "digsite.desktop", top + "digsite.png",
            top + "Contents/Info.plist", resources + "digsite.icns",
        };
        ArchiveContents a = ArchiveContents.Read(archive, read.Contains);
        var faults = new List<string>();

        // Three examples are enough: an archive packed without its top folder would otherwise give
        // a fault for each entry.
        foreach (string outside in a.Entries.Keys.Where(n => !n.StartsWith(top, StringComparison.Ordinal)).Take(3))
            faults.Add($"{outside} is outside the top folder {top}");

        Program(a, program + target.Executable, target, faults);
        string native = program + target.NativeLibrary;
        if (!a.Data.TryGetValue(native, out byte[]? lib)) faults.Add($"Raylib's native library {native} is missing");
        else if (Binaries.KindOf(lib) != target.binary) faults.Add($"{native} is {Binaries.KindOf(lib)}, not {target.binary}");
        // Compares the bare file name, which is the whole name when there is no slash (LastIndexOf
        // gives -1, plus 1 is 0). Since only the exact expected path is let through, a second copy
        // of the right library in another folder is reported too.
        foreach (string foreign in a.Entries.Keys.Where(n => NativeLibraries.Contains(n[(n.LastIndexOf('/') + 1)..]) && n != native))
            faults.Add($"{foreign} belongs to another platform or place");

        // Presence is all that is tested here, so these names need no place in the set of bodies
        // to read.
        foreach (string asset in new[] { "gdata.json", "texts.txt", "icon/digsite.png" })
            if (!a.Entries.ContainsKey(resources + "assets/" + asset)) faults.Add($"{resources}assets/{asset} is missing");

        switch (target.desktop)
        {
            case Desktop.Linux:
                Png(a, top + "digsite.png", 256, faults);
                DesktopEntry(a, top + "digsite.desktop", faults);
                break;
            case Desktop.Windows:
                WindowsProgram(a, program + target.Executable, faults);
                break;
            case Desktop.Mac:
                Icns(a, resources + "digsite.icns", faults);
                InfoPlist(a, top + "Contents/Info.plist", version, program, resources, faults);
                break;
        }
        return faults;
    }

    static void Program(ArchiveContents a, string name, Target target, List<string> faults)
    {
        if (!a.Data.TryGetValue(name, out byte[]? exe))
        {
            faults.Add($"the program {name} is missing");
            return;
        }
        Binary kind = Binaries.KindOf(exe);
        if (kind != target.binary) faults.Add($"{name} is {kind}, not {target.binary}");
        // A zip entry has a null mode, which fails the pattern and skips this test. The lookup
        // cannot miss, because Read records a name in Entries before it stores the body in Data.
        if (a.Entries[name] is UnixFileMode mode && (mode & UnixFileMode.UserExecute) == 0) faults.Add($"{name} is not executable");
        // Goes by the kind found in the file, not the kind the target asks for.
        if (kind == Binary.MachOArm64 && !Binaries.MachOSigned(exe)) faults.Add($"{name} has no code signature, so Apple silicon will not run it");
    }

    static void WindowsProgram(ArchiveContents a, string name, List<string> faults)
    {
        // Program has already reported a missing file, so a second fault is not added.
        if (!a.Data.TryGetValue(name, out byte[]? exe)) return;
        if (Binaries.PeSubsystem(exe) != 2) faults.Add($"{name} is a console program: a double click would open a console window");
        // Windows keeps the pictures (3) apart from the group that lists their sizes (14), so both
        // must be there.
        List<int> types = Binaries.PeResourceTypes(exe);
        if (!types.Contains(14) || !types.Contains(3)) faults.Add($"{name} has no icon inside");
    }

    static void Png(ArchiveContents a, string name, int side, List<string> faults)
    {
        // PngSize gives null for bytes that are not a PNG, and null differs from any pair, so such
        // a file gets this fault as well.
        if (!a.Data.TryGetValue(name, out byte[]? png)) faults.Add($"the icon {name} is missing");
        else if (IconReader.PngSize(png) != (side, side)) faults.Add($"{name} is not a {side} px PNG");
    }

    static void DesktopEntry(ArchiveContents a, string name, List<string> faults)
    {
        if (!a.Data.TryGetValue(name, out byte[]? bytes))
        {
            faults.Add($"the menu entry {name} is missing");
            return;
        }
        // Trimming each line below removes the "\r" left by Windows line ends.
        string[] lines = System.Text.Encoding.UTF8.GetString(bytes).Split('\n');
        if (lines.FirstOrDefault()?.Trim() != "[Desktop Entry]") faults.Add($"{name} does not start with [Desktop Entry]");
        // Whole lines are compared, in any order, so "Exec=Digsite --full" would not count. The
        // values must stay in step with DesktopFiles.DesktopEntry.
        foreach (string key in new[] { "Type=Application", "Name=Digsite", "Exec=Digsite", "Icon=digsite" })
            if (!lines.Any(l => l.Trim() == key)) faults.Add($"{name} lacks {key}");
    }

    static void Icns(ArchiveContents a, string name, List<string> faults)
    {
        if (!a.Data.TryGetValue(name, out byte[]? icns))
        {
            faults.Add($"the icon {name} is missing");
            return;
        }
        // Elements that are not PNG or not square drop out, and a side held by two elements counts
        // once. A damaged file reads as an empty list, so all seven sizes are then reported.
        var held = IconReader.Icns(icns).Where(e => e.png is (int w, int h) && w == h).Select(e => e.png!.Value.w).ToHashSet();
        foreach (int side in new[] { 16, 32, 64, 128, 256, 512, 1024 })
            if (!held.Contains(side)) faults.Add($"{name} has no {side} px picture");
    }

    static void InfoPlist(ArchiveContents a, string name, string version, string program, string resources, List<string> faults)
    {
        if (!a.Data.TryGetValue(name, out byte[]? bytes))
        {
            faults.Add($"{name} is missing");
            return;
        }
        Dictionary<string, string> keys;
        // PlistKeys throws the same exception for broken XML and for a missing dictionary, so both
        // end as one fault.
        try
        {
            keys = PlistKeys(bytes);
        }
        catch (System.Xml.XmlException e)
        {
            faults.Add($"{name} is not a property list: {e.Message}");
            return;
        }
        // Tells a missing key from a wrong value. It reads keys, so it can be called only after
        // the parse above has succeeded.
        void Want(string key, Func<string, bool> ok, string what)
        {
            if (!keys.TryGetValue(key, out string? v)) faults.Add($"{name} lacks {key}");
            else if (!ok(v)) faults.Add($"{name}: {key} is \"{v}\", not {what}");
        }
        Want("CFBundleIdentifier", v => v == DesktopFiles.BundleId, DesktopFiles.BundleId);
        Want("CFBundleShortVersionString", v => v == version, version);
        Want("CFBundleVersion", v => v == version, version);
        Want("CFBundlePackageType", v => v == "APPL", "APPL");
        Want("NSHighResolutionCapable", v => v == "true", "true");
        // The value is looked up as an entry instead of being compared with a fixed name. The
        // match is literal, so an icon given as "digsite" without ".icns" would be a fault.
        Want("CFBundleExecutable", v => a.Entries.ContainsKey(program + v), "a file in " + program);
        Want("CFBundleIconFile", v => a.Entries.ContainsKey(resources + v), "a file in " + resources);
    }

    /// <summary>The top dictionary of an XML property list: each key with its value as text ("true"/"false" for booleans).</summary>
    public static Dictionary<string, string> PlistKeys(byte[] xml)
    {
        using var ms = new MemoryStream(xml);
        // DesktopFiles.InfoPlist writes a DOCTYPE, which the default setting would reject with an
        // exception; Ignore skips it and fetches nothing.
        var settings = new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Ignore };
        using var reader = System.Xml.XmlReader.Create(ms, settings);
        XElement dict = XDocument.Load(reader).Root?.Element("dict") ?? throw new System.Xml.XmlException("no <dict>");
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        XElement[] items = [.. dict.Elements()];
        // Keys and values alternate, hence the step of two; a last key with no value is left out.
        // A boolean has no text, so its element name serves as the value: <true/> becomes "true".
        // A repeated key keeps its last value.
        for (int i = 0; i + 1 < items.Length; i += 2)
            if (items[i].Name == "key")
                keys[items[i].Value] = items[i + 1].Name.LocalName is "true" or "false" ? items[i + 1].Name.LocalName : items[i + 1].Value;
        return keys;
    }
}
