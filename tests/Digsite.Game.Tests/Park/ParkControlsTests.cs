using System.Numerics;
using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Park;

/// <summary>No baby hides under the babies list button: a swimmer in the pond beneath it keeps out from under it.</summary>
public class ParkControlsTests
{
    /// <summary>Where the babies list button is drawn on the screen.</summary>
    sealed class ButtonFinder : DrawListener
    {
        public Rect? button;

        public override void BeginFrame(Color clear) => button = null;
        public override void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint)
        {
            if (texture.path == "ui/button_green")
                button = dest;
        }
    }

    /// <summary>The body as drawn, on the screen.</summary>
    static Rect? OnScreen(Baby baby)
    {
        var renderers = new List<SpriteRenderer>();
        baby.node.Find(BabyRig.BodyPath)!.GetComponentsInChildren(renderers);
        Rect? all = null;
        foreach (SpriteRenderer r in renderers)
        {
            if (r.sprite == null || !r.enabled || !r.node.activeInHierarchy)
                continue;
            Rect b = r.WorldBounds();
            Vector2 a = Camera.WorldToCanvas(new Vector2(b.x, b.y)), c = Camera.WorldToCanvas(new Vector2(b.xMax, b.yMax));
            var s = new Rect(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Abs(c.X - a.X), MathF.Abs(c.Y - a.Y));
            all = all is Rect u ? Game.Park.Union(u, s) : s;
        }
        return all;
    }

    // seed, and whether the camera rests at the park's right end (the button then lies over the pond's far end)
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    public void A_swimmer_never_lies_under_the_babies_button_and_keeps_swimming(int seed, bool rightEnd)
    {
        using var game = new ParkGame(ParkGame.Only("Frost", "Trike"), seed);
        if (rightEnd)
            Camera.position = Camera.position with { X = game.Park.CameraRange().hi };
        var finder = new ButtonFinder();
        new Renderer(finder).Draw(Scene.Current!);
        Rect button = finder.button ?? throw new InvalidOperationException("the babies button is not drawn");
        Baby swimmer = game.BabyOf("Frost");
        Assert.Equal(MoveType.Swim, swimmer.babyInfo.moveType);

        float travelled = 0f;
        Vector3 last = swimmer.node.position;
        const int seconds = 150;
        for (int f = 0; f < seconds * 60; f++)
        {
            game.Host.Frame();
            float step = Vector3.Distance(swimmer.node.position, last);
            if (step < 0.5f)
                travelled += step;
            last = swimmer.node.position;
            if (OnScreen(swimmer) is Rect body && Rect.Intersect(body, button) is { width: > 0f, height: > 0f } under)
                Assert.Fail($"at {Time.time:0.00} s the swimmer {body} lies {under.width:0} × {under.height:0} under the button {button}");
        }
        // Kept out by turning at the button, not by standing still.
        Assert.True(travelled >= 10f, $"the swimmer moved only {travelled:0.0} units in {seconds} s");
    }

    // The camera came to rest with the button over the swimmer (a drag, or the swimmer was idling there): it swims
    // out from under it soon, whichever way it faces.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_swimmer_left_under_the_babies_button_swims_out_from_under_it(int seed, bool facingRight)
    {
        using var game = new ParkGame(ParkGame.Only("Frost"), seed);
        var finder = new ButtonFinder();
        new Renderer(finder).Draw(Scene.Current!);
        Rect button = finder.button ?? throw new InvalidOperationException("the babies button is not drawn");
        Baby swimmer = game.BabyOf("Frost");
        swimmer.node.localPosition = Vector3.Zero;
        Vector2 middle = Camera.CanvasToWorld(button.center);
        swimmer.SetPos(new Vector3(middle.X, 0.6f, 0f), false);
        swimmer.frameT.localEulerAngles = new Vector3(0f, facingRight ? 0f : 180f, 0f);
        Assert.True(OnScreen(swimmer) is Rect start && Rect.Intersect(start, button).width > 0f, "the swimmer does not start under the button");

        game.RunUntil(() => OnScreen(swimmer) is not Rect body || Rect.Intersect(body, button) is not { width: > 0f, height: > 0f },
            "the swimmer to come out from under the button", 12f);
    }
}
