using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The catalogue and the translation table, read and checked on worker threads while the window opens. The manager
/// takes them when it wakes; a fault found on a worker is thrown then, as if the manager had found it itself.
/// </summary>
public sealed class StartupLoad
{
    readonly Task<(GameData data, int totalParts)> catalogue;
    readonly Task<TranslationTable> translations;

    StartupLoad()
    {
        // Found here, so that the workers only read it.
        _ = Resources.Root;
        catalogue = Task.Run(() => (GameUtils.ReadGameDataFile(out int totalParts), totalParts));
        translations = Task.Run(Manager.ReadTranslationsFile);
    }

    /// <summary>Starts reading for the run in progress; its manager takes the result.</summary>
    public static void Begin()
    {
        GameRun run = GameRun.Current ?? throw new InvalidOperationException("no game run to load for (new GameRun first)");
        run.startupLoad = new StartupLoad();
    }

    /// <exception cref="CatalogueException">The catalogue is missing or breaks its rules.</exception>
    public GameData Catalogue(out int totalParts)
    {
        (GameData data, totalParts) = catalogue.GetAwaiter().GetResult();
        return data;
    }

    /// <exception cref="TranslationException">The table is malformed.</exception>
    public TranslationTable Translations() => translations.GetAwaiter().GetResult();
}
