using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// One run of the game: the engine's run (seed, data folder, language, assets), the game's scenes, the online
/// clients, and the game-wide objects that live in it. The program, the simulated player and every test make one
/// before booting a scene; disposing it forgets the manager and the online object with all they hold, so that the
/// next run in the same process starts from nothing. A new run ends the one before it.
/// </summary>
public sealed class GameRun : EngineRun
{
    static GameRun? current;

    /// <summary>The run in progress, or null between runs.</summary>
    public static GameRun? Current => current;

    // The single game-wide objects of this run; each claims its slot when it wakes.
    internal Manager? manager;
    internal NetManager? net;
    /// <summary>The catalogue and translations being read ahead, until the manager takes them.</summary>
    internal StartupLoad? startupLoad;

    /// <summary>Makes the online clients of this run (tests give fakes).</summary>
    public Func<NetManager, OnlineSettings, OnlineClients> OnlineClients { get; }

    /// <inheritdoc cref="EngineRun(int?, string?, bool, string?, string?)"/>
    /// <param name="onlineClients">Makes the online clients; the local ones when null.</param>
    public GameRun(int? seed = null, string? dataFolder = null, bool scratch = false, string? language = null,
        string? assets = null, Func<NetManager, OnlineSettings, OnlineClients>? onlineClients = null)
        : base(EndCurrent(seed), dataFolder, scratch, language, assets)
    {
        OnlineClients = onlineClients ?? LocalClients.Create;
        GameScenes.RegisterAll();
        current = this;
    }

    /// <summary>The living manager; fails when none came up.</summary>
    public Manager Manager => manager ?? throw new InvalidOperationException("no game manager is alive in this run");

    // Runs before the engine's run is set up, so that the old run's reset cannot undo the new one's settings.
    static int? EndCurrent(int? seed)
    {
        current?.Dispose();
        return seed;
    }

    protected override void OnDispose()
    {
        manager = null;
        net = null;
        startupLoad = null;
        NetManager.ForgetConfiguration();
        GameLog.Close();
        if (current == this)
            current = null;
    }
}
