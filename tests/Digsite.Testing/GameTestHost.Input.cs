using System.Numerics;
using Digsite.Engine;

namespace Digsite.Testing;

/// <summary>
/// The finger: taps, presses and drags at node paths (checked to reach that node, not whatever covers it), at world
/// points or at canvas points. A tap is a frame pressed and a frame released.
/// </summary>
public sealed partial class GameTestHost
{
    /// <summary>The node a touch at this node's middle reaches (the topmost graphic or collider there), or null.</summary>
    public Node? HitAt(string path) => Headless.Host.Input.HitTest(NodePath.CanvasPointOf(Find(path)));

    public void Tap(string path)
    {
        Vector2 p = Aim(path, "tap");
        Log.Add("do", $"tap {path}");
        Headless.TapCanvas(p);
    }

    /// <summary>Puts the finger down on the node and keeps it there until <see cref="Release"/>.</summary>
    public void Press(string path)
    {
        Vector2 p = Aim(path, "press");
        Log.Add("do", $"press {path}");
        Headless.PressCanvas(p);
    }

    /// <summary>Lifts the finger over the node (wherever it went down).</summary>
    public void Release(string path)
    {
        Vector2 p = NodePath.CanvasPointOf(Find(path));
        Log.Add("do", $"release over {path}");
        Headless.ReleaseCanvas(p);
    }

    /// <summary>
    /// Presses the node, moves by <paramref name="delta"/> in <paramref name="steps"/> frames and lets go. The
    /// delta is in the node's own units: canvas units for a canvas node, world units for a world node.
    /// </summary>
    public void Drag(string path, Vector2 delta, int steps = 10)
    {
        Vector2 from = Aim(path, "drag");
        Vector2 canvasDelta = Find(path).IsOnCanvas ? delta : delta * Camera.CanvasUnitsPerWorldUnit;
        Log.Add("do", $"drag {path} by ({delta.X:0.##}, {delta.Y:0.##})");
        Headless.DragCanvas(from, from + canvasDelta, steps);
    }

    public void TapWorld(Vector2 world)
    {
        Log.Add("do", $"tap world ({world.X:0.##}, {world.Y:0.##})");
        Headless.TapWorld(world);
    }

    public void PressWorld(Vector2 world)
    {
        Log.Add("do", $"press world ({world.X:0.##}, {world.Y:0.##})");
        Headless.PressWorld(world);
    }

    public void ReleaseWorld(Vector2 world)
    {
        Log.Add("do", $"release world ({world.X:0.##}, {world.Y:0.##})");
        Headless.ReleaseWorld(world);
    }

    /// <summary>Presses a world point, moves by a world-unit delta in steps and lets go.</summary>
    public void DragWorld(Vector2 from, Vector2 delta, int steps = 10)
    {
        Log.Add("do", $"drag world ({from.X:0.##}, {from.Y:0.##}) by ({delta.X:0.##}, {delta.Y:0.##})");
        Vector2 a = Camera.WorldToCanvas(from);
        Headless.DragCanvas(a, Camera.WorldToCanvas(from + delta), steps);
    }

    public void TapCanvas(Vector2 canvasPoint)
    {
        Log.Add("do", $"tap canvas ({canvasPoint.X:0.#}, {canvasPoint.Y:0.#})");
        Headless.TapCanvas(canvasPoint);
    }

    /// <summary>Presses a canvas point, moves by a canvas-unit delta in steps and lets go.</summary>
    public void DragCanvas(Vector2 from, Vector2 delta, int steps = 10)
    {
        Log.Add("do", $"drag canvas ({from.X:0.#}, {from.Y:0.#}) by ({delta.X:0.#}, {delta.Y:0.#})");
        Headless.DragCanvas(from, from + delta, steps);
    }

    /// <summary>The canvas point of a node, after making sure a touch there reaches it.</summary>
    Vector2 Aim(string path, string action)
    {
        Node target = Find(path);
        Vector2 p = NodePath.CanvasPointOf(target);
        if (!target.activeInHierarchy)
            throw Fail($"cannot {action} \"{path}\": it is not active");
        Node? hit = Headless.Host.Input.HitTest(p);
        if (hit == null || !hit.IsChildOf(target))
            throw Fail($"cannot {action} \"{path}\": a touch at its middle ({p.X:0.#}, {p.Y:0.#}) reaches {(hit == null ? "nothing" : $"\"{hit.PathFromRoot}\"")}");
        return p;
    }
}
