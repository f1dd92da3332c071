/*
 * Holds fixed opaque colours as static fields, and derives variants from a colour by scaling its
 * brightness or replacing its alpha, returning a new value each time.
 */
using SkiaSharp;

namespace Digsite.ArtGen.Common;

/// <summary>The shared colours of every picture: earth, bone, accents, ice and lava.</summary>
public static class Palette
{
    /// <summary>
    /// Six hex digits leave alpha at 255. Parse throws on a malformed string, which would make the
    /// whole type fail to initialise.
    /// </summary>
    public static readonly SKColor Sand = SKColor.Parse("#E8C98F");
    public static readonly SKColor Clay = SKColor.Parse("#C98B52");
    public static readonly SKColor Loam = SKColor.Parse("#8A5A35");
    public static readonly SKColor DarkSoil = SKColor.Parse("#4E3222");
    public static readonly SKColor Bone = SKColor.Parse("#F3E9D2");
    public static readonly SKColor BoneRim = SKColor.Parse("#B9A27E");
    public static readonly SKColor Gold = SKColor.Parse("#F5C542");
    public static readonly SKColor Ruby = SKColor.Parse("#E5484D");
    public static readonly SKColor Sapphire = SKColor.Parse("#3E7BFA");
    public static readonly SKColor Emerald = SKColor.Parse("#30A46C");
    public static readonly SKColor Amethyst = SKColor.Parse("#8E4EC6");
    public static readonly SKColor Topaz = SKColor.Parse("#F76B15");
    public static readonly SKColor Ice = SKColor.Parse("#BFE6FF");
    public static readonly SKColor LavaHot = SKColor.Parse("#FF5A1F");
    public static readonly SKColor LavaGlow = SKColor.Parse("#FFC53D");

    /// <summary>A shade of <paramref name="c"/>: factor below 1 darkens, above 1 lightens; alpha kept.</summary>
    public static SKColor Shade(SKColor c, float factor)
    {
        // Clamping before the cast keeps factors below 0 or above 2 from wrapping round the byte
        // range.
        static byte Ch(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
        if (factor <= 1f)
            return new SKColor(Ch(c.Red * factor), Ch(c.Green * factor), Ch(c.Blue * factor), c.Alpha);
        // Lightening closes the fraction t of each channel's gap to 255: at factor 1.5, 139
        // becomes 139 + 116 * 0.5 = 197, and factor 2 gives white.
        float t = factor - 1f;
        return new SKColor(Ch(c.Red + (255 - c.Red) * t), Ch(c.Green + (255 - c.Green) * t), Ch(c.Blue + (255 - c.Blue) * t), c.Alpha);
    }

    /// <summary>
    /// Replaces the alpha rather than multiplying it.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, byte alpha) => c.WithAlpha(alpha);
}
