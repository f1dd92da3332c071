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
    /// <summary>Clear pixels around each glyph in the atlas.</summary>
    public const int Padding = 4;

    /// <summary>Characters taken from the CJK face: from General Punctuation on (CJK quotes, dots, full-width forms).</summary>
    public static bool FromCjkFace(int codepoint) => codepoint >= 0x2000;

    /// <summary>
    /// The glyphs of every codepoint at <paramref name="baseSize"/> pixels (CPU only: no window is needed), in raylib's
    /// memory: the Latin face's first, then the CJK face's moved onto the Latin baseline. Null when neither face gives
    /// glyphs. The faces are not needed afterwards.
    /// </summary>
    public static GlyphInfo* LoadGlyphs(FontFileData latin, FontFileData? cjk, IReadOnlyCollection<int> codepoints, int baseSize, out int count)
    {
        count = 0;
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
        int n = fromLatin.Length + countB;
        if (n == 0) return null;
        var glyphs = (GlyphInfo*)MemAlloc((uint)(sizeof(GlyphInfo) * n));
        for (int i = 0; i < fromLatin.Length; i++) glyphs[i] = a[i];
        for (int i = 0; i < countB; i++)
        {
            GlyphInfo g = b[i];
            g.OffsetY += shift;
            glyphs[fromLatin.Length + i] = g;
        }
        // The images now belong to the merged array.
        if (a != null) MemFree(a);
        if (b != null) MemFree(b);
        count = n;
        return glyphs;
    }

    /// <summary>Frees the glyphs' own pictures and keeps their metrics.</summary>
    public static void DropPictures(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    /// <summary>The size to load the CJK face at so that its em matches the Latin face's at <paramref name="baseSize"/>.</summary>
    public static int CjkSize(FontFileData latin, FontFileData cjk, int baseSize) =>
        (int)MathF.Round(latin.EmPixels(baseSize) * (cjk.Ascent - cjk.Descent) / cjk.UnitsPerEm);

    static GlyphInfo* Load(FontFileData face, int size, int[] codepoints)
    {
        if (codepoints.Length == 0) return null;
        fixed (int* cps = codepoints)
            return LoadFontData(face.Data, face.Length, size, cps, codepoints.Length, FontType.Default);
    }
}
