/*
 * Reads the real asset files with the same parsers the tests elsewhere feed with small samples.
 * `AssetsFile` finds them from the test's output folder, and each test passes the full path along
 * as the name for error messages.
 */
namespace Digsite.Game.Tests.Core;

/// <summary>The catalogue and the table in the repository's assets folder load under the game's rules.</summary>
public class ShippedAssetsTests
{
    /// <summary>
    /// Climbs from the output folder towards the root. The solution file must lie beside `assets`,
    /// so a folder of that name lower down is not taken by mistake.
    /// </summary>
    static string AssetsFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", name);
            if (File.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Digsite.slnx")))
                return candidate;
        }
        throw new FileNotFoundException("the repository's assets folder was not found", name);
    }

    [Fact]
    public void The_shipped_catalogue_loads()
    {
        string file = AssetsFile("gdata.json");

        GameData data = GameUtils.ReadGameData(File.ReadAllText(file), file, out int totalParts);

        Assert.NotEmpty(data.fossils);
        Assert.NotEmpty(data.tileDatas);
        // The reported total must equal the sum of the part lists, counted here independently.
        Assert.Equal(data.fossils.Sum(f => f.parts.Count), totalParts);
        Assert.All(data.tileDatas, group => Assert.NotEmpty(group.tiles));
    }

    [Fact]
    public void The_shipped_table_loads_and_names_every_baby_and_fossil()
    {
        string file = AssetsFile("texts.txt");
        string catalogue = AssetsFile("gdata.json");

        TranslationTable table = TranslationTable.Parse(File.ReadAllText(file), file);
        GameData data = GameUtils.ReadGameData(File.ReadAllText(catalogue), catalogue, out _);

        Assert.Contains("en", table.Languages);
        // Texts for names are looked up under `Name/` plus the catalogue name, so a new fossil or
        // baby needs a row in the table.
        var names = data.fossils.Select(f => f.name).Concat(data.babyInfos.Select(b => b.name)).Select(n => "Name/" + n);
        Assert.All(names, key => Assert.Contains(key, table.Texts.Keys));
        Assert.Contains("Notice/SaveFailed", table.Texts.Keys);
    }
}
