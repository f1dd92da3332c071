using System.Numerics;
using Digsite.Engine;

namespace Digsite.Testing;

/// <summary>
/// Scene-root-first paths ("Canvas/WinPanel/Group/Buttons/Ok": the first step is a root's name) resolved with a
/// message that names the step that is missing and what was there instead.
/// </summary>
public static class NodePath
{
    /// <summary>The node at the path, or null with the reason in <paramref name="error"/>.</summary>
    public static Node? TryResolve(Scene scene, string path, out string error)
    {
        string[] steps = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        error = "";
        if (steps.Length == 0)
        {
            error = "an empty path names no node";
            return null;
        }
        // Roots may share a name; the first one that holds the whole path wins, else report the deepest miss.
        int bestDepth = -1;
        Node? bestParent = null;
        bool anyRoot = false;
        foreach (Node root in scene.Roots)
        {
            if (root.name != steps[0]) continue;
            anyRoot = true;
            Node cur = root;
            int depth = 1;
            while (depth < steps.Length)
            {
                Node? next = Child(cur, steps[depth]);
                if (next == null) break;
                cur = next;
                depth++;
            }
            if (depth == steps.Length) return cur;
            if (depth > bestDepth) { bestDepth = depth; bestParent = cur; }
        }
        if (!anyRoot)
            error = $"no node \"{path}\": scene \"{scene.name}\" has no root \"{steps[0]}\" (roots: {Names(scene.Roots)})";
        else
            error = $"no node \"{path}\": \"{string.Join('/', steps, 0, bestDepth)}\" has no child \"{steps[bestDepth]}\" (children: {Names(bestParent!.Children)})";
        return null;
    }

    static Node? Child(Node parent, string name)
    {
        foreach (Node c in parent.Children)
            if (c.name == name) return c;
        return null;
    }

    static string Names(IReadOnlyList<Node> nodes)
    {
        if (nodes.Count == 0) return "none";
        const int shown = 12;
        string list = string.Join(", ", nodes.Take(shown).Select(n => $"\"{n.name}\""));
        return nodes.Count > shown ? $"{list}, … {nodes.Count - shown} more" : list;
    }

    /// <summary>
    /// Where a finger goes to touch a node: the middle of its rectangle on the canvas, else the middle of its
    /// collider in the world (for a polygon, its position when inside, else the average of its corners).
    /// </summary>
    public static Vector2 CanvasPointOf(Node n)
    {
        if (n.GetComponent<PolygonCollider2D>() is PolygonCollider2D poly && poly.points.Length > 0)
        {
            Vector2 at = new(n.position.X, n.position.Y);
            if (!poly.OverlapPoint(at))
            {
                Vector2 sum = Vector2.Zero;
                foreach (Vector2 p in poly.points) sum += p;
                at = n.TransformPoint(sum / poly.points.Length + poly.offset);
            }
            return Camera.WorldToCanvas(at);
        }
        return HeadlessHost.CanvasPointOf(n);
    }
}
