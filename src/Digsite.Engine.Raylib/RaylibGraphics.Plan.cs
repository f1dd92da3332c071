using System.Globalization;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

public sealed partial class RaylibGraphics
{
    /// <summary>
    /// How the last frame was drawn, for a benchmark to tell a slow frame's cause: what was drawn into the cached
    /// pictures, which was shown, and the commands drawn after it, with their fill in screens.
    /// </summary>
    public string LastFrameSummary()
    {
        FramePlan p = prefix.Last;
        float screen = MathF.Max(1, GetScreenWidth() * (float)GetScreenHeight());
        CommandList drawn = last;
        var inv = CultureInfo.InvariantCulture;
        string made = p.baseTo > p.baseFrom ? string.Format(inv, "base {0}..{1} ({2:0.00})", p.baseFrom, p.baseTo, drawn.Fill(p.baseFrom, p.baseTo) / screen) : "";
        if (p.topTo > p.topFrom) made += string.Format(inv, " top {0}{1}..{2} ({3:0.00})", p.topCopy ? "copy+" : "", p.topFrom, p.topTo, drawn.Fill(p.topFrom, p.topTo) / screen);
        return string.Format(inv, "{0} shown {1}, then {2} of {3} ({4:0.00})", made.Length == 0 ? "nothing made," : made + ",", p.show, drawn.Count - p.replayFrom,
            drawn.Count, drawn.Fill(p.replayFrom, drawn.Count) / screen);
    }
}
