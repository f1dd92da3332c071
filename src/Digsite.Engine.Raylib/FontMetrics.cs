using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Widths of text in the faces the window draws a language with, without a window: the same faces, sizes and glyph
/// advances as the window's font, read on the CPU. For checks that labels fit their boxes.
/// </summary>
public sealed unsafe class FontMetrics : IDisposable
{
    Font font;

    /// <summary>The font files measured with (for messages).</summary>
    public string Faces { get; }

    FontMetrics(Font font, string faces)
    {
        this.font = font;
        Faces = faces;
    }

    /// <summary>
    /// The metrics of the language's faces with glyphs for printable ASCII and every character of
    /// <paramref name="characters"/>; null when the system has no face for it (fontconfig or the fonts missing).
    /// </summary>
    public static FontMetrics? ForLanguage(string languageCode, string characters)
    {
        FontFace? latinFace = FontLookup.Latin();
        if (latinFace == null) return null;
        var codepoints = new SortedSet<int>(Enumerable.Range(32, 95));
        foreach (System.Text.Rune r in characters.EnumerateRunes())
            if (r.Value >= 32) codepoints.Add(r.Value);
        bool needsCjk = codepoints.Any(FontAtlas.FromCjkFace);
        FontFace? cjkFace = needsCjk ? FontLookup.Cjk(languageCode) : null;
        if (needsCjk && FontLookup.IsCjk(languageCode) && cjkFace == null) return null;
        using FontFileData? latin = FontFileData.Read(latinFace.Value.file, latinFace.Value.index);
        if (latin == null) return null;
        using FontFileData? cjk = cjkFace != null ? FontFileData.Read(cjkFace.Value.file, cjkFace.Value.index) : null;
        int baseSize = FontSet.BaseSize;
        GlyphInfo* glyphs = FontAtlas.LoadGlyphs(latin, cjk, codepoints, baseSize, out int count);
        if (glyphs == null) return null;
        var recs = (Rectangle*)MemAlloc((uint)(sizeof(Rectangle) * count));
        bool cjkUsed = false;
        for (int i = 0; i < count; i++)
        {
            recs[i] = new Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
            cjkUsed |= cjk != null && FontAtlas.FromCjkFace(glyphs[i].Value);
        }
        // Only the advances and sizes are kept.
        FontAtlas.DropPictures(glyphs, count);
        string faces = latinFace.Value.file + (cjkFace != null && cjkUsed ? " and " + cjkFace.Value.file + " #" + cjkFace.Value.index : "");
        return new FontMetrics(new Font { BaseSize = baseSize, GlyphCount = count, Glyphs = glyphs, Recs = recs }, faces);
    }

    /// <summary>Width of one line at a size, as the window measures it (in the caller's units).</summary>
    public float Measure(string text, float size)
    {
        if (text.Length == 0 || font.Glyphs == null) return 0;
        return MeasureTextEx(font, text, font.BaseSize, 0).X * size / font.BaseSize;
    }

    public void Dispose()
    {
        if (font.Glyphs != null) MemFree(font.Glyphs);
        if (font.Recs != null) MemFree(font.Recs);
        font = default;
    }
}
