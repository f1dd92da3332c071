using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

// The store-review prompt: a flow is prepared one find before it is due, then launched.
public partial class NetManager
{
    // These two keep the names the review flow is known by, underscore and all.
#pragma warning disable IDE1006
    public IReviewClient? _reviewManager;
    public ReviewInfo? _playReviewInfo;
#pragma warning restore IDE1006
    ReviewOperation<bool>? reviewLaunch;

    public IEnumerator PrepareReview()
    {
        if (_reviewManager is null) yield break;
        ReviewOperation<ReviewInfo> request = _reviewManager.RequestReviewFlow();
        yield return new WaitUntil(() => request.isDone);
        if (request.error is null && request.result is not null)
            _playReviewInfo = request.result;
    }

    public bool ReadyToReview() => _playReviewInfo is not null;

    public IEnumerator TryReview(float wait)
    {
        yield return new WaitForSeconds(wait);
        // Finds close together must not stack prompts.
        if (reviewLaunch is { isDone: false }) yield break;
        if (_reviewManager is null || _playReviewInfo is null) yield break;
        ReviewOperation<bool> launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        reviewLaunch = launch;
        // Watched by this object, which outlives the caller's scene.
        yield return StartSequence(FinishReview(launch));
    }

    IEnumerator FinishReview(ReviewOperation<bool> launch)
    {
        yield return new WaitUntil(() => launch.isDone);
        _playReviewInfo = null;
        if (launch.error is null && gm is not null)
            gm.ud.reviewed = true;
    }
}
