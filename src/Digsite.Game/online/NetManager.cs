using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

// Contract of the online-services object; filled in by the online files.
public partial class NetManager : Behaviour
{
    public static NetManager? Instance { get; private set; }
    public static string googleStoreUrl = "";

    public bool IsSignedIn => throw new NotImplementedException();
    public void TryLogin() => throw new NotImplementedException();
    public void ReportScore(int score) => throw new NotImplementedException();
    public void ReportAchievement(Achievement achievement, float progress) => throw new NotImplementedException();
    public IEnumerator ShowRewardedInterstitialAd(Action<int> callback) => throw new NotImplementedException();
    public bool RewardAdReady() => throw new NotImplementedException();
    public IEnumerator PrepareReview() => throw new NotImplementedException();
    public bool ReadyToReview() => throw new NotImplementedException();
    public IEnumerator TryReview(float wait) => throw new NotImplementedException();
    public void LogProgress() => throw new NotImplementedException();
}
