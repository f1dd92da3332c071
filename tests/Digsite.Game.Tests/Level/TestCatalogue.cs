using System.Text.Json;

namespace Digsite.Game.Tests.Level;

/// <summary>Small catalogues made in code, and the files a level scene loads for them.</summary>
static class TestCatalogue
{
    /// <summary>A catalogue part; the mask is drawn row by row, '#' for bone and '.' for none.</summary>
    public static PartInfo Part(int index, int tilesX = 1, int tilesY = 1, string mask = "")
        => new() { index = index, tilesX = tilesX, tilesY = tilesY, arr = [.. mask.Select(ch => ch == '#')] };

    public static FossilInfo Fossil(string category, string name, params PartInfo[] parts)
        => new() { category = category, name = name, parts = [.. parts] };

    /// <summary>A terrain group from (first, last) ranges of stone picture numbers.</summary>
    public static TileData Group(float ratio, params int[] ranges) => new() { tiles = [.. ranges], next = ranges[0], ratio = ratio };

    /// <summary>
    /// Sixteen parts in five fossils of every shape the generator meets: masks with holes, a fossil of one part, the
    /// held-back one, one without small parts.
    /// </summary>
    public static GameData Standard() => new()
    {
        fossils =
        [
            Fossil("dinosaur", "rex",
                Part(1, 2, 1), Part(2), Part(3, 2, 2, "#.##"), Part(4, 3, 1, "##."), Part(5, 1, 2), Part(6, 3, 2, ".#.###")),
            Fossil("dinosaur", "tri", Part(1, 2, 2, ".###"), Part(2, 1, 3, "#.#"), Part(3, 2, 1), Part(4), Part(5)),
            Fossil("shell", "ammo", Part(1)),
            Fossil("dinosaur", "邓氏鱼", Part(1, 2, 1), Part(2)),
            Fossil("plant", "fern", Part(1, 2, 2), Part(2, 3, 1)),
        ],
        babyInfos =
        [
            new BabyInfo("Ember", BabySkill.Fire),
            new BabyInfo("Frost", BabySkill.Ice),
            new BabyInfo("Trike", BabySkill.None),
        ],
        tileDatas = [Group(1f, 1, 3), Group(0.5f, 11, 12)],
    };

    /// <summary>Writes "gdata" and a picture for every tile, stone, the surface and built-in prize into an assets folder.</summary>
    public static void WriteAssets(string folder, GameData data)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "gdata.json"), JsonSerializer.Serialize(data, RecordJson.Options));
        WritePicture(folder, GameUtils.StonePicture, 100, 100);
        WritePicture(folder, GameUtils.SurfacePicture, 100, 100);
        foreach (TileData group in data.tileDatas)
        {
            foreach (int n in GameUtils.ExpandRanges(group.tiles))
                WritePicture(folder, GameUtils.TilePictureFolder + "stone" + n, 100, 100);
        }
        WritePicture(folder, "images/Coin_tile", 80, 80);
        WritePicture(folder, "images/egg", 200, 200);
        for (int i = 0; i < 5; i++)
            WritePicture(folder, "images/Gem" + i, 80, 80);
    }

    /// <summary>A PNG header of the given size: all the headless engine reads of a picture.</summary>
    public static void WritePicture(string folder, string resourcePath, int width, int height)
    {
        string file = Path.Combine(folder, resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        byte[] head = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            .. BigEndian(width), .. BigEndian(height)];
        File.WriteAllBytes(file, head);
    }

    static byte[] BigEndian(int v) => [(byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v];
}
