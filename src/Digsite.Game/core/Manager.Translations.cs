using Digsite.Engine;

namespace Digsite.Game;

// The translation table.
public partial class Manager
{
    public const string TextsResource = "texts";

    /// <summary>Builds <see cref="texts"/> and settles <see cref="localeString"/> from the desktop's language.</summary>
    /// <exception cref="TranslationException">The table is malformed.</exception>
    public void LoadTranslations() => UseTranslations(TableFrom(Resources.LoadText(TextsResource), Resources.Unreadable.GetValueOrDefault(TextsResource)));

    /// <summary>The translation table read past the resource cache, so that a worker thread may read it.</summary>
    /// <exception cref="TranslationException">The table is malformed.</exception>
    public static TranslationTable ReadTranslationsFile()
        => TableFrom(Resources.ReadText(TextsResource, out string? unreadable), unreadable);

    static TranslationTable TableFrom(string? text, string? unreadable)
    {
        if (text is null && unreadable is not null)
            throw new TranslationException(Resources.TextFile(TextsResource) ?? TextsResource, $"cannot be read ({unreadable})");
        // Without a table every label shows its key: ugly, but the game is still playable.
        return text is null
            ? TranslationTable.Empty()
            : TranslationTable.Parse(text, Resources.TextFile(TextsResource) ?? TextsResource);
    }

    void UseTranslations(TranslationTable table)
    {
        localeString = LanguageIn(table);
        texts = table.Texts;
        // Give the font every character of this language at once, rather than one rebuild per new label.
        Fonts.UseLanguage(localeString, CharactersOf(table, localeString));
    }

    /// <summary>The desktop's language when the table has it, else the fallback.</summary>
    internal static string LanguageIn(TranslationTable table)
    {
        string code = LanguageCode.FromDevice(Platform.DeviceLanguage);
        return table.Languages.Contains(code) ? code : LanguageCode.Fallback;
    }

    /// <summary>Every text of the language, run together: the characters its font must hold.</summary>
    internal static string CharactersOf(TranslationTable table, string language)
    {
        var all = new System.Text.StringBuilder();
        foreach (Dictionary<string, string> row in table.Texts.Values)
            if (row.TryGetValue(language, out string? t)) all.Append(t);
        return all.ToString();
    }

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself when the table has none.</summary>
    public string GetText(string key)
        => texts.TryGetValue(key, out Dictionary<string, string>? row) && row.TryGetValue(localeString, out string? text)
            ? text
            : key;

    /// <summary>Message keys are fetched by code; every other key is a path that labels are filled from.</summary>
    public static bool IsMessageKey(string key)
        => key.StartsWith("Notice", StringComparison.Ordinal)
           || key.StartsWith("Name", StringComparison.Ordinal)
           || key.StartsWith("Voice", StringComparison.Ordinal);
}
