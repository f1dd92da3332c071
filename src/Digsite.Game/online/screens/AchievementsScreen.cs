/*
 * Fills the prepared slots of the achievements page from the rows it is handed, then shows the
 * page. The slots are reused on each opening, so filling one sets both its locked and its unlocked
 * look. Closing only hides the view, and the last rows stay readable.
 */
using System.Globalization;
using Digsite.Engine;
using static Digsite.Game.PanelFill;

namespace Digsite.Game;

/// <summary>The games service's achievements page: every milestone with its progress bar.</summary>
public sealed class AchievementsScreen : OverlayScreen
{
    /// <summary>One milestone as the service knows it: percent done and when it was unlocked (0: not yet).</summary>
    public readonly record struct Row(Achievement Achievement, float Progress, long UnlockedAt);

    public IReadOnlyList<Row> Shown { get; private set; } = [];

    public void Open(IReadOnlyList<Row> rows)
    {
        Shown = rows;
        FillRows(Panel.FindRequired("Rows"), rows, (slot, _, row) => Fill(slot, row));
        // Bind clears the button's listeners first, so repeated openings do not stack handlers.
        Bind(View, "Panel/Close", Close);
        ShowView();
    }

    void Fill(Node slot, Row row)
    {
        // Progress alone decides the unlocked look; UnlockedAt is not consulted.
        bool unlocked = row.Progress >= 100f;
        SetText(slot, "Name", Text("Name/Achievement/" + row.Achievement));
        SetText(slot, "Desc", Text("Notice/Achievement/" + row.Achievement));
        // Rounded down so that 100% appears only together with the lit star: 99.7 reads 99%.
        int percent = (int)MathF.Floor(Math.Clamp(row.Progress, 0f, 100f));
        SetText(slot, "Percent", percent.ToString(CultureInfo.InvariantCulture) + "%");
        if (slot.Find("Bar") is Node bar) OverlayLayout.SetBar(bar, row.Progress / 100f);
        SetPicture(slot.Find("Star"), Resources.LoadSprite(unlocked ? "images/star" : "images/star_off"));
        // The icon is dimmed only at zero progress; any progress at all gives it full colour.
        if (slot.FindRequired("Icon").GetComponent<Image>() is Image icon)
            SetTint(icon, unlocked || row.Progress > 0 ? Color.White : new Color(0.55f, 0.5f, 0.45f, 0.8f));
        if (slot.GetComponent<Image>() is Image frame)
            SetTint(frame, unlocked ? new Color(1f, 0.93f, 0.7f) : Color.White);
    }

    public void Close() => HideView();
}
