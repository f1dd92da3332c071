/*
 * Builds the hidden leaderboard page once: column heads, a fixed set of blank score rows and a
 * notice for an empty board. LeaderboardScreen finds these nodes by name, fills the rows in child
 * order and shows either the heads or the notice. Fixed texts are path keys, translated when the
 * overlay starts.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>The node tree of the leaderboard page: column heads and one row per kept score.</summary>
public static class LeaderboardLayout
{
    public const string Name = "LeaderboardScreen";

    public static LeaderboardScreen Build(Node overlay)
    {
        Node panel = OverlayLayout.Page(overlay, Name, new Vector2(980, 1820), out LeaderboardScreen screen);
        Ui.Image(panel, "Icon", "images/leaderboard", Ui.TopLeft, new Vector2(50, -50), new Vector2(110, 110));
        OverlayLayout.Title(panel, "LeaderboardScreen/View/Panel/Title");
        OverlayLayout.CloseButton(panel, screen.Close);
        Ui.Label(panel, "Subtitle", "LeaderboardScreen/View/Panel/Subtitle", 40, Ui.Top, new Vector2(0, -170), new Vector2(820, 70), Theme.Loam);

        // As wide as "Rows" and centred like it, so equal offsets in a head and in a row line up;
        // move both together.
        Node columns = Ui.Rect(panel, "Columns", Ui.Top, new Vector2(0, -260), new Vector2(880, 64));
        Head(columns, "Rank", new Vector2(0, 0.5f), new Vector2(30, 0), 160, TextAlign.Center);
        Head(columns, "Score", new Vector2(0, 0.5f), new Vector2(230, 0), 300, TextAlign.Left);
        Head(columns, "Date", new Vector2(1, 0.5f), new Vector2(-40, 0), 300, TextAlign.Right);

        Node rows = Ui.Rect(panel, "Rows", Ui.Top, new Vector2(0, -340), new Vector2(880, 1400));
        rows.AddComponent(new VerticalLayout { spacing = 12 });
        // As many rows as the games client keeps per board, so each kept score has a place. Ten
        // rows would take 10 * 128 + 9 * 12 = 1388 of the 1400 units; more would overrun.
        for (int i = 0; i < GamesProfile.BestScoresKept; i++)
            Row(rows, "Row" + i);
        rows.GetComponent<VerticalLayout>()!.Rebuild();

        // Built visible along with the heads; opening the screen turns one of the two off,
        // depending on whether there are scores.
        Ui.Label(panel, "Empty", "LeaderboardScreen/View/Panel/Empty", 46, Ui.Centre, new Vector2(0, 40), new Vector2(760, 300), Theme.Loam);
        return screen;
    }

    static void Head(Node columns, string name, Vector2 anchor, Vector2 position, float width, TextAlign align)
    {
        // The name serves twice, as the node's name and as the end of its text key, so a renamed
        // head needs a matching text.
        Node head = Ui.Label(columns, name, "LeaderboardScreen/View/Panel/Columns/" + name, 36, anchor, position, new Vector2(width, 64), Theme.Loam, align);
        head.GetComponent<Label>()!.bold = true;
    }

    static void Row(Node rows, string name)
    {
        Node row = Ui.Rect(rows, name, Ui.Top, Vector2.Zero, new Vector2(880, 128));
        Ui.Picture(row, "ui/slot").borderScale = 0.6f;
        // Exactly two frame borders wide and high, so the frame closes into a round badge.
        Node medal = Ui.Rect(row, "Medal", new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(2 * Theme.FrameBorder, 2 * Theme.FrameBorder));
        // Transparent until the screen tints it; only the first three ranks get a medal colour.
        Ui.Picture(medal, "ui/bubble").color = Color.Clear;
        Node rank = Ui.Label(row, "Rank", "", 56, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(160, 100), Theme.Ink);
        rank.GetComponent<Label>()!.bold = true;
        // Starts at 230 like the "Score" head, clear of the rank label, which ends at 30 + 160 =
        // 190.
        Node score = Ui.Label(row, "Score", "", 58, new Vector2(0, 0.5f), new Vector2(230, 0), new Vector2(340, 100), Theme.Ink, TextAlign.Left);
        score.GetComponent<Label>()!.bold = true;
        Ui.Label(row, "Date", "", 40, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(300, 100), Theme.Loam, TextAlign.Right);
    }
}
