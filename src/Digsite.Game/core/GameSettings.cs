using System.Text;
using System.Text.Json;

namespace Digsite.Game;

/// <summary>
/// Settings of a deployment, from "settings.json" in the data folder (one JSON object of string values). An
/// environment variable of the form DIGSITE_&lt;NAME&gt; (the key in upper snake case) wins over the file.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string SaveKeyName = "saveKey";
    public const string SaveKeyVariable = "DIGSITE_SAVE_KEY";

    /// <summary>The key text the game has always shipped with; existing saves depend on it.</summary>
    public const string DefaultSaveKey = "3B9D51C7E4280F6A9D1C57B3E08F2A64";

    readonly Dictionary<string, JsonElement> values;

    GameSettings(string file, Dictionary<string, JsonElement> values)
    {
        File = file;
        this.values = values;
    }

    /// <summary>The settings file this was read from (it need not exist).</summary>
    public string File { get; }

    /// <summary>Reads the settings of a data folder; a missing file means no settings.</summary>
    /// <exception cref="GameSettingsException">The file exists but is not a JSON object.</exception>
    public static GameSettings Load(string dataDir)
    {
        string file = Path.Combine(dataDir, FileName);
        if (!System.IO.File.Exists(file))
            return new GameSettings(file, []);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(DataFile.ReadAllBytes(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new GameSettingsException(file, "the settings must be one JSON object");
            var values = new Dictionary<string, JsonElement>();
            foreach (JsonProperty property in doc.RootElement.EnumerateObject())
                values[property.Name] = property.Value.Clone();
            return new GameSettings(file, values);
        }
        catch (JsonException e)
        {
            throw new GameSettingsException(file, $"not valid JSON ({e.Message})", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameSettingsException(file, DataFile.Fault(e), e);
        }
    }

    /// <summary>The environment variable that overrides <paramref name="key"/>: "saveKey" → DIGSITE_SAVE_KEY.</summary>
    public static string VariableName(string key)
    {
        var name = new System.Text.StringBuilder("DIGSITE_");
        for (int i = 0; i < key.Length; i++)
        {
            if (i > 0 && char.IsUpper(key[i]) && !char.IsUpper(key[i - 1]))
                name.Append('_');
            name.Append(char.ToUpperInvariant(key[i]));
        }
        return name.ToString();
    }

    /// <summary>The text of a setting: the environment first, then the file; null when neither gives one.</summary>
    /// <exception cref="GameSettingsException">The file gives the key a value that is not a string.</exception>
    public string? GetString(string key)
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(VariableName(key));
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;
        if (!values.TryGetValue(key, out JsonElement value))
            return null;
        return value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : throw new GameSettingsException(File, $"\"{key}\" must be a string");
    }

    /// <summary>The save file's key text: the ASCII bytes of its first <see cref="SaveCipher.KeySize"/> characters are the key.</summary>
    /// <exception cref="GameSettingsException">The key is too short or not ASCII; the message says where it was set.</exception>
    public string SaveKey
    {
        get
        {
            string key = GetString(SaveKeyName) ?? DefaultSaveKey;
            if (key.Length >= SaveCipher.KeySize && Ascii.IsValid(key.AsSpan(0, SaveCipher.KeySize)))
                return key;
            // The variable wins over the file, so it is the one to name when it is set.
            bool fromEnvironment = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SaveKeyVariable));
            throw new GameSettingsException(fromEnvironment ? SaveKeyVariable : File,
                $"{(fromEnvironment ? "the save key" : $"\"{SaveKeyName}\"")} must be at least {SaveCipher.KeySize} ASCII characters; {Describe(key)}");
        }
    }

    static string Describe(string key) => key.Length < SaveCipher.KeySize
        ? $"it has {key.Length}"
        : "it has a character that is not ASCII";
}
