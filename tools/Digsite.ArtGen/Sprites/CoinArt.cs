/*
 * Draws one coin in layers from the thick edge up to the sheen, with sizes taken from the radius
 * so that it scales as a whole. A squash below 1 flattens the faces to ovals, as in a coin lying
 * down, but leaves the edge depth unchanged.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Gold coins: a thick edge below, a rimmed face and an embossed star.</summary>
internal static class CoinArt
{
    public static void Draw(SKCanvas c, float cx, float cy, float r, float squash = 1f)
    {
        // For r = 52 and squash 0.5 the face is 26 high from its centre and the edge drops 7.28
        // below it.
        float ry = r * squash, edge = r * 0.14f;
        var gold = Palette.Gold;
        using var side = Shapes.Oval(cx, cy + edge, r, ry);
        Ink.Shadow(c, side, 0, r * 0.08f, r * 0.06f, 90);
        Ink.Blob(c, side, Palette.Shade(gold, 0.78f), Math.Max(2, r * 0.05f), 1f, 0.9f);
        using var face = Shapes.Oval(cx, cy, r, ry);
        Ink.Blob(c, face, gold, Math.Max(2, r * 0.05f), 1.18f, 0.92f);
        using var inner = Shapes.Oval(cx, cy, r * 0.76f, ry * 0.76f);
        // The light factors rise here from 0.9 to 1.1 where the face's fall, which makes the disc
        // look hollow.
        using (var sunk = Ink.Lit(gold, inner.Bounds, 0.9f, 1.1f)) c.DrawPath(inner, sunk);
        using var innerRim = Ink.Line(Palette.Shade(gold, 0.8f), Math.Max(1.5f, r * 0.04f));
        c.DrawPath(inner, innerRim);
        c.Save();
        c.Translate(cx, cy);
        // The star is built round and flattened by the canvas, so its relief offset is squashed
        // too. The sheen must wait for the restore, as the face path is already squashed.
        c.Scale(1, squash);
        using var star = Shapes.Star(0, r * 0.03f, r * 0.46f, r * 0.2f);
        star.FillType = SKPathFillType.Winding;
        using var emboss = Ink.Solid(Palette.Shade(gold, 0.8f));
        c.Save(); c.Translate(r * 0.03f, r * 0.05f); c.DrawPath(star, emboss); c.Restore();
        using var raised = Ink.Solid(Palette.Shade(gold, 1.2f));
        c.DrawPath(star, raised);
        c.Restore();
        Ink.Shine(c, face, 120, 0.4f);
    }
}
