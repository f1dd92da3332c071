using Digsite.Demo;
using Digsite.Engine;

namespace Digsite;

/// <summary>The scenes this program can start in.</summary>
public static class Scenes
{
    public static void RegisterAll()
    {
        DemoScene.Register();
        Digsite.Game.GameScenes.RegisterAll();
    }

    /// <summary>The dig level when the game's scenes are there, else the engine demo.</summary>
    public static string DefaultScene => SceneManager.IsRegistered("Play") ? "Play" : DemoScene.Name;
}
