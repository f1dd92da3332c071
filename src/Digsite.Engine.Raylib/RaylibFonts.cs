namespace Digsite.Engine.Raylib;

/// <summary>The backend's font, reachable before its window exists.</summary>
public static class RaylibFonts
{
    /// <summary>Lets the game start its language's font while the window is still opening.</summary>
    public static void PrepareAhead() => Fonts.Preparer = FontSet.Prepare;
}
