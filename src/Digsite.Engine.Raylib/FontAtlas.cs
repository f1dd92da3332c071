using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// One raylib font from two faces: Latin letters, digits and their punctuation from the Latin face, everything of the
/// CJK scripts from the language's CJK face, scaled so that both faces have the same em and share one baseline.
/// Text then keeps one size and one weight whatever the language, numbers included.
/// </summary>
internal static unsafe class FontAtlas
{
    const int Padding = 4;

    /// <summary>Characters taken from the CJK face: from General Punctuation on (CJK quotes, dots, full-width forms).</summary>
    public static bool FromCjkFace(int codepoint) => codepoint >= 0x2000;

    /// <summary>A font of <paramref name="baseSize"/> pixels with every codepoint; null when neither face gives glyphs.</summary>
    public static Font? Build(FontFileData latin, FontFileData? cjk, IReadOnlyCollection<int> codepoints, int baseSize)
    {
        int[] fromLatin = codepoints.Where(c => cjk == null || !FromCjkFace(c)).ToArray();
        int[] fromCjk = cjk == null ? [] : codepoints.Where(FromCjkFace).ToArray();
        GlyphInfo* a = Load(latin, baseSize, fromLatin);
        if (a == null && fromLatin.Length > 0) return null;
        GlyphInfo* b = null;
        int shift = 0;
        if (cjk != null && fromCjk.Length > 0 && latin.HasMetrics && cjk.HasMetrics)
        {
            int cjkSize = CjkSize(latin, cjk, baseSize);
            b = Load(cjk, cjkSize, fromCjk);
            shift = (int)MathF.Round(latin.BaselinePixels(baseSize) - cjk.BaselinePixels(cjkSize));
        }
        int countB = b == null ? 0 : fromCjk.Length;
        int count = fromLatin.Length + countB;
        if (count == 0) { FreeGlyphs(a, fromLatin.Length); return null; }
        var glyphs = (GlyphInfo*)MemAlloc((uint)(sizeof(GlyphInfo) * count));
        int tallest = baseSize;
        for (int i = 0; i < fromLatin.Length; i++) glyphs[i] = a[i];
        for (int i = 0; i < countB; i++)
        {
            GlyphInfo g = b[i];
            g.OffsetY += shift;
            glyphs[fromLatin.Length + i] = g;
        }
        for (int i = 0; i < count; i++) tallest = Math.Max(tallest, glyphs[i].Image.Height);
        // The images now belong to the merged array.
        if (a != null) MemFree(a);
        if (b != null) MemFree(b);
        Rectangle* recs = null;
        // raylib packs glyphs in rows of the given height: give the tallest glyph's.
        Raylib_cs.Image atlas = GenImageFontAtlas(glyphs, &recs, count, tallest, Padding, 0);
        // Labels are drawn well under the atlas's size too: it has every smaller level.
        Texture2D texture = TextureUpload.FromImage(atlas, mipmaps: true);
        UnloadImage(atlas);
        // Drawing reads the atlas only; the glyphs' own pictures are dropped.
        for (int i = 0; i < count; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (texture.Id == 0)
        {
            UnloadFontData(glyphs, count);
            MemFree(recs);
            return null;
        }
        return new Font { BaseSize = baseSize, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    /// <summary>The size to load the CJK face at so that its em matches the Latin face's at <paramref name="baseSize"/>.</summary>
    public static int CjkSize(FontFileData latin, FontFileData cjk, int baseSize) =>
        (int)MathF.Round(latin.EmPixels(baseSize) * (cjk.Ascent - cjk.Descent) / cjk.UnitsPerEm);

    /// <summary>The glyphs of the codepoints at a size (CPU only: no window is needed); null for none.</summary>
    public static GlyphInfo* Load(FontFileData face, int size, int[] codepoints)
    {
        if (codepoints.Length == 0) return null;
        fixed (int* cps = codepoints)
            return LoadFontData(face.Data, face.Length, size, cps, codepoints.Length, FontType.Default);
    }

    static void FreeGlyphs(GlyphInfo* glyphs, int count)
    {
        if (glyphs != null) UnloadFontData(glyphs, count);
    }
}
