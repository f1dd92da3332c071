namespace Digsite.Game;

/// <summary>
/// An ad network as the game uses it: one initialisation, then rewarded ads loaded for a unit id. Answers may come
/// on any thread; <see cref="NetManager"/> moves them to the main thread.
/// </summary>
public interface IAdClient
{
    /// <summary>Whether the game is paused while an ad covers it (a setting one store platform uses).</summary>
    void SetPauseAppWhileShowing(bool pause);

    /// <summary>Starts the network; <paramref name="completed"/> is called once it is ready.</summary>
    void Initialize(Action completed);

    /// <summary>Loads one rewarded ad; the answer is the ad, or null with the network's error text.</summary>
    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, string?> loaded);
}

/// <summary>What an ad request carries; the game sends the default one.</summary>
public sealed class AdRequest
{
    public readonly List<string> keywords = [];
}

/// <summary>A loaded rewarded ad, shown at most once.</summary>
public interface IRewardedAd
{
    event Action? Shown;
    event Action? Closed;
    event Action<string>? FailedToShow;

    /// <summary>Covers the screen with the ad; <paramref name="earned"/> is called when the player earned the reward.</summary>
    void Show(Action earned);

    /// <summary>Releases the ad; it can no longer be shown.</summary>
    void Destroy();
}
