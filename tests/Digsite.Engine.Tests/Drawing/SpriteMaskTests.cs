/*
 * Boots a scene with one sprite that may have a SpriteMask and one box that has none, then checks
 * the clips recorded with their draw calls. Draw builds the scene and returns the filled recorder,
 * in which the tests look calls up by picture name. CanvasRect turns the world rectangle of a case
 * into the canvas units of a recorded clip, and NearTuple compares the two with a tolerance.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Drawing;

public class SpriteMaskTests
{
    // An ice sheet 6 × 8 with a mask 6 × 4 whose centre sits at the given point, turned by the given angle.
    static DrawRecorder Draw(Vector2 maskAt, float maskTurn = 0, bool maskShown = true, bool masked = true)
    {
        using var game = Stage.Boot(scene =>
        {
            Node sheet = scene.CreateRoot("Sheet");
            sheet.localPosition = new Vector3(5, -10, 0);
            Node mask = scene.CreateRoot("Mask");
            mask.localPosition = new Vector3(maskAt, 0);
            mask.localRotation = maskTurn;
            SpriteMask m = mask.AddComponent(new SpriteMask { size = new Vector2(6, 4) });
            mask.SetActive(maskShown);
            sheet.AddComponent(new SpriteRenderer { sprite = Build.Sprite("ice", 600, 800), mask = masked ? m : null });
            // The box has no mask, so a clip recorded on it would mean that the sheet's clip had
            // leaked into another draw.
            Build.Box(null, scene, "Free", new Vector2(1, -1));
        });
        return DrawRecorder.Record(game.Scene);
    }

    /// <summary>
    /// Takes the lower-left corner first: width and height are plain differences, so swapped
    /// corners would make them negative.
    /// </summary>
    static Rect CanvasRect(float x0, float y0, float x1, float y1)
    {
        Vector2 a = Camera.WorldToCanvas(new Vector2(x0, y0)), b = Camera.WorldToCanvas(new Vector2(x1, y1));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    public static TheoryData<float, float, float, float, float, float, float> Cases => new()
    {
        // mask centre x, y, turn; world rectangle x0, y0, x1, y1 it clips to
        { 5, -8, 0, 2, -10, 8, -6 },
        { 5, -12, 0, 2, -14, 8, -10 },     // it follows its node
        { 5, -8, 180, 2, -10, 8, -6 },     // upside down it covers the same ground
        { 5, -8, 90, 3, -11, 7, -5 },      // a quarter turn stands it on end
    };

    /// <summary>
    /// The clip is the mask's own rectangle, not its overlap with the sheet. At a quarter turn the
    /// 6 × 4 mask about (5, -8) spans y -11 to -5, though the sheet ends at -6.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_masked_sprite_is_clipped_to_the_world_rectangle_of_its_mask(float x, float y, float turn, float x0, float y0, float x1, float y1)
    {
        DrawRecorder drawn = Draw(new Vector2(x, y), turn);

        SpriteCall ice = drawn.calls.Single(c => c.path == "ice");
        Rect expected = CanvasRect(x0, y0, x1, y1);
        Assert.NotNull(ice.clip);
        Rect got = ice.clip.Value;
        Assert.Equal((expected.x, expected.y, expected.width, expected.height), (got.x, got.y, got.width, got.height), new NearTuple());
        Assert.Null(drawn.calls.Single(c => c.path == "Free").clip);
    }

    [Fact]
    public void A_sprite_whose_mask_is_hidden_is_not_drawn_and_one_without_a_mask_is_drawn_whole()
    {
        Assert.DoesNotContain("ice", Draw(new Vector2(5, -8), maskShown: false).sprites);
        Assert.Null(Draw(new Vector2(5, -8), masked: false).calls.Single(c => c.path == "ice").clip);
    }

    sealed class NearTuple : IEqualityComparer<(float, float, float, float)>
    {
        static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2) && Near(a.Item3, b.Item3) && Near(a.Item4, b.Item4);
        /// <summary>
        /// Values that count as near must hash alike, which hashes of the raw floats would not
        /// ensure, so all share one.
        /// </summary>
        public int GetHashCode((float, float, float, float) t) => 0;
    }
}
