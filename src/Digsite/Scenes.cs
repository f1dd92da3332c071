using Digsite.Demo;
using Digsite.Engine;

namespace Digsite;

/// <summary>The scenes this program can start in.</summary>
public static class Scenes
{
    /// <summary>The engine demo beside the game's scenes, which the game run registers.</summary>
    public static void RegisterDemo() => DemoScene.Register();

    /// <summary>The dig level when the game's scenes are there, else the engine demo.</summary>
    public static string DefaultScene => SceneManager.IsRegistered("Play") ? "Play" : DemoScene.Name;
}
