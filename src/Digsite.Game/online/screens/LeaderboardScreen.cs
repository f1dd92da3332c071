using System.Globalization;
using Digsite.Engine;
using static Digsite.Game.PanelFill;

namespace Digsite.Game;

/// <summary>The games service's leaderboard page: the player's best scores, each with the day it was reached.</summary>
public sealed class LeaderboardScreen : OverlayScreen
{
    static readonly Color[] MedalColors = [Theme.Gold, Color.Hex("#D9DEE4"), Color.Hex("#E0A872")];

    public IReadOnlyList<ScoreEntry> Shown { get; private set; } = [];

    public void Open(IReadOnlyList<ScoreEntry> best)
    {
        Shown = best;
        Node panel = Panel;
        FillRows(panel.FindRequired("Rows"), best, Fill);
        panel.FindRequired("Empty").SetActive(best.Count == 0);
        panel.FindRequired("Columns").SetActive(best.Count > 0);
        Bind(panel, "Close", Close);
        ShowView();
    }

    static void Fill(Node row, int rank, ScoreEntry entry)
    {
        SetText(row, "Rank", (rank + 1).ToString(CultureInfo.InvariantCulture));
        SetText(row, "Score", entry.score.ToString(CultureInfo.InvariantCulture));
        SetText(row, "Date", Day(entry.time));
        if (row.FindRequired("Medal").GetComponent<Image>() is Image medal)
            SetTint(medal, rank < MedalColors.Length ? MedalColors[rank] : Color.Clear);
    }

    /// <summary>The day of a Unix time on this computer's calendar, as year-month-day in every language.</summary>
    public static string Day(long unixSeconds)
        => DateTimeOffset.FromUnixTimeSeconds(unixSeconds).ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void Close() => HideView();
}
