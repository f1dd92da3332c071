using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Physics;

public class PolygonOverlapTests
{
    // A "U": two arms from y 1 to 3 around a notch between x 1 and 2, on a base from y 0 to 1.
    static readonly Vector2[] U =
    [
        new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3),
    ];

    [Theory]
    [InlineData(0.5f, 2f, true)]      // left arm
    [InlineData(2.5f, 2f, true)]      // right arm
    [InlineData(1.5f, 0.5f, true)]    // base
    [InlineData(1.5f, 2f, false)]     // in the notch
    [InlineData(1.5f, 2.999f, false)] // in the notch, level with the arms' tops
    [InlineData(1.5f, 1f, true)]      // on the notch's floor
    [InlineData(1f, 2f, true)]        // on an inner edge
    [InlineData(0f, 1.5f, true)]      // on the outer edge
    [InlineData(3f, 3f, true)]        // on a corner
    [InlineData(0.5f, 1f, true)]      // the ray from here runs along the notch's floor
    [InlineData(-0.01f, 1.5f, false)]
    [InlineData(4f, 1f, false)]
    [InlineData(-1f, 3f, false)]      // level with the top edges, outside
    [InlineData(1.5f, -0.001f, false)]
    public void A_point_is_inside_a_concave_polygon_only_where_the_shape_is(float x, float y, bool inside)
    {
        using var game = Stage.Boot(scene => scene.CreateRoot("Bone").AddComponent(new PolygonCollider2D { points = U }));

        Assert.Equal(inside, game.Get<PolygonCollider2D>("Bone").OverlapPoint(new Vector2(x, y)));
    }

    [Theory]
    // Centred by the offset, doubled and turned a quarter: the arms point to -x, the base lies at +x.
    [InlineData(10.5f, 3.5f, true)]   // the left arm
    [InlineData(9f, 5f, false)]       // the notch
    [InlineData(12f, 5f, true)]       // the base
    [InlineData(13f, 8f, true)]       // a corner of the base
    [InlineData(6f, 5f, false)]       // past the notch's open end
    public void The_polygon_moves_turns_and_scales_with_its_node(float x, float y, bool inside)
    {
        using var game = Stage.Boot(scene =>
        {
            Node bone = scene.CreateRoot("Bone");
            bone.localPosition = new Vector3(10, 5, 0);
            bone.localRotation = 90;
            bone.localScale = new Vector3(2, 2, 1);
            bone.AddComponent(new PolygonCollider2D { points = U, offset = new Vector2(-1.5f, -1.5f) });
        });

        Assert.Equal(inside, game.Get<PolygonCollider2D>("Bone").OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Fewer_than_three_corners_hold_nothing()
    {
        using var game = Stage.Boot(scene => scene.CreateRoot("Line").AddComponent(new PolygonCollider2D { points = [new(0, 0), new(1, 1)] }));

        Assert.False(game.Get<PolygonCollider2D>("Line").OverlapPoint(new Vector2(0.5f, 0.5f)));
    }
}
