/*
 * Paints five full-screen pictures as code, handing each painter to PngOut with an output path and
 * a pixel size. Each painter works from back to front, so later shapes cover the feet, seams and
 * edges of earlier ones, and reordering calls changes the picture. The scenes share a few helpers
 * for gradients, clouds, hills and trees, plus one set of base colours that are lightened or
 * darkened where used. Random placement comes from generators with fixed seeds, so the same
 * numbers are drawn in the same order on each run.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Full-screen backdrops: the dig site, the park, the museum hall, the book page and the loading screen.</summary>
internal static class Backgrounds
{
    static readonly SKColor SkyTop = SKColor.Parse("#8FD0F0");
    static readonly SKColor SkyLow = SKColor.Parse("#DDF1F4");
    /// <summary>
    /// Meadows, near hills and the dig's grass lip are shades of this one colour, so changing it
    /// retints both outdoor scenes together.
    /// </summary>
    static readonly SKColor Grass = SKColor.Parse("#8CC76A");
    static readonly SKColor FarHill = SKColor.Parse("#B5D98E");
    static readonly SKColor Leaf = SKColor.Parse("#5FAE57");
    static readonly SKColor Bark = SKColor.Parse("#8A5A35");
    static readonly SKColor Water = SKColor.Parse("#5BB8E0");
    static readonly SKColor Wall = SKColor.Parse("#EBD9B8");

    /// <summary>
    /// The painters hold coordinates for exactly these sizes (1080, 2160 and 2240 recur in them),
    /// so changing a size here means changing the painter too.
    /// </summary>
    public static void Generate(PngOut png)
    {
        png.Save("images/bg_dig", 1080, 2240, Dig);
        png.Save("images/bg_park", 2160, 2240, Park);
        png.Save("images/bg_museum", 1080, 2240, Museum);
        png.Save("images/book", 980, 1500, Book);
        png.Save("images/loading", 1080, 2240, Loading);
    }

    /// <summary>
    /// The shader takes over from the solid colour. Its two points sit on the rectangle's own top
    /// and bottom, so the full blend fits whatever height is passed.
    /// </summary>
    static void Vertical(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        using var p = Ink.Solid(top);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), new[] { top, bottom }, SKShaderTileMode.Clamp);
        c.DrawRect(r, p);
    }

    /// <summary>
    /// Clouds come one per full 360 px of width: 3 for 1080, 6 for 2160, none below 360. The width
    /// is also the seed, so equal widths get the same cloud layout.
    /// </summary>
    static void Sky(SKCanvas c, float width, float height)
    {
        Vertical(c, new SKRect(0, 0, width, height), SkyTop, SkyLow);
        var rng = new Random((int)width);
        using var cloud = Ink.Solid(SKColors.White.WithAlpha(220));
        for (int i = 0; i < (int)(width / 360); i++)
        {
            // Staying between 12% and 50% of the sky height keeps clouds above the hills that both
            // callers draw across its lower part.
            float x = rng.Range(60, width - 60), y = rng.Range(height * 0.12f, height * 0.5f), s = rng.Range(0.8f, 1.3f);
            c.DrawOval(x, y, 70 * s, 26 * s, cloud);
            c.DrawCircle(x - 26 * s, y - 14 * s, 30 * s, cloud);
            c.DrawCircle(x + 20 * s, y - 20 * s, 36 * s, cloud);
        }
    }

    /// <summary>A line of rolling hills across the width, its top near <paramref name="y"/>.</summary>
    static void Hills(SKCanvas c, float width, float y, float bottom, float amp, SKColor tone, int seed)
    {
        var rng = new Random(seed);
        var hill = new SKPath();
        hill.MoveTo(0, bottom);
        hill.LineTo(0, y);
        // Each 360 px step is one hump that starts and ends at y. With both control points at y -
        // up, the curve peaks at three quarters of up, so an amp of 90 gives humps of 27 to 67.5
        // px. Widths that are multiples of 360 end exactly on the right edge.
        for (float x = 0; x < width; x += 360)
        {
            float up = rng.Range(0.4f, 1f) * amp;
            hill.CubicTo(x + 120, y - up, x + 240, y - up, x + 360, y);
        }
        hill.LineTo(width, bottom);
        hill.Close();
        Ink.Blob(c, hill, tone, 0, 1.05f, 0.95f);
        // The outline follows the closed shape, foot included, so callers paint something over the
        // foot or put it at the picture's bottom.
        using var rim = Ink.Line(Palette.Shade(tone, 0.85f), 4);
        c.DrawPath(hill, rim);
    }

    /// <summary>
    /// Seven earth bands share the 1792 px below the horizon, 256 px each. They are painted
    /// downwards, each over the tail of the one above.
    /// </summary>
    static void Dig(SKCanvas c)
    {
        const float horizon = 448;
        Sky(c, 1080, horizon);
        Hills(c, 1080, 380, horizon + 10, 90, FarHill, 1);
        Hills(c, 1080, 420, horizon + 10, 50, Grass, 2);
        var rng = new Random(21);
        var bands = new[] { Palette.Sand, SKColor.Parse("#DDB47A"), Palette.Clay, SKColor.Parse("#B5774A"), Palette.Loam, SKColor.Parse("#76492C"), SKColor.Parse("#623C25") };
        float top = horizon;
        for (int i = 0; i < bands.Length; i++)
        {
            // The last band ends at 2260, past the picture's bottom edge at 2240.
            float bottom = i == bands.Length - 1 ? 2260 : top + (2240 - horizon) / bands.Length;
            using var band = new SKPath();
            band.MoveTo(0, bottom);
            band.LineTo(0, top);
            for (float x = 0; x <= 1080; x += 135) band.LineTo(x, top + rng.Range(-14, 14));
            // The extra 40 px runs under the next band, whose wavy top can dip 14 px; without it a
            // gap would open between the two.
            band.LineTo(1080, bottom + 40);
            band.LineTo(0, bottom + 40);
            band.Close();
            // Rounding the corners turns the zigzag of points 135 px apart into a soft wave.
            using var smooth = Shapes.Rounded(band, 60);
            Ink.Blob(c, smooth, bands[i], 0, 1.04f, 0.96f);
            using var line = Ink.Line(Palette.Shade(bands[i], 0.88f), 5);
            c.DrawPath(smooth, line);
            // Starting 30 px down keeps pebble centres clear of the 14 px wave. The generator also
            // goes into Pebble, so changing this loop moves the edges of the bands below.
            for (int k = 0; k < 16; k++)
                TileArt.Pebble(c, rng.Range(20, 1060), rng.Range(top + 30, bottom - 10), rng.Range(5, 12), Palette.Shade(bands[i], rng.Range(0.75f, 1.15f)), rng);
            top = bottom;
        }
        // A grass lip where the sky meets the earth.
        using var lip = Ink.Line(Palette.Shade(Grass, 0.9f), 14);
        c.DrawLine(0, horizon, 1080, horizon, lip);
    }

    /// <summary>
    /// The point (x, y) is the foot of the trunk and s scales the whole tree. At s = 1 the trunk
    /// rises 90 px and the crown's lower edge sits near 66 px, so they overlap by about 24 px and
    /// no gap shows.
    /// </summary>
    static void Tree(SKCanvas c, float x, float y, float s, Random rng)
    {
        using var trunk = Shapes.RoundRect(new SKRect(x - 14 * s, y - 90 * s, x + 14 * s, y), 8 * s);
        Ink.Blob(c, trunk, Bark, 4);
        var tone = Palette.Shade(Leaf, rng.Range(0.9f, 1.12f));
        using var crown = Shapes.Wobbly(x, y - 140 * s, 80 * s, 74 * s, 9, 0.12f, rng);
        Ink.Shadow(c, crown, 6, 10, 8, 60);
        Ink.Blob(c, crown, tone, 5);
        Ink.Shine(c, crown, 70, 0.45f);
        // Painted last, this translucent green patch covers the trunk's foot and settles it into
        // the grass.
        using var ground = Ink.Solid(Palette.Shade(Grass, 0.8f).WithAlpha(120));
        c.DrawOval(x, y, 60 * s, 12 * s, ground);
    }

    /// <summary>
    /// The sky stops at 720, behind the far hills, and the meadow starts at 760, over the feet of
    /// both hill lines.
    /// </summary>
    static void Park(SKCanvas c)
    {
        // 100 px a world unit: the water's edge sits at the park's water line (2 units up), the sand just above it.
        const float w = 2160, pondTop = 2240 - 200, shoreTop = pondTop - 60;
        Sky(c, w, 720);
        Hills(c, w, 620, 760, 120, FarHill, 3);
        Hills(c, w, 700, 800, 60, Palette.Shade(Grass, 1.1f), 4);
        Vertical(c, new SKRect(0, 760, w, 2240), Palette.Shade(Grass, 1.08f), Palette.Shade(Grass, 0.94f));
        // One generator serves everything from the trees to the lily pads, so an added or removed
        // draw shifts all that follows.
        var rng = new Random(5);
        for (int i = 0; i < 10; i++) Tree(c, 80 + i * 220 + rng.Range(-40, 40), 790 + rng.Range(-10, 20), rng.Range(0.8f, 1.05f), rng);
        using var blade = Ink.Line(Palette.Shade(Grass, 0.82f), 4);
        for (int i = 0; i < 260; i++)
        {
            // The lower limit keeps tufts off the sand, whose edge can rise 12 px above shoreTop.
            float x = rng.Range(0, w), y = rng.Range(840, shoreTop - 30);
            c.DrawLine(x, y, x - 4, y - 16, blade);
            c.DrawLine(x + 6, y, x + 10, y - 14, blade);
        }
        var petals = new[] { SKColors.White, SKColor.Parse("#FFD95C"), SKColor.Parse("#FF9CC2") };
        for (int i = 0; i < 90; i++)
        {
            float x = rng.Range(0, w), y = rng.Range(860, shoreTop - 40);
            using var petal = Ink.Solid(petals[i % 3]);
            // An angle of 1.256 is about a fifth of a full turn in radians, which spaces the five
            // petals evenly.
            for (int k = 0; k < 5; k++) c.DrawCircle(x + 7 * MathF.Cos(k * 1.256f), y + 7 * MathF.Sin(k * 1.256f), 5, petal);
            using var heart = Ink.Solid(Palette.Gold);
            c.DrawCircle(x, y, 4, heart);
        }
        // These larger trees come after the grass and flowers so that they stand in front of them.
        foreach (float x in new[] { 300f, 1280f, 1900f }) Tree(c, x, 1500 + rng.Range(-80, 80), 1.3f, rng);
        // The pond strip along the bottom: a sandy shore, then water with ripples.
        using var shore = new SKPath();
        // Both strips run past the picture's sides so their rounded corners stay out of sight.
        shore.MoveTo(-100, shoreTop);
        for (float x = 0; x <= w; x += 180) shore.LineTo(x, shoreTop + rng.Range(-12, 12));
        shore.LineTo(w + 100, shoreTop); shore.LineTo(w + 100, 2340); shore.LineTo(-100, 2340); shore.Close();
        using var shoreRound = Shapes.Rounded(shore, 60);
        Ink.Blob(c, shoreRound, Palette.Sand, 4);
        using var pond = new SKPath();
        // The edge only dips below the line, so nothing standing on the line stands in drawn water.
        pond.MoveTo(-100, pondTop + 4);
        for (float x = 0; x <= w; x += 180) pond.LineTo(x, pondTop + 4 + rng.Range(0, 14));
        pond.LineTo(w + 100, pondTop + 4); pond.LineTo(w + 100, 2340); pond.LineTo(-100, 2340); pond.Close();
        using var pondRound = Shapes.Rounded(pond, 60);
        using (var water = Ink.Solid(Water))
        {
            // The blend ends at the picture's bottom, 2240; the path goes on to 2340, where
            // clamping just repeats the darker tone out of sight.
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, pondTop), new SKPoint(0, 2240),
                new[] { Palette.Shade(Water, 1.15f), Palette.Shade(Water, 0.9f) }, SKShaderTileMode.Clamp);
            c.DrawPath(pondRound, water);
        }
        using var ripple = Ink.Line(SKColors.White.WithAlpha(120), 6);
        for (int i = 0; i < 40; i++)
        {
            // Starting 45 px down keeps ripples below the water's edge, which dips at most 18 px
            // under pondTop.
            float x = rng.Range(0, w), y = rng.Range(pondTop + 45, 2225), l = rng.Range(40, 110);
            c.DrawLine(x, y, x + l, y, ripple);
        }
        using var pad = Ink.Solid(Palette.Shade(Leaf, 1.1f));
        for (int i = 0; i < 8; i++)
        {
            float x = rng.Range(80, w - 80), y = rng.Range(pondTop + 70, 2200);
            // Sweeping 320 degrees from 20 and joining to the centre leaves a 40 degree notch on
            // the pad's right side.
            c.DrawArc(new SKRect(x - 34, y - 16, x + 34, y + 16), 20, 320, true, pad);
        }
    }

    static void Museum(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, 1080, 1800), Palette.Shade(Wall, 1.04f), Palette.Shade(Wall, 0.92f));
        using var trim = Ink.Solid(SKColor.Parse("#C9A877"));
        c.DrawRect(0, 120, 1080, 24, trim);
        c.DrawRect(0, 1380, 1080, 30, trim);
        using var panel = Ink.Solid(Palette.Shade(Wall, 0.9f));
        using var panelRim = Ink.Line(Palette.Shade(Wall, 0.8f), 4);
        for (int i = 0; i < 3; i++)
        {
            // Panels are 280 px wide with 60 px gaps and side margins: 60 to 340, 400 to 680, 740
            // to 1020.
            var r = new SKRect(60 + i * 340, 1430, 340 + i * 340, 1760);
            c.DrawRoundRect(r, 18, 18, panel);
            c.DrawRoundRect(r, 18, 18, panelRim);
        }
        // A tall arch in the middle with soft light, columns either side.
        using var arch = new SKPath();
        // The arc's box is centred on y = 560, where the left side ends, so the half circle of
        // radius 240 meets both sides without a step and tops out at 320.
        arch.MoveTo(300, 1380); arch.LineTo(300, 560); arch.ArcTo(new SKRect(300, 320, 780, 800), 180, 180, false); arch.LineTo(780, 1380); arch.Close();
        Ink.Blob(c, arch, Palette.Shade(Wall, 1.08f), 6, 1.06f, 0.98f);
        // No clip holds the light inside the arch; the columns are drawn afterwards and stay in
        // front of it.
        Ink.Glow(c, 540, 700, 420, SKColors.White, 120);
        foreach (float x in new[] { 150f, 930f })
        {
            using var col = Shapes.RoundRect(new SKRect(x - 60, 260, x + 60, 1380), 10);
            Ink.Blob(c, col, Palette.Shade(Wall, 1.02f), 5, 1.1f, 0.9f);
            using var flute = Ink.Line(Palette.Shade(Wall, 0.86f), 5);
            for (int k = -2; k <= 2; k++) c.DrawLine(x + k * 20, 300, x + k * 20, 1340, flute);
            using var cap = Shapes.RoundRect(new SKRect(x - 80, 230, x + 80, 280), 10);
            Ink.Blob(c, cap, Palette.Shade(Wall, 0.96f), 5);
            using var foot = Shapes.RoundRect(new SKRect(x - 80, 1340, x + 80, 1390), 10);
            Ink.Blob(c, foot, Palette.Shade(Wall, 0.96f), 5);
        }
        // Wooden floor boards.
        var wood = SKColor.Parse("#B07A4C");
        Vertical(c, new SKRect(0, 1800, 1080, 2240), Palette.Shade(wood, 1.05f), Palette.Shade(wood, 0.9f));
        using var seam = Ink.Line(Palette.Shade(wood, 0.75f), 4);
        // Six rows of 74 px make 444, just enough to cover the 440 px floor.
        for (int row = 0; row < 6; row++)
        {
            float y = 1800 + row * 74;
            c.DrawLine(0, y, 1080, y, seam);
            // Odd rows start half a board in, so joints fall at 0, 270, 540 in one row and 135,
            // 405, 675 in the next.
            for (float x = (row % 2) * 135; x < 1080; x += 270) c.DrawLine(x, y, x, y + 74, seam);
        }
        using var rug = Shapes.RoundRect(new SKRect(240, 1880, 840, 2160), 40);
        Ink.Blob(c, rug, SKColor.Parse("#B94A3E"), 6);
        using var rugLine = Ink.Line(Palette.Gold, 6);
        c.DrawRoundRect(new SKRect(270, 1905, 810, 2135), 28, 28, rugLine);
    }

    static void Book(SKCanvas c)
    {
        var leather = SKColor.Parse("#8E4B32");
        using var cover = Shapes.RoundRect(new SKRect(6, 6, 974, 1494), 44);
        Ink.Shadow(c, cover, 0, 10, 10, 120);
        Ink.Blob(c, cover, leather, 6, 1.08f, 0.9f);
        using var page = Shapes.RoundRect(new SKRect(46, 40, 944, 1456), 24);
        using (var paper = Ink.Lit(UiTone.Paper, page.Bounds, 1.02f, 0.96f)) c.DrawPath(page, paper);
        c.Save();
        // The clip trims the square gutter strip to the page's rounded corners. It must be lifted
        // before the rim is drawn, or the outer half of that stroke would be cut off.
        c.ClipPath(page, SKClipOperation.Intersect, true);
        using var gutter = Ink.Solid(Palette.Shade(UiTone.PaperEdge, 0.9f));
        // The shadow fades from alpha 200 at the page's left edge to nothing at x = 140, so the
        // strip's right end at 146 shows no edge.
        gutter.Shader = SKShader.CreateLinearGradient(new SKPoint(46, 0), new SKPoint(140, 0),
            new[] { Palette.Shade(UiTone.PaperEdge, 0.9f).WithAlpha(200), UiTone.PaperEdge.WithAlpha(0) }, SKShaderTileMode.Clamp);
        c.DrawRect(46, 40, 100, 1416, gutter);
        c.Restore();
        using var rim = Ink.Line(UiTone.PaperEdge, 4);
        c.DrawPath(page, rim);
        using var rule = Ink.Line(Palette.Shade(UiTone.PaperEdge, 1.05f), 3);
        c.DrawRoundRect(new SKRect(86, 80, 904, 1416), 16, 16, rule);
        // Each bone centre lies 64 px in from the page edges and 24 px inside the ruled frame, so
        // moving either means moving these points.
        foreach (var (x, y) in new[] { (110f, 104f), (880f, 104f), (110f, 1392f), (880f, 1392f) })
        {
            using var bone = Glyphs.Bone(x, y, 0.8f, 45);
            using var faint = Ink.Solid(Palette.Shade(UiTone.PaperEdge, 0.95f));
            c.DrawPath(bone, faint);
        }
    }

    /// <summary>A big tyrant-lizard skull in silhouette on warm sand, teeth and all.</summary>
    static void Loading(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, 1080, 2240), SKColor.Parse("#F1D9A6"), Palette.Clay);
        Ink.Glow(c, 540, 900, 620, SKColor.Parse("#FFF3D1"), 200);
        c.Save();
        // The skull is drawn in small units: a point has (50, 48) subtracted, is scaled by 8.6,
        // then moved to (540, 920). So (95, 52) lands at about (927, 954). The order of the three
        // calls matters.
        c.Translate(540, 920);
        c.Scale(8.6f);
        c.Translate(-50, -48);
        using var skull = new SKPath();
        skull.MoveTo(8, 40); skull.CubicTo(8, 24, 22, 16, 38, 18); skull.CubicTo(56, 20, 80, 26, 94, 36);
        skull.CubicTo(99, 40, 99, 48, 95, 52); skull.LineTo(40, 58); skull.CubicTo(28, 60, 18, 62, 12, 58); skull.Close();
        using var jaw = new SKPath();
        jaw.MoveTo(30, 64); jaw.LineTo(90, 58); jaw.CubicTo(93, 62, 90, 68, 84, 70); jaw.CubicTo(64, 76, 40, 80, 24, 74); jaw.CubicTo(20, 70, 24, 65, 30, 64); jaw.Close();
        using var holes = new SKPath();
        holes.AddCircle(36, 34, 6);
        holes.AddOval(new SKRect(50, 33, 70, 45));
        holes.AddOval(new SKRect(16, 36, 26, 50));
        holes.AddOval(new SKRect(80, 36, 86, 40));
        // The openings are cut out of the shape, not painted on, so the sand and glow behind show
        // through them.
        using var head = skull.Op(holes, SKPathOp.Difference);
        var shade = Palette.Shade(Palette.Loam, 0.95f).WithAlpha(200);
        using var fill = Ink.Solid(shade);
        c.DrawPath(head, fill);
        c.DrawPath(jaw, fill);
        for (int i = 0; i < 9; i++)
        {
            // Nine pairs of teeth run from x = 42 to 88.4. Lower tips sit 2 units left of the
            // upper ones so they do not meet point to point. The fill is translucent, so teeth
            // look darker where they overlap bone.
            float x = 42 + i * 5.8f;
            c.DrawPath(Shapes.Polygon(new(x, 56.5f), new(x + 3.6f, 56.2f), new(x + 1.8f, 62)), fill);
            c.DrawPath(Shapes.Polygon(new(x - 2, 66), new(x + 1.6f, 65.7f), new(x - 0.2f, 60.5f)), fill);
        }
        // The dunes below use picture pixels, so the skull's scaling has to be undone first.
        c.Restore();
        Hills(c, 1080, 1900, 2240, 50, Palette.Shade(Palette.Clay, 0.9f), 8);
        Hills(c, 1080, 2020, 2240, 40, Palette.Loam, 9);
    }
}
