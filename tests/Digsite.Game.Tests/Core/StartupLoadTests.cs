/*
 * Starts the game twice for each case, once reading its files in place and once with them read
 * ahead, and compares the results. Each start gets its own `CoreGame` with its own folders, so
 * local functions named `Start` reduce a run to plain values or text in which the folder paths are
 * replaced. Fixed expectations are checked as well, since two starts could agree and both be
 * wrong. The font test instead records calls through the static `Fonts.Preparer`.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Core;

/// <summary>The catalogue and translations read ahead on workers give the same start, and the same faults, as read in place.</summary>
public class StartupLoadTests
{
    [Theory]
    [InlineData("zh-TW")]
    [InlineData("fr-FR")]
    public void Reading_ahead_starts_the_same_manager(string language)
    {
        (int parts, string locale, string next, string[] keys, string[] babies) Start(bool readAhead)
        {
            using var game = new CoreGame();
            Manager m = game.Boot(language: language, readAhead: readAhead);
            // The manager took what was read ahead rather than reading again.
            Assert.Null(GameRun.Current!.startupLoad);
            // The values are copied out before the game is disposed. The keys are sorted because a
            // dictionary promises no order.
            return (m.totalParts, m.localeString, m.GetText("Notice/Next"), [.. m.fossilInfoDict.Keys.Order()],
                [.. m.KnownBabies().Select(b => b.name)]);
        }

        var inPlace = Start(readAhead: false);
        var ahead = Start(readAhead: true);

        // Pins the part count of the sample catalogue, so two starts that both loaded nothing
        // cannot pass as equal.
        Assert.Equal(36, inPlace.parts);
        Assert.Equal(inPlace.parts, ahead.parts);
        Assert.Equal(inPlace.locale, ahead.locale);
        Assert.Equal(inPlace.next, ahead.next);
        Assert.Equal(inPlace.keys, ahead.keys);
        Assert.Equal(inPlace.babies, ahead.babies);
    }

    /// <summary>
    /// The value flows with the async context into work started from the test. The workers share
    /// the same list object, so what they add is visible here, while tests that never set it see
    /// null and record nothing.
    /// </summary>
    static readonly AsyncLocal<List<(string language, string characters)>?> Prepared = new();

    [Theory]
    [InlineData("zh-CN", "zh", "下一关")]
    [InlineData("ja-JP", "ja", "次へ")]
    [InlineData("fr-FR", "en", "NextPlay")]
    public void Reading_ahead_prepares_the_font_the_manager_then_asks_for(string desktop, string language, string characters)
    {
        // Other tests may read ahead at the same time: each sees only its own calls.
        Prepared.Value = [];
        Fonts.Preparer = (code, text) => Prepared.Value?.Add((code, text));
        try
        {
            using var game = new CoreGame();
            Manager m = game.Boot(language: desktop, readAhead: true);
            Assert.Equal([(language, characters)], Prepared.Value);
            Assert.Equal(language, m.localeString);

            using var inPlace = new CoreGame();
            inPlace.Boot(language: desktop);
            // The list already holds the one call from the start that read ahead. Still one entry
            // means that the start in place prepared no font.
            Assert.Single(Prepared.Value);
        }
        finally
        {
            Fonts.Preparer = null;
        }
    }

    /// <summary>
    /// Only the missing table lets the game start; a malformed one stops it. When both files are
    /// broken, the catalogue fault has to win, whichever worker finishes first.
    /// </summary>
    public static TheoryData<string, string?, string?, bool> Faults() => new()
    {
        // name, catalogue (null: none), texts (null: none), whether start-up stops
        { "broken catalogue", "{\"tileDatas\":[{\"tiles\":[1]}]}", CoreGame.Texts, true },
        { "catalogue not JSON", "{fossils:", CoreGame.Texts, true },
        { "missing catalogue", null, CoreGame.Texts, true },
        { "malformed table", CoreGame.Catalogue(), "key\t\ten\nA\t\ta\t\textra\n", true },
        { "both broken: the catalogue is named", "{fossils:", "key\t\ten\nA\t\ta\t\textra\n", true },
        { "missing table", CoreGame.Catalogue(), null, false },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_file_read_ahead_stops_start_up_as_it_does_read_in_place(string name, string? catalogue, string? texts, bool stops)
    {
        Exception? Start(bool readAhead)
        {
            using var game = new CoreGame(catalogue: catalogue ?? "{}", texts: texts ?? "");
            // The constructor was given placeholder text for a null, so the file is deleted here
            // to make it truly missing.
            if (catalogue is null) File.Delete(Path.Combine(game.AssetsDir, "gdata.json"));
            if (texts is null) File.Delete(Path.Combine(game.AssetsDir, "texts.txt"));
            Exception? error = Record.Exception(() => game.Boot(readAhead: readAhead));
            // The file is named by its full path, which differs between the two folders.
            return error is null ? null : new InvalidOperationException(error.GetType().Name + ": " + error.Message.Replace(game.AssetsDir, "ASSETS"));
        }

        Exception? inPlace = Start(readAhead: false);
        Exception? ahead = Start(readAhead: true);

        // `is not null` binds tighter than `==`, so this compares `stops` with whether the start
        // in place failed.
        Assert.True(stops == inPlace is not null, name);
        Assert.Equal(inPlace?.Message, ahead?.Message);
        if (name.StartsWith("both", StringComparison.Ordinal))
            Assert.StartsWith(nameof(CatalogueException), ahead!.Message);
    }

    const string OwnKey = "FFFFEEEEDDDDCCCCBBBBAAAA99998888";

    /// <summary>
    /// Sets up the data folder before the start under test. The situation "no save" matches no case
    /// and leaves the folder as it is.
    /// </summary>
    static void PrepareSave(CoreGame game, string situation)
    {
        string settings = Path.Combine(game.DataDir, "settings.json");
        switch (situation)
        {
            case "saved record":
                // Boots the game once to write a real save; level 42 is the mark the later start
                // must show.
                Manager first = game.Boot();
                first.ud.level = 42;
                first.SaveData();
                break;
            case "own key":
                File.WriteAllText(settings, $"{{\"saveKey\":\"{OwnKey}\"}}");
                File.WriteAllBytes(game.SavePath, PlainAes.Encrypt("{\"coins\":77}", OwnKey));
                break;
            case "unreadable save":
                // The same bytes as in the case above, but with no settings file to name the key,
                // so the default key cannot open them.
                File.WriteAllBytes(game.SavePath, PlainAes.Encrypt("{\"coins\":77}", OwnKey));
                break;
            case "bad settings":
                File.WriteAllText(settings, "[1]");
                break;
        }
    }

    [Theory]
    [InlineData("no save")]
    [InlineData("saved record")]
    [InlineData("own key")]
    [InlineData("unreadable save")]
    [InlineData("bad settings")]
    public void The_save_read_ahead_is_taken_as_read_in_place(string situation)
    {
        string Start(bool readAhead)
        {
            using var game = new CoreGame();
            using var noVariable = new EnvironmentVariable(GameSettings.SaveKeyVariable, null);
            // The name of a file set aside ends in the time, so the clock is fixed to give both
            // starts the same name.
            using var clock = new ManualTime(1_760_000_000).Install();
            PrepareSave(game, situation);
            try
            {
                Manager m = game.Boot(readAhead: readAhead);
                // Puts the record, the name of the file set aside and the folder listing in one
                // string, so a difference in any of them fails the comparison.
                return $"{RecordJson.Write(m.ud)} aside {Path.GetFileName(m.KeptAsidePath)} files {string.Join(",", game.DataFiles())}";
            }
            catch (GameSettingsException e)
            {
                return e.Message.Replace(game.DataDir, "DATA");
            }
        }

        string inPlace = Start(readAhead: false);

        Assert.Equal(inPlace, Start(readAhead: true));
        // Checks a mark of each situation, so that two starts that both missed the case do not
        // pass. Without a save it is the 2000 coins of a new record.
        Assert.Contains(situation switch
        {
            "saved record" => "\"level\":42",
            "own key" => "\"coins\":77",
            "unreadable save" => "aside idata.unreadable-1760000000",
            "bad settings" => "settings.json",
            _ => "\"coins\":2000",
        }, inPlace);
    }
}
