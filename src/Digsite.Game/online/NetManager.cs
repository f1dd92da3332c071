using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The game's one wrapper around the online services: a games service, rewarded ads, a store-review prompt and an
/// analytics event. Created with the first scene, kept across scene loads; a second copy removes itself. Each
/// service sits behind its own client interface, and any of them may fail without stopping the game.
/// </summary>
public partial class NetManager : Behaviour
{
    /// <summary>The living online object of the current run; null until one is created.</summary>
    public static NetManager? Instance => GameRun.Current?.net;

    static readonly OnlineSettings defaults = new();

    // Configuration values of the deployment; filled from the settings when the object is created.
    public static string rewardAdUnitIdAndroid = defaults.rewardAdUnitIdAndroid;
    public static string rewardAdUnitIdIOS = defaults.rewardAdUnitIdIOS;
    public static string googleStoreUrl = defaults.googleStoreUrl;
    public static string appleStoreUrl = defaults.appleStoreUrl;
    public static Dictionary<Achievement, string> achievementIDs = [];

    public Manager? gm;
    public string leaderBoardId = "";
    public OnlineSettings settings = new();

    readonly MainThreadQueue mainThread = new();
    OnlineClients? clients;
    int mainThreadId;

    protected override void Awake()
    {
        GameRun run = GameRun.Current
            ?? throw new InvalidOperationException("the online object was created outside a game run (new GameRun first)");
        if (!SingleInstance.Claim(ref run.net, this))
            return;
        mainThreadId = Environment.CurrentManagedThreadId;
        gm = Manager.Instance;

        settings = OnlineSettings.From(GameSettings.Load(Platform.PersistentDataPath));
        Configure(settings, withAchievements: true);
        leaderBoardId = settings.leaderBoardId;

        clients = run.OnlineClients(this, settings);
    }

    protected override void Start()
    {
        // The manager may be created after this object in the same scene.
        gm ??= Manager.Instance;
        StartAnalytics();
        InitAdMob();
        Games?.Activate(debugLog: true);
        SignIn(interactive: false);
        _reviewManager = clients?.reviewFactory();
    }

    protected override void Update() => mainThread.Drain();

    protected override void OnDestroy()
    {
        if (GameRun.Current is GameRun run && run.net == this)
            run.net = null;
    }

    /// <summary>Runs an answer of a client on the main thread: now when it came on it, else next frame.</summary>
    void OnMainThread(Action action)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
            action();
        else
            mainThread.Enqueue(action);
    }

    Header? sceneHeader;

    /// <summary>The overlay's screens, where the local clients show their pages; null until a scene hands them over.</summary>
    public OnlineScreens? Screens { get; private set; }

    /// <summary>
    /// What the scene being built gives the online layer: its header, and the overlay's screens. This object is
    /// kept across scenes, so each scene's builder hands over its own header.
    /// </summary>
    public void UseScene(Header header, OnlineScreens screens)
    {
        sceneHeader = header;
        Screens = screens;
    }

    /// <summary>The header of the scene being played; null before a scene handed one over or once its scene is gone.</summary>
    Header? SceneHeader() => sceneHeader is { destroyed: false } h && !h.node.destroyed ? h : null;

    /// <summary>The class-wide configuration values; the achievement ids only once an object is created.</summary>
    static void Configure(OnlineSettings s, bool withAchievements)
    {
        rewardAdUnitIdAndroid = s.rewardAdUnitIdAndroid;
        rewardAdUnitIdIOS = s.rewardAdUnitIdIOS;
        googleStoreUrl = s.googleStoreUrl;
        appleStoreUrl = s.appleStoreUrl;
        achievementIDs = withAchievements ? new Dictionary<Achievement, string>(s.achievementIDs) : [];
    }

    /// <summary>Puts the class-wide configuration back to the defaults, as at the end of a run.</summary>
    internal static void ForgetConfiguration() => Configure(defaults, withAchievements: false);
}
