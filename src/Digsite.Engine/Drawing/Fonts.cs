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
}
