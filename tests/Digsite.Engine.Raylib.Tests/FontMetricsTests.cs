namespace Digsite.Engine.Raylib.Tests;

/// <summary>
/// Text measured in the window's faces without a window (the label-fit checks rely on it): the CJK face of a
/// language is scaled to the Latin face's em, and Latin letters and digits keep the Latin face's widths in every
/// language.
/// </summary>
public sealed class FontMetricsTests
{
    const float Size = 64;

    static FontMetrics Metrics(string language, string characters) =>
        FontMetrics.ForLanguage(language, characters)
        ?? throw new InvalidOperationException($"no face for \"{language}\": install fontconfig, fonts-dejavu-core and fonts-noto-cjk");

    /// <summary>The Latin face's em at <see cref="Size"/>, as the window's font loads it.</summary>
    static float LatinEm()
    {
        FontFace face = FontLookup.Latin() ?? throw new InvalidOperationException("no Latin face");
        using FontFileData data = FontFileData.Read(face.file, face.index) ?? throw new InvalidOperationException("unreadable " + face.file);
        return data.EmPixels(FontSet.BaseSize) * Size / FontSet.BaseSize;
    }

    [Theory]
    [InlineData("zh", "化石宝库", 4)]
    [InlineData("zh-Hant", "化石寶庫", 4)]
    [InlineData("ja", "タップでふ化", 6)]
    // Hangul is narrower than an em in the Korean face; its Han characters are not.
    [InlineData("ko", "化石", 2)]
    public void A_Han_or_kana_character_is_one_Latin_em_wide(string language, string text, int characters)
    {
        using FontMetrics m = Metrics(language, text);
        // Glyph advances are whole pixels at the font's base size.
        Assert.InRange(m.Measure(text, Size), characters * LatinEm() - characters, characters * LatinEm() + characters);
    }

    [Theory]
    [InlineData("zh", "化石")]
    [InlineData("ja", "化石")]
    [InlineData("ko", "화석")]
    [InlineData("es", "¡Toca!")]
    public void Latin_text_and_digits_are_as_wide_in_every_language(string language, string characters)
    {
        const string latin = "Level 12: 3/4 WAVE";
        using FontMetrics english = Metrics("en", latin);
        using FontMetrics other = Metrics(language, characters + latin);
        Assert.Equal(english.Measure(latin, Size), other.Measure(latin, Size));
        Assert.True(english.Measure(latin, Size) > 0);
        // Twice the size, twice the width: the layout scales by the asked size.
        Assert.Equal(2 * english.Measure(latin, Size), english.Measure(latin, 2 * Size), 3);
    }
}
