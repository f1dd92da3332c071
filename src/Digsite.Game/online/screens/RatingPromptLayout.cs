/*
 * Builds the hidden rating prompt: a row of unlit stars above two answer buttons. The controls get
 * no action here; RatingPrompt binds them by node path on each opening.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>The node tree of the rating prompt.</summary>
public static class RatingPromptLayout
{
    public const string Name = "RatingPrompt";
    /// <summary>
    /// Has to follow the node names used in Build, since the path is put together from text.
    /// </summary>
    const string StarsPath = OverlayScreen.ViewName + "/" + OverlayLayout.PanelName + "/Stars";

    /// <summary>The path of star <paramref name="n"/> (1 to 5) under the prompt's root.</summary>
    public static string StarPath(int n) => StarsPath + "/Star" + n;

    /// <summary>
    /// There is no close button, so the player leaves by a star, "Later" or "Never".
    /// </summary>
    public static RatingPrompt Build(Node overlay)
    {
        Node panel = OverlayLayout.Page(overlay, Name, new Vector2(920, 780), out RatingPrompt screen);
        OverlayLayout.Title(panel, "RatingPrompt/View/Panel/Title", fontSize: 68);
        Ui.Label(panel, "Text", "RatingPrompt/View/Panel/Text", 44, Ui.Top, new Vector2(0, -180), new Vector2(800, 120), Theme.Loam);

        Node stars = Ui.Rect(panel, "Stars", Ui.Top, new Vector2(0, -330), new Vector2(820, 150));
        // The 3 is the middle of five stars: offsets run from -320 to 320, and 140 wide stars
        // leave gaps of 20. Another star count needs another middle.
        for (int n = 1; n <= RatingPrompt.StarCount; n++)
            Ui.IconButton(stars, "Star" + n, "images/star_off", Ui.Centre, new Vector2((n - 3) * 160, 0), 140);

        Node buttons = Ui.Rect(panel, "Buttons", Ui.Bottom, new Vector2(0, 70), new Vector2(820, 140));
        Ui.Button(buttons, "Later", "ui/button_blue", "RatingPrompt/View/Panel/Buttons/Later/Text", Ui.Centre, new Vector2(-205, 0), new Vector2(380, 130), fontSize: 50);
        Ui.Button(buttons, "Never", "ui/button_grey", "RatingPrompt/View/Panel/Buttons/Never/Text", Ui.Centre, new Vector2(205, 0), new Vector2(380, 130), fontSize: 50);
        return screen;
    }
}
