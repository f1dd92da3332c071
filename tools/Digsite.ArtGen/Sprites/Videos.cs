using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Twelve-frame loops that show what each hammer upgrade does, built from the real tile pictures.</summary>
internal static class Videos
{
    const int W = 400, H = 300, Frames = 12;

    sealed class Stamps : IDisposable
    {
        public readonly SKBitmap[] earth;
        public readonly SKBitmap damaged, remains;
        public readonly SKBitmap[] smash;
        public readonly SKBitmap[] cracks;

        public Stamps()
        {
            var g = TerrainGroup.All[0];
            earth = Enumerable.Range(0, 6).Select(i => Canvas.Draw(TileArt.Size, TileArt.Size, c => TileArt.Earth(c, g.tones[i], g.pebble, i, 101 + i))).ToArray();
            damaged = Canvas.Draw(TileArt.Size, TileArt.Size, c => Tiles.Damaged(c, g));
            remains = Canvas.Draw(TileArt.Size, TileArt.Size, Tiles.Remains);
            smash = Enumerable.Range(0, 8).Select(f => Canvas.Draw(TileArt.Size, TileArt.Size, c => Tiles.Smash(c, f / 7f))).ToArray();
            cracks = Enumerable.Range(1, 6).Select(n => Canvas.Draw(90 * n, TileArt.Size, c => CrackArt.Draw(c, 90f * n, 9000))).ToArray();
        }

        public void Dispose()
        {
            foreach (var b in earth.Concat(smash).Concat(cracks).Append(damaged).Append(remains)) b.Dispose();
        }
    }

    public static void Generate(PngOut png)
    {
        using var s = new Stamps();
        for (int f = 0; f < Frames; f++)
        {
            int frame = f;
            png.Save($"videos/hammer1/{f:00}", W, H, c => One(c, s, frame));
            png.Save($"videos/hammer2/{f:00}", W, H, c => Crack(c, s, frame));
            png.Save($"videos/hammer3/{f:00}", W, H, c => Cross(c, s, frame));
        }
    }

    static void Backdrop(SKCanvas c)
    {
        using var card = Shapes.RoundRect(new SKRect(0, 0, W, H), 28);
        using (var soil = Ink.Lit(Palette.Loam, card.Bounds, 1.0f, 0.8f)) c.DrawPath(card, soil);
    }

    static void Tile(SKCanvas c, SKBitmap bmp, float cx, float cy, float size, byte alpha = 255) =>
        Canvas.Stamp(c, bmp, new SKRect(cx - size / 2, cy - size / 2, cx + size / 2, cy + size / 2), alpha);

    /// <summary>A broken tile: its hole, with the smash burst on top while frames remain (f counts from the blow).</summary>
    static void Broken(SKCanvas c, Stamps s, float cx, float cy, float size, int sinceBlow)
    {
        Tile(c, s.remains, cx, cy, size);
        if (sinceBlow is >= 0 and < 8) Tile(c, s.smash[sinceBlow], cx, cy, size * 1.25f);
    }

    /// <summary>
    /// The hammer swing, turning about the hand: it winds up for three frames, comes down on the fourth with its
    /// face on <paramref name="face"/>, then lifts back. The blow is struck with the handle sloping down to the
    /// right, so even a big hammer stays inside the picture while it winds up.
    /// </summary>
    static void Hammer(SKCanvas c, int tier, SKPoint face, float s, int frame)
    {
        // Degrees from the blow, frame by frame.
        float[] swing = { 18, 30, 42, 16, 0, 6, 12, 16, 18, 18, 18, 18 };
        const float blow = -60;
        // The striking face sits at (-66, -150) × s from the hand in the hammer's own upright drawing.
        var grip = face - Turn(new SKPoint(-66 * s, -150 * s), blow);
        float a = blow + swing[frame];
        if (frame == Blow - 1) Swoosh(c, grip, s, blow + swing[Blow - 2], a);
        c.Save();
        c.Translate(grip.X, grip.Y);
        c.RotateDegrees(a);
        HammerArt.Draw(c, tier, 0, -95 * s, s, 0);
        c.Restore();
    }

    /// <summary>Two pale arcs along the path the head has just swept, so the downswing reads as fast.</summary>
    static void Swoosh(SKCanvas c, SKPoint grip, float s, float from, float to)
    {
        // They run just past the head's outer end and just inside its inner edge, where the head does not cover them.
        foreach (var (reach, width, alpha) in new[] { (194f, 9f, (byte)120), (110f, 6f, (byte)90) })
        {
            float r = reach * s;
            using var arc = new SKPath();
            // Skia counts arc angles from +x; the hammer's head points along -y when it is upright.
            arc.AddArc(new SKRect(grip.X - r, grip.Y - r, grip.X + r, grip.Y + r), from + 12 - 90, to - from - 4);
            using var line = Ink.Line(SKColors.White.WithAlpha(alpha), width * s);
            c.DrawPath(arc, line);
        }
    }

    static SKPoint Turn(SKPoint v, float degrees)
    {
        float r = degrees * MathF.PI / 180, cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new SKPoint(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    const int Blow = 4;

    static void One(SKCanvas c, Stamps s, int f)
    {
        Backdrop(c);
        const float size = 110;
        for (int i = 0; i < 3; i++)
        {
            float x = 200 + (i - 1) * size, y = 170;
            if (i == 1 && f >= Blow) Broken(c, s, x, y, size, f - Blow);
            else Tile(c, s.earth[i], x, y, size);
        }
        Hammer(c, 1, new SKPoint(200, 170), 0.9f, f);
    }

    static void Crack(SKCanvas c, Stamps s, int f)
    {
        Backdrop(c);
        const float size = 90;
        float y = 170, x0 = 200 - 1.5f * size;
        for (int i = 0; i < 4; i++)
        {
            float x = x0 + i * size;
            if (i == 0 && f >= Blow) Broken(c, s, x, y, size, f - Blow);
            else Tile(c, s.earth[i + 1], x, y, size);
        }
        // From the frame after the blow the crack runs over the next three tiles, half a tile a frame.
        int shown = Math.Min(6, f - Blow);
        if (shown >= 1)
        {
            var crack = s.cracks[shown - 1];
            float k = size / TileArt.Size;
            Canvas.Stamp(c, crack, new SKRect(x0 + size / 2, y - size / 2, x0 + size / 2 + crack.Width * k, y + size / 2));
        }
        Hammer(c, 2, new SKPoint(x0, y), 0.8f, f);
    }

    static void Cross(SKCanvas c, Stamps s, int f)
    {
        Backdrop(c);
        const float size = 84;
        for (int r = -1; r <= 1; r++)
            for (int col = -1; col <= 1; col++)
            {
                float x = 200 + col * size, y = 160 + r * size;
                bool hit = r == 0 || col == 0;
                if (hit && f >= Blow) continue;
                Tile(c, s.earth[(r + 1) * 3 + col + 1 < 6 ? (r + 1) * 3 + col + 1 : (r + col + 2) % 6], x, y, size);
            }
        if (f >= Blow)
            foreach (var (dx, dy) in new[] { (0, 0), (-1, 0), (1, 0), (0, -1), (0, 1) })
                Broken(c, s, 200 + dx * size, 160 + dy * size, size, f - Blow);
        Hammer(c, 3, new SKPoint(200, 160), 0.75f, f);
    }
}
