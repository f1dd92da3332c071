namespace Digsite.Engine;

/// <summary>Tells the backend which characters the game will show, so its font holds their glyphs.</summary>
public static class Fonts
{
    internal static IGraphics? Graphics { get; set; }

    /// <summary>Makes sure every character of the text can be drawn (cheap for characters already known).</summary>
    public static void Require(string text) => Graphics?.RequireGlyphs(text);
}
