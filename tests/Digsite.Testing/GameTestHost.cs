using Digsite.Engine;

namespace Digsite.Testing;

/// <summary>
/// Boots scenes on the headless backend in a run of their own (a fresh data folder, a fixed seed, a language) with a
/// manual clock, then plays them
/// as a person would: tap, press and drag at node paths or world points, let time pass, check. Every action is
/// written to <see cref="Log"/>, and a failure message ends with the steps that led to it.
/// <code>
/// using var game = new GameTestHost();
/// game.Boot("Play");
/// game.Tap("Canvas/WinPanel/Group/Buttons/Ok");
/// game.WaitUntil("the panel is gone", () => !game.IsShown("Canvas/WinPanel"), maxSeconds: 2)
///     .Check("a coin was paid", () => wallet.coins == 1);
/// </code>
/// </summary>
public sealed partial class GameTestHost : IDisposable
{
    public const int DefaultSeed = 20240601;

    public HeadlessHost Headless { get; }
    public StepLog Log { get; } = new();

    /// <summary>The run the host plays in; disposed with the host.</summary>
    public EngineRun Run { get; }

    /// <summary>The data folder of this run; removed on dispose.</summary>
    public string DataFolder => Run.DataFolder;

    public GameTestHost(int seed = DefaultSeed, string language = "en", bool draw = true)
        : this(new EngineRun(seed: seed, scratch: true, language: language), draw)
    {
    }

    /// <summary>A host over a run made by the caller (a game's run, with its scenes and game-wide objects).</summary>
    public GameTestHost(EngineRun run, bool draw = true)
    {
        Run = run;
        Headless = new HeadlessHost(draw);
    }

    /// <summary>The scene that is loaded now.</summary>
    public Scene Scene => Scene.Current ?? throw Fail("no scene is loaded: call Boot first");

    /// <summary>Seconds of game clock since the host started.</summary>
    public float Now => Time.time;

    /// <summary>Sounds played so far (resource path and game time).</summary>
    public IReadOnlyList<(string path, float time)> PlayedSounds => Headless.Backend.SilentAudio.Played;

    /// <summary>Loads a registered scene and runs its first frame.</summary>
    public void Boot(string sceneName)
    {
        if (!SceneManager.IsRegistered(sceneName))
            throw Fail($"no scene \"{sceneName}\" is registered (registered: {string.Join(", ", SceneManager.RegisteredNames.Order())})");
        Log.Add("boot", sceneName);
        Headless.Boot(sceneName);
    }

    /// <summary>Registers a scene built by the test itself and boots it.</summary>
    public void Boot(string sceneName, Action<Scene> build)
    {
        SceneManager.Register(sceneName, build);
        Boot(sceneName);
    }

    /// <summary>Runs whole frames of 1/60 s until at least this much game time has passed.</summary>
    public void Advance(float seconds)
    {
        Log.Add("wait", $"{seconds:0.###} s");
        Headless.Advance(seconds);
    }

    public void Frames(int count)
    {
        Log.Add("wait", count == 1 ? "1 frame" : $"{count} frames");
        Headless.Frames(count);
    }

    /// <summary>
    /// Runs frames until the condition holds and returns the game seconds that took; fails when it does not hold
    /// within <paramref name="maxSeconds"/>.
    /// </summary>
    public float RunUntil(Func<bool> condition, float maxSeconds = 10f, string? what = null)
    {
        double start = Time.timeAsDouble;
        if (Headless.RunUntil(condition, maxSeconds)) return (float)(Time.timeAsDouble - start);
        throw Fail($"waited {maxSeconds:0.###} s of game time for {(what == null ? "a condition" : $"\"{what}\"")}, and it never held");
    }

    /// <summary>The node at a scene-root-first path; fails naming the missing step.</summary>
    public Node Find(string path) => NodePath.TryResolve(Scene, path, out string error) ?? throw Fail(error);

    /// <summary>The node at a path, or null when any step is missing.</summary>
    public Node? TryFind(string path) => NodePath.TryResolve(Scene, path, out _);

    /// <summary>A component of the node at a path; fails when the node or the component is missing.</summary>
    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw Fail($"\"{path}\" has no {typeof(T).Name}");

    /// <summary>Is the node at the path there and active with all its parents?</summary>
    public bool IsShown(string path) => TryFind(path)?.activeInHierarchy == true;

    /// <summary>A failure whose message ends with the steps so far.</summary>
    public GameTestFailure Fail(string message) =>
        new($"{message}\nat {Time.timeAsDouble:0.000} s of game time, after these steps:\n{Log.Tail()}");

    public void Dispose() => Run.Dispose();
}
