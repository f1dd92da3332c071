using System.Text.Json;

namespace Digsite.Game;

/// <summary>
/// The "save export" and "save import" commands: the record as plain JSON out of a data folder, and a JSON record
/// into one. Both use the data folder's key setting.
/// </summary>
public static class SaveTool
{
    /// <summary>
    /// The record the game would hold after start-up in <paramref name="dataDir"/>: the saved one, or a new player's,
    /// with the catalogue's babies completed. Nothing on disk changes; a note on an unreadable save goes to
    /// <paramref name="warnings"/>.
    /// </summary>
    /// <exception cref="CatalogueException">The catalogue is broken.</exception>
    /// <exception cref="SaveToolException">The folder holds no save.</exception>
    public static string Export(string dataDir, TextWriter? warnings = null)
    {
        var cipher = new SaveCipher(GameSettings.Load(dataDir).SaveKey);
        string path = Path.Combine(dataDir, SaveFile.FileName);
        // A mistyped folder must not look like a successful backup.
        if (!File.Exists(path))
            throw new SaveToolException($"{dataDir}: there is no save in this folder (no {SaveFile.FileName})", exitCode: SaveToolException.NoSave);
        SaveFile.Outcome outcome = SaveFile.TryRead(path, cipher, out UserData? record, out string? fault);
        if (outcome == SaveFile.Outcome.Unreadable)
            warnings?.WriteLine($"{path} cannot be read ({fault}); the game would start a new record.");
        record ??= new UserData();
        Manager.CompleteBabies(record, GameUtils.LoadGameData(out _).babyInfos);
        return RecordJson.Write(record);
    }

    /// <summary>Checks that <paramref name="file"/> holds one JSON record and writes it as the save of <paramref name="dataDir"/>.</summary>
    /// <exception cref="SaveToolException">The file cannot be read or is not a record.</exception>
    public static void Import(string file, string dataDir)
    {
        byte[] bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveToolException($"{file}: {DataFile.Fault(e)}", e);
        }
        UserData record = Parse(bytes, file);
        CheckWallet(record, file);
        var cipher = new SaveCipher(GameSettings.Load(dataDir).SaveKey);
        try
        {
            Directory.CreateDirectory(dataDir);
            SaveFile.Write(Path.Combine(dataDir, SaveFile.FileName), cipher, RecordJson.Write(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = e is UnauthorizedAccessException ? "permission denied" : e.Message;
            throw new SaveToolException($"{dataDir}: the save cannot be written there ({why}); the old save is unchanged",
                e, SaveToolException.FolderNotWritable);
        }
    }

    /// <summary>A wallet below zero is no record the game can make; importing one would hide a broken backup.</summary>
    static void CheckWallet(UserData record, string file)
    {
        foreach ((string name, long value) in new (string, long)[]
                 { ("coins", record.coins), ("gems", record.gems), ("score", record.score), ("energy", record.energy), ("eggs", record.eggs) })
        {
            if (value < 0)
                throw new SaveToolException($"{file}: \"{name}\" is {value}; it cannot be below 0");
        }
    }

    static UserData Parse(byte[] bytes, string file)
    {
        JsonValueKind kind;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes.AsMemory(StartOfJson(bytes)));
            kind = doc.RootElement.ValueKind;
        }
        catch (JsonException e)
        {
            throw new SaveToolException($"{file}: not JSON ({e.Message})", e);
        }
        if (kind != JsonValueKind.Object)
            throw new SaveToolException($"{file}: a record is a JSON object, not {Describe(kind)}");
        try
        {
            return RecordJson.ReadUserData(bytes) ?? throw new SaveToolException($"{file}: holds no record");
        }
        catch (JsonException e)
        {
            throw new SaveToolException($"{file}: not a player record ({e.Message})", e);
        }
    }

    static int StartOfJson(byte[] bytes) => bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;

    static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a bool",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };
}
