/*
 * Turns the command line into one run: it draws the fossils and then the sprites through a shared
 * PngOut, or, when --sheet is present, skips the drawing and builds a contact sheet from the
 * pictures already under the assets folder.
 */
using Digsite.ArtGen.Common;

namespace Digsite.ArtGen;

/// <summary>Regenerates every picture and the catalogue under assets/. Same run, same bytes.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string assets = args.Length > 0 && args[0] != "--sheet" ? args[0] : FindAssets();
        bool sheetOnly = args.Contains("--sheet");
        var png = new PngOut(assets);
        if (!sheetOnly)
        {
            Fossils.FossilArt.GenerateAll(png);
            Sprites.SpriteArt.GenerateAll(png);
            Console.WriteLine($"wrote {png.Written.Count} pictures under {assets}");
        }
        string sheet = Path.Combine(Path.GetTempPath(), "digsite-contact-sheet.png");
        // The argument after --sheet, if there is one, replaces the temp-folder path chosen above.
        int i = Array.IndexOf(args, "--sheet");
        if (i >= 0 && i + 1 < args.Length) sheet = args[i + 1];
        if (i >= 0) { ContactSheet.Write(assets, sheet); Console.WriteLine($"contact sheet: {sheet}"); }
        return 0;
    }

    static string FindAssets()
    {
        // Climbs from the program's own folder until a parent holds assets; Parent is null above
        // the root, which ends the loop.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets")))
            dir = dir.Parent;
        if (dir == null) throw new DirectoryNotFoundException("no assets/ folder above " + AppContext.BaseDirectory);
        return Path.Combine(dir.FullName, "assets");
    }
}
