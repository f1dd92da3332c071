namespace Digsite.Content.Tests;

/// <summary>
/// Every picture of the gems a player counts shows them in the counter's red family, so a gem reads as the same
/// gem wherever it appears: the counter, the buried prizes, the tool's gem mark and the picture that tells what
/// gems buy.
/// </summary>
public class GemPictureTests
{
    // The picture, and the share of its width from the left that holds its gems.
    [Theory]
    [InlineData("images/gem", 1f)]
    [InlineData("images/gem_mark", 1f)]
    [InlineData("images/Gem0", 1f)]
    [InlineData("images/Gem1", 1f)]
    [InlineData("images/Gem2", 1f)]
    [InlineData("images/Gem3", 1f)]
    [InlineData("images/Gem4", 1f)]
    [InlineData("images/gem_usage", 0.36f)]
    public void Gems_are_drawn_in_the_red_family(string picture, float gemShare)
    {
        (int width, int height, byte[] rgba) = PngAlpha.ReadRgba(Repo.Png(picture));
        int coloured = 0, offFamily = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < (int)(width * gemShare); x++)
            {
                int at = (y * width + x) * 4;
                if (rgba[at + 3] < 200) continue;
                (float hue, float saturation, float value) = Hsv(rgba[at], rgba[at + 1], rgba[at + 2]);
                // Rims, sparkles and the cream badge carry no hue worth judging.
                if (saturation < 0.35f || value < 0.3f) continue;
                coloured++;
                if (hue > 25f && hue < 330f) offFamily++;
            }
        }
        Assert.True(coloured > 200, $"{picture}: only {coloured} coloured pixels in the gems' part");
        Assert.True(offFamily <= coloured / 100, $"{picture}: {offFamily} of {coloured} coloured pixels are not red");
    }

    static (float hue, float saturation, float value) Hsv(byte r8, byte g8, byte b8)
    {
        float r = r8 / 255f, g = g8 / 255f, b = b8 / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), span = max - min;
        float saturation = max <= 0 ? 0 : span / max;
        if (span <= 0) return (0, saturation, max);
        float hue = max == r ? 60f * ((g - b) / span) : max == g ? 60f * ((b - r) / span + 2) : 60f * ((r - g) / span + 4);
        return (hue < 0 ? hue + 360f : hue, saturation, max);
    }
}
