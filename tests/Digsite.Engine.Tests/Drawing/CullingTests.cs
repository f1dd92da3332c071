using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Drawing;

public class CullingTests
{
    static Texture Picture(string name) => new(1, 100, 100, name);

    /// <summary>A masked list of three 200-unit images stacked down from its top: the mask shows the first two.</summary>
    static void MaskedList(Scene scene, float scrolled)
    {
        Node canvas = Canvas.Create(scene);
        Node viewport = canvas.AddChild("Viewport");
        viewport.AddComponent(new RectTransform { anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f), sizeDelta = new Vector2(400, 400) });
        viewport.AddComponent(new RectMask());
        Node content = viewport.AddChild("Content");
        content.AddComponent(new RectTransform { anchorMin = new Vector2(0.5f, 1f), anchorMax = new Vector2(0.5f, 1f), pivot = new Vector2(0.5f, 1f), sizeDelta = new Vector2(400, 600), anchoredPosition = new Vector2(0, scrolled) });
        for (int i = 0; i < 3; i++)
        {
            Node item = content.AddChild("Item" + i);
            item.AddComponent(new RectTransform { anchorMin = new Vector2(0.5f, 1f), anchorMax = new Vector2(0.5f, 1f), pivot = new Vector2(0.5f, 1f), sizeDelta = new Vector2(200, 190), anchoredPosition = new Vector2(0, -200 * i) });
            item.AddComponent(new Image { sprite = new Sprite(Picture("item" + i)) });
        }
    }

    public static TheoryData<float, string[]> Scrolls => new()
    {
        { 0f, ["item0", "item1"] },
        // Half of the first and of the third show: both are drawn, clipped by the mask.
        { 100f, ["item0", "item1", "item2"] },
        { 200f, ["item1", "item2"] },
    };

    [Theory]
    [MemberData(nameof(Scrolls))]
    public void Images_of_a_masked_list_outside_its_mask_are_not_drawn(float scrolled, string[] drawn)
    {
        using var game = Stage.Boot(scene => MaskedList(scene, scrolled));

        Assert.Equal(drawn, DrawRecorder.Draw(game.Scene));
    }

    public static TheoryData<float, float, bool> WorldPlaces => new()
    {
        // world x of the pivot, turn → drawn? (the view spans x from 0 to 10.8)
        { 5.4f, 0f, true },
        { 11.5f, 0f, false },
        { 11.5f, 180f, true },
        { -1.5f, 0f, true },
        { -3f, 0f, false },
        { -2.5f, 90f, false },
    };

    [Theory]
    [MemberData(nameof(WorldPlaces))]
    public void A_world_picture_wholly_off_the_view_is_not_drawn(float x, float rotation, bool drawn)
    {
        using var game = Stage.Boot(scene =>
        {
            // 2 × 1 units, pivot at its left end, so what shows depends on which way it points.
            Node n = scene.CreateRoot("Tree");
            n.localPosition = new Vector3(x, -11.2f, 0);
            n.localRotation = rotation;
            n.AddComponent(new SpriteRenderer { sprite = new Sprite(new Texture(1, 200, 100, "tree"), pivot: new Vector2(0f, 0.5f)) });
        });

        Assert.Equal(drawn, DrawRecorder.Draw(game.Scene).Count == 1);
    }
}
