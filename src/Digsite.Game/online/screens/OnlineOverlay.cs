using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The canvas of the online pages, drawn above every scene and kept across scene loads. Its fixed labels carry
/// their path key as text, and are translated here once the manager is up.
/// </summary>
public sealed class OnlineOverlay : Behaviour
{
    public const string Name = "OnlineCanvas";
    /// <summary>Above the scenes' own canvases and their panels.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The overlay's screens.</summary>
    public OnlineScreens? screens;

    public static OnlineScreens Build(Scene scene)
    {
        Node canvas = Canvas.Create(scene, Name, SortingOrder);
        canvas.DontDestroyOnLoad();
        var screens = new OnlineScreens
        {
            rewardedBreak = RewardedBreakLayout.Build(canvas),
            achievements = AchievementsLayout.Build(canvas),
            leaderboard = LeaderboardLayout.Build(canvas),
            ratingPrompt = RatingPromptLayout.Build(canvas),
        };
        canvas.AddComponent(new OnlineOverlay { screens = screens });
        return screens;
    }

    protected override void Start()
    {
        if (Manager.Instance is Manager gm) PathTexts.Apply(gm, node, null, worldTexts: false);
    }
}
