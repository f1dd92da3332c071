using Digsite.Engine;

namespace Digsite.Game.Tests;

/// <summary>What the game fixtures share: reading the save back from disk and putting the run's state away.</summary>
internal static class GameFolder
{
    /// <summary>The record as it is on disk now.</summary>
    public static UserData Saved(Manager gm)
    {
        SaveFile.TryRead(Manager.idataPath, gm.iAes!, out UserData? record, out string? fault);
        return record ?? throw new InvalidOperationException("no readable save: " + fault);
    }

    /// <summary>Forgets the game-wide objects and the run's folder and language, then deletes the folder.</summary>
    public static void TearDown(string dataDir)
    {
        Manager.ResetForTests();
        NetManager.ResetForTests();
        Platform.SetPersistentDataPath(null);
        Platform.SetLanguageOverride(null);
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
