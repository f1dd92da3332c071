/*
 * Checks how GameUtils.ReadGameData turns catalogue text into linked game data, and how it refuses
 * bad text. The good cases parse one shared sample and look at derived values: paths, parents,
 * expanded tile ranges, defaults and text forms. The bad cases each break one rule and expect a
 * CatalogueException that names the file and the fault. Nothing is read from disk, since the file
 * name passed in only labels the errors.
 */
namespace Digsite.Game.Tests.Core;

public class CatalogueTests
{
    /// <summary>
    /// Inside this class the name hides System.IO.File.
    /// </summary>
    const string File = "assets/gdata.json";

    /// <summary>
    /// Holds the odd cases on purpose: a part with its own "path", a fossil without parts, a
    /// reversed tile range, two babies without a skill and an unknown key.
    /// </summary>
    const string Sample = """
        {
          "fossils": [
            { "category": "dinosaur", "name": "rex", "parts": [
                { "partType": 0, "index": 1, "picX0": 4, "picY0": 8, "tilesX": 2, "tilesY": 1, "arr": [true, false] },
                { "partType": 0, "index": 2 },
                { "partType": 0, "index": 7, "path": "ignored/anyway" } ] },
            { "category": "shell", "name": "ammo", "parts": [ { "partType": 0, "index": 3 } ] },
            { "category": "plant", "name": "fern", "parts": [] }
          ],
          "babyInfos": [
            { "name": "Pyro", "babySkill": 1, "moveType": 1 },
            { "name": "Nessie", "moveType": 0 },
            { "name": "Dusty", "moveType": 2 }
          ],
          "tileDatas": [
            { "tiles": [1, 3, 7, 7], "next": 9, "ratio": 0.25 },
            { "tiles": [5, 4], "next": 2, "ratio": 1 }
          ],
          "notes": "keys the game does not know are skipped"
        }
        """;

    static GameData Read(string text, out int totalParts) => GameUtils.ReadGameData(text, File, out totalParts);

    /// <summary>
    /// Values are read two at a time as first and last, both included. A reversed pair such as 5, 4
    /// adds nothing, and the order of the pairs is kept. The int.MaxValue pair matters because an
    /// int counter tested with "&lt;=" would wrap round and never end.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 1, 3, 7, 7 }, new[] { 1, 2, 3, 7 })]
    [InlineData(new[] { 5, 4 }, new int[0])]
    [InlineData(new[] { 4, 6, 1, 2 }, new[] { 4, 5, 6, 1, 2 })]
    [InlineData(new[] { -2, 0 }, new[] { -2, -1, 0 })]
    [InlineData(new[] { int.MaxValue, int.MaxValue }, new[] { int.MaxValue })]
    public void Ranges_expand_pair_by_pair(int[] pairs, int[] expected)
    {
        Assert.Equal(expected, GameUtils.ExpandRanges(pairs));
    }

    [Fact]
    public void Loading_sets_paths_parents_and_the_part_total()
    {
        GameData data = Read(Sample, out int totalParts);

        // The total runs over all fossils: 3 + 1 + 0.
        Assert.Equal(4, totalParts);
        FossilInfo rex = data.fossils[0];
        Assert.Equal("dinosaur/rex/rex", rex.path);
        // Paths are built from category, name and index, so the "path" that the sample gives for
        // part 7 has no effect.
        Assert.Equal(["dinosaur/rex/rex-1", "dinosaur/rex/rex-2", "dinosaur/rex/rex-7"], rex.parts.Select(p => p.path));
        Assert.All(rex.parts, p => Assert.Same(rex, p.parent));
        FossilInfo ammo = data.fossils[1];
        Assert.Equal("shell/ammo/ammo", ammo.parts[0].path);
        Assert.Same(ammo, ammo.parts[0].parent);
        Assert.Equal("plant/fern/fern", data.fossils[2].path);
        Assert.Equal([1, 2, 3, 7], data.tileDatas[0].tiles);
        Assert.Empty(data.tileDatas[1].tiles);
    }

    [Fact]
    public void Fields_the_text_leaves_out_keep_their_defaults()
    {
        GameData data = Read(Sample, out _);

        PartInfo bare = data.fossils[0].parts[1];
        // The tile count is tilesX times tilesY, and both default to 1.
        Assert.Equal((1, 1, 1), (bare.tilesX, bare.tilesY, bare.tiles));
        Assert.Empty(bare.arr);
        PartInfo full = data.fossils[0].parts[0];
        Assert.Equal((4, 8, 2), (full.picX0, full.picY0, full.tiles));
        Assert.Equal([true, false], full.arr);
        BabyInfo nessie = data.babyInfos[1];
        // A last use of long.MinValue means never used, so a baby fresh from the catalogue starts
        // with a full charge.
        Assert.Equal((BabySkill.None, 0, 0L, long.MinValue), (nessie.babySkill, nessie.count, nessie.lastFeedTime, nessie.lastUseTime));
        Assert.Equal(0.25f, data.tileDatas[0].ratio);
    }

