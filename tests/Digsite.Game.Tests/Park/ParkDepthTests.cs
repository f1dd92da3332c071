using System.Numerics;
using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Park;

/// <summary>What stands on the meadow overlaps by depth, as the renderer sends it to the screen; a baby in the air stays above.</summary>
public class ParkDepthTests
{
    /// <summary>Remembers the picture of every sprite drawn, in order.</summary>
    sealed class Recorder : DrawListener
    {
        public readonly List<string> drawn = new();

        public override void BeginFrame(Color clear) => drawn.Clear();
        public override void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint) => drawn.Add(texture.path);
        public override void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint) => drawn.Add(texture.path);
    }

    // The baby's feet and the coin's lower edge (heights on the meadow), and whether the coin shows over the baby.
    [Theory]
    [InlineData("Trike", 6f, 6.3f, false)]
    [InlineData("Trike", 6f, 5.7f, true)]
    [InlineData("Trike", 6f, 7.5f, false)]
    // A swimmer in the pond is in front of a coin on the bank.
    [InlineData("Frost", 1.2f, 2f, false)]
    // A flyer in the air is over the meadow's coins wherever they lie.
    [InlineData("Pteri", 6f, 5.7f, false)]
    [InlineData("Pteri", 6f, 4f, false)]
    public void A_coin_is_drawn_over_a_baby_behind_it_and_under_one_in_front(string species, float feetY, float coinEdgeY, bool coinOver)
    {
        using var game = new ParkGame(ParkGame.Only(species));
        Baby baby = game.BabyOf(species);
        var feet = new Vector3(Camera.position.X, feetY, 0f);
        baby.node.localPosition = Vector3.Zero;
        baby.SetPos(feet, false);
        Node coin = game.Park.DropCoin(new Vector3(feet.X, coinEdgeY + Game.Park.CoinRadius, 0f));
        Assert.Equal(coinEdgeY + Game.Park.CoinRadius, coin.position.Y, 3);

        var g = new Recorder();
        new Renderer(g).Draw(Scene.Current!);
        var pieces = new List<SpriteRenderer>();
        baby.node.Find(BabyRig.BodyPath)!.GetComponentsInChildren(pieces);
        var body = pieces.Where(p => p.sprite != null).Select(p => p.sprite!.texture.path).ToHashSet();
        // The first: the header's coin icon comes later, with the canvas.
        int coinAt = g.drawn.IndexOf("images/coin");
        int first = g.drawn.FindIndex(body.Contains), last = g.drawn.FindLastIndex(body.Contains);
        Assert.True(coinAt >= 0 && first >= 0, "the coin or the baby is not drawn");
        if (coinOver)
            Assert.True(coinAt > last, $"the coin lying at {coinEdgeY} is drawn under {species} standing at {feetY}");
        else
            Assert.True(coinAt < first, $"the coin lying at {coinEdgeY} is drawn over {species} at {feetY}");
    }
}
