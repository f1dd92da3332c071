using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>
/// The obstacles over the dig grid and the babies that clear them: the ice sheet (drawn over the whole grid, at half
/// size) with its frosty front, and the fire and ice babies at work, facing left, with their breath in three frames.
/// </summary>
internal static class ObstacleArt
{
    // The grid is 6 × 8 tiles; the sheet is drawn at 90 px a tile and shown 1.8 units a tile.
    const int Tile = 90;
    const int SheetWidth = 6 * Tile, SheetHeight = 8 * Tile;

    public static void Generate(PngOut png)
    {
        png.Save("obstacles/ice", SheetWidth, SheetHeight, IceSheet);
        png.Save("obstacles/ice_front", SheetWidth, 45, IceFront);
        for (int i = 0; i < 3; i++)
        {
            int frame = i;
            png.Save($"obstacles/flame{i}", 300, 150, c => Flame(c, frame));
            png.Save($"obstacles/frost{i}", 300, 150, c => Frost(c, frame));
        }
        png.Save("obstacles/hammer_frost", 220, 220, HammerFrost);
        png.Save("obstacles/hammer_heat", 220, 220, HammerHeat);
        foreach (var (file, baby, tilt) in new[] { ("baby_fire", "Ember", -8f), ("baby_ice", "Frost", 0f) })
        {
            using var rig = new BabyRig(BabyLook.All.First(l => l.name == baby));
            png.Save($"obstacles/{file}", 260, 260, c => FacingLeft(c, rig, tilt));
        }
    }

