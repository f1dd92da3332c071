using Digsite.ArtGen.Common;
using Digsite.ArtGen.Fossils.Animals;
using Digsite.ArtGen.Fossils.Core;

namespace Digsite.ArtGen.Fossils;

/// <summary>Draws every fossil (outline, finished skeleton, each part) and writes the catalogue gdata.json.</summary>
public static class FossilArt
{
    public static void GenerateAll(PngOut png)
    {
        var entries = new List<FossilEntry>();
        foreach (var make in Roster.All())
        {
            var sk = make();
            string dir = Path.Combine(png.AssetsDir, sk.Category, sk.Name);
            // Old part pictures would linger when an animal loses parts.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
            entries.Add(FossilRenderer.Render(sk, png));
        }
        Catalogue.Write(Path.Combine(png.AssetsDir, "gdata.json"), entries);
    }
}
