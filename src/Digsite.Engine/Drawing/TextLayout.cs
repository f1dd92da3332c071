namespace Digsite.Engine;

/// <summary>
/// Fits a text to a box. A name shrinks as far as the smallest size to stay on one line; a text in a box with room
/// for one line only shrinks a little to stay on it; a text in a taller box wraps at its size, whatever the language.
/// Otherwise it wraps where <see cref="LineBreaks"/> allows, and shrinks further while the lines are too tall or a word
/// is too wide. Results are kept until the inputs change.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// The smallest share of the asked size that a text in a one-line box shrinks to in order to stay on it: a button
    /// label or a short line that would otherwise spill as a second line out of the box, or shrink further to fit two.
    /// </summary>
    public const float OneLineFloor = 0.8f;
    /// <summary>The smallest share of the asked size that any text shrinks to.</summary>
    public const float SmallestShare = 0.45f;
    const float Step = 0.92f;
    const float Slack = 0.5f;

    string? lastText;
    float lastWidth = -1, lastHeight = -1, lastSize = -1;
    bool lastWrap, lastShrink;
    OneLineFirst lastOneLine;
    public readonly List<string> lines = new();
    /// <summary>Each line's width at <see cref="fittedSize"/>, measured once per layout rather than every frame.</summary>
    public readonly List<float> widths = new();
    public float fittedSize;

    public void Update(IGraphics g, string text, float width, float height, float size, bool wrap, bool shrink, float lineSpacing, OneLineFirst oneLineFirst = OneLineFirst.InOneLineBox)
    {
        if (ReferenceEquals(text, lastText) && width == lastWidth && height == lastHeight && size == lastSize && wrap == lastWrap
            && shrink == lastShrink && oneLineFirst == lastOneLine)
            return;
        if (!ReferenceEquals(text, lastText)) g.RequireGlyphs(text);
        lastText = text; lastWidth = width; lastHeight = height; lastSize = size; lastWrap = wrap; lastShrink = shrink; lastOneLine = oneLineFirst;
        fittedSize = Fit(g, text, width, height, size, wrap, shrink, lineSpacing, oneLineFirst);
        widths.Clear();
        foreach (string l in lines) widths.Add(g.MeasureText(l, fittedSize));
    }

    float Fit(IGraphics g, string text, float width, float height, float size, bool wrap, bool shrink, float lineSpacing, OneLineFirst oneLineFirst)
    {
        float floor = OneLineShare(oneLineFirst, height, size, lineSpacing);
        if (shrink && floor > 0 && wrap && width > 0 && text.IndexOf('\n') < 0)
        {
            float full = g.MeasureText(text, size);
            float s = full <= width + Slack ? size : size * width / full * 0.999f;
            if (s >= size * floor && (height <= 0 || s * lineSpacing <= height + Slack))
            {
                lines.Clear();
                lines.Add(text);
                return s;
            }
        }
        float at = size;
        while (true)
        {
            Break(g, text, width, at, wrap);
            bool fits = (height <= 0 || lines.Count * at * lineSpacing <= height + Slack) && (width <= 0 || Widest(g, at) <= width + Slack);
            if (!shrink || fits || at <= size * SmallestShare) return at;
            at = MathF.Max(at * Step, size * SmallestShare);
        }
    }

    /// <summary>The smallest share of the size a text shrinks to in order to stay on one line; 0 where it wraps first.</summary>
    static float OneLineShare(OneLineFirst mode, float height, float size, float lineSpacing) => mode switch
    {
        OneLineFirst.Name => SmallestShare,
        // A box that holds two lines at the asked size is a paragraph's: it wraps at its size.
        OneLineFirst.InOneLineBox when height > 0 && 2 * size * lineSpacing > height + Slack => OneLineFloor,
        _ => 0f,
    };

    float Widest(IGraphics g, float s)
    {
        float w = 0;
        foreach (string l in lines) w = MathF.Max(w, g.MeasureText(l, s));
        return w;
    }

    void Break(IGraphics g, string text, float width, float size, bool wrap)
    {
        lines.Clear();
        lineStarts.Clear();
        foreach (string para in text.Split('\n'))
        {
            if (!wrap || width <= 0 || g.MeasureText(para, size) <= width + Slack)
            {
                lines.Add(para);
                lineStarts.Add(0);
                continue;
            }
            int start = 0, first = lines.Count;
            while (start < para.Length)
            {
                // The furthest break that still fits; a single word too wide for the line stays whole.
                int cut = -1;
                for (int i = start + 1; i <= para.Length; i++)
                {
                    if (i < para.Length && !LineBreaks.CanBreakBefore(para, i)) continue;
                    if (cut > 0 && g.MeasureText(para[start..i].TrimEnd(), size) > width + Slack) break;
                    cut = i;
                }
                if (cut < 0) cut = para.Length;
                lines.Add(para[start..cut].TrimEnd());
                lineStarts.Add(start);
                start = cut;
                while (start < para.Length && para[start] == ' ') start++;
            }
            AvoidOrphan(g, para, first, width, size);
        }
    }

    readonly List<int> lineStarts = new();

    /// <summary>
    /// A Chinese or Japanese paragraph does not end on a line of a single character (with its punctuation, as
    /// "う！") or a short number ("目标数：" / "1"): the line before gives up its last character to it.
    /// </summary>
    void AvoidOrphan(IGraphics g, string para, int first, float width, float size)
    {
        int count = lines.Count - first;
        if (count < 2) return;
        int prevStart = lineStarts[^2], lastStart = lineStarts[^1];
        if (!IsOrphan(lines[^1]) || !LineBreaks.IsIdeographic(para[lastStart - 1])) return;
        for (int j = lastStart - 1; j > prevStart + 1; j--)
        {
            if (!LineBreaks.CanBreakBefore(para, j)) continue;
            string moved = para[j..].TrimEnd();
            if (g.MeasureText(moved, size) > width + Slack) return;
            lines[^2] = para[prevStart..j].TrimEnd();
            lines[^1] = moved;
            lineStarts[^1] = j;
            return;
        }
    }

    /// <summary>One character, or a number of up to three digits, with only closing punctuation after it.</summary>
    static bool IsOrphan(string line)
    {
        int end = line.Length;
        while (end > 0 && LineBreaks.IsNoLineStartChar(line[end - 1])) end--;
        if (end == 0) return false;
        if (end == 1) return true;
        if (end > 3) return false;
        for (int i = 0; i < end; i++)
            if (!char.IsAsciiDigit(line[i])) return false;
        return true;
    }
}
