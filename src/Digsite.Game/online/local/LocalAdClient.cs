using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Rewarded ads of our own: the "network" is ready a moment after start and "loads" an ad in a second; an ad is a
/// short break about a fossil of the catalogue (<see cref="RewardedBreak"/>). With its failure switch on, every load
/// answers with an error, as a network without ads to serve does.
/// </summary>
public sealed class LocalAdClient : IAdClient
{
    public const float InitSeconds = 0.5f;
    public const float LoadSeconds = 1f;

    readonly Behaviour runner;
    readonly bool failLoads;
    readonly Func<OnlineScreens?> screens;
    readonly List<Action> initWaiting = [];
    bool initialized;
    bool initializing;
    int served;

    /// <summary>The desktop window keeps running under the break; the setting is only remembered.</summary>
    public bool pauseWhileShowing;

    /// <param name="screens">Where the breaks are shown, asked when one is.</param>
    public LocalAdClient(Behaviour runner, bool failLoads, Func<OnlineScreens?> screens)
    {
        this.runner = runner;
        this.failLoads = failLoads;
        this.screens = screens;
    }

    public void SetPauseAppWhileShowing(bool pause) => pauseWhileShowing = pause;

    public void Initialize(Action completed)
    {
        if (initialized)
        {
            completed();
            return;
        }
        initWaiting.Add(completed);
        if (initializing) return;
        initializing = true;
        runner.StartSequence(MyUtils.DelayCall(() =>
        {
            initialized = true;
            initializing = false;
            Action[] waiting = [.. initWaiting];
            initWaiting.Clear();
            foreach (Action a in waiting) a();
        }, InitSeconds));
    }

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, string?> loaded)
    {
        runner.StartSequence(MyUtils.DelayCall(() =>
        {
            if (!initialized)
                loaded(null, "the ad network is not initialised");
            else if (failLoads)
                loaded(null, "no ad to serve");
            else
                loaded(new LocalRewardedAd(unitId, served++, screens), null);
        }, LoadSeconds));
    }
}
