/*
 * Builds the hidden achievements page once, with its slots empty. AchievementsScreen later finds
 * the nodes by name and fills the slots by their order under "Rows", so renaming a node here means
 * changing the lookup there. Title text is a path key that the overlay translates when it starts.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>The node tree of the achievements page: one slot per milestone.</summary>
public static class AchievementsLayout
{
    public const string Name = "AchievementsScreen";
    /// <summary>
    /// Six slots with their gaps take 6 * 236 + 5 * 18 = 1506 of the 1560 units of "Rows"; a
    /// seventh would run past it.
    /// </summary>
    const float RowHeight = 236;

    public static AchievementsScreen Build(Node overlay)
    {
        Node panel = OverlayLayout.Page(overlay, Name, new Vector2(980, 1820), out AchievementsScreen screen);
        Ui.Image(panel, "Trophy", "images/achievements", Ui.TopLeft, new Vector2(50, -50), new Vector2(110, 110));
        OverlayLayout.Title(panel, "AchievementsScreen/View/Panel/Title");
        OverlayLayout.CloseButton(panel, screen.Close);

        Node rows = Ui.Rect(panel, "Rows", Ui.Top, new Vector2(0, -200), new Vector2(900, 1560));
        rows.AddComponent(new VerticalLayout { spacing = 18 });
        // One slot per enum value; opening the page hides those left without a row, and rows
        // beyond the last slot are not shown.
        foreach (Achievement a in Enum.GetValues<Achievement>())
            Row(rows, "Row" + (int)a);
        rows.GetComponent<VerticalLayout>()!.Rebuild();
        return screen;
    }

    static void Row(Node rows, string name)
    {
        // The position stays zero because the vertical layout places the slots.
        Node slot = Ui.Rect(rows, name, Ui.Top, Vector2.Zero, new Vector2(900, RowHeight));
        Ui.Picture(slot, "ui/slot");
        Ui.Image(slot, "Icon", "images/achievements", new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(140, 140));
        Ui.Label(slot, "Name", "", 50, Ui.TopLeft, new Vector2(200, -26), new Vector2(560, 70), Theme.Ink, TextAlign.Left).GetComponent<Label>()!.bold = true;
        Ui.Label(slot, "Desc", "", 36, Ui.TopLeft, new Vector2(200, -96), new Vector2(660, 56), Theme.Loam, TextAlign.Left);
        // The bar ends at 200 + 530 = 730, just short of the percent label, which begins at 900 -
        // 34 - 130 = 736.
        OverlayLayout.Bar(slot, "Bar", Ui.BottomLeft, new Vector2(200, 34), new Vector2(530, 48));
        Ui.Label(slot, "Percent", "0%", 42, Ui.BottomRight, new Vector2(-34, 28), new Vector2(130, 60), Theme.Ink, TextAlign.Right).GetComponent<Label>()!.bold = true;
        Ui.Image(slot, "Star", "images/star_off", Ui.TopRight, new Vector2(-28, -26), new Vector2(72, 72));
    }
}
