using System.Numerics;

namespace Digsite.Engine;

/// <summary>
/// The layout of a canvas node: anchors in the parent's rectangle, a pivot, a position of the pivot relative to the
/// anchors, and a size. Canvas units, y up.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    internal void ParentChanged() { }

    RectTransform? ParentRect => node.Parent?.rectTransform;

    /// <summary>The parent's rectangle in the parent's local space (relative to its pivot).</summary>
    Rect ParentLocalRect()
    {
        RectTransform? p = ParentRect;
        return p == null ? new Rect(0, 0, 0, 0) : p.rect;
    }

    void Anchors(out Vector2 min, out Vector2 max)
    {
        Rect pr = ParentLocalRect();
        min = new Vector2(pr.x + anchorMin.X * pr.width, pr.y + anchorMin.Y * pr.height);
        max = new Vector2(pr.x + anchorMax.X * pr.width, pr.y + anchorMax.Y * pr.height);
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 size
    {
        get
        {
            Anchors(out Vector2 min, out Vector2 max);
            return max - min + sizeDelta;
        }
        set
        {
            Anchors(out Vector2 min, out Vector2 max);
            sizeDelta = value - (max - min);
        }
    }

    public float width { get => size.X; set => size = new Vector2(value, size.Y); }
    public float height { get => size.Y; set => size = new Vector2(size.X, value); }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            Vector2 s = size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    internal Vector3 LocalPositionFromLayout()
    {
        Anchors(out Vector2 min, out Vector2 max);
        Vector2 p = min + (max - min) * pivot + anchoredPosition;
        return new Vector3(p, node.rawLocalPosition.Z);
    }

    internal void SetLayoutFromLocalPosition(Vector3 local)
    {
        Anchors(out Vector2 min, out Vector2 max);
        anchoredPosition = new Vector2(local.X, local.Y) - (min + (max - min) * pivot);
        node.rawLocalPosition = new Vector3(0, 0, local.Z);
    }

    /// <summary>Stretches this node over the whole parent, with optional insets.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>The four corners in world (canvas) space: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        Rect r = rect;
        Matrix3x2 m = node.WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.x, r.y), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.x, r.yMax), m);
    }

    /// <summary>Is a canvas point inside this rectangle (rotation and scale respected)?</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        Vector2 local = node.InverseTransformPoint(canvasPoint);
        return rect.Contains(local);
    }

    /// <summary>The axis-aligned bounds in canvas units.</summary>
    public Rect WorldRect()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
