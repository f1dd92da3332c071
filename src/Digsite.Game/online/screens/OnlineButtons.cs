using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The achievements and leaderboard buttons of a scene, on a small canvas of their own. They step aside while the
/// scene shows a panel, so that a modal panel or a tutorial shield keeps every tap. The scene's builder gives them
/// its header and, in the dig scene, its level controller (whose panels count too).
/// </summary>
public sealed class OnlineButtons : Behaviour
{
    public const string Name = "OnlineButtons";
    public const int SortingOrder = 5;
    public const float ButtonSize = 128;
    /// <summary>From the screen's right edge to the buttons' column.</summary>
    public const float RightMargin = 30;

    public Header? header;
    public PlayerControl? level;

    public static OnlineButtons Build(Scene scene)
    {
        Node canvas = Canvas.Create(scene, Name, SortingOrder);
        Node group = Ui.Fill(canvas, "Group");
        var buttons = new OnlineButtons();
        Ui.IconButton(group, "Achievements", "images/achievements", Ui.TopRight, new Vector2(-RightMargin, -330), ButtonSize,
            () => buttons.SceneHeader.ShowAchievements());
        Ui.IconButton(group, "Leaderboard", "images/leaderboard", Ui.TopRight, new Vector2(-RightMargin, -330 - ButtonSize - 24), ButtonSize,
            () => buttons.SceneHeader.ShowLeaderBoard());
        return canvas.AddComponent(buttons);
    }

    Node? group;

    Header SceneHeader => header ?? throw new InvalidOperationException($"{Name} was not given the scene's header by its scene's builder");

    protected override void Awake() => group = node.Find("Group");

    protected override void Start() => Wiring.Require(this, (nameof(header), header));

    protected override void Update() => group?.SetActive(!PanelShowing());

    bool PanelShowing() => level is { destroyed: false } ? level.UIShowing() : header?.UIShowing() ?? false;
}
