namespace Digsite.Game;

/// <summary>The rules a catalogue must keep for the game to start: every key unique, ranges in pairs, no holes.</summary>
static class CatalogueCheck
{
    /// <summary>Far more stone pictures than a terrain group has; a range past it is a typing error that would fill memory.</summary>
    public const int MaxTilesPerGroup = 10000;

    public static void Check(GameData data, string file)
    {
        if (data.fossils.Contains(null!) || data.babyInfos.Contains(null!) || data.tileDatas.Contains(null!))
            throw new CatalogueException(file, "a list holds null");

        var keys = new HashSet<string>();
        foreach (FossilInfo fossil in data.fossils)
        {
            if (!keys.Add(fossil.key))
                throw new CatalogueException(file, $"duplicate fossil key \"{fossil.key}\"");
            if (fossil.parts.Contains(null!))
                throw new CatalogueException(file, $"fossil \"{fossil.key}\" has a null part");
            var indexes = new HashSet<int>();
            foreach (PartInfo part in fossil.parts)
            {
                // The player's records name parts by index, so two parts with one index could never both be found.
                if (!indexes.Add(part.index))
                    throw new CatalogueException(file, $"fossil \"{fossil.key}\" has two parts with index {part.index}");
                if (part.tilesX < 1 || part.tilesY < 1)
                    throw new CatalogueException(file, $"part {part.index} of \"{fossil.key}\" covers no tiles");
                if (part.arr.Count != 0 && part.arr.Count != part.tiles)
                    throw new CatalogueException(file,
                        $"part {part.index} of \"{fossil.key}\" has a mask of {part.arr.Count} cells for {part.tiles} tiles");
            }
        }

        var names = new HashSet<string>();
        var skills = new HashSet<BabySkill>();
        foreach (BabyInfo baby in data.babyInfos)
        {
            if (!names.Add(baby.name))
                throw new CatalogueException(file, $"duplicate baby name \"{baby.name}\"");
            if (baby.babySkill != BabySkill.None && !skills.Add(baby.babySkill))
                throw new CatalogueException(file, $"two babies have the skill {baby.babySkill}");
        }

        for (int i = 0; i < data.tileDatas.Count; i++)
        {
            int count = data.tileDatas[i].tiles.Count;
            if (count % 2 != 0)
                throw new CatalogueException(file, $"terrain group {i} gives {count} range values; ranges come in pairs");
            List<int> ranges = data.tileDatas[i].tiles;
            long pictures = 0;
            for (int k = 0; k + 1 < count; k += 2)
                pictures += Math.Max(0L, (long)ranges[k + 1] - ranges[k] + 1);
            if (pictures > MaxTilesPerGroup)
                throw new CatalogueException(file,
                    $"terrain group {i} names {pictures} stone pictures; at most {MaxTilesPerGroup} are allowed");
        }
        // Every dig level buries parts of a fossil; with none there is no level to build.
        if (data.fossils.Count == 0)
            throw new CatalogueException(file, "\"fossils\" is empty; the game needs at least one fossil");
    }
}
