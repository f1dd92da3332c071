namespace Digsite.Game.Tests.Online;

/// <summary>An ad network that answers at once, never, or on a thread of its own, as a test needs.</summary>
sealed class FakeAdClient : IAdClient
{
    public bool initCompletes = true;
    public bool loadAnswers = true;
    /// <summary>Reports the reward from a new thread as soon as the ad is shown.</summary>
    public bool rewardFromOtherThread;
    public Thread? rewardThread;

    public void SetPauseAppWhileShowing(bool pause) { }

    public void Initialize(Action completed)
    {
        if (initCompletes) completed();
    }

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, string?> loaded)
    {
        if (loadAnswers) loaded(new Ad(this), null);
    }

    public static Func<NetManager, OnlineSettings, OnlineClients> With(FakeAdClient ads)
        => (host, settings) =>
        {
            OnlineClients local = LocalClients.Create(host, settings);
            local.ads = ads;
            return local;
        };

    sealed class Ad(FakeAdClient network) : IRewardedAd
    {
        public event Action? Shown;
        public event Action? Closed;
        public event Action<string>? FailedToShow;

        public void Show(Action earned)
        {
            Shown?.Invoke();
            if (!network.rewardFromOtherThread) return;
            network.rewardThread = new Thread(() => earned());
            network.rewardThread.Start();
        }

        public void Destroy()
        {
            _ = Closed;
            _ = FailedToShow;
        }
    }
}
