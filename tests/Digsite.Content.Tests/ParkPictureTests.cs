namespace Digsite.Content.Tests;

/// <summary>The park picture's pond ends where the park's water ends, so walkers and coins never stand in drawn water.</summary>
public class ParkPictureTests
{
    // Water is the one blue-dominant colour low in the picture; grass and sand are not.
    static bool IsWater(byte[] rgba, int at) => rgba[at + 2] > rgba[at] + 60 && rgba[at + 2] > rgba[at + 1];

    [Theory]
    [InlineData(0.05f, false)] // just above the water line: sand all along
    [InlineData(1.0f, false)]  // the sand strip
    [InlineData(-0.3f, true)]  // just below it, above the ripples and pads: water all along
    [InlineData(-0.2f, true)]
    public void The_drawn_water_reaches_the_water_line_and_no_higher(float aboveLine, bool water)
    {
        (int width, int height, byte[] rgba) = PngAlpha.ReadRgba(Repo.Png("images/bg_park"));
        float pxPerUnit = height / Game.Park.sceneHeight;
        Assert.Equal(width / Game.Park.sceneWidth, pxPerUnit, 3);
        int row = height - 1 - (int)MathF.Round((Game.Park.waterLine + aboveLine) * pxPerUnit);
        int wrong = 0, first = -1;
        for (int x = 0; x < width; x++)
        {
            if (IsWater(rgba, (row * width + x) * 4) == water)
                continue;
            wrong++;
            if (first < 0)
                first = x;
        }
        Assert.True(wrong == 0, $"row {row} ({aboveLine:+0.0;-0.0} from the water line): {wrong} pixels are {(water ? "not water" : "water")}, the first at x {first}");
    }
}
