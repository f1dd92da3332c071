/*
 * Draws the hammer pictures and the hammer icon onto a canvas the caller supplies, with one method
 * serving the four tiers. It sets up a local space with (0, 0) at the grip's centre line, then
 * paints from back to front: handle, wrap, end cap, head, marks on the head, collar, and last the
 * rivets or gem and sparkles. Later parts hide the joints of earlier ones, so the order matters.
 * The canvas state is saved on entry and restored at the end, which leaves the caller's transform
 * as it was.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>The four hammers, wood to gold; drawn upright round (0, 0) and turned so the head sits up-left.</summary>
internal static class HammerArt
{
    static readonly SKColor Wood = SKColor.Parse("#B9824F");
    static readonly SKColor LightWood = SKColor.Parse("#DDAA6E");
    static readonly SKColor DarkWood = SKColor.Parse("#7A4A2A");
    static readonly SKColor Iron = SKColor.Parse("#7B828C");
    static readonly SKColor Steel = SKColor.Parse("#B7C6D6");
    static readonly SKColor Grip = SKColor.Parse("#C94B3C");

    /// <summary>Hammer of <paramref name="tier"/> (0–3), centred at (cx, cy), <paramref name="s"/> = 1 fits a 220 px box.</summary>
    public static void Draw(SKCanvas c, int tier, float cx, float cy, float s, float angle = -45f)
    {
        // Points are scaled first, then turned, then moved. At the default -45° the head's middle,
        // (0, -55), lands about 39·s px left of and 39·s px above (cx, cy).
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(s);
        var handleTone = tier == 3 ? DarkWood : LightWood;
        using var handle = Shapes.RoundRect(new SKRect(-12, -40, 12, 98), 11);
        Ink.Shadow(c, handle, 5, 4, 4, 70);
        Ink.Blob(c, handle, handleTone, 3);
        if (tier >= 2)
        {
            using var wrap = Ink.Line(tier == 3 ? Palette.Gold : Grip, 6);
            // Gives four strokes, at y = 52, 62, 72 and 82, so the wrap ends above the cap that
            // starts at 90.
            for (int y = 52; y <= 84; y += 10) c.DrawLine(-11, y, 11, y - 5, wrap);
        }
        using var cap = Shapes.RoundRect(new SKRect(-14, 90, 14, 104), 6);
        Ink.Blob(c, cap, tier == 3 ? Palette.Gold : Palette.Shade(handleTone, 0.85f), 2.5f);

        // The last arm takes tier 3 and any value outside 0–2, while the dark handle, gold cap and
        // ruby test for exactly 3.
        var headTone = tier switch { 0 => Wood, 1 => Iron, 2 => Steel, _ => Palette.Gold };
        using var head = new SKPath();
        head.MoveTo(-66, -84); head.LineTo(-50, -80); head.LineTo(50, -80); head.LineTo(66, -84);
        head.LineTo(66, -26); head.LineTo(50, -30); head.LineTo(-50, -30); head.LineTo(-66, -26); head.Close();
        using var smoothHead = Shapes.Rounded(head, 8);
        Ink.Shadow(c, smoothHead, 5, 6, 5, 80);
        Ink.Blob(c, smoothHead, headTone, 3.5f, 1.18f, 0.85f);
        c.Save();
        // The faces below reach x = ±70, past the head's ±66, so the clip is what gives them the
        // head's rounded corners. It must be lifted before the collar, which hangs lower than the
        // head.
        c.ClipPath(smoothHead, SKClipOperation.Intersect, true);
        if (tier == 0)
        {
            using var grain = Ink.Line(Palette.Shade(Wood, 0.78f), 2.5f);
            for (int i = 0; i < 3; i++)
            {
                using var g = new SKPath();
                float y = -70 + i * 14;
                g.MoveTo(-60, y); g.CubicTo(-20, y - 6, 20, y + 6, 60, y);
                c.DrawPath(g, grain);
            }
        }
        else
        {
            // Metal heads get a bright band across the top and darker striking faces.
            using var band = Ink.Solid(SKColors.White.WithAlpha((byte)(tier == 1 ? 60 : 120)));
            c.DrawRoundRect(new SKRect(-48, -76, 48, -66), 5, 5, band);
            using var face = Ink.Solid(Palette.Shade(headTone, 0.82f));
            c.DrawRect(new SKRect(56, -90, 70, -20), face);
            c.DrawRect(new SKRect(-70, -90, -56, -20), face);
        }
        c.Restore();
        // Covers the place where the handle enters the head, whose lower edge is at y = -30 there.
        using var collar = Shapes.RoundRect(new SKRect(-17, -36, 17, -22), 5);
        Ink.Blob(c, collar, tier == 0 ? DarkWood : Palette.Shade(Iron, 0.9f), 2.5f);
        if (tier == 1)
        {
            using var rivet = Ink.Solid(Palette.Shade(Iron, 1.35f));
            c.DrawCircle(-40, -55, 5, rivet); c.DrawCircle(40, -55, 5, rivet);
        }
        if (tier == 3)
        {
            GemArt.Draw(c, GemArt.Cut.Brilliant, Palette.Ruby, 0, -56, 16, false);
            GemArt.Sparkle(c, -46, -72, 12);
        }
        if (tier == 2) GemArt.Sparkle(c, -40, -70, 10, 200);
        c.Restore();
    }
}
