/*
 * Composes the pictures of the three skilled babies from a posed rig plus a painted effect.
 * Generate builds a rig for each and saves a tool figure, a button and an intro scene. Action
 * widens the fitted bounds to leave room for the effect and passes Effect to Babies.Fit, which
 * runs it inside the same scaling as the baby, so effects are placed in the rig's own coordinates.
 * The intro scenes paint Ground first, then their props, then the baby, so that breath and sound
 * rings land on top of the props.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>The skilled babies at work: tool figures, tool-bar buttons and the small pictures that introduce each skill.</summary>
internal static class BabyActions
{
    /// <summary>
    /// The skill string is both part of the file name and the key that Tilt and Effect switch on;
    /// the baby string must match a name in BabyLook.All, or First throws.
    /// </summary>
    static readonly (string skill, string baby, SKColor button)[] Skills =
    {
        ("Fire", "Ember", SKColor.Parse("#F2703F")), ("Ice", "Frost", SKColor.Parse("#5AA9E6")), ("BlastRow", "Boomer", UiTone.Green),
    };

    public static void Generate(PngOut png)
    {
        foreach (var (skill, baby, button) in Skills)
        {
            using var rig = new BabyRig(BabyLook.All.First(l => l.name == baby));
            png.Save($"babies/tool_{skill}", 260, 260, c => Action(c, rig, skill, new SKRect(8, 8, 252, 252)));
            png.Save($"images/tool_{skill}", 200, 200, c => ToolButton(c, rig, button));
        }
        using (var ember = new BabyRig(BabyLook.All.First(l => l.name == "Ember")))
            png.Save("images/babyIntroFire", 640, 400, c => IntroFire(c, ember));
        using (var frost = new BabyRig(BabyLook.All.First(l => l.name == "Frost")))
            png.Save("images/babyIntroIce", 640, 400, c => IntroIce(c, frost));
        using (var boomer = new BabyRig(BabyLook.All.First(l => l.name == "Boomer")))
            png.Save("images/babyIntroBlastRow", 640, 400, c => IntroBlast(c, boomer));
    }

    /// <summary>The mouth of the baby in design-box pixels, where breath and sparks come from.</summary>
    static SKPoint Mouth(BabyRig rig)
    {
        // Layout values lack the rig's margin, so it is added to both axes. For Ember, with the
        // head at (196, 104) and radius 48, the mouth is at (256, 120.8) plus the margin.
        var at = rig.Drawer.Layout;
        return new SKPoint(at.head.X + at.headR * 1.25f + BabyRig.Margin, at.head.Y + at.headR * 0.35f + BabyRig.Margin);
    }

    /// <summary>The baby with its head lifted and its skill going off in front of it.</summary>
    static void Action(SKCanvas c, BabyRig rig, string skill, SKRect into)
    {
        var pose = rig.PoseBounds();
        var m = Mouth(rig);
        // Adds a box 150 wide and 140 high in front of the mouth to the bounds, so that Fit
        // shrinks the baby enough to keep a breath of length 140 in the picture.
        var reach = SKRect.Union(pose, new SKRect(m.X, m.Y - 70, m.X + 150, m.Y + 70));
        float tilt = Tilt(skill);
        // Head and eye must turn by the same angle or the eye would slide off the face; the other
        // pieces stay still.
        Babies.Fit(c, rig, into, p => p.name is "head" or "eye" ? tilt : 0, cv => Effect(cv, rig, skill, tilt), reach);
    }

    /// <summary>How far the head turns for the skill: fire is breathed upward, frost down onto the lava.</summary>
    static float Tilt(string skill) => skill switch { "Fire" => -10, "Ice" => 14, _ => 0 };

    static void Effect(SKCanvas c, BabyRig rig, string skill, float tilt)
    {
        var m = Mouth(rig);
        c.Save();
        // Turning the canvas about the head's pivot by the head's own angle keeps the breath
        // attached to the tilted mouth. With y pointing down, a negative angle lifts it.
        c.RotateDegrees(tilt, rig["head"].pivot.X, rig["head"].pivot.Y);
        switch (skill)
        {
            case "Fire": Flame(c, m.X, m.Y, 140); break;
            case "Ice": FrostBreath(c, m.X, m.Y, 140); break;
            // The blast starts from the body, not the head, so the turn is dropped first; the new
            // Save pairs with the shared Restore below.
            default: c.Restore(); c.Save(); Boom(c, rig); break;
        }
        c.Restore();
    }

    public static void Flame(SKCanvas c, float x, float y, float len)
    {
        // Three flames share the mouth point and shrink by k: for a length of 140 they reach 140,
        // 105 and 70. Painting the largest first leaves the smaller ones visible, and only the
        // largest gets an outline.
        foreach (var (tone, k) in new[] { (Palette.LavaHot, 1f), (SKColor.Parse("#FF9A2E"), 0.75f), (Palette.LavaGlow, 0.5f) })
        {
            using var f = new SKPath();
            f.MoveTo(x, y);
            f.CubicTo(x + len * 0.3f * k, y - 34 * k, x + len * 0.7f * k, y - 50 * k, x + len * k, y - 20 * k);
            f.QuadTo(x + len * 0.85f * k, y, x + len * k, y + 22 * k);
            f.CubicTo(x + len * 0.7f * k, y + 50 * k, x + len * 0.3f * k, y + 32 * k, x, y);
            f.Close();
            Ink.Blob(c, f, tone, k == 1f ? 3 : 0, 1.1f, 0.95f);
        }
    }

    public static void FrostBreath(SKCanvas c, float x, float y, float len)
    {
        using var puff = Ink.Solid(SKColors.White.WithAlpha(200));
        using var rim = Ink.Line(Palette.Shade(Palette.Ice, 0.85f), 3);
        for (int i = 0; i < 5; i++)
        {
            // Puffs grow from radius 15.6 to 30 as they move away. At length 140 the last is
            // centred 119 out and ends at 149, just within the room Action reserves.
            float t = (i + 1) / 5f, r = 12 + 18 * t;
            float px = x + len * t * 0.85f, py = y + MathF.Sin(i * 1.7f) * 10;
            c.DrawCircle(px, py, r, rim);
            c.DrawCircle(px, py, r, puff);
        }
        for (int i = 0; i < 4; i++) Snowflake(c, x + 40 + i * 30, y - 36 + (i % 2) * 70, 10);
    }

    public static void Snowflake(SKCanvas c, float x, float y, float r)
    {
        using var line = Ink.Line(SKColor.Parse("#7CC4F5"), 3);
        for (int k = 0; k < 3; k++)
        {
            // Three lines through the centre, 60 degrees apart, give six arms.
            float a = k * MathF.PI / 3;
            c.DrawLine(x - r * MathF.Cos(a), y - r * MathF.Sin(a), x + r * MathF.Cos(a), y + r * MathF.Sin(a), line);
        }
    }

    static void Boom(SKCanvas c, BabyRig rig)
    {
        var at = rig.Drawer.Layout;
        // For Boomer this is (176, 193.6) plus the margin, almost level with the top of the drum
        // that BabyPieces paints, so the rings seem to leave the drum skin.
        float x = at.body.X + at.bodyRx * 0.5f + BabyRig.Margin, y = at.body.Y + at.bodyRy * 0.2f + BabyRig.Margin;
        using var ring = Ink.Line(Palette.LavaGlow, 6);
        using var ring2 = Ink.Line(Palette.Shade(Palette.LavaGlow, 1.3f), 4);
        for (int i = 0; i < 3; i++)
        {
            using var arc = new SKPath();
            // Radii are 50, 76 and 102; each arc sweeps from -50 to 50 degrees and so opens to the
            // right.
            float r = 50 + i * 26;
            arc.AddArc(new SKRect(x - r, y - r, x + r, y + r), -50, 100);
            c.DrawPath(arc, i % 2 == 0 ? ring : ring2);
        }
        using var burst = Shapes.Star(x + 120, y, 26, 11, 8);
        Ink.Blob(c, burst, Palette.LavaGlow, 3);
    }

    /// <summary>A round tool-bar button showing the baby's face.</summary>
    static void ToolButton(SKCanvas c, BabyRig rig, SKColor tone)
    {
        UiTone.RoundButton(c, 100, 96, 90, tone);
        var head = rig["head"];
        var eye = rig["eye"];
        // The head's crop sets the scale. The eye is then stamped at its own crop in the same
        // coordinates, which puts it in the right place on the face.
        var b = new SKRect(head.crop.Left, head.crop.Top, head.crop.Right, head.crop.Bottom);
        var into = new SKRect(46, 44, 154, 150);
        float s = Math.Min(into.Width / b.Width, into.Height / b.Height);
        using var face = Shapes.Circle(100, 96, 80);
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        c.Translate(into.MidX - b.MidX * s, into.MidY - b.MidY * s);
        c.Scale(s);
        Canvas.Stamp(c, head.image, b);
        Canvas.Stamp(c, eye.image, SKRect.Create(eye.crop.Left, eye.crop.Top, eye.crop.Width, eye.crop.Height));
        c.Restore();
    }

    static void IntroFire(SKCanvas c, BabyRig rig)
    {
        Ground(c);
        // The blocks form a pyramid of three, two and one. A step of 62 leaves a gap of 2 between
        // blocks of 60, and each higher row starts half a step further right.
        for (int i = 0; i < 3; i++) IceBlock(c, 480 + i * 62, 318, 60, i);
        for (int i = 0; i < 2; i++) IceBlock(c, 511 + i * 62, 256, 60, i + 3);
        IceBlock(c, 542, 194, 60, 5);
        Action(c, rig, "Fire", new SKRect(10, 150, 520, 380));
    }

    static void IntroIce(SKCanvas c, BabyRig rig)
    {
        Ground(c);
        using var pool = Shapes.Wobbly(520, 330, 110, 40, 12, 0.08f, new Random(9));
        Ink.Blob(c, pool, Palette.LavaHot, 5);
        // Clipping to the pool lets the cooled crust and the glow be drawn larger than needed
        // without spilling onto the sand.
        c.Save();
        c.ClipPath(pool, SKClipOperation.Intersect, true);
        using var cooled = Shapes.Wobbly(470, 325, 80, 50, 10, 0.15f, new Random(10));
        Ink.Blob(c, cooled, SKColor.Parse("#6B6775"), 3, 1.2f, 0.9f);
        Ink.Glow(c, 590, 330, 50, Palette.LavaGlow, 200);
        c.Restore();
        Action(c, rig, "Ice", new SKRect(10, 130, 500, 370));
        for (int i = 0; i < 3; i++) Snowflake(c, 440 + i * 50, 300 - (i % 2) * 20, 12);
    }

    static void IntroBlast(SKCanvas c, BabyRig rig)
    {
        Ground(c);
        var g = TerrainGroup.All[0];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
            {
                c.Save();
                c.Translate(380 + col * 62, 130 + row * 62);
                c.Scale(60f / TileArt.Size);
                // Tone indexes run from 0 to 5 along the diagonals, so the group needs at least
                // six tones. The last argument differs for each tile, from 700 to 711.
                TileArt.Earth(c, g.tones[(row + col) % 6], g.pebble, (row * 4 + col) % 6, 700 + row * 4 + col);
                c.Restore();
            }
        using var burst = Ink.Solid(Palette.LavaGlow.WithAlpha(220));
        for (int row = 0; row < 3; row++)
        {
            // Tiles start at y 130 and are 60 high, so 161 plus the row step runs the star and
            // line through the middle of each row.
            using var star = Shapes.Star(504, 161 + row * 62, 34, 14, 8);
            Ink.Blob(c, star, Palette.LavaGlow, 3);
            using var line = Ink.Line(Palette.LavaGlow.WithAlpha(200), 8);
            c.DrawLine(385, 161 + row * 62, 620, 161 + row * 62, line);
        }
        // No bounds are passed, so the baby alone is fitted to the box and its rings may reach out
        // over the tiles.
        Babies.Fit(c, rig, new SKRect(20, 70, 360, 370), null, cv => Boom(cv, rig));
    }

    static void Ground(SKCanvas c)
    {
        using var card = Shapes.RoundRect(new SKRect(4, 4, 636, 396), 36);
        using (var sky = Ink.Solid(SKColor.Parse("#CDEBF7")))
        {
            // The shader replaces the paint's plain colour with a vertical fade over the height of
            // the card.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 400),
                new[] { SKColor.Parse("#CDEBF7"), SKColor.Parse("#EAF6F0") }, SKShaderTileMode.Clamp);
            c.DrawPath(card, sky);
        }
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        // The mound is wider and lower than the card, so the clip cuts it to the rounded corners;
        // the rim is stroked afterwards to cover that edge.
        using var ground = Shapes.Wobbly(320, 470, 420, 140, 10, 0.03f, new Random(3));
        Ink.Blob(c, ground, Palette.Sand, 4, 1.05f, 0.95f);
        c.Restore();
        using var rim = Ink.Line(UiTone.PaperEdge, 5);
        c.DrawPath(card, rim);
    }

    static void IceBlock(SKCanvas c, float x, float y, float s, int seed)
    {
        using var block = Shapes.RoundRect(new SKRect(x - s / 2, y - s / 2, x + s / 2, y + s / 2), 10);
        Ink.Blob(c, block, Palette.Ice, 3, 1.12f, 0.9f);
        Ink.Shine(c, block, 150, 0.5f);
        using var drip = Ink.Solid(Palette.Shade(Palette.Ice, 0.95f));
        // The seed only shifts the drip, by 4 pixels a step: for a block of 60, seeds 0 to 5 move
        // it from 12 left of centre to 8 right.
        c.DrawOval(x - s * 0.2f + seed * 4, y + s / 2 + 4, 6, 9, drip);
    }
}
