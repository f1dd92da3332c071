namespace Digsite.Game;

public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}

/// <summary>An analytics client: its dependencies are checked once, then events go through its default app.</summary>
public interface IAnalyticsClient
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    IAnalyticsApp DefaultApp { get; }
}

public interface IAnalyticsApp
{
    void LogEvent(string name, string parameter, long value);
}
