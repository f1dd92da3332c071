/*
 * Checks the translation table in the assets folder, partly as raw text and partly through the
 * game's own TranslationTable parser. The raw pass looks at the shape of the rows, which also
 * shows whether parsing kept them all; the parsed passes look up the listed message keys and
 * compare placeholders between languages.
 */
using Digsite.Game;

namespace Digsite.Content.Tests;

/// <summary>The shipped translation table: every language on every row, every key the game asks for.</summary>
public class TranslationContentTests
{
    static readonly string TableFile = Path.Combine(Repo.Assets, "texts.txt");
    /// <summary>
    /// The order matters: it must equal the header's columns from left to right.
    /// </summary>
    static readonly string[] Languages = { "en", "zh", "zh-Hant", "ja", "ko", "es" };

    [Fact]
    public void Every_row_has_a_text_in_every_language_and_no_empty_cell()
    {
        // Splitting at both characters turns a CRLF into an extra empty entry, which is dropped
        // together with blank lines.
        string[] lines = File.ReadAllText(TableFile).Split('\n', '\r').Where(l => l.Length > 0).ToArray();
        string[] header = lines[0].Split("\t\t");
        // The first header cell stands above the keys, so it is no language.
        Assert.Equal(Languages, header.Skip(1).ToArray());
        var bad = new List<string>();
        foreach (string line in lines.Skip(1))
        {
            // Cells are parted by two tabs, so a single tab stays inside its cell. An empty cell
            // still counts towards the length, hence the second check for blank ones.
            string[] cells = line.Split("\t\t");
            if (cells.Length != header.Length || cells.Any(c => c.Trim().Length == 0)) bad.Add(cells[0]);
        }
        Assert.True(bad.Count == 0, "rows with a missing or empty cell: " + string.Join(", ", bad.Take(10)));
        TranslationTable table = TranslationTable.Parse(File.ReadAllText(TableFile), TableFile);
        // One entry for each line below the header: a row lost or merged in parsing would lower
        // the count.
        Assert.Equal(lines.Length - 1, table.Texts.Count);
    }

    public static TheoryData<string> MessageKeys()
    {
        // Written out by hand, so a new key is checked here only once it is added to this list.
        string[] keys =
        {
            "Notice/AdFail", "Notice/CoinUsage", "Notice/ConfirmLogin", "Notice/Continue", "Notice/Detail", "Notice/DinoComplete",
            "Notice/DoUnLock", "Notice/EggFound", "Notice/FossilFound", "Notice/FossilStolen", "Notice/FossilStolen2",
            "Notice/GemUsage", "Notice/GotoBook", "Notice/GotoPark", "Notice/HatchFirst", "Notice/HatchFirst2", "Notice/Next",
            "Notice/NotReadyToNext", "Notice/OneMoreBaby", "Notice/OneMoreBaby2", "Notice/PlayAgainConfirm", "Notice/Share",
            "Notice/UnknownFossilFound", "Notice/compassBingo", "Notice/compassBlocked", "Notice/compassDetect",
            "Notice/compassTooFar", "Notice/hammerUpgrade", "Notice/hammerUpgradeNone", "Notice/hammerUpgradeRequire",
            "Notice/newBaby", "Notice/rechargeEnergy", "Notice/shortOfCoins", "Notice/shortOfEnergy", "Notice/shortOfGems",
            "Notice/SaveFailed", "Voice/AfterFirstBaby", "Voice/CompassIntro", "Voice/FirstBaby", "Voice/FirstEgg",
            "Voice/FirstFossil", "Voice/FirstUnlock", "Voice/LevelTarget", "Voice/Welcome",
        };
        var d = new TheoryData<string>();
        foreach (string k in keys) d.Add(k);
        return d;
    }

    [Theory]
    [MemberData(nameof(MessageKeys))]
    public void A_message_key_the_game_asks_for_is_in_the_table(string key)
    {
        TranslationTable table = TranslationTable.Parse(File.ReadAllText(TableFile), TableFile);
        Assert.True(table.Texts.TryGetValue(key, out var row), key + " is missing");
        // The lookup above has succeeded by now, so row is set; a language missing from it throws
        // and fails the test.
        Assert.All(Languages, l => Assert.False(string.IsNullOrWhiteSpace(row![l])));
    }

    [Fact]
    public void Placeholders_appear_in_every_language_alike()
    {
        TranslationTable table = TranslationTable.Parse(File.ReadAllText(TableFile), TableFile);
        foreach ((string key, Dictionary<string, string> row) in table.Texts)
        {
            // English sets the measure: two underscores there demand two in each language,
            // wherever they stand in the sentence.
            int en = row["en"].Count(c => c == '_');
            Assert.All(Languages, l => Assert.True(row[l].Count(c => c == '_') == en, $"{key} [{l}] has a different number of \"_\""));
        }
    }
}
