/*
 * Checks that a tap reaches what is drawn on top, first among world pictures with colliders and
 * then among canvas graphics. Each test boots a small scene of overlapping things and asks the
 * host what lies at a point, through HitAtWorld for world points and HitAt for canvas points. The
 * world ordering tests also record a drawing, so that the hit order is held against the real draw
 * order. Ties depend on the order in which nodes are created, so the building order in each scene
 * matters.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Input;

public class HitOrderTests
{
    /// <summary>
    /// Makes a root picture when group is null, otherwise one under a new root node that carries
    /// the sorting group. The group node gets a different name, so a hit on the picture itself can
    /// be told by name. All pictures share the view centre and therefore overlap.
    /// </summary>
    static Node Picture(Scene scene, string name, int? group, int order)
    {
        Node? parent = null;
        if (group is int g)
        {
            parent = scene.CreateRoot(name + " group");
            parent.AddComponent(new SortingGroup { sortingOrder = g });
        }
        return Build.Box(parent, scene, name, Build.ViewCentre, order);
    }

    // Two overlapping world pictures with colliders, A before B in the tree: sorting group order (or none) and
    // sprite order of each, and the one drawn on top, which a tap must reach.
    [Theory]
    [InlineData(null, 0, null, 0, "B")]    // equal orders: the later one is drawn over
    [InlineData(null, 5, null, 0, "A")]
    [InlineData(null, -1, null, 0, "B")]
    [InlineData(1, 0, null, 5, "B")]       // a group sorts as one picture of its own order
    [InlineData(3, -10, null, 2, "A")]
    [InlineData(2, 0, 1, 9, "A")]          // orders inside groups do not reach outside them
    [InlineData(0, 5, 0, 1, "B")]          // equal groups: the later group is drawn over, whatever is inside
    public void A_tap_in_the_world_reaches_the_collider_of_the_picture_drawn_on_top(int? groupA, int orderA, int? groupB, int orderB, string expected)
    {
        using var game = Stage.Boot(scene =>
        {
            // A must be created before B, since the cases with equal orders expect the later one
            // on top.
            Picture(scene, "A", groupA, orderA);
            Picture(scene, "B", groupB, orderB);
        });

        List<string> drawn = DrawRecorder.Draw(game.Scene);

        // The last sprite drawn is the one on top. Checking it before the hit shows whether a
        // failure lies in the drawing order or in the hit test.
        Assert.Equal(expected, drawn[^1]);
        Assert.Equal(expected, game.HitAtWorld(Build.ViewCentre)?.name);
    }

    [Fact]
    public void A_grouped_picture_moved_last_among_its_siblings_comes_to_the_front()
    {
        // Both groups keep the same default order, so only their place among the siblings decides
        // which is in front.
        using var game = Stage.Boot(scene =>
        {
            Node pieces = scene.CreateRoot("Pieces");
            foreach (string name in new[] { "A", "B" })
            {
                Node g = pieces.AddChild(name + " group");
                g.AddComponent(new SortingGroup());
                Build.Box(g, scene, name, Build.ViewCentre);
            }
        });
        var drawn = new DrawRecorder();
        // One renderer draws both frames, so the second also proves that a change of sibling order
        // is noticed after an earlier draw.
        var renderer = new Renderer(drawn);
        renderer.Draw(game.Scene);
        Assert.Equal("B", drawn.sprites[^1]);

        game.Find("Pieces/A group").SetAsLastSibling();

        renderer.Draw(game.Scene);
        Assert.Equal("A", drawn.sprites[^1]);
        Assert.Equal("A", game.HitAtWorld(Build.ViewCentre)?.name);
    }

    /// <summary>
    /// The hitbox has no renderer of its own and must take order 4 from its parent to beat Low's 1.
    /// Sorted as order 0 it would lose.
    /// </summary>
    [Fact]
    public void A_collider_on_a_child_sorts_by_the_picture_it_belongs_to()
    {
        using var game = Stage.Boot(scene =>
        {
            Node high = scene.CreateRoot("High");
            high.localPosition = new Vector3(Build.ViewCentre, 0);
            high.AddComponent(new SpriteRenderer { sprite = Build.Sprite("High"), sortingOrder = 4 });
            high.AddChild("Hitbox").AddComponent(new BoxCollider2D());
            Build.Box(null, scene, "Low", Build.ViewCentre, order: 1);
        });

        Assert.Equal("High/Hitbox", game.HitAtWorld(Build.ViewCentre)?.PathFromRoot);
    }

    // What is switched off on the top picture, and what a tap then reaches.
    [Theory]
    [InlineData("nothing", "Top")]
    [InlineData("collider disabled", "Under")]
    [InlineData("node inactive", "Under")]
    [InlineData("parent inactive", "Under")]
    [InlineData("collider removed", "Under")]
    public void Disabled_colliders_and_inactive_nodes_are_not_hit(string off, string expected)
    {
        using var game = Stage.Boot(scene =>
        {
            Build.Box(null, scene, "Under", Build.ViewCentre, order: 0);
            Build.Box(scene.CreateRoot("Holder"), scene, "Top", Build.ViewCentre, order: 5);
        });
        Node top = game.Find("Holder/Top");

        // The case "nothing" matches no branch and leaves the scene whole, which proves that Top
        // is hit when nothing is switched off.
        switch (off)
        {
            case "collider disabled": top.GetRequired<BoxCollider2D>().enabled = false; break;
            case "node inactive": top.SetActive(false); break;
            case "parent inactive": game.Find("Holder").SetActive(false); break;
            case "collider removed": top.GetRequired<BoxCollider2D>().Remove(); break;
        }

        Assert.Equal(expected, game.HitAtWorld(Build.ViewCentre)?.name);
    }

    // What covers the world collider on the canvas, and what a tap reaches.
    [Theory]
    [InlineData("image", "Cover")]
    [InlineData("image that lets taps through", "Box")]
    [InlineData("label", "Box")]
    [InlineData("disabled image", "Box")]
    [InlineData("inactive image", "Box")]
    [InlineData("image on an inactive canvas", "Box")]
    public void The_canvas_is_hit_before_the_world(string cover, string expected)
    {
        using var game = Stage.Boot(scene =>
        {
            // The high sprite order shows that sorting orders in the world do not lift a picture
            // above the canvas.
            Build.Box(null, scene, "Box", Build.ViewCentre, order: 100);
            Node canvas = Canvas.Create(scene);
            Node c = Build.Panel(canvas, "Cover", 0, 0, Camera.CanvasWidth, Camera.CanvasHeight);
            Image img = c.GetRequired<Image>();
            switch (cover)
            {
                case "image that lets taps through": img.raycastTarget = false; break;
                // The image has to go first, otherwise it would still catch the tap and the label
                // would not be what is tested.
                case "label": img.Remove(); c.AddComponent(new Label { text = "Score" }); break;
                case "disabled image": img.enabled = false; break;
                case "inactive image": c.SetActive(false); break;
                case "image on an inactive canvas": canvas.SetActive(false); break;
            }
        });

        // The cover spans the whole canvas, so the view centre lies under it as well as on the
        // box.
        Assert.Equal(expected, game.HitAtWorld(Build.ViewCentre)?.name);
    }

    [Theory]
    [InlineData(5, 0, "First")]
    [InlineData(0, 5, "Second")]
    [InlineData(0, 0, "Second")]   // equal orders: the later canvas is drawn over
    public void The_canvas_of_higher_order_is_hit_first(int firstOrder, int secondOrder, string expected)
    {
        using var game = Stage.Boot(scene =>
        {
            Build.Panel(Canvas.Create(scene, "First", firstOrder), "Panel", 0, 0, 500, 500);
            Build.Panel(Canvas.Create(scene, "Second", secondOrder), "Panel", 0, 0, 500, 500);
        });

        // Both panels have the same name and place, so the parent's name is what tells the two
        // canvases apart.
        Assert.Equal(expected, game.HitAt(new Vector2(250, 250))?.Parent?.name);
    }

    /// <summary>
    /// Back covers 0 to 600 on both axes, Icon 100 to 200 and Front 300 to 900. So (150, 150) lies
    /// in Icon and Back, (250, 250) in Back alone, and (350, 350) in Back and Front, where the
    /// later sibling wins.
    /// </summary>
    [Fact]
    public void Within_a_canvas_the_later_child_is_on_top_and_the_deepest_graphic_wins()
    {
        using var game = Stage.Boot(scene =>
        {
            Node canvas = Canvas.Create(scene);
            Node back = Build.Panel(canvas, "Back", 0, 0, 600, 600);
            Build.Panel(back, "Icon", 100, 100, 100, 100);
            Build.Panel(canvas, "Front", 300, 300, 600, 600);
        });

        Assert.Equal("Canvas/Back/Icon", game.HitAt(new Vector2(150, 150))?.PathFromRoot);
        Assert.Equal("Canvas/Back", game.HitAt(new Vector2(250, 250))?.PathFromRoot);
        Assert.Equal("Canvas/Front", game.HitAt(new Vector2(350, 350))?.PathFromRoot);
    }

    [Theory]
    [InlineData(300, 450, "Canvas/Viewport/Item")]   // inside the mask
    [InlineData(300, 600, "Canvas/Backdrop")]        // the item reaches here, but the mask hides it
    [InlineData(300, 250, "Canvas/Viewport")]
    public void A_rect_mask_clips_taps_to_its_rectangle(float x, float y, string expected)
    {
        using var game = Stage.Boot(scene =>
        {
            Node canvas = Canvas.Create(scene);
            Build.Panel(canvas, "Backdrop", 0, 0, Camera.CanvasWidth, Camera.CanvasHeight);
            Node viewport = Build.Panel(canvas, "Viewport", 100, 100, 400, 400);
            viewport.AddComponent(new RectMask());
            // Placed relative to the viewport, the item spans y 400 to 800 on the canvas while the
            // viewport ends at 500. Only 400 to 500 can be tapped; at y 600 the tap falls through
            // to the backdrop.
            Build.Panel(viewport, "Item", 0, 300, 400, 400);
        });

        Assert.Equal(expected, game.HitAt(new Vector2(x, y))?.PathFromRoot);
    }
}
