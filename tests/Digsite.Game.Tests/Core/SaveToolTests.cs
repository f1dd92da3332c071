/*
 * Tests the export and import of a save as plain JSON, through `SaveTool`. Each test gets its own
 * data folder for the save and its own assets folder with a catalogue, which the constructor makes
 * the engine's static resource root. Files are placed or checked with `PlainAes`, so the tool is
 * not judged by its own cipher code. The refusal tests also check that the data folder is left as
 * it was.
 */
namespace Digsite.Game.Tests.Core;

public class SaveToolTests : IDisposable
{
    readonly TempDir data = new();
    readonly TempDir assets = new();
    /// <summary>
    /// Keeps the save key variable unset during a test, so that a key set on the machine cannot
    /// change the result.
    /// </summary>
    readonly EnvironmentVariable noVariable = new(GameSettings.SaveKeyVariable, null);

    public SaveToolTests()
    {
        File.WriteAllText(assets.File("gdata.json"), CoreGame.Catalogue());
        Digsite.Engine.Resources.Root = assets.Path;
    }

    /// <summary>
    /// The resource root is static and outlives the test object, so it is cleared before the folder
    /// it points to is deleted.
    /// </summary>
    public void Dispose()
    {
        Digsite.Engine.Resources.Root = null!;
        noVariable.Dispose();
        data.Dispose();
        assets.Dispose();
    }

    string SavePath => data.File("idata");

    /// <summary>
    /// Export must return this text character for character, so its field order and spacing have to
    /// be the ones the game writes.
    /// </summary>
    const string CompleteRecord =
        "{\"userId\":\"u1\",\"coins\":5,\"gems\":6,\"eggs\":0,\"level\":9,\"score\":10,\"energy\":11,\"energyLevel\":9," +
        "\"hammerLevel\":1,\"fossilCollects\":[],\"dinosaurCompleted\":0,\"fossilCollected\":0,\"reviewed\":false," +
        "\"babies\":[{\"name\":\"Pyro\",\"babySkill\":1,\"moveType\":1,\"count\":0,\"lastFeedTime\":0,\"lastUseTime\":-9223372036854775808}," +
        "{\"name\":\"Nessie\",\"babySkill\":0,\"moveType\":0,\"count\":0,\"lastFeedTime\":0,\"lastUseTime\":-9223372036854775808}," +
        "{\"name\":\"Frosty\",\"babySkill\":3,\"moveType\":2,\"count\":2,\"lastFeedTime\":5,\"lastUseTime\":6}]," +
        "\"bgMusicOn\":true,\"soundEffectOn\":false,\"lastParkTime\":1700000000,\"terrainGroup\":0,\"tipRecords\":[]}";

    [Fact]
    public void Export_prints_a_save_made_outside_the_game_as_the_same_record()
    {
        File.WriteAllBytes(SavePath, PlainAes.Encrypt(CompleteRecord, PlainAes.ShippedKey));

        Assert.Equal(CompleteRecord, SaveTool.Export(data.Path));
    }

    [Fact]
    public void Export_without_a_save_says_so_and_writes_nothing()
    {
        // A mistyped backup folder must not print a new player's record as if it were the backup.
        var error = Assert.Throws<SaveToolException>(() => SaveTool.Export(data.Path));

        Assert.Equal($"{data.Path}: there is no save in this folder (no idata)", error.Message);
        Assert.Equal(SaveToolException.NoSave, error.ExitCode);
        Assert.Empty(data.Names());
    }

    [Fact]
    public void Export_of_an_unreadable_save_warns_and_leaves_the_file_alone()
    {
        // Three bytes are fewer than the 16 of the vector, so the save is unreadable whatever the
        // key.
        File.WriteAllBytes(SavePath, [1, 2, 3]);
        var warnings = new StringWriter();

        string json = SaveTool.Export(data.Path, warnings);

        // 2000 coins mark the record of a new player, which export prints in place of the
        // unreadable one.
        Assert.Contains("\"coins\":2000", json);
        Assert.Contains("cannot be read", warnings.ToString());
        // A game start sets such a file aside under a new name; export must leave it under its old
        // one.
        Assert.Equal(["idata"], data.Names());
    }

    [Fact]
    public void Import_then_export_gives_the_record_back_in_the_save_form()
    {
        string input = data.File("record.json");
        // Spaces, an unknown key and missing keys: the reading rules of the save apply.
        File.WriteAllText(input, "{ \"coins\": 5, \"level\": 9, \"fromANewerVersion\": [1],\n  \"userId\": \"u1\" }");

        SaveTool.Import(input, data.Path);

        string saved = PlainAes.DecryptFile(SavePath);
        // The save has its own field order, whatever the order of the input, and the missing gems
        // and eggs are filled with their defaults, 16 and 0.
        Assert.StartsWith("{\"userId\":\"u1\",\"coins\":5,\"gems\":16,\"eggs\":0,\"level\":9,", saved);
        Assert.DoesNotContain("fromANewerVersion", saved);
        Assert.StartsWith("{\"userId\":\"u1\",\"coins\":5,", SaveTool.Export(data.Path));
    }

    [Fact]
    public void Import_and_export_both_use_the_key_setting()
    {
        const string key = "FFFFEEEEDDDDCCCCBBBBAAAA99998888";
        // The key is read from the settings file in the data folder, the same folder that is
        // passed to both calls.
        File.WriteAllText(data.File("settings.json"), $"{{\"saveKey\":\"{key}\"}}");
        string input = data.File("record.json");
        File.WriteAllText(input, CompleteRecord);

        SaveTool.Import(input, data.Path);

        // Opening the file with the explicit key proves that the setting was used. The export
        // check alone would also pass if both calls ignored it.
        Assert.Equal(CompleteRecord, PlainAes.DecryptFile(SavePath, key));
        Assert.Equal(CompleteRecord, SaveTool.Export(data.Path));
    }

    /// <summary>
    /// The rows fail at three successive stages: text that does not parse, JSON whose top level is
    /// not an object, and an object with values a record cannot hold.
    /// </summary>
    [Theory]
    [InlineData("coins = 5", "not JSON")]
    [InlineData("", "not JSON")]
    [InlineData("[{\"coins\":5}]", "a JSON object, not an array")]
    [InlineData("\"hello\"", "a JSON object, not a string")]
    [InlineData("null", "a JSON object, not null")]
    [InlineData("{\"coins\":\"many\"}", "not a player record")]
    [InlineData("{\"babies\":[null]}", "not a player record")]
    [InlineData("{\"userId\":null}", "not a player record")]
    public void Import_refuses_what_is_not_a_record_and_writes_nothing(string text, string fault)
    {
        File.WriteAllBytes(SavePath, PlainAes.Encrypt(CompleteRecord, PlainAes.ShippedKey));
        // Comparing raw bytes also catches a rewrite of the same record, which would carry a new
        // vector.
        byte[] before = File.ReadAllBytes(SavePath);
        string input = data.File("bad.json");
        File.WriteAllText(input, text);

        var error = Assert.Throws<SaveToolException>(() => SaveTool.Import(input, data.Path));

        Assert.StartsWith(input + ": ", error.Message);
        Assert.Contains(fault, error.Message);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void Import_of_a_missing_file_says_so()
    {
        var error = Assert.Throws<SaveToolException>(() => SaveTool.Import(data.File("nope.json"), data.Path));

        Assert.Contains("cannot be read", error.Message);
        // The input would have been in this folder too, so an empty listing shows that neither a
        // save nor any other file was created.
        Assert.Empty(data.Names());
    }
}
