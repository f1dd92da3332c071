using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>The three earth families: each group is six tiles of close tones plus a damaged one.</summary>
internal sealed record TerrainGroup(int first, SKColor[] tones, SKColor pebble)
{
    public static readonly TerrainGroup[] All =
    {
        new(1, Tones(Palette.Sand, "#E3BF80", "#EBCF9A", "#DDB676", "#E6C487", "#E0BA7C"), Palette.Clay),
        new(11, Tones(Palette.Clay, "#C27A48", "#CE9460", "#BC7445", "#C5834E", "#D08E5A"), SKColor.Parse("#8F4F2C")),
        new(21, Tones(SKColor.Parse("#A39B90"), "#9A9287", "#ACA599", "#948C82", "#A09A8F", "#B0A99D"), SKColor.Parse("#6F6860")),
    };

    static SKColor[] Tones(SKColor first, params string[] rest) => rest.Select(SKColor.Parse).Prepend(first).ToArray();
}
