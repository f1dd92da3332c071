namespace Digsite.Game;

/// <summary>A games service: sign-in, achievement progress, a score leaderboard and its own two screens.</summary>
public interface IGamesClient
{
    /// <summary>Makes this the game's social service.</summary>
    void Activate(bool debugLog);

    bool IsSignedIn { get; }

    /// <summary>
    /// Signs the player in. <paramref name="interactive"/> is false for the quiet attempt at start-up, which only
    /// succeeds for a player who signed in before.
    /// </summary>
    void Authenticate(bool interactive, Action<bool> done);

    /// <summary>Reports progress in percent (0 to 100) for an achievement id.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);

    void ShowAchievementsUI();

    void ShowLeaderboardUI(string leaderboardId);
}
