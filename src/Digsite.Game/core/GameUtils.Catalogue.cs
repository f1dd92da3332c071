using System.Text.Json;
using Digsite.Engine;

namespace Digsite.Game;

public partial class GameUtils
{
    public const string CatalogueResource = "gdata";

    /// <summary>
    /// Loads the catalogue and fills in what the text leaves out: picture paths, parent links, the expanded stone
    /// lists. <paramref name="totalParts"/> is the number of parts of all fossils.
    /// </summary>
    /// <exception cref="CatalogueException">The catalogue is missing or breaks its rules.</exception>
    public static GameData LoadGameData(out int totalParts)
        => CatalogueFrom(Resources.LoadText(CatalogueResource), Resources.Unreadable.GetValueOrDefault(CatalogueResource), out totalParts);

    /// <summary>As <see cref="LoadGameData"/>, but read past the resource cache, so that a worker thread may call it.</summary>
    /// <exception cref="CatalogueException">The catalogue is missing or breaks its rules.</exception>
    public static GameData ReadGameDataFile(out int totalParts)
        => CatalogueFrom(Resources.ReadText(CatalogueResource, out string? unreadable), unreadable, out totalParts);

    static GameData CatalogueFrom(string? text, string? unreadable, out int totalParts)
    {
        string file = Resources.TextFile(CatalogueResource) ?? Resources.FileFor(CatalogueResource, ".json");
        if (text is null)
            throw new CatalogueException(file, unreadable is null ? "the catalogue is missing" : $"cannot be read ({unreadable})");
        return ReadGameData(text, file, out totalParts);
    }

    /// <summary>The catalogue from its text; <paramref name="file"/> names it in errors.</summary>
    internal static GameData ReadGameData(string text, string file, out int totalParts)
    {
        GameData? data;
        try
        {
            data = JsonSerializer.Deserialize(text, RecordJson.Shape<GameData>());
        }
        catch (JsonException e)
        {
            throw new CatalogueException(file, $"not a valid catalogue ({e.Message})", e);
        }
        if (data is null)
            throw new CatalogueException(file, "the catalogue is null");
        CatalogueCheck.Check(data, file);

        totalParts = 0;
        foreach (FossilInfo fossil in data.fossils)
        {
            fossil.path = fossil.category + "/" + fossil.name + "/" + fossil.name;
            totalParts += fossil.parts.Count;
            foreach (PartInfo part in fossil.parts)
            {
                part.parent = fossil;
                // A fossil of one piece is its own picture; pieces of a larger one are numbered.
                part.path = fossil.parts.Count >= 2 ? fossil.path + "-" + part.index : fossil.path;
            }
        }
        foreach (TileData group in data.tileDatas)
            group.tiles = ExpandRanges(group.tiles);
        return data;
    }

    /// <summary>(first, last) pairs of inclusive ranges → every number in them; a pair with last &lt; first adds nothing.</summary>
    public static List<int> ExpandRanges(IReadOnlyList<int> pairs)
    {
        var all = new List<int>();
        for (int i = 0; i + 1 < pairs.Count; i += 2)
        {
            for (long n = pairs[i]; n <= pairs[i + 1]; n++)
                all.Add((int)n);
        }
        return all;
    }
}
