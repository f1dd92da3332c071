/*
 * Carries pointer, wheel and back-key input to the components that handle it. Process is the entry
 * point and takes one InputFrame per call: it replays the queued changes, then the sampled state,
 * comparing both with wasHeld to find presses and releases. Down picks the pressed node and the
 * later steps keep to it: Move looks for a drag handler from there, and Up ends the drag or tests
 * for a tap. Hit testing only finds a node; its handler is then sought from that node up through
 * its parents.
 */
using System.Numerics;

namespace Digsite.Engine;

/// <summary>
/// Turns pointer state into presses, taps, drags and wheel turns: the canvas is hit first (topmost graphic), then the
/// topmost enabled world collider. A tap is a press and a release on the same handler without a drag.
/// </summary>
public sealed class InputRouter
{
    /// <summary>
    /// Canvas units the pointer must exceed before a press becomes a drag: from (100, 100), a move
    /// to (112, 100) is still a tap, one to (113, 100) is not.
    /// </summary>
    const float DragThreshold = 12f;

    bool wasHeld;
    /// <summary>
    /// pressHit is the node under the press; pressTarget is the node at or above it that took the
    /// press or could take the click.
    /// </summary>
    Node? pressHit;
    Node? pressTarget;
    Node? dragTarget;
    bool dragging;
    Vector2 pressPos, lastPos;
    /// <summary>
    /// One event object is refilled for every delivery, so a handler that needs its values later
    /// must copy them.
    /// </summary>
    readonly PointerEvent ev = new();
    readonly List<Collider2D> colliders = new();
    readonly List<SortingGroup> groupsSeen = new();
    readonly List<Node> canvasRoots = new();

    /// <summary>Raised when the back key asks to leave (backspace down or escape up).</summary>
    public event Action? BackKey;

    /// <summary>The node that the last press went to (tests read it).</summary>
    public Node? LastPressed => pressTarget ?? pressHit;

    /// <summary>
    /// Drops a press in progress without sending pointer-up or end-drag. If the pointer is still
    /// held, the next Process reads that as a new press.
    /// </summary>
    public void Reset()
    {
        wasHeld = false;
        pressHit = pressTarget = dragTarget = null;
        dragging = false;
    }

    public void Process(in InputFrame f)
    {
        // Set before BackKey is raised, so subscribers already see the flag.
        Keys.backPressed = f.backKeyDown || f.escapeUp;
        if (Keys.backPressed) BackKey?.Invoke();
        Vector2 p = f.pointer;
        if (f.wheel != 0)
        {
            Node? over = HitTest(p);
            IScrollHandler? h = over == null ? null : FindHandler<IScrollHandler>(over, out _);
            if (h != null)
            {
                Fill(p);
                // Must follow Fill, which zeroes scrollDelta.
                ev.scrollDelta = f.wheel;
                h.OnScroll(ev);
            }
        }
        List<PointerChange>? changes = f.changes;
        if (changes != null)
        {
            for (int i = 0; i < changes.Count; i++)
            {
                PointerChange c = changes[i];
                // A repeated press or release is ignored through wasHeld. Move runs before Up so
                // that travel within one batch still counts: a press at (0, 0) and release at (40,
                // 0) begins and ends a drag, if a drag handler exists, instead of tapping.
                if (c.down && !wasHeld) { Down(c.pointer); wasHeld = true; }
                else if (!c.down && wasHeld) { Move(c.pointer); Up(c.pointer); wasHeld = false; }
            }
        }
        // The sampled state settles whatever the changes left open (and is all that a sampling source gives).
        if (f.pointerHeld && !wasHeld) Down(p);
        else if (f.pointerHeld && wasHeld) Move(p);
        else if (!f.pointerHeld && wasHeld) Up(p);
        wasHeld = f.pointerHeld;
    }

    void Fill(Vector2 p)
    {
        ev.canvasPosition = p;
        ev.pressCanvasPosition = pressPos;
        ev.delta = p - lastPos;
        ev.pressed = pressTarget ?? pressHit;
        ev.scrollDelta = 0;
    }

    void Down(Vector2 p)
    {
        pressPos = lastPos = p;
        dragging = false;
        dragTarget = null;
        pressHit = HitTest(p);
        // Cleared before Fill, so that during OnPointerDown the event names the node that was hit.
        pressTarget = null;
        if (pressHit == null) return;
        Fill(p);
        Node? downNode = Deliver<IPointerDownHandler>(pressHit, static (h, e) => h.OnPointerDown(e));
        pressTarget = downNode ?? FindHandlerNode<IPointerClickHandler>(pressHit);
    }

