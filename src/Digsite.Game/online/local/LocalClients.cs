using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The desktop's own clients: a desktop build has no ad network, games service, store or analytics service, so
/// each is served locally, with its files in the data folder beside the save (never inside it).
/// </summary>
public static class LocalClients
{
    public const string GamesFile = "games.json";
    public const string ReviewFile = "review.json";
    public const string AnalyticsFile = "analytics.jsonl";

    public static OnlineClients Create(NetManager host, OnlineSettings settings)
    {
        string dir = Platform.PersistentDataPath;
        // Written atomically, so a run that died mid-write leaves its temporary file behind.
        AtomicFile.RemoveLeftovers(Path.Combine(dir, GamesFile));
        AtomicFile.RemoveLeftovers(Path.Combine(dir, ReviewFile));
        return new OnlineClients(
            new LocalAdClient(host, settings.adsFail, () => host.Screens),
            new LocalGamesClient(Path.Combine(dir, GamesFile), settings.achievementIDs, settings.gamesFail, () => host.Screens),
            () => new LocalReviewClient(host, Path.Combine(dir, ReviewFile), settings.reviewFail, () => host.Screens),
            new LocalAnalyticsClient(Path.Combine(dir, AnalyticsFile), settings.analyticsFail));
    }
}
