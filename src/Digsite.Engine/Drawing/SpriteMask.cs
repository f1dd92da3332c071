using System.Numerics;

namespace Digsite.Engine;

/// <summary>
/// A rectangle in the world that sprites pointing at it (<see cref="SpriteRenderer.mask"/>) are clipped to. It moves,
/// turns and scales with its node; a sprite whose mask is switched off or hidden is not drawn.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>Size in the node's local units, centred on the node (plus <see cref="offset"/>).</summary>
    public Vector2 size = Vector2.One;
    public Vector2 offset;

    /// <summary>The axis-aligned world rectangle that holds the turned mask.</summary>
    public Rect WorldRect()
    {
        Matrix3x2 m = node.WorldMatrix;
        Vector2 half = size / 2;
        Vector2 a = Vector2.Transform(offset - half, m);
        Vector2 b = Vector2.Transform(offset + new Vector2(half.X, -half.Y), m);
        Vector2 c = Vector2.Transform(offset + half, m);
        Vector2 d = Vector2.Transform(offset + new Vector2(-half.X, half.Y), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The same rectangle in canvas units, for the backend's clip.</summary>
    public Rect CanvasRect()
    {
        Rect w = WorldRect();
        Vector2 lo = Camera.WorldToCanvas(new Vector2(w.x, w.y));
        Vector2 hi = Camera.WorldToCanvas(new Vector2(w.xMax, w.yMax));
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }
}
