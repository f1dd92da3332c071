namespace Digsite.Engine;

/// <summary>Scenes registered by name; loading one replaces the tree except the nodes kept across scenes.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action<Scene>> builders = new();
    static string? pending;

    /// <summary>Fires after a scene has been built (the host uses it to reset input and layout).</summary>
    public static event Action<Scene>? SceneLoaded;

    public static void Register(string sceneName, Action<Scene> builder) => builders[sceneName] = builder;

    /// <summary>Forgets a scene (tests register stand-ins that must not outlive them).</summary>
    public static bool Unregister(string sceneName) => builders.Remove(sceneName);

    public static bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    public static IEnumerable<string> RegisteredNames => builders.Keys;

    public static Scene? ActiveScene => Scene.Current;

    /// <summary>Asks for a scene switch; it happens at the end of the current frame.</summary>
    public static void LoadScene(string sceneName)
    {
        if (!builders.ContainsKey(sceneName)) throw new ArgumentException($"no scene named \"{sceneName}\"", nameof(sceneName));
        pending = sceneName;
    }

    public static bool HasPendingLoad => pending != null;

    /// <summary>Builds the scene now (the host calls it at the frame's end, and once at boot).</summary>
    internal static void LoadNow(string sceneName)
    {
        pending = null;
        Scene? old = Scene.Current;
        old?.DestroyNotKept();
        var scene = new Scene(sceneName);
        if (old != null) scene.AdoptKept(old);
        Scene.Current = scene;
        builders[sceneName](scene);
        foreach (Node r in scene.Roots.ToArray()) scene.AwakePending(r);
        SceneLoaded?.Invoke(scene);
    }

    internal static void ApplyPending()
    {
        if (pending != null) LoadNow(pending);
    }

    internal static void Reset()
    {
        pending = null;
        Scene.Current = null;
    }

    internal static void ClearRegistrations() => builders.Clear();
}
