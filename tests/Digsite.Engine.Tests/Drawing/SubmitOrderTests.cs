using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Drawing;

/// <summary>
/// What stays the same is handed to the backend before what changes: a small change as its area drawn again from
/// everything that touches it, a large one by moving it, and what covers it, to the end. Never so that a picture
/// ends over or under one it overlaps.
/// </summary>
public class SubmitOrderTests
{
    static readonly Vector2 Middle = new(5.4f, -11.2f);

    public enum Mover { Small, Shaded, Large }

    /// <summary>
    /// A picture that can move over one under it, one drawn later far above it, and one drawn later over it; a
    /// renderer of its own. A shaded mover lies under a wide strip; a large one covers the lower half of the screen.
    /// </summary>
    static GameTestHost MoverScene(Mover kind, out Node mover, out DrawRecorder g, out Renderer renderer)
    {
        GameTestHost game = Stage.Boot(scene =>
        {
            Build.Box(null, scene, "under", Middle, order: -1);
            Node m = Build.Box(null, scene, "mover", Middle, order: 0);
            if (kind == Mover.Large) m.localScale = new Vector3(10.8f, 11.2f, 1);
            Build.Box(null, scene, "beside", Middle + new Vector2(0, 7), order: 1);
            Node over = Build.Box(null, scene, "over", Middle + new Vector2(0.5f, 0), order: 2);
            if (kind == Mover.Shaded) over.localScale = new Vector3(6, 1, 1);
        });
        mover = game.Scene.Find("mover")!;
        g = new DrawRecorder();
        renderer = new Renderer(g);
        return game;
    }

    static void Move(Node mover, int frame) => mover.localPosition = new Vector3(Middle + new Vector2(0.01f * frame, 0), 0);

    static List<string> DrawFrames(Renderer renderer, DrawRecorder g, Scene scene, int frames, Action<int>? each = null)
    {
        for (int i = 0; i < frames; i++)
        {
            each?.Invoke(i);
            renderer.Draw(scene);
        }
        return g.all;
    }

    public static TheoryData<Mover, string[]> Moving => new()
    {
        // The mover and what covers it go last: less to fill than drawing its area again.
        { Mover.Small, ["under", "beside", "mover", "over"] },
        // A wide strip over it: its area is cleared and drawn again from what lies under it, itself and the strip.
        { Mover.Shaded, ["under", "beside", "over", "clip", "rect", "under", "mover", "over", "unclip"] },
        // Half the screen changes: drawn again as a whole, never as an area.
        { Mover.Large, ["under", "beside", "mover", "over"] },
    };

    [Theory]
    [MemberData(nameof(Moving))]
    public void What_moves_is_drawn_after_what_stands_still(Mover kind, string[] drawn)
    {
        using GameTestHost game = MoverScene(kind, out Node mover, out DrawRecorder g, out Renderer renderer);

        // Everything is new on the first frame: the order the scene asks for.
        Assert.Equal(["under", "mover", "beside", "over"], DrawFrames(renderer, g, game.Scene, 1));
        Assert.Equal(drawn, DrawFrames(renderer, g, game.Scene, 40, i => Move(mover, i)));
    }

    [Fact]
    public void A_picture_that_stops_changing_goes_back_to_its_place()
    {
        using GameTestHost game = MoverScene(Mover.Shaded, out Node mover, out DrawRecorder g, out Renderer renderer);
        DrawFrames(renderer, g, game.Scene, 40, i => Move(mover, i));

        Assert.Equal(["under", "beside", "over", "clip", "rect", "under", "mover", "over", "unclip"], DrawFrames(renderer, g, game.Scene, 10));
        Assert.Equal(["under", "mover", "beside", "over"], DrawFrames(renderer, g, game.Scene, 30));
    }

    /// <summary>
    /// A canvas: a blinking image with an outlined label over it, a label beside it, and a masked strip below whose
    /// items lie half inside the mask.
    /// </summary>
    static void CanvasScene(Scene scene)
    {
        Node canvas = Canvas.Create(scene);
        Node blink = Build.Panel(canvas, "Blink", 100, 1800, 300, 100);
        blink.GetComponent<Image>()!.sprite = Build.Sprite("blink");
        Node caption = Build.Panel(blink, "Caption", 0, 0, 300, 100);
        caption.RemoveComponent(caption.GetComponent<Image>()!);
        caption.AddComponent(new Label { text = "Over", fontSize = 40, outlineColor = Color.Black });
        Node side = Build.Panel(canvas, "Side", 700, 1800, 300, 100);
        side.RemoveComponent(side.GetComponent<Image>()!);
        side.AddComponent(new Label { text = "Side", fontSize = 40 });
        Node strip = Build.Panel(canvas, "Strip", 100, 400, 800, 200);
        strip.GetComponent<Image>()!.color = Color.Clear;
        strip.AddComponent(new RectMask());
        for (int i = 0; i < 2; i++)
        {
            Node item = Build.Panel(strip, "Item" + i, 500 * i - 100, 50, 400, 100);
            item.GetComponent<Image>()!.sprite = Build.Sprite("item" + i);
        }
    }

    [Fact]
    public void Text_over_a_blinking_image_stays_over_it_and_masked_items_keep_their_clip()
    {
        using var game = Stage.Boot(CanvasScene);
        Image blink = game.Scene.Find("Canvas/Blink")!.GetComponent<Image>()!;
        var g = new DrawRecorder();
        var renderer = new Renderer(g);
        List<string> first = [.. DrawFrames(renderer, g, game.Scene, 1)];

        List<string> later = DrawFrames(renderer, g, game.Scene, 40, i => blink.color = new Color(1, 1, 1, i % 2 == 0 ? 1 : 0.5f));

        Assert.Equal(["blink", "text:Over", "text:Over", "text:Over", "text:Over", "text:Over", "text:Side", "clip", "item0", "item1", "unclip"], first);
        Assert.True(later.LastIndexOf("text:Over") > later.LastIndexOf("blink"), string.Join(", ", later));
        Assert.Contains("text:Side", later);
        Assert.Equal(later.Count(c => c == "clip"), later.Count(c => c == "unclip"));
        Assert.All(g.calls.Where(c => c.path.StartsWith("item")), c => Assert.Equal(new Rect(100, 400, 800, 200), c.clip));
    }
}
