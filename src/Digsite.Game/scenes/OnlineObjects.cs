using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The online-services objects of a scene: the <see cref="NetManager"/> root (kept across scenes; the copy a later
/// scene builds removes itself), the overlay canvas of the online pages (built once, kept across scenes) and,
/// unless told otherwise, the scene's achievements and leaderboard buttons. Once the scene's header is built, the
/// builder hands it to them with <see cref="Parts.Wire"/>.
/// </summary>
public static class OnlineObjects
{
    public const string RootName = "NetManager";

    public sealed class Parts
    {
        public required NetManager net;
        public required OnlineScreens screens;
        public OnlineButtons? buttons;

        /// <summary>
        /// Gives the online layer the scene's header (and the dig scene's level controller). The living online
        /// object, which may come from an earlier scene, takes them: this scene's copy removes itself.
        /// </summary>
        public void Wire(Header header, PlayerControl? level = null)
        {
            (NetManager.Instance ?? net).UseScene(header, screens);
            if (buttons is null) return;
            buttons.header = header;
            buttons.level = level;
        }
    }

    public static Parts Build(Scene scene, bool withButtons = true)
    {
        NetManager net = scene.CreateRoot(RootName).AddComponent<NetManager>();
        OnlineScreens screens = scene.Find(OnlineOverlay.Name)?.GetComponent<OnlineOverlay>()?.screens ?? OnlineOverlay.Build(scene);
        return new Parts { net = net, screens = screens, buttons = withButtons ? OnlineButtons.Build(scene) : null };
    }
}
