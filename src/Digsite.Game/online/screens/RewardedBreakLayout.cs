/*
 * Builds the rewarded break's page under an overlay node, once and top to bottom: heading, picture
 * card, countdown row, status line and two buttons. Page creates the panel and the screen
 * component that Build hands back. Texts and pictures that vary start empty, and the
 * finished-state nodes start inactive.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>The node tree of the rewarded break.</summary>
public static class RewardedBreakLayout
{
    /// <summary>
    /// The title, subtitle and button strings in Build spell this name out, so they do not follow a
    /// change made here.
    /// </summary>
    public const string Name = "RewardedBreak";
    /// <summary>The button that ends the break, under the break's root; shown once the break has run.</summary>
    public const string ClosePath = OverlayScreen.ViewName + "/" + OverlayLayout.PanelName + "/Close";

    public static RewardedBreak Build(Node overlay)
    {
        Node panel = OverlayLayout.Page(overlay, Name, new Vector2(960, 1600), out RewardedBreak screen);
        OverlayLayout.Title(panel, "RewardedBreak/View/Panel/Title");
        Ui.Label(panel, "Subtitle", "RewardedBreak/View/Panel/Subtitle", 40, Ui.Top, new Vector2(0, -170), new Vector2(820, 80), Theme.Loam);

        Node card = Ui.Rect(panel, "Card", Ui.Top, new Vector2(0, -270), new Vector2(860, 860));
        Ui.Picture(card, "ui/panel_dark");
        Node glow = Ui.Image(card, "Glow", "images/sun_glow", Ui.Top, new Vector2(0, -320), new Vector2(640, 640));
        // Centred pivot puts the glow's middle 320 below the card's top, level with the picture's:
        // 70 + 500 / 2 = 320.
        glow.rectTransform!.pivot = Ui.Centre;
        Image rays = glow.GetComponent<Image>()!;
        // The translucent warm tint is set only when the glow's sprite loaded.
        if (rays.sprite is not null) rays.color = new Color(1, 0.92f, 0.7f, 0.45f);
        Ui.Image(card, "Picture", null, Ui.Top, new Vector2(0, -70), new Vector2(780, 500));
        Node name = Ui.Label(card, "Name", "", 72, Ui.Bottom, new Vector2(0, 150), new Vector2(780, 110), Theme.Paper);
        name.GetComponent<Label>()!.bold = true;
        name.GetComponent<Label>()!.oneLineFirst = OneLineFirst.Name;
        Ui.Label(card, "Bones", "", 42, Ui.Bottom, new Vector2(0, 60), new Vector2(780, 80), Theme.Sand);

        Node timer = Ui.Rect(panel, "Timer", Ui.Top, new Vector2(0, -1160), new Vector2(860, 130));
        Node badge = Ui.Rect(timer, "Badge", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(130, 130));
        Ui.Picture(badge, "ui/button_orange").borderScale = 0.6f;
        Node count = Ui.Fill(badge, "Count");
        Ui.Text(count, "5", 76, Color.White, outline: true).bold = true;
        Ui.Image(badge, "Done", "images/star", Ui.Centre, Vector2.Zero, new Vector2(84, 84)).SetActive(false);
        // Badge and bar take 130 + 690 of the row's 860, leaving a gap of 40.
        OverlayLayout.Bar(timer, "Bar", new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(690, 56));

        Ui.Label(panel, "Status", "", 44, Ui.Top, new Vector2(0, -1310), new Vector2(860, 80), Theme.Ink);

        Ui.Button(panel, "Skip", "ui/button_grey", "RewardedBreak/View/Panel/Skip/Text", Ui.Bottom, new Vector2(0, 60), new Vector2(520, 130), fontSize: 44);
        // Shares the bottom of the panel with Skip and overlaps it, so it starts inactive.
        Node close = Ui.Button(panel, "Close", "ui/button_green", "RewardedBreak/View/Panel/Close/Text", Ui.Bottom, new Vector2(0, 50), new Vector2(560, 160), fontSize: 64);
        close.SetActive(false);
        return screen;
    }
}
