/*
 * Builds icons as paths meant to be filled, which the caller colours and disposes. Builders lay
 * parts out around the origin, fuse them with Union where there are several, tilt the result if
 * needed, and finish with Place. Parts drawn as lines are first turned into filled shapes with
 * GetFillPath, since a bare line has no area to merge.
 */
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Icon shapes designed on a −32…32 grid; each builder places one at (cx, cy) scaled by s.</summary>
internal static class Glyphs
{
    /// <summary>
    /// Changes the path it is given and returns that same one, so the caller must not dispose it
    /// separately. Scaling comes before moving: x = 26 at s = 1.6 and cx = 280 lands at 321.6.
    /// </summary>
    static SKPath Place(SKPath p, float cx, float cy, float s)
    {
        p.Transform(SKMatrix.CreateScale(s, s).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return p;
    }

    /// <summary>
    /// Takes ownership of its parts and disposes them, so pass fresh paths or copies. Merging
    /// removes the edges inside overlaps, which lets an outline follow only the whole silhouette.
    /// </summary>
    static SKPath Union(params SKPath[] parts)
    {
        var all = new SKPath();
        foreach (var p in parts) { using var merged = all.Op(p, SKPathOp.Union); all.Dispose(); all = new SKPath(merged); p.Dispose(); }
        return all;
    }

    static SKPath Rect(float l, float t, float r, float b, float rad = 3) => Shapes.RoundRect(new SKRect(l, t, r, b), rad);

    /// <summary>
    /// The side blocks overlap the middle one by 2 so that they fuse, while the star stays 3 or
    /// more above it as a separate piece.
    /// </summary>
    public static SKPath Podium(float cx, float cy, float s) => Place(Union(
        Rect(-10, -12, 10, 26), Rect(-30, 2, -8, 26), Rect(8, 8, 30, 26), Shapes.Star(0, -24, 9, 4)), cx, cy, s);

    public static SKPath Trophy(float cx, float cy, float s)
    {
        var cup = new SKPath();
        cup.MoveTo(-20, -26); cup.LineTo(20, -26); cup.CubicTo(20, -2, 12, 8, 0, 8); cup.CubicTo(-12, 8, -20, -2, -20, -26); cup.Close();
        var handles = new SKPath();
        handles.AddCircle(-20, -14, 10); handles.AddCircle(20, -14, 10);
        var holes = new SKPath();
        holes.AddCircle(-20, -14, 5); holes.AddCircle(20, -14, 5);
        // The holes are cut before the cup is added, so the cup stays whole where a hole reaches
        // over it. Cutting after the union would bite into its sides.
        using var ring = handles.Op(holes, SKPathOp.Difference);
        handles.Dispose(); holes.Dispose();
        return Place(Union(cup, new SKPath(ring), Rect(-4, 6, 4, 18, 1), Rect(-14, 16, 14, 26, 3)), cx, cy, s);
    }

    public static SKPath Gear(float cx, float cy, float s)
    {
        var teeth = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            var t = Rect(-6, -30, 6, -16, 2);
            // Each tooth is made pointing up and turned about the origin. Its foot at radius 16
            // lies inside the disc of radius 21, so no gap opens between them.
            t.Transform(SKMatrix.CreateRotationDegrees(i * 45));
            teeth.AddPath(t);
            t.Dispose();
        }
        var gear = Union(teeth, Shapes.Circle(0, 0, 21));
        using var hole = Shapes.Circle(0, 0, 9);
        // The axle hole is cut last, as a union with the disc would fill it again.
        var cut = gear.Op(hole, SKPathOp.Difference);
        gear.Dispose();
        return Place(cut, cx, cy, s);
    }

    /// <summary>
    /// The shaft starts at -8, 4 inside the head, whose base is at -4, so the two join without a
    /// seam.
    /// </summary>
    public static SKPath ArrowLeft(float cx, float cy, float s) =>
        Place(Union(Shapes.Polygon(new(-28, 0), new(-4, -24), new(-4, 24)), Rect(-8, -10, 26, 10, 5)), cx, cy, s);

    public static SKPath ArrowDown(float cx, float cy, float s) =>
        Place(Union(Shapes.Polygon(new(0, 30), new(-26, 2), new(26, 2)), Rect(-11, -28, 11, 6, 6)), cx, cy, s);

    /// <summary>
    /// Gaps of 2 separate the columns from the beam and the base; they shrink with s, to 1 pixel at
    /// s = 0.5.
    /// </summary>
    public static SKPath Museum(float cx, float cy, float s) => Place(Union(
        Shapes.Polygon(new(0, -30), new(30, -14), new(-30, -14)), Rect(-28, -14, 28, -8, 1),
        Rect(-24, -6, -15, 18, 1), Rect(-4.5f, -6, 4.5f, 18, 1), Rect(15, -6, 24, 18, 1), Rect(-30, 20, 30, 27, 2)), cx, cy, s);

    public static SKPath Tree(float cx, float cy, float s) => Place(Union(
        Shapes.Circle(0, -12, 17), Shapes.Circle(-13, -2, 12), Shapes.Circle(13, -2, 12), Rect(-5, 0, 5, 28, 2),
        Rect(-18, 24, 18, 29, 2)), cx, cy, s);

