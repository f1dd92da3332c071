using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Physics;

public class LayerQueryTests
{
    static Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];

    /// <summary>
    /// A tile with a box at the origin, and over it a pool whose "colliders" hold one outline per size on the layer
    /// "colliders": "small" shown, "big" hidden, "off" switched off; plus a "stray" outline on the default layer.
    /// </summary>
    static GameTestHost Pool()
    {
        int layer = Layers2D.NameToLayer("colliders");
        return Stage.Boot(scene =>
        {
            Build.Box(null, scene, "Tile", Vector2.Zero, order: 0);
            Node pool = scene.CreateRoot("Pool");
            pool.AddComponent(new SpriteRenderer { sprite = Build.Sprite("lava"), sortingOrder = 5 });
            Node colliders = pool.AddChild("colliders");
            foreach ((string name, float half) in new[] { ("small", 1f), ("big", 3f), ("off", 2f) })
            {
                Node c = colliders.AddChild(name);
                c.layer = layer;
                c.AddComponent(new PolygonCollider2D { points = Square(half), tapTarget = false, enabled = name != "off" });
                c.SetActive(name != "big");
            }
            Node stray = scene.CreateRoot("stray");
            stray.localPosition = new Vector3(4, 0, 0);
            stray.AddComponent(new PolygonCollider2D { points = Square(1f) });
        });
    }

    [Theory]
    [InlineData(0.5f, 0.5f, "small")]
    [InlineData(1.5f, 0f, null)]      // only inside the hidden and the switched-off outlines
    [InlineData(4f, 0f, null)]        // the stray outline is on another layer
    public void An_outline_is_found_at_a_point_only_on_its_layer_while_shown_and_switched_on(float x, float y, string? expected)
    {
        using GameTestHost game = Pool();

        Collider2D? hit = Physics2D.OverlapPoint(new Vector2(x, y), Layers2D.Mask("colliders"));

        Assert.Equal(expected, hit?.node.name);
    }

    [Fact]
    public void Every_layer_finds_the_stray_outline_and_the_pool_lets_taps_through_to_the_tile()
    {
        using GameTestHost game = Pool();

        Assert.Equal("stray", Physics2D.OverlapPoint(new Vector2(4, 0))?.node.name);
        Assert.Equal(["Tile", "small"], Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.node.name));
        Assert.Equal("Tile", game.HitAtWorld(Vector2.Zero)?.name);
    }
}
