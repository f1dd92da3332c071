namespace Digsite.Game;

// The games service's screens, behind the achievements and leaderboard buttons.
public partial class Header
{
    public void ShowAchievements() => OpenGamesScreen(leaderboard: false);

    public void ShowLeaderBoard() => OpenGamesScreen(leaderboard: true);

    void OpenGamesScreen(bool leaderboard)
    {
        NetManager? net = netManager ??= NetManager.Instance;
        if (net is null)
            return;
        if (!net.IsSignedIn)
        {
            ConfirmPanel(gm.GetText("Notice/ConfirmLogin"), null, null, () => net.TryLogin(() => OpenGamesScreen(leaderboard)), showCancel: true);
            return;
        }
        if (leaderboard)
        {
            // The board should show the score the player has now.
            net.ReportScore(gm.ud.score);
            net.ShowLeaderboardUI();
        }
        else
        {
            net.ShowAchievementsUI();
        }
    }
}
