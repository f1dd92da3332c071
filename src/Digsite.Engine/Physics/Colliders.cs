using System.Numerics;

namespace Digsite.Engine;

/// <summary>Named collision layers (0 is "Default").</summary>
public static class Layers2D
{
    static readonly List<string> names = new() { "Default" };

    public static int NameToLayer(string layerName)
    {
        int i = names.IndexOf(layerName);
        if (i >= 0) return i;
        names.Add(layerName);
        return names.Count - 1;
    }

    public static int Mask(string layerName) => 1 << NameToLayer(layerName);
    public const int All = ~0;
}

/// <summary>A tap area or overlap shape in the world, in the node's local space.</summary>
public abstract class Collider2D : Component
{
    public Vector2 offset;
    /// <summary>Taps may land on it; a shape kept only for overlap queries (a lava outline) lets them through.</summary>
    public bool tapTarget = true;

    /// <summary>Does the world point lie inside this shape?</summary>
    public bool OverlapPoint(Vector2 world)
    {
        Vector2 local = node.InverseTransformPoint(world) - offset;
        return ContainsLocal(local);
    }

    protected abstract bool ContainsLocal(Vector2 local);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    protected override bool ContainsLocal(Vector2 p) =>
        MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2;
}

public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] points = Array.Empty<Vector2>();

    /// <summary>Even-odd rule: a point on the outline counts as inside.</summary>
    protected override bool ContainsLocal(Vector2 p)
    {
        Vector2[] pts = points;
        int n = pts.Length;
        if (n < 3) return false;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            Vector2 a = pts[i], b = pts[j];
            if (OnSegment(p, a, b)) return true;
            if ((a.Y > p.Y) != (b.Y > p.Y))
            {
                float x = a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
                if (p.X < x) inside = !inside;
            }
        }
        return inside;
    }

    static bool OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        if (MathF.Abs(cross) > 1e-5f * (MathF.Abs(b.X - a.X) + MathF.Abs(b.Y - a.Y) + 1)) return false;
        return p.X >= MathF.Min(a.X, b.X) - 1e-5f && p.X <= MathF.Max(a.X, b.X) + 1e-5f
            && p.Y >= MathF.Min(a.Y, b.Y) - 1e-5f && p.Y <= MathF.Max(a.Y, b.Y) + 1e-5f;
    }

    protected override void OnCloned(Component original) => points = (Vector2[])((PolygonCollider2D)original).points.Clone();
}

/// <summary>Point queries over the enabled colliders of active nodes.</summary>
public static class Physics2D
{
    static readonly List<Collider2D> scratch = new();

    /// <summary>The first enabled collider on an active node of the mask's layers that holds the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 world, int layerMask = Layers2D.All)
    {
        Collider2D? hit = null;
        Gather();
        foreach (Collider2D c in scratch)
        {
            if (Holds(c, world, layerMask)) { hit = c; break; }
        }
        scratch.Clear();
        return hit;
    }

    /// <summary>Every such collider, in tree order.</summary>
    public static List<Collider2D> OverlapPointAll(Vector2 world, int layerMask = Layers2D.All)
    {
        var all = new List<Collider2D>();
        Gather();
        foreach (Collider2D c in scratch)
        {
            if (Holds(c, world, layerMask)) all.Add(c);
        }
        scratch.Clear();
        return all;
    }

    static void Gather()
    {
        scratch.Clear();
        Scene? scene = Scene.Current;
        if (scene == null) return;
        foreach (Node r in scene.Roots) r.GetComponentsInChildren(scratch);
    }

    static bool Holds(Collider2D c, Vector2 world, int layerMask) =>
        c.enabled && c.node.activeInHierarchy && (layerMask & (1 << c.node.layer)) != 0 && c.OverlapPoint(world);
}
