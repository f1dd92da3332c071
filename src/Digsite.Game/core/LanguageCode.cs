namespace Digsite.Game;

/// <summary>The translation column for the desktop's language.</summary>
public static class LanguageCode
{
    public const string Fallback = "en";

    /// <summary>
    /// A culture name ("zh-Hans-CN", "zh-TW", "ja-JP", or a POSIX form such as "zh_TW.UTF-8") → "zh", "zh-Hant",
    /// "ja", "ko", "es" or "en".
    /// </summary>
    public static string FromDevice(string? culture)
    {
        if (string.IsNullOrEmpty(culture))
            return Fallback;
        string name = culture;
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
            name = name[..cut];
        string[] tags = name.Replace('_', '-').ToLowerInvariant().Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (tags.Length == 0)
            return Fallback;
        return tags[0] switch
        {
            "zh" => IsTraditional(tags) ? "zh-Hant" : "zh",
            "ja" => "ja",
            "ko" => "ko",
            "es" => "es",
            _ => Fallback,
        };
    }

    // A script tag decides; without one, the regions that write traditional characters do.
    static bool IsTraditional(string[] tags)
    {
        if (tags.Contains("hant"))
            return true;
        if (tags.Contains("hans"))
            return false;
        return tags.Any(t => t is "tw" or "hk" or "mo");
    }
}