    public static SKPath Shovel(float cx, float cy, float s)
    {
        var blade = new SKPath();
        blade.MoveTo(-12, 4); blade.LineTo(12, 4); blade.LineTo(12, 18); blade.CubicTo(12, 26, 4, 30, 0, 32);
        blade.CubicTo(-4, 30, -12, 26, -12, 18); blade.Close();
        var tool = Union(blade, Rect(-3.5f, -22, 3.5f, 6, 2), Rect(-11, -30, 11, -22, 4));
        // The tool is assembled upright and tilted about the origin before placing, which leaves
        // the handle leaning right and the blade at the lower left.
        tool.Transform(SKMatrix.CreateRotationDegrees(35));
        return Place(tool, cx, cy, s);
    }

    public static SKPath Share(float cx, float cy, float s)
    {
        var links = new SKPath();
        using (var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 6 })
        using (var lines = new SKPath())
        {
            lines.MoveTo(-16, 0); lines.LineTo(16, -18); lines.MoveTo(-16, 0); lines.LineTo(16, 18);
            paint.GetFillPath(lines, links);
        }
        return Place(Union(links, Shapes.Circle(-16, 0, 10), Shapes.Circle(16, -18, 10), Shapes.Circle(16, 18, 10)), cx, cy, s);
    }

    public static SKPath Note(float cx, float cy, float s) => Place(Union(
        Shapes.Oval(-14, 18, 10, 8), Shapes.Oval(16, 12, 10, 8), Rect(-8, -22, -2, 18, 1), Rect(22, -28, 28, 12, 1),
        Shapes.Polygon(new(-8, -22), new(28, -30), new(28, -18), new(-8, -10))), cx, cy, s);

    public static SKPath Speaker(float cx, float cy, float s)
    {
        var waves = new SKPath();
        using (var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round })
        using (var arcs = new SKPath())
        {
            // Starting at -50° and sweeping 100° centres the waves on the rightward direction,
            // away from the box.
            arcs.AddArc(new SKRect(-6, -14, 18, 14), -50, 100);
            arcs.AddArc(new SKRect(-8, -26, 30, 26), -50, 100);
            paint.GetFillPath(arcs, waves);
        }
        var box = Shapes.Polygon(new(-30, -9), new(-18, -9), new(-4, -22), new(-4, 22), new(-18, 9), new(-30, 9));
        return Place(Union(box, waves), cx - 4 * s, cy, s);
    }

    public static SKPath Bolt(float cx, float cy, float s) => Place(Shapes.Polygon(
        new(6, -32), new(-20, 4), new(-2, 4), new(-8, 32), new(20, -6), new(2, -6), new(10, -32)), cx, cy, s);

    public static SKPath Slash(float cx, float cy, float s)
    {
        var p = Rect(-4.5f, -34, 4.5f, 34, 4.5f);
        // A turn of -45° runs the bar from the upper left to the lower right.
        p.Transform(SKMatrix.CreateRotationDegrees(-45));
        return Place(p, cx, cy, s);
    }

    public static SKPath Question(float cx, float cy, float s)
    {
        var hook = new SKPath();
        using (var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 11, StrokeCap = SKStrokeCap.Round })
        using (var line = new SKPath())
        {
            line.MoveTo(-13, -12); line.CubicTo(-13, -32, 15, -32, 15, -14); line.CubicTo(15, -2, 0, 0, 0, 10);
            paint.GetFillPath(line, hook);
        }
        // The hook's round cap ends at 10 + 5.5 = 15.5 and the dot starts at 18, so a gap of 2.5
        // keeps them apart.
        return Place(Union(hook, Shapes.Circle(0, 25, 7)), cx, cy, s);
    }

    public static SKPath Cross(float cx, float cy, float s)
    {
        var a = Rect(-6, -24, 6, 24, 6);
        var b = Rect(-24, -6, 24, 6, 6);
        var x = Union(a, b);
        x.Transform(SKMatrix.CreateRotationDegrees(45));
        return Place(x, cx, cy, s);
    }

    /// <summary>
    /// The turn is in degrees about the bone's middle; the default of -30 raises the right end.
    /// </summary>
    public static SKPath Bone(float cx, float cy, float s, float turn = -30f)
    {
        var bone = Union(Rect(-22, -6, 22, 6, 3), Shapes.Circle(-24, -7, 8), Shapes.Circle(-24, 7, 8), Shapes.Circle(24, -7, 8), Shapes.Circle(24, 7, 8));
        bone.Transform(SKMatrix.CreateRotationDegrees(turn));
        return Place(bone, cx, cy, s);
    }

    /// <summary>
    /// Gives the shackle alone; Cards.Padlock adds the body that covers its open feet.
    /// </summary>
    public static SKPath Padlock(float cx, float cy, float s)
    {
        var shackle = new SKPath();
        using (var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 8 })
        using (var arc = new SKPath())
        {
            // The arc begins at y = -17 while the leg stops at -12; passing false makes ArcTo
            // bridge them with a line, keeping one unbroken stroke.
            arc.MoveTo(-13, 0); arc.LineTo(-13, -12); arc.ArcTo(new SKRect(-13, -30, 13, -4), 180, 180, false); arc.LineTo(13, 0);
            paint.GetFillPath(arc, shackle);
        }
        return Place(shackle, cx, cy, s);
    }
}
