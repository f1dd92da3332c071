using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The achievements and leaderboard buttons of a scene, on a small canvas of their own. They step aside while the
/// scene shows a panel, so that a modal panel or a tutorial shield keeps every tap.
/// </summary>
public sealed class OnlineButtons : Behaviour
{
    public const string Name = "OnlineButtons";
    public const int SortingOrder = 5;
    public const float ButtonSize = 128;

    public static Node Build(Scene scene)
    {
        Node canvas = Canvas.Create(scene, Name, SortingOrder);
        Node group = Ui.Fill(canvas, "Group");
        Ui.IconButton(group, "Achievements", "images/achievements", Ui.TopRight, new Vector2(-30, -330), ButtonSize,
            () => Scene.Current?.FindComponent<Header>()?.ShowAchievements());
        Ui.IconButton(group, "Leaderboard", "images/leaderboard", Ui.TopRight, new Vector2(-30, -330 - ButtonSize - 24), ButtonSize,
            () => Scene.Current?.FindComponent<Header>()?.ShowLeaderBoard());
        canvas.AddComponent<OnlineButtons>();
        return canvas;
    }

    Node? group;

    protected override void Awake() => group = node.Find("Group");

    protected override void Update() => group?.SetActive(!PanelShowing());

    static bool PanelShowing()
    {
        Scene? scene = Scene.Current;
        if (scene is null) return false;
        if (scene.FindLastingComponent<PlayerControl>() is PlayerControl level) return level.UIShowing();
        return scene.FindLastingComponent<Header>()?.UIShowing() ?? false;
    }
}
