using System.Numerics;

namespace Digsite.Engine;

/// <summary>Draws a sprite in the world at the node's transform; higher orders are drawn in front.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public int sortingOrder;
    /// <summary>A draw size in world units; zero means the sprite's own size.</summary>
    public Vector2 size;
    public bool flipX;
    public bool flipY;
    /// <summary>When set, only the part of the picture inside this mask's rectangle is drawn.</summary>
    public SpriteMask? mask;

    /// <summary>Is a picture drawn right now (has a sprite, enabled, on an active node)?</summary>
    public bool isVisible => sprite != null && isActiveAndEnabled;

    /// <summary>The drawn size in local units.</summary>
    public Vector2 drawSize => size != Vector2.Zero ? size : sprite?.worldSize ?? Vector2.Zero;

    /// <summary>Bounds in world units (axis aligned around the rotated picture).</summary>
    public Rect WorldBounds()
    {
        Vector2 s = drawSize;
        Vector2 pv = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
        Matrix3x2 m = node.WorldMatrix;
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = Vector2.Transform(new Vector2(-pv.X * s.X, -pv.Y * s.Y), m);
        c[1] = Vector2.Transform(new Vector2((1 - pv.X) * s.X, -pv.Y * s.Y), m);
        c[2] = Vector2.Transform(new Vector2((1 - pv.X) * s.X, (1 - pv.Y) * s.Y), m);
        c[3] = Vector2.Transform(new Vector2(-pv.X * s.X, (1 - pv.Y) * s.Y), m);
        float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
        for (int i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
            y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}

/// <summary>Groups a subtree's sprites so that they sort as one unit by this group's order.</summary>
public sealed class SortingGroup : Component
{
    public int sortingOrder;
}
