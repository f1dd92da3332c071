using System.Globalization;
using System.Reflection;

namespace Digsite.Engine;

/// <summary>What the operating system offers the game: data folder, version, clipboard, links, language, quit.</summary>
public static class Platform
{
    static string? dataPath;
    static string? languageOverride;

    /// <summary>Set by the backend: clipboard, links and quitting go through it.</summary>
    internal static IPlatformServices Services { get; set; } = new NullPlatformServices();

    /// <summary>The folder for the player's files; created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            dataPath ??= DefaultDataPath();
            Directory.CreateDirectory(dataPath);
            return dataPath;
        }
    }

    /// <summary>Points the data folder elsewhere (the --data-dir option, tests).</summary>
    public static void SetPersistentDataPath(string? path) => dataPath = path;

    /// <summary>The per-user data folder of this operating system.</summary>
    public static string DefaultDataPath()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Digsite");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Digsite");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share", "digsite") : Path.Combine(xdg, "digsite");
    }

    /// <summary>
    /// The release version, set once for every project of the build; read from this assembly so that tests and
    /// tools see the game's version, not their host's. Source-control suffixes ("+abc123") are cut.
    /// </summary>
    public static string Version { get; } = ReadVersion();

    static string ReadVersion()
    {
        string? v = typeof(Platform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) return typeof(Platform).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }

    /// <summary>Overrides the desktop's language (the --lang option, tests).</summary>
    public static void SetLanguageOverride(string? culture) => languageOverride = culture;

    /// <summary>
    /// The desktop's language as a culture name ("zh-CN", "ja-JP", "fr-FR" …): LC_ALL, LC_MESSAGES, LANG on Unix,
    /// the user-interface culture elsewhere.
    /// </summary>
    public static string DeviceLanguage
    {
        get
        {
            if (!string.IsNullOrEmpty(languageOverride)) return languageOverride;
            if (!OperatingSystem.IsWindows())
            {
                foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
                {
                    string? v = Environment.GetEnvironmentVariable(name);
                    if (!string.IsNullOrEmpty(v)) return PosixLocaleToCulture(v);
                }
            }
            return CultureInfo.CurrentUICulture.Name;
        }
    }

    /// <summary>"zh_TW.UTF-8" → "zh-TW"; "C" and "POSIX" → "en".</summary>
    public static string PosixLocaleToCulture(string posix)
    {
        string s = posix;
        int cut = s.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) s = s[..cut];
        if (s is "" or "C" or "POSIX") return "en";
        return s.Replace('_', '-');
    }

    public static string ClipboardText
    {
        get => Services.GetClipboard();
        set => Services.SetClipboard(value);
    }

    public static void OpenUrl(string url) => Services.OpenUrl(url);

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => Services.Quit();

    /// <summary>The advertising identifier; a desktop has none, so the reply is an empty text.</summary>
    public static void RequestAdvertisingIdentifier(Action<string, bool, string> reply) => reply("", false, "not available");
}

/// <summary>The operating-system side of <see cref="Platform"/>, given by each backend.</summary>
public interface IPlatformServices
{
    string GetClipboard();
    void SetClipboard(string text);
    void OpenUrl(string url);
    void Quit();
}

/// <summary>No operating system at all: the clipboard is a field, links go nowhere, quitting sets a flag.</summary>
public sealed class NullPlatformServices : IPlatformServices
{
    string clipboard = "";
    public bool QuitRequested { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public string GetClipboard() => clipboard;
    public void SetClipboard(string text) => clipboard = text;
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
}
