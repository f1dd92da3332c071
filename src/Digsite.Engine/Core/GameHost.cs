namespace Digsite.Engine;

/// <summary>
/// Owns the frame loop over a backend. A frame: clock, input, first updates, updates, timed sequences, scene switch,
/// drawing. Window hosts feed it the real frame time; the headless host steps it by a fixed amount.
/// </summary>
public sealed class GameHost
{
    readonly IBackend backend;
    InputFrame input;

    public Renderer Renderer { get; }
    public InputRouter Input { get; } = new();
    public bool QuitRequested => quit || stopRequested;
    bool quit;
    volatile bool stopRequested;
    bool shutDown;

    /// <summary>Set false to skip drawing (simulations that only need the rules).</summary>
    public bool DrawFrames { get; set; } = true;

    public GameHost(IBackend backend)
    {
        this.backend = backend;
        Platform.Services = new QuitWatcher(backend.Platform, () => quit = true);
        Engine.Audio.Backend = backend.Audio;
        Resources.Textures = backend.Textures;
        Renderer = new Renderer(backend.Graphics);
        Fonts.Graphics = backend.Graphics;
        // One host runs at a time; a static hook keeps old hosts from being held by the event.
        current = this;
    }

    /// <summary>Forgets every scene, sequence and clock value (a fresh run in the same process, as tests need).</summary>
    public static void ResetEngineState()
    {
        Sequences.Clear();
        SceneManager.Reset();
        Time.Reset();
        Camera.Reset();
    }

    static GameHost? current;

    static GameHost()
    {
        SceneManager.SceneLoaded += _ =>
        {
            current?.Input.Reset();
            current?.backend.Graphics.SceneChanged();
        };
    }

    public void Boot(string sceneName) => SceneManager.LoadNow(sceneName);

    /// <summary>Asks the loop to end after the current frame; safe from any thread (a stop signal's handler).</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>
    /// Ends the run in order, once: every behaviour hears <c>OnApplicationQuit</c> while the scene still stands, so
    /// whatever must be kept is saved before the process goes. Every way out of a window or headless run calls it.
    /// </summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        Scene.Current?.RunQuit();
    }

    public IGraphics Graphics => backend.Graphics;

    /// <summary>Stopwatch ticks the last frame spent before drawing (input, updates, sequences) and submitting its drawing.</summary>
    public long LastUpdateTicks { get; private set; }
    public long LastDrawTicks { get; private set; }

    public void Frame(float dt)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Time.Advance(dt);
        input.changes ??= new List<PointerChange>();
        input.changes.Clear();
        backend.Input.Poll(ref input);
        Input.Process(input);
        Scene? scene = Scene.Current;
        if (scene != null)
        {
            scene.RunStarts();
            scene.RunUpdates();
        }
        Sequences.StepAll();
        backend.Audio.Update();
        SceneManager.ApplyPending();
        scene = Scene.Current;
        if (scene != null)
        {
            // Objects made during this frame get their first update next frame; starts run before drawing so
            // that they are drawn already set up.
            scene.RunStarts();
        }
        long drawStart = System.Diagnostics.Stopwatch.GetTimestamp();
        if (scene != null && DrawFrames) Renderer.Draw(scene);
        long drawEnd = System.Diagnostics.Stopwatch.GetTimestamp();
        LastUpdateTicks = drawStart - start;
        LastDrawTicks = drawEnd - drawStart;
        // The back key, or a stop signal: the frame that asked for the end is the last, and the run ends in order.
        if (QuitRequested) Shutdown();
    }

    sealed class QuitWatcher : IPlatformServices
    {
        readonly IPlatformServices inner;
        readonly Action onQuit;
        public QuitWatcher(IPlatformServices inner, Action onQuit) { this.inner = inner; this.onQuit = onQuit; }
        public string GetClipboard() => inner.GetClipboard();
        public void SetClipboard(string text) => inner.SetClipboard(text);
        public void OpenUrl(string url) => inner.OpenUrl(url);
        public void Quit() { inner.Quit(); onQuit(); }
    }
}
