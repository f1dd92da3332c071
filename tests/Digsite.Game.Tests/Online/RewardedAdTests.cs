/*
 * Follows a rewarded ad from the load request to the answer the purchase receives. The network
 * initialises, NetManager loads and holds one ad, and ShowRewardedInterstitialAd shows it or polls
 * until one is ready. The callback gets 1 for an earned reward and -1 when no ad came; closing an
 * ad starts the next load. Waits are measured in game time that the host advances, so they can be
 * compared with the constants of NetManager, LocalAdClient and RewardedBreak to within a few
 * frames.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Online;

public class RewardedAdTests
{
    const string Break = "OnlineCanvas/RewardedBreak/View";
    const string Panel = Break + "/Panel";
    const string Buy = "Canvas/QuickBuy/Right/Buy";
    const float Frame = HeadlessHost.Step;

    /// <summary>
    /// Boots and returns the same game with an ad loaded. The request waits for the network to be
    /// initialised, because asking earlier ends without an ad.
    /// </summary>
    static OnlineGame BootWithHeldAd(OnlineGame game)
    {
        game.Boot();
        NetManager net = game.Net;
        game.Until(() => net.adMobInitialized);
        net.RequestAndLoadRewardedInterstitialAd();
        game.Until(net.RewardAdReady);
        return game;
    }

    [Fact]
    public void Two_quick_purchases_in_a_row_show_the_held_ad_then_wait_for_the_load_its_closing_started()
    {
        using OnlineGame game = BootWithHeldAd(new OnlineGame());
        NetManager net = game.Net;
        int coins = game.Gm.ud.coins;

        game.Header.QuickBuy(PartType.Coin);
        game.Tap(Buy);
        Assert.True(game.IsShown(Break), "the held ad is shown at once");
        Assert.Equal("Fossil Break", game.TextOf(Panel + "/Title"));
        FossilInfo fossil = game.Find("OnlineCanvas/RewardedBreak").GetComponent<RewardedBreak>()!.Fossil!;
        Assert.Equal(game.Gm.GetText("Name/" + fossil.name), game.TextOf(Panel + "/Card/Name"));
        Assert.Equal(fossil.path + "-0", game.Find(Panel + "/Card/Picture").GetComponent<Image>()!.sprite!.texture.path);

        game.Host.Advance(RewardedBreak.CountdownSeconds);
        game.Host.Frame();
        // The coins are paid when the countdown ends, before Close is tapped.
        Assert.Equal(coins + Manager.coinsPerAd, game.Gm.ud.coins);
        game.Tap(Panel + "/Close");
        Assert.False(net.RewardAdReady());
        Assert.True(net.rewardAdLoading, "closing the ad starts the next load");

        game.Header.QuickBuy(PartType.Coin);
        game.Tap(Buy);
        Assert.False(game.IsShown(Break));
        Assert.True(game.IsShown("Canvas/QuickBuy/Right/Loading"));
        float waited = game.Until(() => game.IsShown(Break));
        // The load began when the first ad closed, slightly before this wait is timed, hence the
        // two frames allowed below LoadSeconds. The ad is noticed at a poll, so the wait may run
        // up to one poll interval over.
        Assert.InRange(waited, LocalAdClient.LoadSeconds - 2 * Frame, LocalAdClient.LoadSeconds + NetManager.RewardAdPollSeconds);
        // The next break must present another fossil than the one before.
        Assert.NotEqual(fossil, game.Find("OnlineCanvas/RewardedBreak").GetComponent<RewardedBreak>()!.Fossil);

        game.Host.Advance(RewardedBreak.CountdownSeconds);
        game.Tap(Panel + "/Close");
        Assert.Equal(coins + 2 * Manager.coinsPerAd, game.Gm.ud.coins);
    }

    /// <summary>
    /// One second under RewardAdMaxAge the held ad is still shown; after 360 s it is too old and
    /// has to be replaced.
    /// </summary>
    [Theory]
    [InlineData(NetManager.RewardAdMaxAge - 1, true)]
    [InlineData(6 * 60, false)]
    public void An_ad_held_too_long_is_dropped_and_a_fresh_one_waited_for(float heldSeconds, bool shownAtOnce)
    {
        using OnlineGame game = BootWithHeldAd(new OnlineGame());
        NetManager net = game.Net;
        IRewardedAd held = net.rewardedInterstitialAd!;
        game.Host.Advance(heldSeconds);
        // Age alone does not remove the ad: it is still held here in both cases, and is judged
        // when a purchase asks for it.
        Assert.Same(held, net.rewardedInterstitialAd);

        int? result = null;
        game.Header.StartSequence(net.ShowRewardedInterstitialAd(r => result = r));

        Assert.Equal(shownAtOnce, game.IsShown(Break));
        if (!shownAtOnce)
        {
            // The old ad is gone at once, so nothing is held while the fresh one loads.
            Assert.Null(net.rewardedInterstitialAd);
            game.Until(() => game.IsShown(Break));
        }
        Assert.Equal(shownAtOnce, ReferenceEquals(held, net.rewardedInterstitialAd));
        game.Host.Advance(RewardedBreak.CountdownSeconds + Frame);
        Assert.Equal(1, result);
    }

    /// <summary>
    /// The reason decides how long the purchase waits: one poll if the network is still
    /// initialising, about the load time if the load fails, and the full RewardAdMaxPolls polls if
    /// no answer comes.
    /// </summary>
    public enum NoAd { StillInitialising, LoadFails, LoadNeverAnswers }

    [Theory]
    [InlineData(NoAd.StillInitialising, NetManager.RewardAdPollSeconds)]
    [InlineData(NoAd.LoadFails, LocalAdClient.LoadSeconds + 0.2f)]
    [InlineData(NoAd.LoadNeverAnswers, NetManager.RewardAdPollSeconds * NetManager.RewardAdMaxPolls)]
    public void Without_an_ad_the_purchase_hears_minus_one_as_soon_as_the_wait_ends(NoAd why, float expectedSeconds)
    {
        using var game = new OnlineGame();
        if (why == NoAd.LoadFails) game.Settings("{\"ads\":\"fail\"}");
        // The clients have to be replaced before Boot, which hands them to the game.
        if (why == NoAd.LoadNeverAnswers) game.clients = FakeAdClient.With(new FakeAdClient { loadAnswers = false });
        game.Boot();
        NetManager net = game.Net;
        // The local network takes half a second to start; only the first case asks before then.
        if (why != NoAd.StillInitialising) game.Until(() => net.adMobInitialized);
        Assert.Equal(why != NoAd.StillInitialising, net.adMobInitialized);

        int? result = null;
        game.Header.StartSequence(net.ShowRewardedInterstitialAd(r => result = r));
        float waited = game.Until(() => result is not null, maxSeconds: 20);

        Assert.Equal(-1, result);
        Assert.InRange(waited, expectedSeconds - Frame, expectedSeconds + Frame);
        Assert.False(game.IsShown(Break));
    }

    [Fact]
    public void A_reward_reported_on_another_thread_reaches_the_purchase_on_the_main_thread_next_frame()
    {
        var network = new FakeAdClient { rewardFromOtherThread = true };
        using var game = new OnlineGame { clients = FakeAdClient.With(network) };
        game.Boot();
        game.Host.Frame();
        // The test itself runs the frames, so its own thread is the game's main thread.
        int mainThread = Environment.CurrentManagedThreadId;
        var calls = new List<(int result, int thread)>();

        game.Header.StartSequence(game.Net.ShowRewardedInterstitialAd(r => calls.Add((r, Environment.CurrentManagedThreadId))));
        game.Until(() => network.rewardThread is not null);
        // After Join the reward has certainly been reported, so the empty list shows that it was
        // held back for the main thread, not that it was still on its way.
        network.rewardThread!.Join();
        Assert.Empty(calls);

        game.Host.Frame();
        Assert.Equal([(1, mainThread)], calls);
    }

    /// <summary>
    /// With 0.1 s left the badge still reads "1", as the remaining time is rounded up, and Skip is
    /// offered. At the full countdown Done and Close take their places.
    /// </summary>
    [Theory]
    [InlineData(RewardedBreak.CountdownSeconds - 0.1f, false)]
    [InlineData(RewardedBreak.CountdownSeconds, true)]
    public void The_reward_comes_only_when_the_countdown_has_run_out(float closeAfter, bool rewarded)
    {
        using OnlineGame game = BootWithHeldAd(new OnlineGame());
        NetManager net = game.Net;
        var results = new List<int>();
        game.Header.StartSequence(net.ShowRewardedInterstitialAd(results.Add));

        game.Host.Advance(closeAfter);
        Assert.Equal(!rewarded, game.IsShown(Panel + "/Timer/Badge/Count"));
        if (!rewarded) Assert.Equal("1", game.TextOf(Panel + "/Timer/Badge/Count"));
        Assert.Equal(rewarded, game.IsShown(Panel + "/Timer/Badge/Done"));
        Assert.Equal(rewarded, game.IsShown(Panel + "/Close"));
        Assert.Equal(!rewarded, game.IsShown(Panel + "/Skip"));
        game.Tap(Panel + (rewarded ? "/Close" : "/Skip"));
        // Two more seconds give a late or repeated callback time to show up.
        game.Host.Advance(2);

        // Skipping calls back with nothing at all, not with the -1 that stands for a missing ad.
        Assert.Equal(rewarded ? [1] : [], results);
        Assert.False(game.IsShown(Break));
        Assert.True(net.rewardAdLoading || net.RewardAdReady(), "closing, early or not, starts the next load");
    }

    [Fact]
    public void A_second_copy_removes_itself_and_the_held_ad_lives_on_across_scenes()
    {
        using OnlineGame game = BootWithHeldAd(new OnlineGame());
        NetManager first = game.Net;
        IRewardedAd held = first.rewardedInterstitialAd!;

        // Loading the scene again builds a second set of online objects beside the kept one. The
        // extra frame lets the copies go before the roots are counted.
        game.ReloadScene();
        game.Host.Frame();

        Assert.Same(first, NetManager.Instance);
        Assert.Same(held, first.rewardedInterstitialAd);
        Assert.Single(game.Scene.Roots, r => r.name == OnlineObjects.RootName);
        Assert.Single(game.Scene.Roots, r => r.name == OnlineOverlay.Name);
        Assert.Single(game.Scene.Roots, r => r.name == OnlineButtons.Name);
    }
}
