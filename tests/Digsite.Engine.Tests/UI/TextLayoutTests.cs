using Digsite.Engine;

namespace Digsite.Engine.Tests.UI;

/// <summary>Line breaking and fitting of canvas and world texts (the headless measure: wide characters one size, others 0.55).</summary>
public class TextLayoutTests
{
    static List<string> Lines(string text, float width, float size = 10)
    {
        var layout = new TextLayout();
        layout.Update(new HeadlessGraphics(), text, width, 1000, size, wrap: true, shrink: false, lineSpacing: 1.15f);
        return layout.lines;
    }

    // Widths are in characters of the headless measure at size 10: a wide character is 10, any other 5.5.
    [Theory]
    [InlineData("一二三四五六", 40, new[] { "一二三四", "五六" })]
    [InlineData("short", 100, new[] { "short" })]
    [InlineData("one\ntwo", 100, new[] { "one", "two" })]
    [InlineData("ab cd ef", 30, new[] { "ab cd", "ef" })]
    // Closing punctuation does not start a line: the character before it moves down with it.
    [InlineData("一二三四。五六", 40, new[] { "一二三", "四。五六" })]
    [InlineData("一二三四」。五", 40, new[] { "一二三", "四」。五" })]
    // A Chinese or Japanese paragraph does not end on one character and its punctuation.
    [InlineData("一二三四五", 40, new[] { "一二三", "四五" })]
    [InlineData("掘ってみよう！", 50, new[] { "掘ってみ", "よう！" })]
    // Nor on a short number after the text it counts.
    [InlineData("一二三四：12", 50, new[] { "一二三", "四：12" })]
    [InlineData("一二三四五 abc", 50, new[] { "一二三四五", "abc" })]
    // A word too wide for the line stays whole rather than break inside.
    [InlineData("Styracosaurus", 40, new[] { "Styracosaurus" })]
    [InlineData("the Styracosaurus", 50, new[] { "the", "Styracosaurus" })]
    public void Lines_break_where_the_script_allows_and_fill_the_width(string text, float width, string[] expected)
        => Assert.Equal(expected, Lines(text, width));

    // "|" marks a place where a line may break, "+" one where it must not; unmarked places are not checked.
    [Theory]
    // Korean breaks at spaces only, never inside a word.
    [InlineData("ko", "제가 |안내해 |드+릴+게+요.")]
    [InlineData("ko", "땅을 |눌러 |망+치+로 |파 |보세요+.")]
    // Japanese: small kana, the long-vowel mark and closing punctuation stay with the character before them.
    [InlineData("ja", "掘+っ|て|み|よ|う+！")]
    [InlineData("ja", "ハ|ン|マ+ー|で")]
    [InlineData("ja", "「+こ|ん|に|ち|は+」")]
    [InlineData("ja", "ご|ほ|う|び+…")]
    [InlineData("zh", "你|好+，|世|界+。")]
    // English and Spanish break at spaces; punctuation stays on its word.
    [InlineData("en", "Tap |the |grou+n+d+!")]
    [InlineData("es", "¡+T+o+c+a |para |que |nazca+!")]
    // Where Chinese or Japanese meets a number or a Latin word, the word stays whole.
    [InlineData("ja", "レ|ベ|ル|1+2|に")]
    public void Breaks_are_allowed_exactly_where_the_language_allows_them(string language, string marked)
    {
        var text = new System.Text.StringBuilder();
        var allowed = new List<int>();
        var forbidden = new List<int>();
        foreach (char c in marked)
        {
            if (c == '|') allowed.Add(text.Length);
            else if (c == '+') forbidden.Add(text.Length);
            else text.Append(c);
        }
        string plain = text.ToString();

        Assert.All(allowed, i => Assert.True(LineBreaks.CanBreakBefore(plain, i), $"{language}: \"{plain}\" may break before index {i}"));
        Assert.All(forbidden, i => Assert.False(LineBreaks.CanBreakBefore(plain, i), $"{language}: \"{plain}\" must not break before index {i}"));
    }

    [Theory]
    // Nearly fits: shrinks to stay on one line.
    [InlineData("abcdefghij", 50, 10, 1, 9.1f)]
    // Far too long for one line: wraps at the asked size.
    [InlineData("abcd efgh ijkl mnop", 30, 100, 4, 10f)]
    // Too many lines for the height: shrinks until they fit.
    [InlineData("abcd efgh ijkl mnop", 30, 25, 2, 6.06f)]
    public void A_label_shrinks_to_one_line_before_it_wraps_and_then_to_its_height(string text, float width, float height, int lineCount, float size)
    {
        var layout = new TextLayout();
        var g = new HeadlessGraphics();
        layout.Update(g, text, width, height, 10, wrap: true, shrink: true, lineSpacing: 1.15f);

        Assert.Equal(lineCount, layout.lines.Count);
        Assert.InRange(layout.fittedSize, size - 0.35f, size + 0.35f);
        Assert.All(layout.lines, l => Assert.True(g.MeasureText(l, layout.fittedSize) <= width + 0.5f, l));
    }

    // Lines are joined by "/". Widths and heights in the headless measure at size 10.
    [Theory]
    // A box with room for one line: a text a little too long shrinks to stay on it.
    [InlineData("一二三四五六", 50, 12, OneLineFirst.InOneLineBox, "一二三四五六", 8.33f)]
    // A box with room for several lines wraps at the asked size, in Chinese as in English.
    [InlineData("一二三四五六", 50, 100, OneLineFirst.InOneLineBox, "一二三四/五六", 10f)]
    [InlineData("abcd efgh ij", 50, 100, OneLineFirst.InOneLineBox, "abcd efgh/ij", 10f)]
    [InlineData("一二三四五六", 50, 100, OneLineFirst.Never, "一二三四/五六", 10f)]
    // A name shrinks past the one-line box's floor to stay on one line, in every script.
    [InlineData("一二三四五六七八", 40, 100, OneLineFirst.Name, "一二三四五六七八", 5f)]
    [InlineData("abcdefghijklmnop", 40, 100, OneLineFirst.Name, "abcdefghijklmnop", 4.55f)]
    // Too long even at the smallest size: it wraps, between words only, and shrinks to the widest word.
    [InlineData("abcdefgh ijklmnop", 30, 100, OneLineFirst.Name, "abcdefgh/ijklmnop", 6.59f)]
    public void How_far_a_text_shrinks_to_stay_on_one_line_depends_on_its_box_and_kind(string text, float width, float height, OneLineFirst mode, string expected, float size)
    {
        var layout = new TextLayout();
        var g = new HeadlessGraphics();
        layout.Update(g, text, width, height, 10, wrap: true, shrink: true, lineSpacing: 1.15f, mode);

        Assert.Equal(expected, string.Join("/", layout.lines));
        Assert.InRange(layout.fittedSize, size - 0.1f, size + 0.1f);
    }
}
