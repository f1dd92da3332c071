namespace Digsite.Game;

/// <summary>A store-review client: a review flow is requested first, then launched when the moment is right.</summary>
public interface IReviewClient
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info);
}

/// <summary>A prepared review flow.</summary>
public sealed class ReviewInfo
{
    public readonly long preparedAt;

    public ReviewInfo(long preparedAt) { this.preparedAt = preparedAt; }
}

/// <summary>A request that completes later, with a result or an error; polled from timed sequences.</summary>
public sealed class ReviewOperation<T>
{
    public bool isDone { get; private set; }
    public string? error { get; private set; }
    public T? result { get; private set; }

    public void Complete(T value)
    {
        if (isDone) return;
        result = value;
        isDone = true;
    }

    public void Fail(string reason)
    {
        if (isDone) return;
        error = reason;
        isDone = true;
    }
}
