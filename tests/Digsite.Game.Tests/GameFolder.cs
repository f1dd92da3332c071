using Digsite.Testing;

namespace Digsite.Game.Tests;

/// <summary>What the game fixtures share: a test host over a game run, and reading the save back from disk.</summary>
internal static class GameFolder
{
    /// <summary>
    /// A headless test host in a game run of its own: a scratch data folder (or <paramref name="dataFolder"/>,
    /// which outlives the run), a fixed seed, a language, and the game's scenes. Disposing the host ends the run.
    /// </summary>
    public static GameTestHost Start(int seed, string language = "en-US", string? dataFolder = null, string? assets = null,
        Func<NetManager, OnlineSettings, OnlineClients>? clients = null) =>
        new(new GameRun(seed: seed, dataFolder: dataFolder, scratch: dataFolder is null, language: language, assets: assets,
            onlineClients: clients), draw: false);

    /// <summary>The record as it is on disk now.</summary>
    public static UserData Saved(Manager gm)
    {
        SaveFile.TryRead(gm.idataPath, gm.iAes!, out UserData? record, out string? fault);
        return record ?? throw new InvalidOperationException("no readable save: " + fault);
    }

    /// <summary>The repository's own assets folder, above the test binaries.</summary>
    public static string RepositoryAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "texts.txt")) && File.Exists(Path.Combine(dir.FullName, "Digsite.slnx")))
                return candidate;
        }
        throw new DirectoryNotFoundException("the repository's assets folder was not found");
    }
}
