using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

// Rewarded ads: one is held at a time; a quick purchase shows it, or waits a while for one.
public partial class NetManager
{
    /// <summary>Seconds of game clock after which a held ad is too old to show.</summary>
    public const float RewardAdMaxAge = 300f;
    public const float RewardAdPollSeconds = 0.3f;
    public const int RewardAdMaxPolls = 50;

    public bool adMobInitialized;
    public bool rewardAdLoading;
    public float rewardAdLoadTime;
    public IRewardedAd? rewardedInterstitialAd;

    public void InitAdMob()
    {
        if (clients is null) return;
        clients.ads.SetPauseAppWhileShowing(true);
        clients.ads.Initialize(() => OnMainThread(() => adMobInitialized = true));
    }

    public void RequestAndLoadRewardedInterstitialAd()
    {
        if (clients is null) return;
        if (!adMobInitialized)
        {
            InitAdMob();
            return;
        }
        if (rewardedInterstitialAd is not null || rewardAdLoading)
            return;
        rewardAdLoading = true;
        clients.ads.LoadRewarded(rewardAdUnitIdAndroid, new AdRequest(), (ad, error) => OnMainThread(() => RewardAdLoaded(ad, error)));
    }

    void RewardAdLoaded(IRewardedAd? ad, string? error)
    {
        rewardAdLoading = false;
        if (ad is null || error is not null)
            return;
        rewardedInterstitialAd = ad;
        rewardAdLoadTime = Time.time;
        ad.Shown += () => { };
        ad.Closed += () => OnMainThread(() =>
        {
            DropRewardAd(ad);
            RequestAndLoadRewardedInterstitialAd();
        });
        ad.FailedToShow += _ => OnMainThread(() => DropRewardAd(ad));
    }

    void DropRewardAd(IRewardedAd ad)
    {
        if (rewardedInterstitialAd != ad) return;
        rewardedInterstitialAd = null;
        ad.Destroy();
    }

    /// <summary>
    /// Shows a rewarded ad and tells <paramref name="callback"/> 1 when the player earned the reward (on the main
    /// thread, the frame after the network says so) or −1 when no ad could be had in time. An ad closed before its
    /// reward reports nothing.
    /// </summary>
    public IEnumerator ShowRewardedInterstitialAd(Action<int> callback)
    {
        if (rewardedInterstitialAd is IRewardedAd old && Time.time - rewardAdLoadTime > RewardAdMaxAge)
            DropRewardAd(old);
        if (rewardedInterstitialAd is null)
        {
            RequestAndLoadRewardedInterstitialAd();
            for (int poll = 0; poll < RewardAdMaxPolls; poll++)
            {
                yield return new WaitForSeconds(RewardAdPollSeconds);
                if (rewardedInterstitialAd is not null || !rewardAdLoading)
                    break;
            }
        }
        if (rewardedInterstitialAd is IRewardedAd ad)
        {
            SceneHeader()?.SetMusic(false);
            // The network may call this on its own thread: always hand it over.
            ad.Show(() => mainThread.Enqueue(() => callback(1)));
        }
        else
        {
            callback(-1);
        }
    }

    public bool RewardAdReady() => rewardedInterstitialAd is not null;
}
