namespace Digsite.Game;

/// <summary>
/// The overlay's screens, built once a run with the overlay and handed by the scene's builder to the online object,
/// whose local clients show their pages on them.
/// </summary>
public sealed class OnlineScreens
{
    public required RewardedBreak rewardedBreak;
    public required AchievementsScreen achievements;
    public required LeaderboardScreen leaderboard;
    public required RatingPrompt ratingPrompt;
}
