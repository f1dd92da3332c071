using Digsite.Engine;

namespace Digsite.Game.Tests.Level;

/// <summary>
/// The level scene booted on the headless engine over a catalogue of the test's own (or the game's real one), with
/// a fresh data folder. Puts back the engine's asset and data folders when disposed.
/// </summary>
sealed class LevelWorld : IDisposable
{
    readonly string folder;
    readonly GameRun run;

    public LevelWorld(GameData? catalogue = null, bool realAssets = false, int seed = 1)
    {
        folder = Path.Combine(Path.GetTempPath(), "digsite-level-" + Guid.NewGuid().ToString("N"));
        Assets = realAssets ? GameAssets() : Path.Combine(folder, "assets");
        DataDir = Path.Combine(folder, "data");
        if (!realAssets)
            TestCatalogue.WriteAssets(Assets, catalogue ?? TestCatalogue.Standard());
        run = new GameRun(seed: seed, dataFolder: DataDir, assets: Assets);
        Stage = LevelStage.Boot(new HeadlessHost(draw: false));
    }

    /// <summary>The game's own assets folder: DIGSITE_ASSETS, else the "assets" folder above the test binaries.</summary>
    static string GameAssets()
    {
        string? named = Environment.GetEnvironmentVariable("DIGSITE_ASSETS");
        if (!string.IsNullOrEmpty(named))
            return named;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "gdata.json")))
                return candidate;
        }
        throw new DirectoryNotFoundException("no assets folder with gdata.json above " + AppContext.BaseDirectory);
    }

    public string Assets { get; }
    public string DataDir { get; }
    public LevelStage Stage { get; }
    public Manager Gm => Stage.gm;
    public UserData Ud => Stage.gm.ud;
    public GameUtils Utils => Stage.gameUtils;
    public State[,] States => Stage.states;

    /// <summary>Builds the record's current level from a seed, as a level start does.</summary>
    public LevelBuild Build(int seed)
    {
        GameRandom.Seed(seed);
        return Stage.BuildLevel();
    }

    /// <summary>Only the prizes, from a seed.</summary>
    public List<PartInfo> PutPrizes(int seed)
    {
        GameRandom.Seed(seed);
        return Utils.PutPrizes();
    }

    public FossilInfo Fossil(string key) => Gm.fossilInfoDict[key];

    /// <summary>Puts the catalogue's fossils in this order, as the run's shuffle might have.</summary>
    public void OrderFossils(params string[] keys) => Gm.fossilInfos = [.. keys.Select(Fossil)];

    /// <summary>Gives the record a fossil in progress with these parts found.</summary>
    public FossilCollect Collect(string key, int startPos, params int[] found)
    {
        var record = new FossilCollect(key, Fossil(key).parts.Count, startPos, false, found);
        Ud.fossilCollects.Add(record);
        Ud.fossilCollected += found.Length;
        return record;
    }

    public IEnumerable<Part> Prizes => Stage.partsDict.Values;

    public void Dispose()
    {
        run.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
