using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The found panel "WinPanel": the fossil drawing or a single picture, the message, the main button and the
/// second button, and the reward badge of a completed dinosaur. Its height is set by the level controller, so
/// the picture hangs from the top and the text and buttons stand on the bottom.
/// </summary>
public static class FoundPanel
{
    public const float Width = 900f;
    public const string OkPath = "Group/Buttons/Ok";
    public const string ActionPath = "Group/Buttons/Action";
    public const string ShadeName = "WinShade";

    public static Node Build(Node canvas, Action closeWinPanel)
    {
        Node shade = Ui.Block(canvas, ShadeName, new Color(0.08f, 0.05f, 0.03f, 0.6f));
        shade.SetActive(false);

        Node panel = Ui.Rect(canvas, "WinPanel", Ui.Centre, new Vector2(0f, 0f), new Vector2(Width, PlayerControl.FoundPanelHeight), Ui.Centre);
        Ui.Picture(panel, "ui/panel");
        // The first animator moves the panel away, the second shrinks it on the way.
        panel.AddComponent(new Animator());
        panel.AddComponent(new Animator { controller = DigAnimations.ShrinkPanel() });

        Node title = Ui.Rect(panel, "Title", Ui.Top, new Vector2(0f, -34f), new Vector2(800f, 90f));
        Label titleText = Ui.Text(title, "Great find!", 64, Theme.Loam);
        titleText.bold = true;

        Node detail = Ui.Rect(panel, "FossilDetail", Ui.Top, new Vector2(0f, -130f), new Vector2(780f, 500f));
        PlayBoard.DetailChildren(detail, 400f, 50, 44);
        detail.SetActive(false);

        Ui.Image(panel, "OtherImg", null, Ui.Top, new Vector2(0f, -150f), new Vector2(600f, 420f));

        Node text = Ui.Rect(panel, "Text", Ui.Bottom, new Vector2(0f, 206f), new Vector2(800f, 160f));
        Ui.Text(text, "", 46, Theme.Ink).bold = true;

        Node group = Ui.Fill(panel, "Group");
        Node buttons = Ui.Rect(group, "Buttons", Ui.Bottom, new Vector2(0f, 46f), new Vector2(820f, 140f));
        buttons.AddComponent(new CentreRow { spacing = 40f });
        Node action = Ui.Button(buttons, "Action", "ui/button_orange", "", Ui.Centre, new Vector2(-200f, 0f), new Vector2(370f, 136f), null, 52);
        action.GetRequired<RectTransform>().pivot = Ui.Centre;
        Node ok = Ui.Button(buttons, "Ok", "ui/button_green", "", Ui.Centre, new Vector2(200f, 0f), new Vector2(370f, 136f), closeWinPanel, 52);
        ok.GetRequired<RectTransform>().pivot = Ui.Centre;

        // A badge pinned to the panel's corner.
        Node reward = Ui.Rect(group, "DinoComplete", Ui.TopRight, new Vector2(-10f, 30f), new Vector2(260f, 170f), Ui.TopRight);
        Ui.Picture(reward, "ui/panel_dark");
        reward.localRotation = -6f;
        RewardLine(reward, "Coin", "images/coin", 38f);
        RewardLine(reward, "Gem", "images/gem", -38f);
        reward.SetActive(false);

        panel.SetActive(false);
        canvas.AddComponent(new ActiveMirror { source = panel, mirror = shade });
        return panel;
    }

    static void RewardLine(Node reward, string name, string icon, float y)
    {
        Node line = Ui.Rect(reward, name, Ui.Centre, new Vector2(0f, y), new Vector2(220f, 72f));
        Ui.Image(line, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(64f, 64f));
        Node value = Ui.Rect(line, "Text", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(140f, 70f));
        Ui.Text(value, "x 0", 46, Theme.Gold, TextAlign.Left).bold = true;
    }
}
