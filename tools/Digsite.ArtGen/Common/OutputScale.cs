namespace Digsite.ArtGen.Common;

/// <summary>
/// How many pixels each picture keeps: no more than it is drawn at on the largest window (one pixel per canvas unit,
/// the canvas being 1080 units wide). A picture stored smaller keeps its drawn size in a size chunk, so the game
/// lays it out as before. Every picture goes through this one rule.
/// </summary>
public static class OutputScale
{
    /// <summary>Width of the book's fossil detail, where whole fossils are drawn largest.</summary>
    public const int FossilDetailWidth = 760;

    /// <summary>The picture slot of a card in the fossil book.</summary>
    public const int CardWidth = 218, CardHeight = 168;

    static readonly HashSet<string> FossilFolders = ["dinosaur", "sea", "iceage", "ancient"];

    /// <summary>Stored size over drawn size for the picture at a resource path (1: kept as drawn).</summary>
    public static float For(string resourcePath, int width)
    {
        string[] p = resourcePath.Split('/');
        if (p.Length != 3 || !FossilFolders.Contains(p[0])) return 1f;
        // Parts are drawn over their tiles, larger than their pixels: they keep them all.
        bool finished = p[2] == p[1] + "-0", outline = p[2] == p[1];
        float detail = MathF.Min(1f, FossilDetailWidth / (float)width);
        if (finished) return detail;
        // The outline is a blurred shadow: a third of the detail's pixels, drawn back up bilinearly, show the same
        // soft edge (38 dB from the half-size picture, the same at a glance).
        if (outline) return detail / 3f;
        return 1f;
    }
}
