/*
 * Reads the icons from the repository, not from a release, and compares the size each container
 * claims for a picture with the size of the PNG inside it.
 */
namespace Digsite.Release.Tests;

/// <summary>The committed icon files hold a picture of every size Windows and macOS look for, each truly that size.</summary>
public sealed class IconFileTests
{
    static readonly string Icons = Path.Combine(Repo.FindRoot(AppContext.BaseDirectory), "assets", "icon");

    [Fact]
    public void The_windows_icon_has_each_size_from_16_to_256_px_as_claimed()
    {
        var pictures = IconReader.Ico(File.ReadAllBytes(Path.Combine(Icons, "digsite.ico")));

        Assert.All(pictures, p => Assert.Equal((p.claimed, p.claimed), p.png));
        // The first argument is the superset: the file may hold further sizes, but none of these
        // five may be missing.
        Assert.Subset(pictures.Select(p => p.claimed).ToHashSet(), new HashSet<int> { 16, 24, 32, 48, 256 });
    }

    [Fact]
    public void The_mac_icon_fills_each_slot_with_a_picture_of_the_slot_size()
    {
        var slotSides = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic10"] = 1024,
            ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512,
        };

        var elements = IconReader.Icns(File.ReadAllBytes(Path.Combine(Icons, "digsite.icns")));

        // Comparing sorted lists catches missing, extra and repeated slots. It also comes first
        // because an unknown type would make the lookup below throw.
        Assert.Equal(slotSides.Keys.Order(), elements.Select(e => e.type).Order());
        Assert.All(elements, e => Assert.Equal((slotSides[e.type], slotSides[e.type]), e.png));
    }

    [Fact]
    public void The_menu_icon_is_256_px()
    {
        Assert.Equal((256, 256), IconReader.PngSize(File.ReadAllBytes(Path.Combine(Icons, "digsite.png"))));
    }
}
