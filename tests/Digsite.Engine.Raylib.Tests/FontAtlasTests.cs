namespace Digsite.Engine.Raylib.Tests;

/// <summary>
/// The font atlas made on the processor: where glyphs go, and that the packed picture holds every glyph the
/// language needs, unchanged when more characters join later.
/// </summary>
public sealed class FontAtlasTests
{
    const int Padding = 4;

    static (int width, int height, (int x, int y)[] at) Place(int[] widths, int[] heights, int lineHeight = 64)
    {
        var at = new (int x, int y)[widths.Length];
        (int w, int h) = AtlasLayout.Place(widths, heights, lineHeight, Padding, at);
        return (w, h, at);
    }

    public static TheoryData<string, int[], int[]> GlyphSets() => new()
    {
        { "one glyph", [30], [40] },
        { "one glyph wider than the rows guessed", [500], [60] },
        { "Latin: mixed sizes, a full-height space", [19, 11, 19, 40, 36, 5, 60, 28], [64, 41, 16, 52, 45, 12, 56, 30] },
        { "CJK: hundreds of near-square glyphs", Enumerable.Repeat(53, 400).ToArray(), Enumerable.Range(0, 400).Select(i => 49 + i % 6).ToArray() },
        { "a tall glyph late in a row", [40, 40, 40, 40, 40, 40, 40, 40, 40, 40, 40, 40], [20, 20, 20, 63, 20, 20, 20, 20, 20, 20, 20, 20] },
    };

    [Theory]
    [MemberData(nameof(GlyphSets))]
    public void Every_glyph_lies_inside_with_its_padding_clear_of_the_others_and_on_the_same_eighth(string set, int[] widths, int[] heights)
    {
        (int width, int height, (int x, int y)[] at) = Place(widths, heights);
        Assert.True(width > 0 && (width & (width - 1)) == 0, $"{set}: width {width} is a power of two");
        Assert.Equal(0, height % AtlasLayout.RowStep);
        var boxes = new List<(int x0, int y0, int x1, int y1)>();
        for (int i = 0; i < widths.Length; i++)
        {
            (int x, int y) = at[i];
            // Padding on every side, the edges of the atlas included.
            (int x0, int y0, int x1, int y1) = (x - Padding, y - Padding, x + widths[i] + Padding, y + heights[i] + Padding);
            Assert.True(x0 >= 0 && y0 >= 0 && x1 <= width && y1 <= height, $"{set}: glyph {i} at ({x}, {y}) leaves the {width} × {height} atlas");
            foreach (var b in boxes)
                Assert.False(x0 < b.x1 && b.x0 < x1 && y0 < b.y1 && b.y0 < y1, $"{set}: glyph {i} overlaps another's padding");
            boxes.Add((x0, y0, x1, y1));
            // The first smaller levels of a glyph depend on where it lies modulo 8: rows of full height put every
            // glyph's top there, so the picture drawn from them keeps its look.
            Assert.Equal(Padding, y % AtlasLayout.RowStep);
        }
    }

    [Fact]
    public void Rows_are_as_tall_as_their_glyphs_so_a_CJK_set_needs_far_less_than_a_square()
    {
        // About what a Chinese translation needs: 476 glyphs, most 53 × 54 at a 64-pixel line.
        int[] widths = Enumerable.Repeat(53, 476).ToArray();
        int[] heights = Enumerable.Repeat(54, 476).ToArray();
        (int width, int height, _) = Place(widths, heights);
        Assert.Equal(2048, width);
        long used = widths.Zip(heights, (w, h) => (long)(w + 2 * Padding) * (h + 2 * Padding)).Sum();
        Assert.InRange(height, (int)(used / width), width / 2);
    }

    [Fact]
    public void No_glyphs_take_no_room() => Assert.Equal((0, 0), AtlasLayout.Place([], [], 64, Padding, []));

    static FontFileData Face(FontFace? face) =>
        (face == null ? null : FontFileData.Read(face.Value.file, face.Value.index))
        ?? throw new InvalidOperationException("no face: install fontconfig, fonts-dejavu-core and fonts-noto-cjk");

    /// <summary>The characters' glyphs in Chinese, packed as the window packs them.</summary>
    static FontDraft Packed(string characters)
    {
        var codepoints = new SortedSet<int>(characters.EnumerateRunes().Select(r => r.Value));
        FontDraft? draft;
        using (FontFileData latin = Face(FontLookup.Latin()))
        using (FontFileData cjk = Face(FontLookup.Cjk("zh")))
            draft = FontDraft.Load(latin, cjk, codepoints, FontSet.BaseSize);
        Assert.True(draft != null && draft.Count == codepoints.Count, "every character has a glyph");
        // Packed after the faces are gone, as the window does.
        draft.Pack();
        return draft;
    }

    /// <summary>A glyph's coverage as the atlas holds it, with the padding around it.</summary>
    static byte[,] Cut(FontDraft draft, int glyph)
    {
        (int x0, int y0) = draft.PlaceOf(glyph);
        (int w, int h) = draft.SizeOf(glyph);
        var cut = new byte[h + 2 * Padding, w + 2 * Padding];
        for (int y = 0; y < cut.GetLength(0); y++)
            for (int x = 0; x < cut.GetLength(1); x++)
                cut[y, x] = draft.AtlasCoverage(x0 - Padding + x, y0 - Padding + y);
        return cut;
    }

    [Fact]
    public void The_packed_atlas_holds_each_glyph_as_loaded_with_clear_padding()
    {
        using FontDraft draft = Packed("Fossils 12/30 化石宝库，解锁！…");
        (int width, int height) = draft.AtlasSize;
        Assert.True(height < width, $"a short set needs only a strip, not {width} × {height}");
        for (int i = 0; i < draft.Count; i++)
        {
            (int w, int h) = draft.SizeOf(i);
            byte[,] cut = Cut(draft, i);
            for (int y = 0; y < cut.GetLength(0); y++)
                for (int x = 0; x < cut.GetLength(1); x++)
                {
                    bool inside = y >= Padding && y < Padding + h && x >= Padding && x < Padding + w;
                    byte want = inside ? draft.GlyphCoverage(i, x - Padding, y - Padding) : (byte)0;
                    Assert.True(want == cut[y, x], $"U+{draft.CodepointOf(i):X4} at ({x - Padding}, {y - Padding}): {cut[y, x]}, not {want}");
                }
        }
        int han = Enumerable.Range(0, draft.Count).Single(i => draft.CodepointOf(i) == '化');
        Assert.True(draft.SizeOf(han).width > 20, "the Han glyph has its picture");
    }

    [Fact]
    public void A_rebuild_for_a_new_character_keeps_every_old_glyph_as_it_was()
    {
        const string before = "Level 3 化石库";
        using FontDraft old = Packed(before);
        // The new character sorts among the old ones.
        using FontDraft now = Packed(before + "宝");
        Assert.Equal(old.Count + 1, now.Count);
        for (int i = 0; i < old.Count; i++)
        {
            int j = Enumerable.Range(0, now.Count).Single(k => now.CodepointOf(k) == old.CodepointOf(i));
            Assert.Equal(old.MetricsOf(i), now.MetricsOf(j));
            Assert.Equal(Cut(old, i), Cut(now, j));
        }
        Assert.Contains(Enumerable.Range(0, now.Count), k => now.CodepointOf(k) == '宝');
    }
}
