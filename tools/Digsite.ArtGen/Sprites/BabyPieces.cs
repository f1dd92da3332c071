/*
 * Paints a baby as separate vector pieces, placed by a BabyLayout and varied by the plan, colours
 * and marks of its BabyLook. All lists the pieces back to front, each with a drawer and the point
 * it turns about, and callers run the drawers in that order. Body, Head, Tail and Limb each paint
 * one piece and call private helpers for marks such as plates, frill or drum. Pieces overlap on
 * purpose: the roots of the tail and the neck end lie under whatever is painted later, so a change
 * in order or position can expose them. Helpers work in the same coordinates and keep no state
 * between calls.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Draws each separate piece of a baby in design-box coordinates, facing right.</summary>
internal sealed class BabyPieces
{
    readonly BabyLook look;
    readonly BabyLayout at;
    /// <summary>
    /// Line width for the large shapes; small details pass thinner values of their own.
    /// </summary>
    const float Outline = 3.5f;

    /// <summary>
    /// The layout is worked out once from the look, so the drawers and the pivots in All agree on
    /// where each joint sits.
    /// </summary>
    public BabyPieces(BabyLook look)
    {
        this.look = look;
        at = BabyLayout.For(look);
    }

    public BabyLayout Layout => at;

    /// <summary>Piece names in drawing order (back to front) with their drawers and pivots.</summary>
    public IEnumerable<(string name, Action<SKCanvas> draw, SKPoint pivot)> All()
    {
        // The move type sets the limb names, so a walker yields leg_back and leg_front, a swimmer
        // fin_back and fin_front. Other code looks pieces up by name, such as head and eye, so
        // renaming one breaks those lookups.
        string limb = look.Limb;
        yield return ($"{limb}_back", c => Limb(c, false), at.limbBack);
        yield return ("tail", Tail, at.tailBase);
        yield return ("body", Body, at.body);
        yield return ($"{limb}_front", c => Limb(c, true), at.limbFront);
        yield return ("head", Head, at.HeadPivot);
        yield return ("eye", c => Face.Eye(c, at.Eye.X, at.Eye.Y, at.EyeR, true), at.Eye);
        // Both eyes are listed at the same spot, so a caller that paints the whole list must
        // choose one of them.
        yield return ("eye_closed", c => Face.ClosedEye(c, at.Eye.X, at.Eye.Y, at.EyeR, look.skin), at.Eye);
    }

    SKColor Skin => look.skin;

    /// <summary>
    /// Layers run from back to front: plates behind the body, belly and armour clipped to its
    /// outline, then spikes, arm, feet and drum, which may stick out past it and so are drawn after
    /// the clip is lifted.
    /// </summary>
    public void Body(SKCanvas c)
    {
        var b = at.body;
        if (look.Has(BabyMark.Plates)) Plates(c);
        using var oval = Shapes.Oval(b.X, b.Y, at.bodyRx, at.bodyRy);
        // A body without a neck gets its own copy of the oval, because the oval and the body are
        // each disposed at the end and the oval is still needed for the shine.
        using var body = at.HasNeck ? WithNeck(oval) : new SKPath(oval);
        Ink.Shadow(c, body, 0, 4, 4, 50);
        Ink.Blob(c, body, Skin, Outline, 1.1f, 0.9f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        float bellyRx = at.bodyRx * (look.Has(BabyMark.RoundBelly) ? 0.7f : 0.6f);
        using var belly = Shapes.Oval(b.X + at.bodyRx * 0.22f, b.Y + at.bodyRy * 0.45f, bellyRx, at.bodyRy * 0.55f);
        // The belly oval sits low and forward and reaches the lower edge of the body, where the
        // clip trims it.
        using (var fill = Ink.Lit(look.belly, belly.Bounds, 1.05f, 0.95f)) c.DrawPath(belly, fill);
        if (look.Has(BabyMark.Armour)) Armour(c);
        c.Restore();
        if (look.Has(BabyMark.Spikes)) BackSpikes(c);
        if (look.Has(BabyMark.Armour)) SideSpikes(c);
        Ink.Shine(c, oval, 70, 0.42f);
        // The limb pieces of this plan are legs, so its small arm is painted as part of the body
        // and cannot turn on its own.
        if (look.plan == BabyPlan.Raptor)
        {
            using var arm = Shapes.Oval(b.X + 44, b.Y + 6, 9, 16);
            arm.Transform(SKMatrix.CreateRotationDegrees(-30, b.X + 44, b.Y + 6));
            Ink.Blob(c, arm, Palette.Shade(Skin, 0.95f), 3);
        }
        if (look.plan == BabyPlan.Flyer) Feet(c);
        if (look.Has(BabyMark.Drum)) Drum(c, b.X + at.bodyRx * 0.5f, b.Y + at.bodyRy * 0.35f);
    }

    /// <summary>
    /// Strokes a curve 44 wide, turns that stroke into a filled outline and joins it to the oval,
    /// so body and neck share one outline with no seam. The caller disposes the result.
    /// </summary>
    SKPath WithNeck(SKPath oval)
    {
        using var line = new SKPath();
        line.MoveTo(at.neck);
        // The curve ends 10 below the head's centre, inside the head circle, so the head painted
        // later hides the round cap.
        line.CubicTo(at.neck.X + 30, at.neck.Y - 30, at.head.X - 10, at.head.Y + 60, at.head.X - 4, at.head.Y + 10);
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 44, StrokeCap = SKStrokeCap.Round };
        using var neck = new SKPath();
        stroke.GetFillPath(line, neck);
        return oval.Op(neck, SKPathOp.Union);
    }

    void Plates(SKCanvas c)
    {
        var b = at.body;
        for (int i = 0; i < 5; i++)
        {
            // The angle is measured from straight up, negative toward the tail, and runs from -0.7
            // to 0.62 radians along the back.
            float t = -0.7f + i * 0.33f;
            float x = b.X + at.bodyRx * 0.95f * MathF.Sin(t), y = b.Y - at.bodyRy * 0.9f * MathF.Cos(t);
            // Heights are 20, 25, 30, 25 and 20, tallest in the middle. The base reaches 10 below
            // the anchor and is hidden by the body, which is painted afterwards.
            float h = 30 - MathF.Abs(i - 2) * 5;
            using var plate = Shapes.Rounded(Shapes.Polygon(new(x - 14, y + 10), new(x - 9, y - h * 0.6f), new(x + 1, y - h), new(x + 12, y - h * 0.5f), new(x + 14, y + 10)), 5);
            Ink.Blob(c, plate, look.accent, 3, 1.15f, 0.88f);
        }
    }

    void Armour(SKCanvas c)
    {
        var b = at.body;
        using var band = Ink.Solid(look.accent);
        using var rim = Ink.Line(Palette.Shade(Skin, 0.75f), 2.5f);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 5; i++)
            {
                // The second row lies lower and 14 further right, so its plates fall between those
                // above. For a body radius of 74 the plates are about 23 apart and 22 wide. Body
                // keeps the clip on during this call.
                float x = b.X - at.bodyRx * 0.62f + i * at.bodyRx * 0.31f + row * 14, y = b.Y - at.bodyRy * (0.62f - row * 0.34f);
                c.DrawOval(x, y, 11, 8, band);
                c.DrawOval(x, y, 11, 8, rim);
            }
    }

    void SideSpikes(SKCanvas c)
    {
        var b = at.body;
        for (int i = 0; i < 4; i++)
        {
            // The last term is 4.5, 1.5, 1.5 and 4.5, which lifts the two outer spikes a little
            // and gives the row a slight curve.
            float x = b.X - at.bodyRx * 0.55f + i * at.bodyRx * 0.36f, y = b.Y + at.bodyRy * 0.05f - MathF.Abs(i - 1.5f) * 3;
            using var spike = Shapes.Rounded(Shapes.Polygon(new(x - 8, y), new(x + 8, y), new(x, y + 14)), 2);
            // Moves the finished spike up by a quarter of the body's height radius, 13 for a
            // radius of 52.
            c.Save(); c.Translate(0, -at.bodyRy * 0.25f);
            Ink.Blob(c, spike, Palette.Bone, 2);
            c.Restore();
        }
    }

    void BackSpikes(SKCanvas c)
    {
        var b = at.body;
        for (int i = 0; i < 4; i++)
        {
            // Angles run from -0.9 to 0.18 radians from straight up, so the row starts on the tail
            // side and ends just past the top of the back.
            float t = -0.9f + i * 0.36f;
            float x = b.X + at.bodyRx * MathF.Sin(t), y = b.Y - at.bodyRy * MathF.Cos(t);
            // The base sinks 4 below the body's edge, which leaves no gap where the curve falls
            // away.
            using var spike = Shapes.Rounded(Shapes.Polygon(new(x - 8, y + 4), new(x - 2, y - 13), new(x + 8, y + 4)), 2.5f);
            Ink.Blob(c, spike, look.accent, 2.5f);
        }
    }

    /// <summary>
    /// The limbs of a flyer are wings, so its feet are painted with the body, centred just inside
    /// its lower edge.
    /// </summary>
    void Feet(SKCanvas c)
    {
        var b = at.body;
        foreach (float dx in new[] { -18f, 14f })
        {
            using var foot = Shapes.Oval(b.X + dx, b.Y + at.bodyRy * 0.95f, 12, 7);
            Ink.Blob(c, foot, Palette.Shade(Skin, 0.9f), 3);
        }
    }

    void Drum(SKCanvas c, float x, float y)
    {
        var red = look.accent;
        using var strap = Ink.Line(Palette.Shade(Palette.Loam, 1.1f), 5);
        // The strap goes first so that the side and top of the drum cover its lower end.
        c.DrawLine(x - 8, y - 8, at.body.X - 16, at.body.Y - at.bodyRy * 0.85f, strap);
        using var side = Shapes.RoundRect(new SKRect(x - 26, y - 8, x + 26, y + 26), 8);
        Ink.Blob(c, side, red, 3);
        using var zig = Ink.Line(Palette.Gold, 3);
        using var zag = new SKPath();
        zag.MoveTo(x - 24, y + 2);
        // Six steps of 8 run from 24 left of centre to 24 right, down on odd steps and up on even
        // ones.
        for (int i = 1; i <= 6; i++) zag.LineTo(x - 24 + i * 8, i % 2 == 1 ? y + 20 : y + 2);
        c.DrawPath(zag, zig);
        using var top = Shapes.Oval(x, y - 8, 26, 9);
        Ink.Blob(c, top, Ink.Cream, 3, 1.05f, 0.92f);
    }

    /// <summary>
    /// Frill, crest and beak are painted before the head so that it covers their roots; horns, face
    /// lines and blush follow on top.
    /// </summary>
    public void Head(SKCanvas c)
    {
        var h = at.head;
        float r = at.headR;
        if (look.Has(BabyMark.Frill)) Frill(c);
        if (look.plan == BabyPlan.Flyer) Crest(c);
        using var skull = Shapes.Circle(h.X, h.Y, r);
        using var snout = look.plan == BabyPlan.Flyer ? Shapes.Oval(h.X + r * 0.35f, h.Y + r * 0.2f, r * 0.6f, r * 0.5f)
            : Shapes.Oval(h.X + r * 0.55f, h.Y + r * 0.28f, r * 0.72f, r * 0.55f);
        // Joining skull and snout into one path gives a single outline with no line where they
        // meet.
        using var head = skull.Op(snout, SKPathOp.Union);
        if (look.plan == BabyPlan.Flyer) Beak(c);
        Ink.Blob(c, head, Skin, Outline, 1.1f, 0.92f);
        Ink.Shine(c, skull, 80, 0.45f);
        if (look.Has(BabyMark.Frill)) Horns(c);
        // Flyers have a beak in place of a mouth, and Beak draws its own dividing line.
        if (look.plan != BabyPlan.Flyer)
        {
            using var nostril = Ink.Solid(Palette.Shade(Skin, 0.6f));
            c.DrawOval(h.X + r * 1.05f, h.Y + r * 0.1f, r * 0.06f, r * 0.045f, nostril);
            // The floor of 2.5 keeps the smile visible on small heads: a radius of 36 would give
            // 2.16, while 50 gives 3.
            using var smile = Ink.Line(Palette.Shade(Skin, 0.55f), Math.Max(2.5f, r * 0.06f));
            using var mouth = new SKPath();
            mouth.MoveTo(h.X + r * 0.45f, h.Y + r * 0.52f);
            mouth.QuadTo(h.X + r * 0.8f, h.Y + r * 0.68f, h.X + r * 1.1f, h.Y + r * 0.42f);
            c.DrawPath(mouth, smile);
        }
        Face.Blush(c, h.X + r * 0.12f, h.Y + r * 0.32f, r * 0.18f);
        if (look.Has(BabyMark.SnoutGlow))
        {
            // The glow is centred near the tip of the snout and would spread past it, so it is
            // clipped to the head.
            c.Save();
            c.ClipPath(head, SKClipOperation.Intersect, true);
            Ink.Glow(c, h.X + r * 1.05f, h.Y + r * 0.25f, r * 0.55f, look.accent, 230);
            c.Restore();
        }
    }

    void Frill(SKCanvas c)
    {
        var h = at.head;
        float r = at.headR;
        using var frill = Shapes.Oval(h.X - r * 0.45f, h.Y - r * 0.2f, r * 1.0f, r * 1.1f);
        Ink.Blob(c, frill, look.accent, Outline);
        using var dot = Ink.Solid(Palette.Shade(look.accent, 1.3f));
        for (int i = 0; i < 7; i++)
        {
            // Angles run from 0.55 to 1.51 times pi. The minus sign and the -1 below cancel, so
            // with y pointing down the dots go from the bottom of the frill round its back to the
            // top.
            float a = MathF.PI * (0.55f + i * 0.16f);
            c.DrawCircle(h.X - r * 0.45f + r * 0.82f * MathF.Cos(a), h.Y - r * 0.2f - r * 0.92f * MathF.Sin(a) * -1, r * 0.09f, dot);
        }
    }

    void Horns(SKCanvas c)
    {
        var h = at.head;
        float r = at.headR;
        foreach (float dx in new[] { -0.1f, 0.3f })
        {
            // The base lies inside the skull, about 0.66 radii above its centre, and the tip is
            // moved to the right so the horn leans forward.
            float x = h.X + r * dx, y = h.Y - r * 0.78f;
            using var horn = Shapes.Rounded(Shapes.Polygon(new(x - r * 0.13f, y + r * 0.12f), new(x + r * 0.22f, y - r * 0.42f), new(x + r * 0.16f, y + r * 0.12f)), 3);
            Ink.Blob(c, horn, Palette.Bone, 2.5f);
        }
        float nx = h.X + r * 0.95f, ny = h.Y - r * 0.12f;
        using var nose = Shapes.Rounded(Shapes.Polygon(new(nx - r * 0.12f, ny + r * 0.05f), new(nx + r * 0.08f, ny - r * 0.25f), new(nx + r * 0.14f, ny + r * 0.05f)), 2);
        Ink.Blob(c, nose, Palette.Bone, 2.5f);
    }

    void Crest(SKCanvas c)
    {
        var h = at.head;
        float r = at.headR;
        // A flyer without the Crest mark still gets a short crest in a darker skin tone. The mark
        // moves the tip from 1.1 to 1.65 radii behind the head's centre and uses the accent
        // colour.
        float len = look.Has(BabyMark.Crest) ? 1.5f : 1.0f;
        using var crest = Shapes.Rounded(Shapes.Polygon(new(h.X - r * 0.1f, h.Y - r * 0.9f), new(h.X - r * len * 1.1f, h.Y - r * (0.9f + len * 0.45f)),
            new(h.X - r * 0.75f, h.Y - r * 0.2f)), 6);
        Ink.Blob(c, crest, look.Has(BabyMark.Crest) ? look.accent : Palette.Shade(Skin, 0.85f), Outline);
    }

    void Beak(SKCanvas c)
    {
        var h = at.head;
        float r = at.headR;
        // The root starts 0.45 radii in front of the head's centre, under the skull, and the tip
        // reaches about twice the radius. Both flyer heads hide the first part of the dividing
        // line too.
        using var beak = Shapes.Rounded(Shapes.Polygon(new(h.X + r * 0.45f, h.Y - r * 0.05f), new(h.X + r * 2.05f, h.Y + r * 0.32f), new(h.X + r * 0.45f, h.Y + r * 0.62f)), 8);
        var tone = look.Has(BabyMark.Crest) ? look.accent : SKColor.Parse("#F2C14E");
        Ink.Blob(c, beak, tone, 3);
        using var cut = Ink.Line(Palette.Shade(tone, 0.65f), 2.5f);
        c.DrawLine(h.X + r * 0.6f, h.Y + r * 0.32f, h.X + r * 1.75f, h.Y + r * 0.34f, cut);
    }

    public void Tail(SKCanvas c)
    {
        var b0 = at.tailBase;
        var t = at.tailTip;
        float w = at.tailWidth;
        using var tail = new SKPath();
        // The width is applied both above and below the base, so a value of 26 makes a root 52
        // high. It starts 12 inside the base, where the body painted later covers it.
        tail.MoveTo(b0.X + 12, b0.Y - w);
        tail.CubicTo(b0.X - 20, b0.Y - w * 0.9f, t.X + 24, t.Y - 10, t.X, t.Y);
        tail.CubicTo(t.X + 26, t.Y + 6, b0.X - 12, b0.Y + w * 1.1f, b0.X + 12, b0.Y + w);
        tail.Close();
        Ink.Blob(c, tail, Palette.Shade(Skin, 0.96f), Outline);
        if (look.Has(BabyMark.Club))
        {
            using var club = Shapes.Oval(t.X + 6, t.Y + 2, 17, 13);
            Ink.Blob(c, club, look.accent, Outline);
        }
        if (look.Has(BabyMark.Plates))
            foreach (float k in new[] { 0.15f, 0.35f })
            {
                // Each k is a share of the way from tip to base, so both spikes sit in the outer
                // part of the tail, raised 6 above that line.
                float x = t.X + (b0.X - t.X) * k, y = t.Y + (b0.Y - t.Y) * k - 6;
                using var spike = Shapes.Rounded(Shapes.Polygon(new(x - 6, y + 6), new(x - 10, y - 16), new(x + 6, y + 4)), 2);
                Ink.Blob(c, spike, Palette.Bone, 2.5f);
            }
    }

    public void Limb(SKCanvas c, bool front)
    {
        // The back limb is darkened to look further away; apart from that the two limbs use the
        // same drawers with their own joints.
        var tone = front ? Skin : Palette.Shade(Skin, 0.86f);
        var j = front ? at.limbFront : at.limbBack;
        switch (look.Limb)
        {
            case "fin": Fin(c, j, tone, front); break;
            case "wing": Wing(c, j, tone, front); break;
            default: Leg(c, j, tone); break;
        }
    }

    void Leg(SKCanvas c, SKPoint j, SKColor tone)
    {
        float len = look.plan == BabyPlan.LongNeck ? 42 : 38;
        // The leg starts 10 above the joint so that it overlaps the body and stays joined when the
        // rig turns it.
        using var leg = Shapes.RoundRect(new SKRect(j.X - 15, j.Y - 10, j.X + 15, j.Y + len), 14);
        using var foot = Shapes.Oval(j.X + 3, j.Y + len - 3, 19, 11);
        using var whole = leg.Op(foot, SKPathOp.Union);
        Ink.Blob(c, whole, tone, Outline);
        using var nail = Ink.Solid(Palette.Bone);
        for (int i = 0; i < 3; i++) c.DrawOval(j.X + 6 + i * 6, j.Y + len + 2, 3, 3.5f, nail);
    }

    void Fin(SKCanvas c, SKPoint j, SKColor tone, bool front)
    {
        using var fin = new SKPath();
        fin.MoveTo(j.X - 12, j.Y - 6);
        fin.CubicTo(j.X - 20, j.Y + 30, j.X - 48, j.Y + 52, j.X - 62, j.Y + 44);
        fin.CubicTo(j.X - 50, j.Y + 26, j.X + 4, j.Y + 12, j.X + 14, j.Y - 6);
        fin.Close();
        // Turning the path before it is painted means the outline and the frost clip below both
        // follow the turned fin.
        if (front) fin.Transform(SKMatrix.CreateRotationDegrees(-8, j.X, j.Y));
        Ink.Blob(c, fin, tone, Outline);
        if (!look.Has(BabyMark.FrostFins)) return;
        c.Save();
        c.ClipPath(fin, SKClipOperation.Intersect, true);
        using var frost = Ink.Solid(SKColors.White.WithAlpha(220));
        // This circle is larger than the fin's tip and is cut to it by the clip, which leaves only
        // the end of the fin white. The sparkle comes after Restore, so it may reach past the
        // edge.
        c.DrawCircle(j.X - 60, j.Y + 46, 22, frost);
        c.Restore();
        GemArt.Sparkle(c, j.X - 34, j.Y + 30, 8);
    }

    void Wing(SKCanvas c, SKPoint s, SKColor tone, bool front)
    {
        // A pterosaur wing: a short arm up to the wrist, then the long wing finger out to the tip; the membrane
        // stretches from that finger back to the body's side, its trailing edge in two soft scallops.
        var wrist = front ? new SKPoint(s.X - 44, s.Y - 50) : new SKPoint(s.X - 24, s.Y - 74);
        // Tip, wrist and root are offsets from the shoulder joint, with a longer and flatter reach
        // for the front wing. For Boomer's front joint at (150, 160) the tip is (22, 120) and the
        // root (146, 198).
        var tip = front ? new SKPoint(s.X - 128, s.Y - 40) : new SKPoint(s.X - 98, s.Y - 104);
        var root = new SKPoint(s.X - 4, s.Y + 38);
        // Halfway between tip and root, where the two scallops meet; (84, 159) in the same
        // example.
        var knee = Mid(tip, root, 0.5f);
        using var membrane = new SKPath();
        membrane.MoveTo(s.X + 8, s.Y + 2);
        // The control point is lifted by 10, but a quadratic curve bends only half as far, so the
        // edge rises about 5 at its middle.
        membrane.QuadTo(Mid(s, wrist, 0.5f) + Lift(s, wrist, 10), wrist);
        membrane.QuadTo(Mid(wrist, tip, 0.5f) + Lift(wrist, tip, 12), tip);
        // Each scallop bows in toward the wrist, so the edge between finger and body curves like a sail.
        membrane.QuadTo(Mid(Mid(tip, knee, 0.5f), wrist, 0.4f), knee);
        membrane.QuadTo(Mid(Mid(knee, root, 0.5f), wrist, 0.3f), root);
        membrane.QuadTo(s.X + 10, s.Y + 24, s.X + 8, s.Y + 2);
        membrane.Close();
        Ink.Blob(c, membrane, Palette.Shade(tone, 1.18f), Outline, 1.06f, 0.94f);
        // Soft folds fan from the wrist toward the scallop points.
        using var fold = Ink.Line(Palette.Shade(tone, 0.9f).WithAlpha(150), 2.5f);
        foreach (var to in new[] { knee, Mid(knee, root, 0.45f) })
        {
            using var crease = new SKPath();
            // Creases run from 18 to 78 percent of the way, so they touch neither the wrist nor
            // the trailing edge.
            var from = Mid(wrist, to, 0.18f);
            crease.MoveTo(from);
            crease.QuadTo(Mid(from, to, 0.5f) + Lift(from, to, 5), Mid(wrist, to, 0.78f));
            c.DrawPath(crease, fold);
        }
        // The arm and the finger, one round-ended line that thins out toward the tip.
        using var armRim = Ink.Line(Ink.Rim(tone), 13);
        // Each fill is narrower than its rim, and the difference shows as an outline: 2.5 a side
        // on the arm and 2.25 on the finger.
        using var armFill = Ink.Line(tone, 8);
        using var fingerRim = Ink.Line(Ink.Rim(tone), 9);
        using var fingerFill = Ink.Line(tone, 4.5f);
        using var arm = new SKPath();
        arm.MoveTo(s);
        arm.QuadTo(Mid(s, wrist, 0.5f) + Lift(s, wrist, 6), wrist);
        using var finger = new SKPath();
        finger.MoveTo(wrist);
        finger.QuadTo(Mid(wrist, tip, 0.5f) + Lift(wrist, tip, 10), tip);
        // Both rims go down before either fill, otherwise the rim of one bone would cut across the
        // other at the wrist.
        c.DrawPath(finger, fingerRim);
        c.DrawPath(arm, armRim);
        c.DrawPath(finger, fingerFill);
        c.DrawPath(arm, armFill);
        // The knuckle covers the joint, where the line changes from the arm's width to the
        // finger's.
        using var knuckle = Shapes.Circle(wrist.X, wrist.Y, 7.5f);
        Ink.Blob(c, knuckle, tone, 2.5f);
        // Three tiny claws at the wrist, pointing forward.
        for (int i = 0; i < 3; i++)
        {
            // The claws point at -50, -22 and 6 degrees, which is up and forward with y pointing
            // down. Each starts 6 from the wrist's centre, is 5 wide at the base and 9 long.
            float a = (-50 + i * 28) * MathF.PI / 180, x = wrist.X + 6 * MathF.Cos(a), y = wrist.Y + 6 * MathF.Sin(a);
            using var claw = Shapes.Rounded(Shapes.Polygon(new(x - 2.5f * MathF.Sin(a), y + 2.5f * MathF.Cos(a)),
                new(x + 9 * MathF.Cos(a), y + 9 * MathF.Sin(a)), new(x + 2.5f * MathF.Sin(a), y - 2.5f * MathF.Cos(a))), 1.5f);
            Ink.Blob(c, claw, Palette.Bone, 1.5f);
        }
    }

    /// <summary>
    /// Returns the point a share t of the way from a to b: 0 gives a, 1 gives b, and t is not
    /// limited to that range.
    /// </summary>
    static SKPoint Mid(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>A nudge of <paramref name="by"/> pixels square to a → b, to the upper side for a line drawn leftward.</summary>
    static SKPoint Lift(SKPoint a, SKPoint b, float by)
    {
        var d = b - a;
        // The floor avoids dividing by zero when both points coincide; the result is then no shift
        // at all. For a step of (-10, 0) and a nudge of 5 the result is (0, -5), which is up on
        // the canvas.
        float len = MathF.Max(d.Length, 1e-3f);
        return new SKPoint(-d.Y / len * by, d.X / len * by);
    }
}
