namespace Digsite.Game;

/// <summary>
/// The deployment's values for the online services, read from the game's settings file (each key can be overridden
/// by its environment variable, see <see cref="GameSettings.VariableName"/>). Every value has a default here, so a
/// desktop build runs with no settings at all.
/// </summary>
public sealed class OnlineSettings
{
    /// <summary>The value of a failure switch that makes that client fail.</summary>
    public const string Fail = "fail";

    public const string AdsSwitch = "ads";
    public const string GamesSwitch = "games";
    public const string ReviewSwitch = "review";
    public const string AnalyticsSwitch = "analytics";

    public string rewardAdUnitIdAndroid = "digsite-rewarded-break";
    public string rewardAdUnitIdIOS = "";
    public string leaderBoardId = "digsite.leaderboard.score";
    public string googleStoreUrl = "https://play.google.com/store/apps/details?id=com.digsite.game";
    public string appleStoreUrl = "https://apps.apple.com/app/digsite/id6740000000";
    public Dictionary<Achievement, string> achievementIDs = DefaultAchievementIds();

    public bool adsFail;
    public bool gamesFail;
    public bool reviewFail;
    public bool analyticsFail;

    /// <summary>The settings key of an achievement's id: "achievementIdJuniorExpert".</summary>
    public static string AchievementKey(Achievement achievement) => "achievementId" + achievement;

    static Dictionary<Achievement, string> DefaultAchievementIds()
    {
        var ids = new Dictionary<Achievement, string>();
        foreach (Achievement a in Enum.GetValues<Achievement>())
            ids[a] = "digsite.achievement." + a;
        return ids;
    }

    /// <summary>Reads the values; a key the settings do not give keeps its default.</summary>
    /// <exception cref="GameSettingsException">The settings file is broken or gives a key a value that is not a string.</exception>
    public static OnlineSettings From(GameSettings settings)
    {
        var s = new OnlineSettings();
        s.rewardAdUnitIdAndroid = settings.GetString(nameof(rewardAdUnitIdAndroid)) ?? s.rewardAdUnitIdAndroid;
        s.rewardAdUnitIdIOS = settings.GetString(nameof(rewardAdUnitIdIOS)) ?? s.rewardAdUnitIdIOS;
        s.leaderBoardId = settings.GetString(nameof(leaderBoardId)) ?? s.leaderBoardId;
        s.googleStoreUrl = WebAddress(settings, nameof(googleStoreUrl)) ?? s.googleStoreUrl;
        s.appleStoreUrl = WebAddress(settings, nameof(appleStoreUrl)) ?? s.appleStoreUrl;
        foreach (Achievement a in Enum.GetValues<Achievement>())
            s.achievementIDs[a] = settings.GetString(AchievementKey(a)) ?? s.achievementIDs[a];
        s.adsFail = Fails(settings, AdsSwitch);
        s.gamesFail = Fails(settings, GamesSwitch);
        s.reviewFail = Fails(settings, ReviewSwitch);
        s.analyticsFail = Fails(settings, AnalyticsSwitch);
        return s;
    }

    /// <summary>
    /// A store address goes to the player's clipboard to be pasted and opened elsewhere: only a web address is
    /// taken ("javascript:", "file:" and the like are not), else null.
    /// </summary>
    static string? WebAddress(GameSettings settings, string key)
    {
        string? value = settings.GetString(key);
        if (value is null)
            return null;
        if (!IsWebAddress(value))
            throw new GameSettingsException(settings.File, $"\"{key}\" must be an http or https address, not \"{value}\"");
        return value;
    }

    public static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    static bool Fails(GameSettings settings, string key)
        => string.Equals(settings.GetString(key)?.Trim(), Fail, StringComparison.OrdinalIgnoreCase);
}
