using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Core;

public class TransformTests
{
    // Euler angles of a node at the origin, and where its local point (1, 0) lands.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 1f)]
    [InlineData(0f, 180f, 0f, -1f, 0f)]       // turned about y: mirrored left-right
    [InlineData(180f, 0f, 0f, 1f, 0f)]        // turned about x: upside down, the x axis stays
    [InlineData(0f, 180f, 30f, -0.866f, 0.5f)] // tilted up 30° first, then mirrored: still pointing up
    [InlineData(0f, 180f, -30f, -0.866f, -0.5f)]
    [InlineData(180f, 0f, 30f, 0.866f, -0.5f)]
    [InlineData(180f, 180f, 30f, -0.866f, -0.5f)] // both mirrors are a half turn
    public void A_turn_about_x_or_y_mirrors_the_node_after_its_turn_about_the_view_axis(float x, float y, float z, float wx, float wy)
    {
        using var game = Stage.Boot(scene => scene.CreateRoot("Flame").localEulerAngles = new Vector3(x, y, z));

        Vector2 p = game.Scene.Find("Flame")!.TransformPoint(new Vector2(1, 0));

        Assert.Equal(wx, p.X, 3);
        Assert.Equal(wy, p.Y, 3);
    }
}
