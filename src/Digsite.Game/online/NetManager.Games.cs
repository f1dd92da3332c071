namespace Digsite.Game;

// The games service: sign-in, scores, achievement progress and its two screens.
public partial class NetManager
{
    IGamesClient? Games => clients?.games;

    /// <summary>Asked afresh each time: the games service keeps the sign-in state itself.</summary>
    public bool IsSignedIn => Games?.IsSignedIn ?? false;

    /// <summary>
    /// Signs in unless signed in already; the player asked for it (the sign-in confirmation). Once signed in,
    /// <paramref name="signedIn"/> runs on the main thread: the screen the player asked for opens without a second tap.
    /// </summary>
    public void TryLogin(Action? signedIn = null) => SignIn(interactive: true, signedIn);

    // At start-up only a player who signed in before is signed in again; nobody is asked.
    void SignIn(bool interactive, Action? signedIn = null)
    {
        IGamesClient? games = Games;
        if (games is null || games.IsSignedIn) return;
        games.Authenticate(interactive, ok =>
        {
            if (ok && signedIn is not null)
                OnMainThread(signedIn);
        });
    }

    public void ReportScore(int score)
    {
        IGamesClient? games = Games;
        if (games is null || !games.IsSignedIn) return;
        games.ReportScore(score, leaderBoardId, _ => { });
    }

    /// <summary>Reports <paramref name="progress"/> percent; the result is not waited for.</summary>
    public void ReportAchievement(Achievement achievement, float progress)
    {
        IGamesClient? games = Games;
        if (games is null || !achievementIDs.TryGetValue(achievement, out string? id)) return;
        games.ReportProgress(id, progress, _ => { });
    }

    /// <summary>Opens the games service's achievements screen (the header asks for sign-in first).</summary>
    public void ShowAchievementsUI() => Games?.ShowAchievementsUI();

    public void ShowLeaderboardUI() => Games?.ShowLeaderboardUI(leaderBoardId);
}
