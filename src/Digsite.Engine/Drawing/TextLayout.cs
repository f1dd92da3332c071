namespace Digsite.Engine;

/// <summary>Breaks a text into lines that fit a width; results are kept until the inputs change.</summary>
internal sealed class TextLayout
{
    string? lastText;
    float lastWidth = -1, lastHeight = -1, lastSize = -1;
    bool lastWrap, lastShrink;
    public readonly List<string> lines = new();
    public float fittedSize;

    public void Update(IGraphics g, string text, float width, float height, float size, bool wrap, bool shrink, float lineSpacing)
    {
        if (ReferenceEquals(text, lastText) && width == lastWidth && height == lastHeight && size == lastSize && wrap == lastWrap && shrink == lastShrink)
            return;
        if (!ReferenceEquals(text, lastText)) g.RequireGlyphs(text);
        lastText = text; lastWidth = width; lastHeight = height; lastSize = size; lastWrap = wrap; lastShrink = shrink;
        float s = size;
        while (true)
        {
            Break(g, text, width, s, wrap);
            float h = lines.Count * s * lineSpacing;
            bool fits = h <= height + 0.5f && Widest(g, s) <= width + 0.5f;
            if (!shrink || fits || s <= size * 0.45f || height <= 0) break;
            s *= 0.92f;
        }
        fittedSize = s;
    }

    float Widest(IGraphics g, float s)
    {
        float w = 0;
        foreach (string l in lines) w = MathF.Max(w, g.MeasureText(l, s));
        return w;
    }

    void Break(IGraphics g, string text, float width, float size, bool wrap)
    {
        lines.Clear();
        foreach (string para in text.Split('\n'))
        {
            if (!wrap || width <= 0 || g.MeasureText(para, size) <= width)
            {
                lines.Add(para);
                continue;
            }
            int start = 0;
            while (start < para.Length)
            {
                int end = start + 1;
                int lastBreak = -1;
                while (end <= para.Length && g.MeasureText(para[start..end], size) <= width)
                {
                    if (end < para.Length && (para[end] == ' ' || IsWide(para[end - 1]))) lastBreak = end;
                    end++;
                }
                end--;
                if (end >= para.Length) { lines.Add(para[start..]); break; }
                int cut = lastBreak > start ? lastBreak : Math.Max(end, start + 1);
                // Closing punctuation stays with the line before it, even if that line runs a little long.
                while (cut < para.Length && IsNoLineStart(para[cut])) cut++;
                lines.Add(para[start..cut].TrimEnd());
                start = cut;
                while (start < para.Length && para[start] == ' ') start++;
            }
        }
    }

    static bool IsNoLineStart(char c) => "。，、．！？：；」』）】〉》,.!?:;)".IndexOf(c) >= 0;

    /// <summary>CJK text has no spaces: a line may break after any wide character.</summary>
    static bool IsWide(char c) => c >= 0x2E80;
}
