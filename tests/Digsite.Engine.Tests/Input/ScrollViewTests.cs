/*
 * Drives a scroll view with drags, wheel notches and taps, and reads back its normalized position,
 * where 1 is the top and 0 the bottom. Boot builds the same view for every test and hands out the
 * ScrollView, so a test can set the start position or the content height before it sends input.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Input;

public class ScrollViewTests
{
    const float ContentHeight = 1400, ViewportHeight = 400;   // 1000 units to scroll

    /// <summary>A 400 × 400 scroll view at (100, 100) over content 1400 tall, with a button at its top.</summary>
    static GameTestHost Boot(out ScrollView view, Action? onItem = null)
    {
        // Held in a local because a lambda cannot capture an out parameter; view is assigned once
        // the scene is built.
        var sv = new ScrollView();
        GameTestHost game = Stage.Boot(scene =>
        {
            Node scroll = Build.Panel(Canvas.Create(scene), "Scroll", 100, 100, 400, ViewportHeight);
            scroll.AddComponent(new RectMask());
            Node content = scroll.AddChild("Content");
            RectTransform rt = content.AddComponent(new RectTransform());
            // Anchored along the top edge and stretched across it, so a sizeDelta of 0 gives the
            // full width, and a change of height grows or shrinks the content at its bottom.
            rt.anchorMin = new Vector2(0, 1);
            rt.anchorMax = new Vector2(1, 1);
            rt.pivot = new Vector2(0.5f, 1);
            rt.sizeDelta = new Vector2(0, ContentHeight);
            Node item = Build.Panel(content, "Item", 0, ContentHeight - 100, 400, 100);
            item.AddComponent(new Button()).onClick.AddListener(() => onItem?.Invoke());
            sv.content = content;
            scroll.AddComponent(sv);
        });
        view = sv;
        return game;
    }

    // Where the view starts (1 = top), how far the finger moves up, and where the view ends.
    [Theory]
    [InlineData(1f, 300f, 0.7f)]     // finger up: the content follows it, showing more below
    [InlineData(0.5f, -200f, 0.7f)]
    [InlineData(1f, -300f, 1f)]      // cannot go above the top
    [InlineData(0.2f, 500f, 0f)]     // nor below the bottom
    [InlineData(1f, 5000f, 0f)]
    public void Drag_deltas_move_the_content_and_the_position_stays_between_0_and_1(float start, float up, float end)
    {
        using var game = Boot(out ScrollView view);
        view.verticalNormalizedPosition = start;

        // A move is divided by the 1000 units of scroll and taken from the position: 1 - 300 /
        // 1000 = 0.7, while 0.2 - 500 / 1000 falls below 0 and stops there.
        game.Drag("Canvas/Scroll", new Vector2(0, up));

        Assert.Equal(end, view.verticalNormalizedPosition, 4);
    }

    /// <summary>
    /// The view starts at the top. One notch down moves 160 of 1000 units, giving 0.84; ten would
    /// move 1600 and stop at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.84f)]
    [InlineData(-10f, 0f)]
    [InlineData(1f, 1f)]
    public void The_wheel_scrolls_by_steps_within_the_range(float notches, float end)
    {
        using var game = Boot(out ScrollView view);

        game.Headless.Wheel(new Vector2(300, 300), notches);

        Assert.Equal(end, view.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_and_does_not_tap_it()
    {
        int taps = 0;
        using var game = Boot(out ScrollView view, () => taps++);

        // The drag lifts the button from y 400–500 to 600–700, past the viewport's top at 500, so
        // it must be scrolled back before it can be tapped.
        game.Drag("Canvas/Scroll/Content/Item", new Vector2(0, 200));
        Assert.Equal((0, 0.8f), (taps, view.verticalNormalizedPosition));

        // Scrolled back into view, it taps as usual.
        view.verticalNormalizedPosition = 1;
        game.Tap("Canvas/Scroll/Content/Item");
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Content_no_taller_than_the_view_does_not_move()
    {
        using var game = Boot(out ScrollView view);
        view.content!.rectTransform!.height = 300;

        game.Drag("Canvas/Scroll", new Vector2(0, 250));

        // Content of 300 in a view of 400 gives a range of 0, not -100, and the position stays at
        // the top.
        Assert.Equal((0f, 1f), (view.ScrollRange, view.verticalNormalizedPosition));
    }
}
