namespace Digsite.Game;

/// <summary>
/// A games service of our own: one local player who signs in once (when asked through the sign-in confirmation)
/// and is remembered, with achievement progress and best scores kept in their own file. With its failure switch
/// on, sign-in never succeeds, so nothing is reported and the screens stay closed.
/// </summary>
public sealed class LocalGamesClient : IGamesClient
{
    readonly string file;
    readonly bool fail;
    readonly GamesProfile profile;
    readonly Dictionary<Achievement, string> achievementIds;
    readonly Func<OnlineScreens?> screens;
    bool signedIn;

    public bool activated;
    public bool debugLog;

    /// <param name="screens">Where the achievements and leaderboard are shown, asked when one is.</param>
    public LocalGamesClient(string file, Dictionary<Achievement, string> achievementIds, bool fail, Func<OnlineScreens?> screens)
    {
        this.file = file;
        this.fail = fail;
        this.screens = screens;
        this.achievementIds = new Dictionary<Achievement, string>(achievementIds);
        profile = LocalFile.Read<GamesProfile>(file);
        // The reader rejects a null list but lets a null entry through; one would break every report and screen.
        profile.achievements.RemoveAll(a => a is null);
        profile.scores.RemoveAll(s => s is null);
        // A file from an older build kept every score; only the best of each board are kept from now on.
        profile.scores = [.. profile.scores.GroupBy(s => s.leaderboard).SelectMany(board => Best([.. board]))];
    }

    public GamesProfile Profile => profile;

    public void Activate(bool debugLog)
    {
        activated = true;
        this.debugLog = debugLog;
    }

    public bool IsSignedIn => signedIn;

    public void Authenticate(bool interactive, Action<bool> done)
    {
        if (fail || (!interactive && !profile.signedIn))
        {
            done(false);
            return;
        }
        signedIn = true;
        if (!profile.signedIn)
        {
            profile.signedIn = true;
            profile.signedInAt = MyUtils.NowTime();
            Save();
        }
        done(true);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        if (!signedIn)
        {
            done(false);
            return;
        }
        AchievementProgress? entry = profile.achievements.Find(a => a.id == achievementId);
        if (entry is null)
        {
            entry = new AchievementProgress { id = achievementId };
            profile.achievements.Add(entry);
        }
        double clamped = Math.Clamp(progress, 0, 100);
        long now = MyUtils.NowTime();
        if (clamped > entry.progress)
        {
            entry.progress = clamped;
            entry.updatedAt = now;
        }
        if (entry.progress >= 100 && entry.unlockedAt == 0)
            entry.unlockedAt = now;
        done(Save());
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        if (!signedIn)
        {
            done(false);
            return;
        }
        List<ScoreEntry> board = profile.scores.FindAll(s => s.leaderboard == leaderboardId);
        // The same score again is not a new best.
        if (!board.Exists(s => s.score == score))
        {
            board.Add(new ScoreEntry { leaderboard = leaderboardId, score = score, time = MyUtils.NowTime() });
            board = Best(board);
            profile.scores.RemoveAll(s => s.leaderboard == leaderboardId);
            profile.scores.AddRange(board);
        }
        done(Save());
    }

    static List<ScoreEntry> Best(List<ScoreEntry> board)
        => [.. board.OrderByDescending(s => s.score).ThenBy(s => s.time).Take(GamesProfile.BestScoresKept)];

    public void ShowAchievementsUI()
    {
        if (!signedIn) return;
        var rows = new List<AchievementsScreen.Row>();
        foreach ((Achievement achievement, string id) in achievementIds.OrderBy(p => p.Key))
        {
            AchievementProgress? entry = profile.achievements.Find(a => a.id == id);
            rows.Add(new AchievementsScreen.Row(achievement, (float)(entry?.progress ?? 0), entry?.unlockedAt ?? 0));
        }
        screens()?.achievements.Open(rows);
    }

    public void ShowLeaderboardUI(string leaderboardId)
    {
        if (!signedIn) return;
        screens()?.leaderboard.Open(Best(profile.scores.FindAll(s => s.leaderboard == leaderboardId)));
    }

    bool Save() => LocalFile.Write(file, profile);
}