    void Move(Vector2 p)
    {
        if (pressHit == null) { lastPos = p; return; }
        if (!dragging && Vector2.Distance(p, pressPos) > DragThreshold)
        {
            // Sought from the pressed node, not the one now under the pointer. With no drag
            // handler, dragging stays false and the press can still end as a tap, however far it
            // moved.
            dragTarget = FindHandlerNode<IDragHandler>(pressHit);
            if (dragTarget != null)
            {
                dragging = true;
                Fill(p);
                Deliver<IBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));
            }
        }
        // Also runs in the call that began the drag, so OnBeginDrag is followed at once by the
        // first OnDrag.
        if (dragging && dragTarget != null && p != lastPos)
        {
            Fill(p);
            Deliver<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
        }
        lastPos = p;
    }

    void Up(Vector2 p)
    {
        Fill(p);
        if (pressTarget != null) Deliver<IPointerUpHandler>(pressTarget, static (h, e) => h.OnPointerUp(e));
        if (dragging && dragTarget != null)
            Deliver<IEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
        else if (pressTarget != null)
        {
            // Tested after OnPointerUp, which may have changed the tree; hence also the destroyed
            // and active checks below. A node that took the press gets the click only if it has
            // the click handler itself, not through a parent.
            Node? over = HitTest(p);
            Node? clickNode = over == null ? null : FindHandlerNode<IPointerClickHandler>(over);
            if (clickNode == pressTarget && !pressTarget.destroyed && pressTarget.activeInHierarchy)
                Deliver<IPointerClickHandler>(clickNode, static (h, e) => h.OnPointerClick(e));
        }
        pressHit = pressTarget = dragTarget = null;
        dragging = false;
    }

    /// <summary>Calls the handler on every component of the first node up the tree that has one; returns that node.</summary>
    Node? Deliver<T>(Node from, Action<T, PointerEvent> call) where T : class
    {
        Node? target = FindHandlerNode<T>(from);
        if (target == null) return null;
        var comps = target.Components;
        // Enabled is checked just before each call, so one handler can switch off a later one.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].enabled) call(h, ev);
        return target;
    }

    static Node? FindHandlerNode<T>(Node from) where T : class
    {
        for (Node? n = from; n != null; n = n.Parent)
        {
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].enabled) return n;
        }
        return null;
    }

    static T? FindHandler<T>(Node from, out Node? at) where T : class
    {
        at = FindHandlerNode<T>(from);
        return at?.GetComponent<T>();
    }

    /// <summary>The node under a canvas point: the topmost canvas graphic, else the topmost world collider.</summary>
    public Node? HitTest(Vector2 canvasPoint)
    {
        Scene? scene = Scene.Current;
        if (scene == null) return null;
        canvasRoots.Clear();
        foreach (Node r in scene.Roots)
            if (r.GetComponent<Canvas>() != null && r.activeSelf) canvasRoots.Add(r);
        // Highest canvas order first; later roots above earlier ones.
        for (int pass = canvasRoots.Count; pass > 0; pass--)
        {
            Node? best = null;
            int bestOrder = int.MinValue;
            foreach (Node c in canvasRoots)
            {
                int o = c.GetComponent<Canvas>()!.sortingOrder;
                if (o >= bestOrder) { bestOrder = o; best = c; }
            }
            if (best == null) break;
            canvasRoots.Remove(best);
            Node? hit = HitCanvas(best, canvasPoint);
            if (hit != null) return hit;
        }
        return HitWorld(Camera.CanvasToWorld(canvasPoint));
    }

    /// <summary>
    /// Children are tried last to first and before the node itself, so the deepest, latest graphic
    /// wins, even outside its parent's rectangle. Only an enabled RectMask cuts off a whole
    /// subtree. A graphic without any handler still blocks what lies beneath.
    /// </summary>
    static Node? HitCanvas(Node n, Vector2 p)
    {
        if (!n.activeSelf) return null;
        RectTransform? rt = n.rectTransform;
        if (rt != null && n.GetComponent<RectMask>() is RectMask mask && mask.enabled && !rt.Contains(p)) return null;
        var kids = n.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            Node? hit = HitCanvas(kids[i], p);
            if (hit != null) return hit;
        }
        if (rt == null) return null;
        var comps = n.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.enabled && g.raycastTarget && rt.Contains(p)) return n;
        return null;
    }

    Node? HitWorld(Vector2 world)
    {
        Scene? scene = Scene.Current;
        if (scene == null) return null;
        colliders.Clear();
        foreach (Node r in scene.Roots)
            if (r.GetComponent<Canvas>() == null) r.GetComponentsInChildren(colliders);
        Node? best = null;
        int bestPrimary = int.MinValue, bestGroup = int.MinValue, bestSecondary = int.MinValue;
        groupsSeen.Clear();
        foreach (Collider2D c in colliders)
        {
            if (!c.enabled || !c.tapTarget || !c.node.activeInHierarchy || !c.OverlapPoint(world)) continue;
            SortKey(c.node, out int primary, out SortingGroup? group, out int secondary);
            // The renderer stacks groups of equal order in tree order, above ungrouped pictures of that order.
            int groupRank = 0;
            if (group != null)
            {
                // Rank 0 means ungrouped; groups count from 1 as they are met. With two groups of
                // order 5, the second wins, whatever the picture orders inside them.
                groupRank = groupsSeen.IndexOf(group) + 1;
                if (groupRank == 0) { groupsSeen.Add(group); groupRank = groupsSeen.Count; }
            }
            // Compares order, then group rank, then order within the group; on a full tie the
            // later collider wins.
            if (primary > bestPrimary
                || (primary == bestPrimary && (groupRank > bestGroup || (groupRank == bestGroup && secondary >= bestSecondary))))
            {
                best = c.node;
                bestPrimary = primary;
                bestGroup = groupRank;
                bestSecondary = secondary;
            }
        }
        colliders.Clear();
        groupsSeen.Clear();
        return best;
    }

    /// <summary>The drawing order of the picture a collider belongs to (its own node's or the nearest above).</summary>
    static void SortKey(Node n, out int primary, out SortingGroup? group, out int secondary)
    {
        primary = int.MinValue / 2;
        secondary = 0;
        group = n.GetComponentInParent<SortingGroup>();
        SpriteRenderer? sr = n.GetComponent<SpriteRenderer>() ?? n.GetComponentInParent<SpriteRenderer>();
        // A collider without a picture sorts below ordinary orders, yet above the int.MinValue
        // that HitWorld starts from, so it can still be hit.
        int own = sr?.sortingOrder ?? int.MinValue / 2;
        if (group != null) { primary = group.sortingOrder; secondary = own; }
        else primary = own;
    }
}
