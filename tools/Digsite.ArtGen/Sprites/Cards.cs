/*
 * Paints the pictures for locked fossils, empty slots and coin and gem uses; Generate is the way
 * in and hands PngOut a size and a drawing callback for each. The callbacks paint back to front,
 * so the order of calls decides what covers what. Padlock and Book are parts placed around a
 * centre point, and the padlock serves both the crate and the coin picture. Slot differs from the
 * other painters in that it is handed a path and disposes it.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>The book's cards and slots, and the small pictures that tell what coins and gems buy.</summary>
internal static class Cards
{
    static readonly SKColor Plank = SKColor.Parse("#B98552");
    static readonly SKColor Metal = SKColor.Parse("#8C939C");
    static readonly SKColor Leather = SKColor.Parse("#8E4B32");

    public static void Generate(PngOut png)
    {
        png.Save("images/locked", 600, 400, Locked);
        // The silhouette is built inside the callback because Slot disposes it; a path shared from
        // outside could be used only once.
        png.Save("images/bone_bg", 160, 160, c => Slot(c, Glyphs.Bone(80, 80, 1.6f)));
        png.Save("images/egg_bg", 160, 160, c => Slot(c, EggArt.Path(80, 82, 40, 52)));
        png.Save("images/coin_usage", 560, 320, CoinUsage);
        png.Save("images/gem_usage", 560, 320, GemUsage);
    }

    /// <summary>A plank crate with iron corners and a gold padlock: a fossil still to unlock.</summary>
    static void Locked(SKCanvas c)
    {
        var box = new SKRect(24, 20, 576, 372);
        using var crate = Shapes.RoundRect(box, 26);
        Ink.Shadow(c, crate, 0, 10, 9, 110);
        Ink.Blob(c, crate, Plank, 5, 1.08f, 0.9f);
        c.Save();
        c.ClipPath(crate, SKClipOperation.Intersect, true);
        using var seam = Ink.Line(Palette.Shade(Plank, 0.7f), 4);
        using var grain = Ink.Line(Palette.Shade(Plank, 0.85f), 2);
        var rng = new Random(5);
        // The box is 352 high, so steps of 88 give four equal planks with seams at y = 108, 196
        // and 284.
        for (int i = 1; i < 4; i++) c.DrawLine(box.Left, box.Top + i * 88, box.Right, box.Top + i * 88, seam);
        for (int i = 0; i < 14; i++)
        {
            float y = box.Top + rng.Range(10, 340), x = rng.Range(60, 480);
            c.DrawLine(x, y, x + rng.Range(40, 90), y + rng.Range(-2, 2), grain);
        }
        // Two diagonal braces across the planks.
        foreach (var (a, b) in new[] { (new SKPoint(40, 40), new SKPoint(560, 352)), (new SKPoint(560, 40), new SKPoint(40, 352)) })
        {
            using var brace = Ink.Line(Palette.Shade(Plank, 0.8f), 40);
            brace.StrokeCap = SKStrokeCap.Butt;
            // The rim is 8 wider than the brace and goes down first, leaving a dark border of 4 on
            // either side.
            using var braceRim = Ink.Line(Palette.Shade(Plank, 0.6f), 48);
            braceRim.StrokeCap = SKStrokeCap.Butt;
            c.DrawLine(a, b, braceRim);
            c.DrawLine(a, b, brace);
        }
        c.Restore();
        foreach (var (x, y) in new[] { (box.Left, box.Top), (box.Right, box.Top), (box.Left, box.Bottom), (box.Right, box.Bottom) })
        {
            // Insets a 50-wide plate by 4 from its crate corner: at the right edge x = 576 gives l
            // = 522, so the plate ends at 572. The tests against 300 and 200 tell right from left
            // and bottom from top.
            float l = x < 300 ? x + 4 : x - 54, t = y < 200 ? y + 4 : y - 54;
            using var corner = Shapes.RoundRect(new SKRect(l, t, l + 50, t + 50), 10);
            Ink.Blob(c, corner, Metal, 3);
            using var nail = Ink.Solid(Palette.Shade(Metal, 1.35f));
            var cb = corner.Bounds;
            c.DrawCircle(cb.MidX, cb.MidY, 6, nail);
        }
        Padlock(c, 300, 210, 2.4f);
    }

    public static void Padlock(SKCanvas c, float cx, float cy, float s)
    {
        // The shackle goes first so that the body hides its feet: they end at cy - 6s while the
        // body starts at cy - 10s, an overlap of 4s.
        using var shackle = Glyphs.Padlock(cx, cy - 6 * s, s);
        Ink.Blob(c, shackle, Metal, 3);
        using var body = Shapes.RoundRect(new SKRect(cx - 24 * s, cy - 10 * s, cx + 24 * s, cy + 26 * s), 8 * s);
        Ink.Shadow(c, body, 0, 3 * s, 3 * s, 90);
        Ink.Blob(c, body, Palette.Gold, 4, 1.18f, 0.86f);
        using var hole = Ink.Solid(Palette.Shade(Palette.Gold, 0.45f));
        c.DrawCircle(cx, cy + 4 * s, 5 * s, hole);
        c.DrawRect(cx - 2 * s, cy + 4 * s, 4 * s, 11 * s, hole);
        Ink.Shine(c, body, 120, 0.5f);
    }

    /// <summary>A sunken paper slot with a faint silhouette of what belongs in it.</summary>
    static void Slot(SKCanvas c, SKPath mark)
    {
        using var slot = Shapes.RoundRect(new SKRect(6, 6, 154, 154), 22);
        Ink.Blob(c, slot, SKColor.Parse("#EADCBA"), 3, 0.94f, 1.04f);
        c.Save();
        c.ClipPath(slot, SKClipOperation.Intersect, true);
        using var inner = Ink.Line(Palette.Shade(UiTone.PaperEdge, 0.8f).WithAlpha(120), 12);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        // The blurred line is shifted right and down while the clip stays put, so the shade is
        // deeper at the top and left. Before blurring, a 12-wide line reaches 10 into the slot at
        // the top but only 2 at the bottom.
        c.Save(); c.Translate(3, 4); c.DrawRoundRect(new SKRect(6, 6, 154, 154), 22, 22, inner); c.Restore();
        c.Restore();
        using var faint = Ink.Solid(Palette.Shade(UiTone.PaperEdge, 0.9f).WithAlpha(150));
        c.DrawPath(mark, faint);
        mark.Dispose();
    }

    static void CoinUsage(SKCanvas c)
    {
        // The stack is painted from the bottom coin up, 26 apart, so that each coin covers the
        // back of the one below.
        CoinArt.Draw(c, 110, 206, 52, 0.5f);
        CoinArt.Draw(c, 110, 180, 52, 0.5f);
        CoinArt.Draw(c, 110, 154, 52, 0.5f);
        CoinArt.Draw(c, 112, 112, 54);
        UsageArrow(c, 280, 160);
        Book(c, 440, 160);
        Padlock(c, 470, 200, 1.3f);
    }

    static void GemUsage(SKCanvas c)
    {
        // Gems of the counted family, as the counter and the buried gems show them.
        foreach ((int kind, float x, float y, float r) in new[] { (2, 80f, 178f, 42f), (0, 130f, 130f, 50f), (1, 150f, 212f, 36f) })
        {
            // The kind is an index into GemArt.Kinds, so reordering that table changes the gems
            // shown here.
            var (cut, color) = GemArt.Kinds[kind];
            GemArt.Draw(c, cut, color, x, y, r);
        }
        UsageArrow(c, 268, 160);
        EggArt.Draw(c, 400, 150, 54, 72, 8);
        CrackArt.Split(c, EggArt.Shell, new Random(4), new SKPoint(396, 110), 4, 40);
        HammerArt.Draw(c, 3, 500, 220, 0.42f);
        using var up = Glyphs.ArrowDown(0, 0, 0.9f);
        // The arrow is built at the origin because the half turn is about (0, 0) and the move
        // comes after it. Built at (520, 80), it would turn to (-520, -80) and then land at the
        // origin.
        up.Transform(SKMatrix.CreateRotationDegrees(180).PostConcat(SKMatrix.CreateTranslation(520, 80)));
        Ink.Blob(c, up, UiTone.Green, 3);
    }

    static void UsageArrow(SKCanvas c, float cx, float cy)
    {
        using var arrow = Shapes.Rounded(Glyphs.ArrowLeft(0, 0, 1.6f), 4);
        // Turns the left arrow to point right: its tip at -28 × 1.6 = -44.8 ends up at cx + 44.8.
        arrow.Transform(SKMatrix.CreateRotationDegrees(180).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        Ink.Shadow(c, arrow, 2, 4, 3, 80);
        Ink.Blob(c, arrow, UiTone.Orange, 3);
    }

    /// <summary>A closed leather book with a bone on its cover.</summary>
    public static void Book(SKCanvas c, float cx, float cy)
    {
        // The page block sits down and to the right of the cover, so after the cover is drawn a
        // strip of 8 shows at the right and 10 at the bottom.
        using var pages = Shapes.RoundRect(new SKRect(cx - 78, cy - 96, cx + 86, cy + 104), 12);
        Ink.Blob(c, pages, UiTone.Paper, 3);
        using var cover = Shapes.RoundRect(new SKRect(cx - 86, cy - 104, cx + 78, cy + 94), 14);
        Ink.Shadow(c, cover, 3, 8, 6, 100);
        Ink.Blob(c, cover, Leather, 4);
        using var spine = Ink.Solid(Palette.Shade(Leather, 0.8f));
        c.DrawRoundRect(new SKRect(cx - 86, cy - 104, cx - 58, cy + 94), 12, 12, spine);
        using var bone = Glyphs.Bone(cx + 12, cy - 18, 1.4f);
        Ink.Blob(c, bone, Palette.Bone, 3);
    }
}
