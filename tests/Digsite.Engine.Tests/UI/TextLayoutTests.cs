using Digsite.Engine;

namespace Digsite.Engine.Tests.UI;

/// <summary>Line breaking of canvas and world texts (the headless measure: wide characters one size, others 0.55).</summary>
public class TextLayoutTests
{
    static List<string> Lines(string text, float width, float size = 10)
    {
        var layout = new TextLayout();
        layout.Update(new HeadlessGraphics(), text, width, 1000, size, wrap: true, shrink: false, lineSpacing: 1.15f);
        return layout.lines;
    }

    [Theory]
    [InlineData("一二三四五六", 40, new[] { "一二三四", "五六" })]
    [InlineData("一二三四。五六", 40, new[] { "一二三四。", "五六" })]
    [InlineData("一二三四」。五", 40, new[] { "一二三四」。", "五" })]
    [InlineData("ab cd ef", 30, new[] { "ab cd", "ef" })]
    [InlineData("short", 100, new[] { "short" })]
    [InlineData("one\ntwo", 100, new[] { "one", "two" })]
    public void Lines_break_at_spaces_or_between_wide_characters_but_never_before_closing_punctuation(string text, float width, string[] expected)
        => Assert.Equal(expected, Lines(text, width));
}
