namespace Digsite.Game;

/// <summary>The local player of the games service, with what the service records for them ("games.json").</summary>
public sealed class GamesProfile
{
    /// <summary>Best scores kept per leaderboard.</summary>
    public const int BestScoresKept = 10;

    public bool signedIn;
    public long signedInAt;
    public List<AchievementProgress> achievements = [];
    public List<ScoreEntry> scores = [];
}

public sealed class AchievementProgress
{
    public string id = "";
    /// <summary>Percent, 0 to 100; never goes down.</summary>
    public double progress;
    public long updatedAt;
    /// <summary>When it reached 100 %; 0 while locked.</summary>
    public long unlockedAt;
}

public sealed class ScoreEntry
{
    public string leaderboard = "";
    public long score;
    public long time;
}