    /// <summary>Clear blue ice with light streaks, fine cracks along the tile joints, frost specks and bubbles.</summary>
    static void IceSheet(SKCanvas c)
    {
        var rng = new Random(71);
        using var sheet = Shapes.RoundRect(new SKRect(2, 2, SheetWidth - 2, SheetHeight - 2), 10);
        using (var fill = Ink.Solid(Palette.Ice.WithAlpha(205)))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(SheetWidth, SheetHeight),
                new[] { Palette.Shade(Palette.Ice, 1.08f).WithAlpha(215), Palette.Ice.WithAlpha(200), Palette.Shade(Palette.Ice, 0.92f).WithAlpha(210) },
                new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(sheet, fill);
        }
        c.Save();
        c.ClipPath(sheet, SKClipOperation.Intersect, true);
        // Joints between the frozen tiles, so each row reads as held by the ice.
        using var joint = Ink.Line(SKColors.White.WithAlpha(90), 2.5f);
        for (int x = Tile; x < SheetWidth; x += Tile) c.DrawLine(x, 0, x, SheetHeight, joint);
        for (int y = Tile; y < SheetHeight; y += Tile) c.DrawLine(0, y, SheetWidth, y, joint);
        using var streak = Ink.Line(SKColors.White.WithAlpha(60), 16);
        using var thin = Ink.Line(SKColors.White.WithAlpha(120), 4);
        for (int i = 0; i < 22; i++)
        {
            float x = rng.Range(-60, SheetWidth), y = rng.Range(0, SheetHeight + 60), len = rng.Range(40, 110);
            c.DrawLine(x, y, x + len, y - len, i % 3 == 0 ? streak : thin);
        }
        using var crack = Ink.Line(Palette.Shade(Palette.Ice, 0.78f).WithAlpha(190), 2f);
        for (int i = 0; i < 16; i++)
        {
            float x = rng.Range(10, SheetWidth - 10), y = rng.Range(10, SheetHeight - 10);
            using var p = new SKPath();
            p.MoveTo(x, y);
            for (int s = 0; s < 4; s++) { x += rng.Range(-18, 18); y += rng.Range(6, 16); p.LineTo(x, y); }
            c.DrawPath(p, crack);
        }
        using var bubble = Ink.Line(SKColors.White.WithAlpha(150), 1.5f);
        using var speck = Ink.Solid(SKColors.White.WithAlpha(200));
        for (int i = 0; i < 60; i++)
        {
            float x = rng.Range(0, SheetWidth), y = rng.Range(0, SheetHeight);
            if (i % 2 == 0) c.DrawCircle(x, y, rng.Range(2, 5), bubble);
            else c.DrawCircle(x, y, rng.Range(1, 2.2f), speck);
        }
        c.Restore();
        using var rim = Ink.Line(Palette.Shade(Palette.Ice, 0.8f), 3);
        c.DrawPath(sheet, rim);
    }

    /// <summary>The creeping edge: a white frost band along the middle with icicles hanging below it.</summary>
    static void IceFront(SKCanvas c)
    {
        var rng = new Random(72);
        const float line = 16;
        using var band = new SKPath();
        band.MoveTo(0, 0);
        band.LineTo(SheetWidth, 0);
        for (float x = SheetWidth; x >= 0; x -= 18) band.LineTo(x, line + rng.Range(-3, 4));
        band.Close();
        using (var frost = Ink.Solid(SKColors.White.WithAlpha(225))) c.DrawPath(band, frost);
        for (float x = 8; x < SheetWidth; x += rng.Range(22, 44))
        {
            float len = rng.Range(10, 26), w = rng.Range(6, 11);
            using var icicle = Shapes.Polygon(new(x - w / 2, line - 2), new(x + w / 2, line - 2), new(x + 0.5f, line + len));
            using var rounded = Shapes.Rounded(icicle, 2);
            Ink.Blob(c, rounded, Palette.Shade(Palette.Ice, 1.15f), 1.5f, 1.2f, 0.95f);
        }
        using var sparkle = Ink.Solid(SKColors.White);
        for (int i = 0; i < 30; i++) c.DrawCircle(rng.Range(0, SheetWidth), rng.Range(2, line + 4), rng.Range(1, 2.5f), sparkle);
    }

    /// <summary>A flame from the left middle (the mouth) to the right, its tip licking differently in each frame.</summary>
    static void Flame(SKCanvas c, int frame)
    {
        float len = 270 - frame * 14;
        using var glow = Ink.Solid(Palette.LavaGlow.WithAlpha(70));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        c.DrawOval(new SKRect(30, 30, 30 + len, 120), glow);
        c.Save();
        c.Translate(0, (frame - 1) * 4);
        BabyActions.Flame(c, 12, 75, len);
        c.Restore();
        var rng = new Random(80 + frame);
        using var spark = Ink.Solid(Palette.LavaGlow);
        for (int i = 0; i < 6; i++) c.DrawCircle(rng.Range(80, 280), rng.Range(25, 125), rng.Range(2, 5), spark);
    }

    /// <summary>A cold puff from the left middle to the right with snowflakes drifting in it.</summary>
    static void Frost(SKCanvas c, int frame)
    {
        c.Save();
        c.Translate(0, (frame - 1) * 3);
        BabyActions.FrostBreath(c, 14, 75, 250 - frame * 12);
        c.Restore();
        var rng = new Random(90 + frame);
        for (int i = 0; i < 4; i++) BabyActions.Snowflake(c, rng.Range(90, 285), rng.Range(22, 128), rng.Range(6, 10));
    }

    /// <summary>The hammer's head as the hammer pictures draw it: upright round the middle, then turned up-left.</summary>
    static void OnHammerHead(SKCanvas c, Action<SKRect> draw)
    {
        c.Save();
        c.Translate(110, 110);
        c.RotateDegrees(-45);
        draw(new SKRect(-66, -84, 66, -26));
        c.Restore();
    }

    /// <summary>A crust of ice over the hammer's head, icicles under it and a few flakes: the hammer is frozen.</summary>
    static void HammerFrost(SKCanvas c)
    {
        var rng = new Random(73);
        OnHammerHead(c, head =>
        {
            var crust = SKRect.Inflate(head, 8, 7);
            using var ice = Shapes.Wobbly(crust.MidX, crust.MidY, crust.Width / 2, crust.Height / 2, 16, 0.06f, rng);
            Ink.Blob(c, ice, Palette.Ice.WithAlpha(215), 2.5f, 1.15f, 0.95f);
            Ink.Shine(c, ice, 110, 0.4f);
            for (float x = crust.Left + 10; x < crust.Right - 6; x += rng.Range(12, 20))
            {
                float len = rng.Range(8, 18);
                using var icicle = Shapes.Polygon(new(x - 4, crust.Bottom - 3), new(x + 4, crust.Bottom - 3), new(x, crust.Bottom + len));
                Ink.Blob(c, icicle, Palette.Shade(Palette.Ice, 1.15f), 1.5f);
            }
        });
        for (int i = 0; i < 5; i++) BabyActions.Snowflake(c, rng.Range(20, 200), rng.Range(15, 120), rng.Range(6, 10));
    }

    /// <summary>The hammer's head glowing red-hot with embers and heat rising off it: the hammer is too hot to hold.</summary>
    static void HammerHeat(SKCanvas c)
    {
        var rng = new Random(74);
        OnHammerHead(c, head =>
        {
            using var glow = Ink.Solid(Palette.LavaHot.WithAlpha(150));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            c.DrawRoundRect(SKRect.Inflate(head, 6, 6), 14, 14, glow);
            using var hot = Ink.Solid(Palette.LavaGlow.WithAlpha(120));
            c.DrawRoundRect(SKRect.Inflate(head, -14, -10), 10, 10, hot);
        });
        using var wave = Ink.Line(Palette.LavaHot.WithAlpha(170), 4);
        for (int i = 0; i < 3; i++)
        {
            float x = 40 + i * 28;
            using var p = new SKPath();
            p.MoveTo(x, 70 - i * 10);
            p.CubicTo(x - 10, 52 - i * 10, x + 10, 38 - i * 10, x, 20 - i * 10);
            c.DrawPath(p, wave);
        }
        using var ember = Ink.Solid(Palette.LavaGlow);
        for (int i = 0; i < 7; i++) c.DrawCircle(rng.Range(15, 150), rng.Range(10, 140), rng.Range(2, 4.5f), ember);
    }

    /// <summary>The assembled baby, head lifted a little, drawn mirrored so that it faces left.</summary>
    static void FacingLeft(SKCanvas c, BabyRig rig, float tilt)
    {
        c.Save();
        c.Scale(-1, 1, 130, 130);
        Babies.Fit(c, rig, new SKRect(10, 10, 250, 250), p => p.name is "head" or "eye" ? tilt : 0);
        c.Restore();
    }
}
