/*
 * Checks how RectTransform turns anchors, pivot, anchored position and size delta into a world
 * rectangle. Each test boots its own game with a canvas, hangs a box under it through Child and
 * reads the result back from WorldRect. World coordinates start at the canvas's bottom-left corner
 * and y grows upwards. The later tests change the box or its node after creation and check what
 * stays fixed and what follows.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The layout values are set before the component is attached. The game must already hold a
    /// root named "Canvas", which Boot provides.
    /// </summary>
    static RectTransform Child(GameTestHost game, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        Node n = game.Find("Canvas").AddChild("Box");
        return n.AddComponent(new RectTransform
        {
            anchorMin = anchorMin, anchorMax = anchorMax, pivot = pivot, anchoredPosition = position, sizeDelta = sizeDelta,
        });
    }

    static GameTestHost Boot() => Stage.Boot(scene => Canvas.Create(scene));

    // Anchors (min x, min y, max x, max y), pivot, anchored position, size delta → the rectangle on the 1080 × 2240 canvas.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 1070f, 200f, 100f)]    // centred
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0.5f, 0f, 0f, 200f, 100f, 540f, 1070f, 200f, 100f)]      // pivot on its left edge
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]                   // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 970f, 2170f, 100f, 50f)]             // top-right corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1080f, 2240f)]                   // stretched over all
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -100f, -40f, 200f, 20f, 1940f, 1040f, 200f)]          // a bar across the top
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0.5f, 0.5f, 0f, 0f, 20f, 0f, 260f, 0f, 560f, 1120f)]        // over the middle half, widened
    public void Anchors_pivot_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float px, float py, float x, float y, float dw, float dh,
        float ex, float ey, float ew, float eh)
    {
        using var game = Boot();

        RectTransform rt = Child(game, new(minX, minY), new(maxX, maxY), new(px, py), new(x, y), new(dw, dh));

        // Size is the anchor span plus the size delta, and the pivot sits at the anchored
        // position, counted from the same fraction of that span. For the bar across the top: width
        // 1080 - 40 = 1040, x = 540 - 0.5 · 1040 = 20, top edge 2240 - 100 = 2140, y = 2140 - 200
        // = 1940.
        Rect r = rt.WorldRect();
        Assert.Equal((ex, ey, ew, eh), (r.x, r.y, r.width, r.height));
        Assert.Equal(new Vector2(ew, eh), rt.size);
    }

    [Fact]
    public void Stretch_with_insets_leaves_those_margins_on_each_side()
    {
        using var game = Boot();
        RectTransform rt = Child(game, default, default, default, default, default);

        // The box starts as a zero-sized point in the bottom-left corner, so Stretch has to spread
        // the anchors itself. The insets then leave 1080 - 10 - 30 = 1040 by 2240 - 20 - 40 =
        // 2180.
        rt.Stretch(left: 10, bottom: 20, right: 30, top: 40);

        Rect r = rt.WorldRect();
        Assert.Equal((10f, 20f, 1040f, 2180f), (r.x, r.y, r.width, r.height));
    }

    [Fact]
    public void Setting_the_size_of_a_stretched_rectangle_keeps_its_anchors()
    {
        using var game = Boot();
        RectTransform rt = Child(game, new(0, 0), new(1, 0), new(0.5f, 0), default, new(0, 300));

        rt.width = 500;

        Assert.Equal((new Vector2(0, 0), new Vector2(1, 0)), (rt.anchorMin, rt.anchorMax));
        Rect r = rt.WorldRect();
        // The anchors still span 1080, so a width of 500 means a size delta of -580. The centred
        // pivot stays at x = 540, which puts the left edge at 540 - 250 = 290.
        Assert.Equal((290f, 0f, 500f, 300f), (r.x, r.y, r.width, r.height));
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parent_and_follows_its_scale_and_position()
    {
        using var game = Boot();
        RectTransform panel = Child(game, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 200), new(400, 600));
        panel.node.localScale = new Vector3(2, 2, 1);
        RectTransform icon = panel.node.AddChild("Icon").AddComponent(new RectTransform
        {
            anchorMin = Vector2.One, anchorMax = Vector2.One, pivot = Vector2.One, sizeDelta = new(50, 50),
        });

        Rect r = icon.WorldRect();

        // The panel's top-right corner is at (100 + 2·400, 200 + 2·600); the icon hangs from it, twice its size.
        Assert.Equal((800f, 1300f, 100f, 100f), (r.x, r.y, r.width, r.height));
        Assert.True(icon.Contains(new Vector2(850, 1350)));
        // This point lies 10 to the left of the icon's scaled left edge at x = 800.
        Assert.False(icon.Contains(new Vector2(790, 1350)));
    }

    [Fact]
    public void Moving_a_canvas_node_by_position_moves_its_pivot_there()
    {
        using var game = Boot();
        RectTransform rt = Child(game, Vector2.One, Vector2.One, Vector2.Zero, default, new(100, 100));

        rt.node.position = new Vector3(300, 400, 0);

        // The pivot is the box's bottom-left corner, so the centre of a 100 × 100 box lies 50
        // further along both axes.
        Assert.Equal(new Vector2(300, 400), rt.WorldRect().center - new Vector2(50, 50));
        // The anchored position counts from the anchor, here the canvas's top-right corner, so it
        // comes out negative.
        Assert.Equal(new Vector2(300 - 1080, 400 - 2240), rt.anchoredPosition);
    }
}
