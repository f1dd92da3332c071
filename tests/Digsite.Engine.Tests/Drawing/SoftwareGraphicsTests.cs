using Digsite.Engine;

namespace Digsite.Engine.Tests.Drawing;

/// <summary>
/// The software renderer that the pixel checks read puts a picture where the window would: pivot, turn, flips,
/// clip and tint, on a window of 540 × 1120 pixels (half a canvas unit each).
/// </summary>
public sealed class SoftwareGraphicsTests : IDisposable
{
    readonly string file = Path.Combine(Path.GetTempPath(), $"digsite-quads-{Guid.NewGuid():N}.png");
    readonly Texture quads = new(1, 4, 4, "test/quads");

    // A 4 × 4 picture in four colours: red top-left, green top-right, blue bottom-left, white bottom-right.
    static readonly (byte r, byte g, byte b)[] Quadrants = [(255, 0, 0), (0, 255, 0), (0, 0, 255), (255, 255, 255)];
    const int Red = 0, Green = 1, Blue = 2, White = 3;

    public SoftwareGraphicsTests()
    {
        byte[] rgb = new byte[4 * 4 * 3];
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                (byte r, byte g, byte b) = Quadrants[(y < 2 ? 0 : 2) + (x < 2 ? 0 : 1)];
                int at = (y * 4 + x) * 3;
                (rgb[at], rgb[at + 1], rgb[at + 2]) = (r, g, b);
            }
        Picture.SaveRgb(file, 4, 4, rgb);
    }

    public void Dispose() => File.Delete(file);

    SoftwareGraphics Draw(Action<SoftwareGraphics> draw)
    {
        var g = new SoftwareGraphics(1120, _ => file);
        g.BeginFrame(Color.Black);
        draw(g);
        g.EndFrame();
        return g;
    }

    /// <summary>The colour at a canvas point, one of the quadrants' or black.</summary>
    static string At(SoftwareGraphics g, float x, float y)
    {
        (int px, int py) = g.PixelAt(new Vector2(x, y));
        (byte r, byte gr, byte b) c = g.Pixel(px, py);
        int i = Array.IndexOf(Quadrants, c);
        return i >= 0 ? new[] { "red", "green", "blue", "white" }[i] : c == (0, 0, 0) ? "black" : $"({c.r}, {c.gr}, {c.b})";
    }

    /// <summary>The colours at the top-left, top-right, bottom-left and bottom-right of the 200-unit square about (500, 1000).</summary>
    static string Corners(SoftwareGraphics g) =>
        string.Join(" ", At(g, 450, 1050), At(g, 550, 1050), At(g, 450, 950), At(g, 550, 950));

    static string Names(params int[] quadrants) => string.Join(" ", quadrants.Select(q => new[] { "red", "green", "blue", "white" }[q]));

    public static TheoryData<string, float, bool, bool, string> Placements => new()
    {
        { "as it is", 0f, false, false, Names(Red, Green, Blue, White) },
        { "mirrored", 0f, true, false, Names(Green, Red, White, Blue) },
        { "upside down", 0f, false, true, Names(Blue, White, Red, Green) },
        // A quarter turn counter-clockwise takes the top-right corner to the top-left.
        { "turned a quarter", 90f, false, false, Names(Green, White, Red, Blue) },
        { "turned a half", 180f, false, false, Names(White, Blue, Green, Red) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_picture_lands_turned_and_flipped_about_its_pivot(string how, float degrees, bool flipX, bool flipY, string expected)
    {
        SoftwareGraphics g = Draw(g => g.DrawSprite(quads, new Rect(0, 0, 4, 4), new Vector2(500, 1000), new Vector2(200, 200), new Vector2(0.5f, 0.5f), degrees, flipX, flipY, Color.White));
        Assert.True(expected == Corners(g), how);
        Assert.Equal("black", At(g, 500, 1150));
    }

    [Fact]
    public void A_pivot_at_the_bottom_left_hangs_the_picture_up_and_right_of_its_position()
    {
        SoftwareGraphics g = Draw(g => g.DrawSprite(quads, new Rect(0, 0, 4, 4), new Vector2(400, 900), new Vector2(200, 200), Vector2.Zero, 0, false, false, Color.White));
        Assert.Equal(Names(Red, Green, Blue, White), Corners(g));
        Assert.Equal("black", At(g, 390, 950));
    }

    [Fact]
    public void A_clip_hides_what_lies_outside_it_and_a_tint_blends_by_its_alpha()
    {
        SoftwareGraphics g = Draw(g =>
        {
            g.PushClip(new Rect(400, 900, 100, 200));
            g.DrawSprite(quads, new Rect(0, 0, 4, 4), new Vector2(500, 1000), new Vector2(200, 200), new Vector2(0.5f, 0.5f), 0, false, false, Color.White);
            g.PopClip();
            g.DrawRect(new Rect(400, 900, 100, 100), new Color(1, 1, 1, 0.5f));
        });
        // Half white over the blue quarter.
        Assert.Equal("red black (128, 128, 255) black", Corners(g));
    }
}
