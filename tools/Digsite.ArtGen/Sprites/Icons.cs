/*
 * Renders the interface pictures, giving the image writer a name, a pixel size and a drawing
 * callback for each. Coins, gems and hammers are handed to their own art classes, while the star,
 * badge, bolt and arrow are built here from a path that gets a shadow, a lit fill and sometimes a
 * sheen. Menu buttons and sound switches go through one routine, so they differ only in tone,
 * glyph, scale and the slash that marks a switch as off.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Counters, hammers, stars, marks, the tutorial arrow, the round menu buttons and the sound switches.</summary>
internal static class Icons
{
    public static void Generate(PngOut png)
    {
        png.Save("images/coin", 128, 128, c => CoinArt.Draw(c, 64, 60, 50));
        png.Save("images/gem", 128, 128, c => GemArt.Draw(c, GemArt.Cut.Brilliant, Palette.Ruby, 64, 62, 50));
        png.Save("images/energy", 128, 128, Energy);
        png.Save("images/hammer_icon", 128, 128, c => HammerArt.Draw(c, 0, 64, 64, 0.56f));
        for (int t = 0; t < 4; t++)
        {
            // A lambda captures the loop variable itself, not its value at that moment. The copy
            // ties each callback to its own tier whenever it runs; with t it could see 4 once the
            // loop has ended.
            int tier = t;
            png.Save($"images/Hammer{t}", 220, 220, c => HammerArt.Draw(c, tier, 110, 110, 0.98f));
        }
        png.Save("images/star", 64, 64, c => Star(c, true));
        png.Save("images/star_off", 64, 64, c => Star(c, false));
        png.Save("images/gem_mark", 64, 64, GemMark);
        png.Save("images/arrow", 128, 128, Arrow);

        // The name is also the file name under images, so renaming an entry renames the picture.
        var buttons = new (string name, SKColor tone, Func<float, float, float, SKPath> glyph)[]
        {
            ("leaderboard", UiTone.Orange, Glyphs.Podium), ("achievements", UiTone.Orange, Glyphs.Trophy),
            ("settings", UiTone.Blue, Glyphs.Gear), ("back", UiTone.Blue, Glyphs.ArrowLeft),
            ("museum", UiTone.Blue, Glyphs.Museum), ("park", UiTone.Green, Glyphs.Tree),
            ("dig", UiTone.Orange, Glyphs.Shovel), ("share", UiTone.Green, Glyphs.Share),
        };
        foreach (var (name, tone, glyph) in buttons)
            png.Save($"images/{name}", 128, 128, c => Round(c, 128, tone, glyph, 1.25f, false));
        png.Save("images/MusicOn", 160, 160, c => Round(c, 160, UiTone.Green, Glyphs.Note, 1.4f, false));
        png.Save("images/MusicOff", 160, 160, c => Round(c, 160, UiTone.Grey, Glyphs.Note, 1.4f, true));
        png.Save("images/EffectOn", 160, 160, c => Round(c, 160, UiTone.Green, Glyphs.Speaker, 1.4f, false));
        png.Save("images/EffectOff", 160, 160, c => Round(c, 160, UiTone.Grey, Glyphs.Speaker, 1.4f, true));
    }

    static void Round(SKCanvas c, int size, SKColor tone, Func<float, float, float, SKPath> glyph, float scale, bool off)
    {
        // Sizes are fractions of the canvas, and scale is meant for 128 px. At 160 px a scale of
        // 1.4 becomes 1.4 × 160 / 128 = 1.75.
        float h = size / 2f;
        UiTone.RoundButton(c, h, h - size * 0.03f, size * 0.44f, tone);
        using var g = glyph(h, h - size * 0.04f, scale * size / 128f);
        UiTone.Glyph(c, g, tone, size * 0.03f);
        if (!off) return;
        using var slash = Glyphs.Slash(h, h - size * 0.04f, scale * size / 128f);
        using var bar = Ink.Solid(UiTone.Red);
        using var barRim = Ink.Line(Palette.Shade(UiTone.Red, 0.7f), 2.5f);
        // Stroked first, in the button's tone, to part the slash from the glyph. It reaches 3.5 px
        // outside the slash; the rim then covers 1.25 px of that, leaving about 2.25 px of gap.
        using var gap = Ink.Line(Palette.Shade(tone, 1f), 7);
        c.DrawPath(slash, gap);
        c.DrawPath(slash, bar);
        c.DrawPath(slash, barRim);
    }

    static void Energy(SKCanvas c)
    {
        using var bolt = Glyphs.Bolt(64, 64, 1.7f);
        Ink.Shadow(c, bolt, 2, 5, 3, 90);
        Ink.Blob(c, bolt, Palette.LavaGlow, 4, 1.15f, 0.85f);
        Ink.Shine(c, bolt, 140, 0.5f);
    }

    static void Star(SKCanvas c, bool on)
    {
        // Both states use the same path, so swapping the pictures changes only colour and sheen,
        // not the outline.
        using var star = Shapes.Rounded(Shapes.Star(32, 34, 29, 13), 3);
        var tone = on ? Palette.Gold : SKColor.Parse("#B8AE9C");
        Ink.Shadow(c, star, 0, 2, 2, 80);
        Ink.Blob(c, star, tone, 3, 1.15f, 0.88f);
        if (on) Ink.Shine(c, star, 150, 0.5f);
    }

    static void GemMark(SKCanvas c)
    {
        using var badge = Shapes.Circle(32, 32, 28);
        Ink.Shadow(c, badge, 0, 2, 2, 80);
        Ink.Blob(c, badge, Ink.Cream, 3, 1f, 0.92f);
        GemArt.Draw(c, GemArt.Cut.Brilliant, Palette.Ruby, 32, 32, 19, false);
        GemArt.Sparkle(c, 24, 23, 6);
    }

    /// <summary>A fat arrow pointing down, for tutorial taps; the game turns it where it needs.</summary>
    static void Arrow(SKCanvas c)
    {
        using var arrow = Shapes.Rounded(Glyphs.ArrowDown(64, 62, 1.75f), 5);
        Ink.Shadow(c, arrow, 3, 5, 3, 90);
        // Half the stroke, 5 px, lies outside the arrow. The outline drawn over it takes 1.75 px,
        // which leaves a cream border of about 3.25 px.
        using var halo = Ink.Line(Ink.Cream, 10);
        c.DrawPath(arrow, halo);
        Ink.Blob(c, arrow, UiTone.Orange, 3.5f, 1.15f, 0.85f);
        Ink.Shine(c, arrow, 130, 0.45f);
    }
}
