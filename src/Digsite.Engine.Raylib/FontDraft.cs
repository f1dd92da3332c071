using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// A font on its way to the window: the glyphs of a set of characters loaded from their faces, then packed into an
/// atlas (all on the processor), then uploaded as one texture with every smaller level (labels are drawn well under
/// the atlas's size too). The glyphs' own pictures go once the atlas holds them: drawing reads the atlas only.
/// </summary>
internal sealed unsafe class FontDraft : IDisposable
{
    GlyphInfo* glyphs;
    AtlasPixels? atlas;
    readonly int baseSize;

    public int Count { get; }

    FontDraft(GlyphInfo* glyphs, int count, int baseSize)
    {
        this.glyphs = glyphs;
        Count = count;
        this.baseSize = baseSize;
    }

    /// <summary>The glyphs of every codepoint (see <see cref="FontAtlas.LoadGlyphs"/>); null when the faces give none. The faces may go afterwards.</summary>
    public static FontDraft? Load(FontFileData latin, FontFileData? cjk, IReadOnlyCollection<int> codepoints, int baseSize)
    {
        GlyphInfo* glyphs = FontAtlas.LoadGlyphs(latin, cjk, codepoints, baseSize, out int count);
        return glyphs == null ? null : new FontDraft(glyphs, count, baseSize);
    }

    /// <summary>Places the glyphs' pictures in the atlas.</summary>
    public void Pack() => atlas ??= AtlasPixels.Pack(glyphs, Count, baseSize, FontAtlas.Padding);

    /// <summary>The font, which takes the glyphs over; null when the texture cannot be made.</summary>
    public Font? Upload()
    {
        Pack();
        if (glyphs == null || atlas == null) return null;
        Texture2D texture = TextureUpload.FromLevels(atlas.Levels, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayAlpha);
        Rectangle* recs = atlas.TakePlaces();
        atlas.Dispose();
        atlas = null;
        FontAtlas.DropPictures(glyphs, Count);
        if (texture.Id == 0)
        {
            MemFree(recs);
            return null;
        }
        var font = new Font { BaseSize = baseSize, GlyphCount = Count, GlyphPadding = FontAtlas.Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        return font;
    }

    public int CodepointOf(int glyph) => glyphs[glyph].Value;

    public (int offsetX, int offsetY, int advance) MetricsOf(int glyph) => (glyphs[glyph].OffsetX, glyphs[glyph].OffsetY, glyphs[glyph].AdvanceX);

    public (int width, int height) SizeOf(int glyph) => (glyphs[glyph].Image.Width, glyphs[glyph].Image.Height);

    /// <summary>A pixel of a glyph's own picture (before it is uploaded).</summary>
    public byte GlyphCoverage(int glyph, int x, int y)
    {
        Raylib_cs.Image img = glyphs[glyph].Image;
        return img.Data == null ? (byte)0 : ((byte*)img.Data)[y * img.Width + x];
    }

    /// <summary>The packed atlas's size, and a glyph's place and a pixel's coverage in it (after <see cref="Pack"/>).</summary>
    public (int width, int height) AtlasSize => atlas == null ? (0, 0) : (atlas.Width, atlas.Height);

    public (int x, int y) PlaceOf(int glyph)
    {
        Rectangle r = atlas!.PlaceOf(glyph);
        return ((int)r.X, (int)r.Y);
    }

    public byte AtlasCoverage(int x, int y) => atlas!.CoverageAt(x, y);

    public void Dispose()
    {
        atlas?.Dispose();
        atlas = null;
        if (glyphs != null) UnloadFontData(glyphs, Count);
        glyphs = null;
    }
}
