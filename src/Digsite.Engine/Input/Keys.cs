namespace Digsite.Engine;

/// <summary>Device keys seen this frame.</summary>
public static class Keys
{
    /// <summary>The back key this frame: backspace went down or escape came up.</summary>
    public static bool backPressed { get; internal set; }
}
