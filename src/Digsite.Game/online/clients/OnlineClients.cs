namespace Digsite.Game;

/// <summary>The four service clients of one run. The review client is made when start-up reaches it.</summary>
public sealed class OnlineClients
{
    public IAdClient ads;
    public IGamesClient games;
    public Func<IReviewClient> reviewFactory;
    public IAnalyticsClient analytics;

    public OnlineClients(IAdClient ads, IGamesClient games, Func<IReviewClient> reviewFactory, IAnalyticsClient analytics)
    {
        this.ads = ads;
        this.games = games;
        this.reviewFactory = reviewFactory;
        this.analytics = analytics;
    }
}
