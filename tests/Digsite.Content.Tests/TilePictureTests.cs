namespace Digsite.Content.Tests;

/// <summary>The pictures of unbroken tiles cover their whole square, so nothing buried shows between tiles.</summary>
public class TilePictureTests
{
    public static TheoryData<string> UnbrokenTiles()
    {
        var data = new TheoryData<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(Repo.Assets, "tiles", "stones"), "*.png").Order(StringComparer.Ordinal))
            data.Add("tiles/stones/" + Path.GetFileNameWithoutExtension(file));
        data.Add("tiles/stone_default");
        data.Add("tiles/surface");
        return data;
    }

    [Theory]
    [MemberData(nameof(UnbrokenTiles))]
    public void An_unbroken_tile_is_opaque_to_its_edges(string picture)
    {
        (int width, int height, byte[] alpha) = PngAlpha.Read(Repo.Png(picture));
        Assert.Equal(width, height);
        int seeThrough = alpha.Count(a => a < 255);
        int first = Array.FindIndex(alpha, a => a < 255);
        Assert.True(seeThrough == 0, $"{picture}: {seeThrough} pixels let the ground below show, the first at ({first % width}, {first / width})");
    }

    [Fact]
    public void The_reader_sees_the_see_through_corners_of_a_hole()
    {
        // The hole's edge fades out on purpose; a reader that saw every picture as opaque would pass anything.
        (int width, _, byte[] alpha) = PngAlpha.Read(Repo.Png("tiles/Remains/RockA_remains"));
        Assert.Equal(0, alpha[0]);
        Assert.Equal(255, alpha[(width / 2) * width + width / 2]);
    }
}