    [Fact]
    public void Text_forms_name_the_fossil_and_the_part()
    {
        GameData data = Read(Sample, out _);

        Assert.Equal("dinosaur_rex", data.fossils[0].key);
        Assert.Equal("dinosaur_rex 3", data.fossils[0].ToString());
        // The size is printed as tilesY by tilesX, so a part 2 wide and 1 high reads "1x2".
        Assert.Equal("dinosaur-rex-1, 1x2", data.fossils[0].parts[0].ToString());
        // A coin belongs to no fossil, so its text must not rely on a parent.
        Assert.Equal("Coin", new PartInfo { partType = PartType.Coin }.ToString());
    }

    /// <summary>The least a catalogue must list: a fossil (every level buries one).</summary>
    const string OneFossil = "\"fossils\": [ { \"category\": \"a\", \"name\": \"b\" } ]";

    [Fact]
    public void A_catalogue_of_one_fossil_leaves_the_other_lists_empty()
    {
        // Lists left out come back empty rather than null, so callers can loop over them without a
        // check.
        GameData data = Read("{ " + OneFossil + " }", out int totalParts);

        Assert.Equal((1, 0, 0, 0), (data.fossils.Count, data.babyInfos.Count, data.tileDatas.Count, totalParts));
    }

    /// <summary>
    /// Each row pairs a text with a fragment its error must contain. Terrain groups are counted
    /// from 0. The full int range holds 2147483648 values, one more than an int can count, so the
    /// size has to be computed in a wider type. The 10000 limit applies to a whole group: two
    /// ranges of 6000 each pass alone but fail together.
    /// </summary>
    public static TheoryData<string, string> Broken() => new()
    {
        { "{ \"fossils\": [", "not a valid catalogue" },
        { "[]", "not a valid catalogue" },
        { "null", "null" },
        { "{ \"fossils\": null }", "not a valid catalogue" },
        { "{ \"fossils\": [null] }", "null" },
        { "{}", "\"fossils\" is empty" },
        { "{ \"fossils\": [] }", "\"fossils\" is empty" },
        { "{ " + OneFossil + ", \"tileDatas\": [ { \"tiles\": [1, 2] }, { \"tiles\": [1, 2, 3] } ] }", "terrain group 1 gives 3 range values" },
        // A range over the whole of int would be expanded picture by picture until memory runs out.
        { "{ " + OneFossil + ", \"tileDatas\": [ { \"tiles\": [0, 2147483647] } ] }", "terrain group 0 names 2147483648 stone pictures" },
        { "{ " + OneFossil + ", \"tileDatas\": [ { \"tiles\": [1, 6000, 1, 6000] } ] }", "names 12000 stone pictures; at most 10000" },
        { "{ \"fossils\": [ { \"category\": \"a\", \"name\": \"b\" }, { \"category\": \"a\", \"name\": \"b\" } ] }", "duplicate fossil key \"a_b\"" },
        { "{ \"fossils\": [ { \"category\": \"a\", \"name\": \"b\", \"parts\": [ { \"index\": 2 }, { \"index\": 2 } ] } ] }", "two parts with index 2" },
        { "{ \"fossils\": [ { \"category\": \"a\", \"name\": \"b\", \"parts\": [ { \"tilesX\": 2, \"arr\": [true] } ] } ] }", "mask of 1 cells for 2 tiles" },
        { "{ " + OneFossil + ", \"babyInfos\": [ { \"name\": \"Pyro\" }, { \"name\": \"Pyro\" } ] }", "duplicate baby name \"Pyro\"" },
        { "{ " + OneFossil + ", \"babyInfos\": [ { \"name\": \"A\", \"babySkill\": 3 }, { \"name\": \"B\", \"babySkill\": 3 } ] }", "two babies have the skill Ice" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_catalogue_names_the_file_and_the_fault(string text, string fault)
    {
        // Throws wants this exact type, so errors from the JSON parser have to be wrapped before
        // they get here.
        var error = Assert.Throws<CatalogueException>(() => Read(text, out _));

        Assert.StartsWith(File + ": ", error.Message);
        Assert.Contains(fault, error.Message);
        Assert.Equal(File, error.File);
    }

    [Fact]
    public void Babies_without_a_skill_may_share_it()
    {
        GameData data = Read("{ " + OneFossil + ", \"babyInfos\": [ { \"name\": \"A\" }, { \"name\": \"B\" } ] }", out _);

        // The rule of one baby per skill skips BabySkill.None, the value both babies get by
        // default.
        Assert.Equal(2, data.babyInfos.Count);
    }
}
