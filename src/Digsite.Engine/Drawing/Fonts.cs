namespace Digsite.Engine;

/// <summary>Tells the backend which characters the game will show, so its font holds their glyphs.</summary>
public static class Fonts
{
    internal static IGraphics? Graphics { get; set; }

    /// <summary>Makes sure every character of the text can be drawn (cheap for characters already known).</summary>
    public static void Require(string text) => Graphics?.RequireGlyphs(text);

    /// <summary>
    /// Text from now on is in this language (a code such as "zh-Hant"): its own glyph shapes, and every character of
    /// <paramref name="characters"/> ready at once, so that the font is built once rather than once per new label.
    /// </summary>
    public static void UseLanguage(string languageCode, string characters) => Graphics?.UseFontFor(languageCode, characters);

    /// <summary>
    /// The backend's way to start building a language's font before its window exists; set by the program before
    /// the window opens, none otherwise.
    /// </summary>
    public static Action<string, string>? Preparer { get; set; }

    /// <summary>
    /// Starts the font for this language and characters ahead, from any thread; a later <see cref="UseLanguage"/>
    /// with the same two takes it, any other builds as usual.
    /// </summary>
    public static void Prepare(string languageCode, string characters) => Preparer?.Invoke(languageCode, characters);
}
