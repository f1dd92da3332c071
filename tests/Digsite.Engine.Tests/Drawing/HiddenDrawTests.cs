using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Drawing;

/// <summary>
/// A draw that lies wholly under a later opaque draw is not handed to the backend at all; one the cover leaves any
/// part of (past its edge, on a frame's see-through border, outside the cover's clip) or does not certainly hide
/// (tinted, not vouched for as opaque) still is.
/// </summary>
public class HiddenDrawTests
{
    public enum Cover { Opaque, Tinted, Unvouched, Frame, Clipped }

    // The paper spans canvas 140..940 × 600..1600; a frame's border is 20 units of its 100-texel picture, 160 units drawn.
    public enum Spot { Inside, PastTheEdge, OnTheBorder }

    static Rect BugAt(Spot spot) => spot switch
    {
        Spot.Inside => new Rect(400, 1000, 200, 150),
        Spot.PastTheEdge => new Rect(850, 1000, 200, 150),
        _ => new Rect(150, 1000, 200, 150),
    };

    static void Build(Scene scene, Cover cover, Spot spot)
    {
        Node canvas = Canvas.Create(scene);
        Rect at = BugAt(spot);
        Support.Build.Panel(canvas, "bug", at.x, at.y, at.width, at.height).GetComponent<Image>()!.sprite = Support.Build.Sprite("bug");
        Node holder = canvas;
        float x = 140, y = 600;
        if (cover == Cover.Clipped)
        {
            // A window that shows only the paper's left part, short of the bug's right end.
            holder = Support.Build.Panel(canvas, "window", 140, 600, 400, 1000);
            holder.GetComponent<Image>()!.color = Color.Clear;
            holder.AddComponent(new RectMask());
            x = y = 0;
        }
        Image paper = Support.Build.Panel(holder, "paper", x, y, 800, 1000).GetComponent<Image>()!;
        paper.sprite = cover == Cover.Frame ? Support.Build.Sprite("paper").Sliced(20, 20, 20, 20) : Support.Build.Sprite("paper");
        if (cover == Cover.Tinted) paper.color = new Color(1, 1, 1, 0.9f);
    }

    static Func<Texture, Rect, bool> Vouched(Cover cover) => (t, source) => t.path == "paper" && cover switch
    {
        Cover.Unvouched => false,
        Cover.Frame => source.x >= 20 && source.y >= 20 && source.xMax <= 80 && source.yMax <= 80,
        _ => true,
    };

    public static TheoryData<Cover, Spot, bool> Cases => new()
    {
        { Cover.Opaque, Spot.Inside, false },
        { Cover.Opaque, Spot.PastTheEdge, true },
        { Cover.Tinted, Spot.Inside, true },
        { Cover.Unvouched, Spot.Inside, true },
        { Cover.Frame, Spot.Inside, false },
        { Cover.Frame, Spot.OnTheBorder, true },
        { Cover.Clipped, Spot.Inside, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_draw_goes_to_the_backend_unless_a_later_one_hides_it_wholly(Cover cover, Spot spot, bool drawn)
    {
        using GameTestHost game = Stage.Boot(scene => Build(scene, cover, spot));
        var g = new DrawRecorder { opaque = Vouched(cover) };
        var renderer = new Renderer(g);
        renderer.Draw(game.Scene);

        Assert.Equal(drawn, g.all.Contains("bug"));
        Assert.Contains("paper", g.all);
    }

    [Fact]
    public void A_picture_moving_behind_a_cover_leaves_the_frame_unchanged()
    {
        using GameTestHost game = Stage.Boot(scene => Build(scene, Cover.Opaque, Spot.Inside));
        RectTransform bug = game.Scene.Find("Canvas/bug")!.GetComponent<RectTransform>()!;
        var g = new DrawRecorder { opaque = Vouched(Cover.Opaque) };
        var renderer = new Renderer(g);
        renderer.Draw(game.Scene);
        List<string> first = [.. g.all];

        bug.anchoredPosition += new Vector2(30, 20);
        renderer.Draw(game.Scene);

        Assert.Equal(first, g.all);
        Assert.Equal(["paper"], g.all);
    }
}
