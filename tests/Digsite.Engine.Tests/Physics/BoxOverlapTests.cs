/*
 * Checks which world points a box collider contains and which colliders a point query returns.
 * Each test builds nodes in a booted scene, then asks either the collider itself or the static
 * physics query, which looks through the colliders of the running game. Expected results follow
 * from undoing the node's position, turn and scale and comparing with half the box size.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Physics;

public class BoxOverlapTests
{
    // A 2 × 1 box on a node at (10, 5): its turn in degrees, its scale, and a world point.
    [Theory]
    [InlineData(0f, 1f, 1f, 10.9f, 5.4f, true)]
    [InlineData(0f, 1f, 1f, 11.1f, 5f, false)]
    [InlineData(0f, 1f, 1f, 10f, 5.6f, false)]
    [InlineData(90f, 1f, 1f, 10.4f, 5.9f, true)]    // turned: 1 wide and 2 tall
    [InlineData(90f, 1f, 1f, 10.9f, 5f, false)]
    [InlineData(0f, 1f, 3f, 10f, 6.4f, true)]       // three times as tall
    [InlineData(90f, 1f, 3f, 11.4f, 5f, true)]      // scaled in its own frame, then turned
    [InlineData(90f, 1f, 3f, 10f, 6.2f, false)]
    [InlineData(45f, 1f, 1f, 10.6f, 5.6f, true)]    // along the diagonal
    [InlineData(45f, 1f, 1f, 10.6f, 4.4f, false)]
    [InlineData(0f, -1f, 1f, 10.9f, 5f, true)]      // mirrored, still the same area
    public void A_box_holds_points_in_its_turned_and_scaled_frame(float turn, float sx, float sy, float x, float y, bool inside)
    {
        using var game = Stage.Boot(scene =>
        {
            Node n = scene.CreateRoot("Box");
            n.localPosition = new Vector3(10, 5, 0);
            n.localRotation = turn;
            n.localScale = new Vector3(sx, sy, 1);
            // Half sizes are 1 and 0.5. With turn 90 and scale (1, 3), the point (11.4, 5) is 1.4
            // to the right; turned back it is 1.4 along the box's y, and 1.4 / 3 = 0.47 is within
            // 0.5. The point (10, 6.2) lands 1.2 along x, past 1.
            n.AddComponent(new BoxCollider2D { size = new Vector2(2, 1) });
        });

        Assert.Equal(inside, game.Get<BoxCollider2D>("Box").OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void The_offset_and_the_parents_transform_place_the_box()
    {
        using var game = Stage.Boot(scene =>
        {
            Node parent = scene.CreateRoot("Parent");
            parent.localPosition = new Vector3(-3, 0, 0);
            parent.localScale = new Vector3(2, 2, 1);
            parent.AddChild("Box").AddComponent(new BoxCollider2D { offset = new Vector2(1, 0) });
        });
        var box = game.Get<BoxCollider2D>("Parent/Box");

        // Centre (-3 + 2·1, 0) = (-1, 0), 2 units wide.
        Assert.True(box.OverlapPoint(new Vector2(-1.9f, 0.9f)));
        // This is the parent's own position. The box spans x from -2 to 0, so a box that ignored
        // its offset would wrongly hold the point.
        Assert.False(box.OverlapPoint(new Vector2(-3f, 0f)));
    }

    [Fact]
    public void The_point_query_skips_disabled_inactive_and_masked_colliders()
    {
        int rocks = Layers2D.NameToLayer("Rocks");
        using var game = Stage.Boot(scene =>
        {
            // None of the four nodes is given a position, so they all cover the origin and only
            // the filters decide which are found.
            scene.CreateRoot("Off").AddComponent(new BoxCollider2D { enabled = false });
            Node hidden = scene.CreateRoot("Hidden");
            hidden.AddComponent(new BoxCollider2D());
            hidden.SetActive(false);
            Node rock = scene.CreateRoot("Rock");
            rock.layer = rocks;
            rock.AddComponent(new BoxCollider2D());
            scene.CreateRoot("Plain").AddComponent(new BoxCollider2D());
        });

        Assert.Equal("Rock", Physics2D.OverlapPoint(Vector2.Zero)?.node.name);
        // The inverted mask lets through every layer except "Rocks", which uncovers the box behind
        // the rock.
        Assert.Equal("Plain", Physics2D.OverlapPoint(Vector2.Zero, ~Layers2D.Mask("Rocks"))?.node.name);
        Assert.Equal(["Rock", "Plain"], Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.node.name));
        // With no size set, the box reaches 0.5 from its centre, so 0.6 misses.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.6f, 0)));
    }
}
