namespace Digsite.Engine;

/// <summary>
/// One run of the engine in this process: the seed of the shared random source, the data folder, the language and
/// the assets folder. Made before the host boots the first scene; disposing it puts every one of them back and
/// forgets the scenes, sequences and clock, so that a second run in the same process starts from nothing.
/// </summary>
public class EngineRun : IDisposable
{
    readonly bool ownsDataFolder;
    readonly bool setsAssets;
    bool disposed;

    /// <summary>The seed given to the shared random source, or null when it was left unseeded.</summary>
    public int? Seed { get; }

    /// <summary>The player's data folder of this run.</summary>
    public string DataFolder { get; }

    /// <summary>True when the data folder is a scratch one, deleted with the run.</summary>
    public bool ScratchFolder => ownsDataFolder;

    /// <summary>The language asked for, or null for the desktop's own.</summary>
    public string? Language { get; }

    /// <param name="seed">Seeds the shared random source; null leaves it as it is.</param>
    /// <param name="dataFolder">The player's data folder; null with <paramref name="scratch"/> unset is the platform's own.</param>
    /// <param name="scratch">With no <paramref name="dataFolder"/>: a fresh folder under the temporary folder, deleted on dispose.</param>
    /// <param name="language">A culture name in place of the desktop's language.</param>
    /// <param name="assets">An assets folder in place of the shipped one.</param>
    public EngineRun(int? seed = null, string? dataFolder = null, bool scratch = false, string? language = null, string? assets = null)
    {
        GameHost.ResetEngineState();
        Seed = seed;
        Language = language;
        if (dataFolder is null && scratch)
        {
            dataFolder = Path.Combine(Path.GetTempPath(), "digsite-run-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dataFolder);
            ownsDataFolder = true;
        }
        Platform.SetPersistentDataPath(dataFolder);
        DataFolder = dataFolder ?? Platform.DefaultDataPath();
        Platform.SetLanguageOverride(language);
        if (assets is not null)
        {
            Resources.Root = assets;
            setsAssets = true;
        }
        if (seed.HasValue)
            GameRandom.Seed(seed.Value);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        try
        {
            OnDispose();
        }
        finally
        {
            GameHost.ResetEngineState();
            Platform.SetPersistentDataPath(null);
            Platform.SetLanguageOverride(null);
            if (setsAssets)
                Resources.Root = null!;
            if (ownsDataFolder)
                TryDelete(DataFolder);
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>What a run of a layer above puts away first (its game-wide objects).</summary>
    protected virtual void OnDispose()
    {
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
