using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The settings and save, the catalogue and the translation table, read and checked on worker threads while the
/// window opens; the language's font is started as soon as the table is read. The manager takes them when it wakes, in that order; a fault found on a worker is thrown then, as
/// if the manager had found it itself.
/// </summary>
public sealed class StartupLoad
{
    readonly Task<(string key, SaveCipher cipher, Manager.SaveRead read)> save;
    readonly Task<(GameData data, int totalParts)> catalogue;
    readonly Task<TranslationTable> translations;

    StartupLoad()
    {
        // Found here, so that the workers only read them.
        _ = Resources.Root;
        string folder = Platform.PersistentDataPath;
        save = Task.Run(() =>
        {
            string key = GameSettings.Load(folder).SaveKey;
            var cipher = new SaveCipher(key);
            return (key, cipher, Manager.ReadSave(Path.Combine(folder, SaveFile.FileName), cipher));
        });
        catalogue = Task.Run(() => (GameUtils.ReadGameDataFile(out int totalParts), totalParts));
        translations = Task.Run(() =>
        {
            TranslationTable table = Manager.ReadTranslationsFile();
            // The language's font is then started too, so that it is built while the window opens.
            string language = Manager.LanguageIn(table);
            Fonts.Prepare(language, Manager.CharactersOf(table, language));
            return table;
        });
    }

    /// <summary>Starts reading for the run in progress; its manager takes the result.</summary>
    public static void Begin()
    {
        GameRun run = GameRun.Current ?? throw new InvalidOperationException("no game run to load for (new GameRun first)");
        run.startupLoad = new StartupLoad();
    }

    /// <summary>The save key, its cipher and what reading the save gave.</summary>
    /// <exception cref="GameSettingsException">The settings file is unreadable or malformed.</exception>
    internal (string key, SaveCipher cipher, Manager.SaveRead read) Save() => save.GetAwaiter().GetResult();

    /// <exception cref="CatalogueException">The catalogue is missing or breaks its rules.</exception>
    public GameData Catalogue(out int totalParts)
    {
        (GameData data, totalParts) = catalogue.GetAwaiter().GetResult();
        return data;
    }

    /// <exception cref="TranslationException">The table is malformed.</exception>
    public TranslationTable Translations() => translations.GetAwaiter().GetResult();
}
