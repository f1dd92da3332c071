using System.Globalization;
using Digsite.Engine;
using static Digsite.Game.PanelFill;

namespace Digsite.Game;

/// <summary>
/// The rewarded break: a card about one fossil of the catalogue with a visible countdown. The reward is earned
/// only when the countdown has run out; skipping before that closes the break without it, as with a real ad.
/// </summary>
public sealed class RewardedBreak : OverlayScreen
{
    public const float CountdownSeconds = 5f;
    const float GlowDegreesPerSecond = 10f;

    Action? earned;
    Action? closed;
    float openedAt;
    bool counting;
    // The whole seconds on show; the texts are only rebuilt when it changes, not every frame.
    int shownSeconds = -1;

    /// <summary>The countdown ran out while this break was open.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>The fossil on the card, or null when the catalogue is empty.</summary>
    public FossilInfo? Fossil { get; private set; }

    public void Open(FossilInfo? fossil, Action onEarned, Action onClosed)
    {
        earned = onEarned;
        closed = onClosed;
        Fossil = fossil;
        RewardEarned = false;
        counting = true;
        openedAt = Time.time;
        shownSeconds = -1;
        Node panel = Panel;
        FillCard(panel.FindRequired("Card"), fossil);
        Bind(panel, "Skip", Close);
        Bind(panel, "Close", Close);
        ShowFinished(panel, false);
        ShowCountdown(CountdownSeconds);
        ShowView();
    }

    void FillCard(Node card, FossilInfo? fossil)
    {
        SetPicture(card.FindRequired("Picture"), fossil is null ? null : Resources.LoadSprite(fossil.path + "-0"));
        SetText(card, "Name", fossil is null ? "" : Text("Name/" + fossil.name));
        SetText(card, "Bones", fossil is null ? "" : Text("Notice/BreakBones").Replace("_", fossil.parts.Count.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Before the end the player may only skip; after it, close, with a star for the reward.</summary>
    static void ShowFinished(Node panel, bool done)
    {
        panel.FindRequired("Skip").SetActive(!done);
        panel.FindRequired("Close").SetActive(done);
        panel.FindRequired("Timer/Badge/Count").SetActive(!done);
        panel.FindRequired("Timer/Badge/Done").SetActive(done);
    }

    protected override void Update()
    {
        if (IsOpen && View.Find("Panel/Card/Glow") is Node glow)
            glow.localRotation += GlowDegreesPerSecond * Time.deltaTime;
        if (!counting) return;
        float left = CountdownSeconds - (Time.time - openedAt);
        // A hair of slack so that a countdown stepped by whole frames ends on its fifth second.
        if (left > 1e-4f)
        {
            ShowCountdown(left);
            return;
        }
        counting = false;
        RewardEarned = true;
        ShowCountdown(0);
        Node panel = Panel;
        ShowFinished(panel, true);
        SetText(panel, "Status", Text("Notice/BreakDone"));
        earned?.Invoke();
    }

    void ShowCountdown(float left)
    {
        Node panel = Panel;
        OverlayLayout.SetBar(panel.FindRequired("Timer/Bar"), 1f - left / CountdownSeconds);
        int whole = (int)MathF.Ceiling(left - 1e-4f);
        if (whole == shownSeconds) return;
        shownSeconds = whole;
        string seconds = whole.ToString(CultureInfo.InvariantCulture);
        SetText(panel, "Timer/Badge/Count", seconds);
        if (left > 0)
            SetText(panel, "Status", Text("Notice/BreakCountdown").Replace("_", seconds));
    }

    /// <summary>Closes the break; before the countdown ran out, without the reward.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        counting = false;
        HideView();
        Action? done = closed;
        earned = closed = null;
        done?.Invoke();
    }

    protected override void OnDestroy()
    {
        // Leaving the run with the break up still closes the ad.
        if (IsOpen || closed is not null) Close();
    }
}
