namespace Digsite.Content.Tests;

/// <summary>The nine-slice frames: what their middle rows hold is stretched along the sides of every pill and button.</summary>
public class FramePictureTests
{
    const int Border = 48;

    [Theory]
    [InlineData("ui/panel")]
    [InlineData("ui/panel_dark")]
    [InlineData("ui/button_green")]
    [InlineData("ui/button_orange")]
    [InlineData("ui/button_blue")]
    [InlineData("ui/button_grey")]
    [InlineData("ui/bubble")]
    public void Beside_the_straight_sides_there_is_nothing_but_the_outline_edge(string picture)
    {
        (int width, int height, byte[] alpha) = PngAlpha.Read(Repo.Png(picture));
        for (int y = Border; y < height - Border; y++)
        {
            foreach (bool fromLeft in new[] { true, false })
            {
                // Walking in from the edge: clear pixels, at most two soft ones (the outline's smoothing), then the frame.
                int soft = 0;
                for (int i = 0; i < width / 2; i++)
                {
                    byte a = alpha[y * width + (fromLeft ? i : width - 1 - i)];
                    if (a >= 128)
                        break;
                    if (a > 0)
                        soft += 1;
                }
                Assert.True(soft <= 2, $"{picture}: row {y} has {soft} faint pixels beside its {(fromLeft ? "left" : "right")} side, drawn as a grey tick");
            }
        }
    }

    [Fact]
    public void The_paper_of_a_panel_is_opaque_inside_its_rim()
    {
        (int width, int height, byte[] alpha) = PngAlpha.Read(Repo.Png("ui/panel"));
        for (int y = 24; y < height - 28; y++)
        {
            for (int x = 24; x < width - 24; x++)
                Assert.True(alpha[y * width + x] == 255, $"ui/panel lets the scene through at ({x}, {y})");
        }
    }
}
