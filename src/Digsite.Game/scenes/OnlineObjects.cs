using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The online-services objects of a scene: the <see cref="NetManager"/> root (kept across scenes; the copy a later
/// scene builds removes itself), the overlay canvas of the online pages (built once, kept across scenes) and,
/// unless told otherwise, the scene's achievements and leaderboard buttons.
/// </summary>
public static class OnlineObjects
{
    public const string RootName = "NetManager";

    public static void Build(Scene scene, bool withButtons = true)
    {
        scene.CreateRoot(RootName).AddComponent<NetManager>();
        if (scene.Find(OnlineOverlay.Name) is null)
            OnlineOverlay.Build(scene);
        if (withButtons)
            OnlineButtons.Build(scene);
    }
}
