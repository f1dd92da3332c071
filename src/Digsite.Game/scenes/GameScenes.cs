namespace Digsite.Game;

/// <summary>Registers the game's scenes by name; the program calls it before booting the first one.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        PlayScene.Register();
        MuseumScene.Register();
        ParkScene.Register();
    }
}
