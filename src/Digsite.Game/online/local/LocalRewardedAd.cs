/*
 * Shows a rewarded break on the overlay, at most once per object. A successful show raises Shown
 * once the screen is open; the screen then runs the earned action if its countdown ends, and
 * Closed follows when it closes, earned or not. A refused show raises only FailedToShow.
 */
namespace Digsite.Game;

/// <summary>One break of our own, shown on the overlay's <see cref="RewardedBreak"/> screen.</summary>
public sealed class LocalRewardedAd : IRewardedAd
{
    public readonly string unitId;
    /// <summary>Which ad of the run this is; it picks the fossil of the break.</summary>
    public readonly int serial;
    readonly Func<OnlineScreens?> screens;
    bool used;

    public event Action? Shown;
    public event Action? Closed;
    public event Action<string>? FailedToShow;

    public LocalRewardedAd(string unitId, int serial, Func<OnlineScreens?> screens)
    {
        this.unitId = unitId;
        this.serial = serial;
        this.screens = screens;
    }

    public void Show(Action earned)
    {
        if (used)
        {
            FailedToShow?.Invoke("this ad was shown already");
            return;
        }
        RewardedBreak? screen = screens()?.rewardedBreak;
        if (screen is null || screen.IsOpen)
        {
            FailedToShow?.Invoke("there is no screen to show the break on");
            return;
        }
        // Set only after the screen check, so a show refused for want of a free screen can be
        // tried again.
        used = true;
        screen.Open(FossilOfBreak(), earned, () => Closed?.Invoke());
        Shown?.Invoke();
    }

    /// <summary>
    /// Only refuses later shows; a break already open stays up and still raises Closed.
    /// </summary>
    public void Destroy() => used = true;

    FossilInfo? FossilOfBreak()
    {
        List<FossilInfo>? fossils = Manager.Instance?.fossilInfos;
        // Serials cycle through the catalogue: with 5 fossils, serial 7 picks index 2.
        return fossils is null || fossils.Count == 0 ? null : fossils[serial % fossils.Count];
    }
}
