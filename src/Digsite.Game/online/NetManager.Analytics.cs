namespace Digsite.Game;

// Analytics: one progress event, sent only once the client says its dependencies are there.
public partial class NetManager
{
    public const string ProgressEvent = "progress";
    public const string BonesParameter = "bonesCollected";

    /// <summary>Set from the dependency answer, which may arrive on another thread.</summary>
    public volatile IAnalyticsApp? app;

    void StartAnalytics()
    {
        IAnalyticsClient? analytics = clients?.analytics;
        if (analytics is null) return;
        analytics.CheckAndFixDependenciesAsync().ContinueWith(answer =>
        {
            if (answer.Status == TaskStatus.RanToCompletion && answer.Result == DependencyStatus.Available)
                app = analytics.DefaultApp;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void LogProgress()
    {
        if (gm is null) return;
        app?.LogEvent(ProgressEvent, BonesParameter, gm.ud.fossilCollected);
    }
}
