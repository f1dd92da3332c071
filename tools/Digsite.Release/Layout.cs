namespace Digsite.Release;

/// <summary>Arranges a published program, the assets and the icon in the shape each desktop expects.</summary>
public static class Layout
{
    /// <summary>
    /// Builds the unpacked release under <paramref name="stageDir"/> (emptied first) and returns its top folder:
    /// Linux — the program with <c>digsite.desktop</c> and <c>digsite.png</c> beside it; Windows — the program (the
    /// icon is inside the .exe); macOS — <c>Digsite.app</c> with the program in Contents/MacOS, the assets and the
    /// .icns in Contents/Resources and an Info.plist. The assets always travel as an <c>assets</c> folder.
    /// </summary>
    public static string Stage(Target target, string publishDir, string assetsDir, string version, string stageDir)
    {
        if (Directory.Exists(stageDir)) Directory.Delete(stageDir, true);
        string top = Path.Combine(stageDir, target.TopFolder(version));
        string program = Path.Combine(top, target.ProgramFolder);
        CopyTree(publishDir, program);
        CopyTree(assetsDir, Path.Combine(top, target.AssetsParent, "assets"));
        string icons = Path.Combine(assetsDir, "icon");
        switch (target.desktop)
        {
            case Desktop.Linux:
                File.WriteAllText(Path.Combine(top, "digsite.desktop"), DesktopFiles.DesktopEntry(version));
                File.Copy(Path.Combine(icons, "digsite.png"), Path.Combine(top, "digsite.png"));
                break;
            case Desktop.Mac:
                string contents = Path.Combine(top, "Contents");
                File.WriteAllText(Path.Combine(contents, "Info.plist"), DesktopFiles.InfoPlist(version));
                File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
                File.Copy(Path.Combine(icons, "digsite.icns"), Path.Combine(contents, "Resources", "digsite.icns"));
                break;
        }
        return top;
    }

    /// <summary>
    /// Unix permissions in the archive for <paramref name="underTop"/> ("/"-separated, below the top folder):
    /// folders, and the programs and native libraries of the program folder, executable; the rest plain data.
    /// </summary>
    public static UnixFileMode ModeOf(Target target, string underTop, bool directory)
    {
        const UnixFileMode data = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode run = data | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        if (directory) return run;
        int slash = underTop.LastIndexOf('/');
        string folder = slash < 0 ? "" : underTop[..slash], name = underTop[(slash + 1)..];
        if (folder != target.ProgramFolder) return data;
        bool program = !name.Contains('.') || name.EndsWith(".so", StringComparison.Ordinal) || name.EndsWith(".dylib", StringComparison.Ordinal);
        return program ? run : data;
    }

    static void CopyTree(string from, string to)
    {
        if (!Directory.Exists(from)) throw new DirectoryNotFoundException(from);
        Directory.CreateDirectory(to);
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }
}
