using System.Numerics;
using System.Runtime.CompilerServices;

namespace Digsite.Engine;

/// <summary>
/// Draws a scene: world sprites and texts sorted by order (sorting groups as units), then each canvas in tree order,
/// clipped by masks. A frame is first gathered as a list of draws, then handed to the backend, those that stayed the
/// same first (see <see cref="Renderer"/>'s ordering). Reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed partial class Renderer
{
    struct WorldItem
    {
        public int primary, secondary, group, sequence;
        public Component item;
        public Matrix3x2 matrix;
    }

    sealed class ItemOrder : IComparer<WorldItem>
    {
        public int Compare(WorldItem a, WorldItem b)
        {
            int c = a.primary.CompareTo(b.primary);
            if (c != 0) return c;
            c = a.group.CompareTo(b.group);
            if (c != 0) return c;
            c = a.secondary.CompareTo(b.secondary);
            return c != 0 ? c : a.sequence.CompareTo(b.sequence);
        }
    }

    readonly IGraphics g;
    readonly List<WorldItem> items = new();
    readonly List<Node> canvases = new();
    readonly ItemOrder order = new();
    readonly ConditionalWeakTable<Component, TextLayout> layouts = new();
    int sequence;
    int groupIds;
    readonly Dictionary<SortingGroup, int> groupIdOf = new();

    public Renderer(IGraphics graphics)
    {
        g = graphics;
        compareItems = order.Compare;
    }

    public int LastItemCount { get; private set; }

    // What can show: the canvas, narrowed by each rectangle mask being drawn. Things wholly outside are not drawn.
    static readonly Rect Screen = new(0, 0, Camera.CanvasWidth, Camera.CanvasHeight);
    readonly Stack<Rect> views = new();
    Rect view = Screen;
    // The clip of the view being drawn (an index of this frame's clips), and those of the views it narrowed.
    readonly Stack<int> clipOfView = new();
    int viewClip = NoClip;

    public void Draw(Scene scene)
    {
        g.BeginFrame(Camera.background);
        BeginGathering();
        scrolls.Clear();
        views.Clear();
        view = Screen;
        clipOfView.Clear();
        viewClip = NoClip;
        items.Clear();
        canvases.Clear();
        sequence = 0;
        // Groups of equal order stack in this frame's tree order (as the input router sees them), not by age.
        groupIdOf.Clear();
        groupIds = 0;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Node r = roots[i];
            if (r.GetComponent<Canvas>() != null) { canvases.Add(r); continue; }
            Collect(r, Matrix3x2.Identity, null);
        }
        SortItems();
        foreach (WorldItem it in items) DrawWorld(it);
        // Canvases: lower orders first; equal orders keep scene order.
        for (int pass = 0; pass < canvases.Count; pass++)
        {
            Node? best = null;
            int bestOrder = int.MaxValue;
            foreach (Node c in canvases)
            {
                int o = c.GetComponent<Canvas>()!.sortingOrder;
                if (o < bestOrder) { bestOrder = o; best = c; }
            }
            if (best == null) break;
            canvases.Remove(best);
            pass--;
            DrawCanvasNode(best, Matrix3x2.Identity);
        }
        LastItemCount = items.Count;
        Submit(Camera.background);
        EndLayers();
        g.EndFrame();
    }

    void Collect(Node n, Matrix3x2 parent, SortingGroup? group)
    {
        if (!n.activeSelf) return;
        Matrix3x2 m = n.LocalMatrix * parent;
        var comps = n.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c is SortingGroup sg && sg.enabled) group = sg;
        }
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            int own;
            if (c is SpriteRenderer sr) { if (!sr.enabled || sr.sprite == null || sr.color.a <= 0) continue; own = sr.sortingOrder; }
            else if (c is WorldText wt) { if (!wt.enabled || wt.text.Length == 0) continue; own = wt.sortingOrder; }
            else continue;
            var item = new WorldItem { item = c, matrix = m, sequence = sequence++ };
            if (group != null)
            {
                item.primary = group.sortingOrder;
                item.secondary = own;
                item.group = GroupId(group);
            }
            else
            {
                item.primary = own;
                item.group = 0;
            }
            items.Add(item);
        }
        var kids = n.Children;
        for (int i = 0; i < kids.Count; i++) Collect(kids[i], m, group);
    }

    /// <summary>
    /// Sorts in place. The items are collected in tree order, not drawing order, so an insertion sort costs the
    /// square of their number (a park of many eggs); the sequence number makes the order total, so an unstable
    /// sort gives the stable result. The comparison delegate is made once, so a frame allocates nothing.
    /// </summary>
    void SortItems() => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items).Sort(compareItems);

    readonly Comparison<WorldItem> compareItems;

    int GroupId(SortingGroup sg)
    {
        if (!groupIdOf.TryGetValue(sg, out int id))
        {
            id = ++groupIds;
            groupIdOf[sg] = id;
        }
        return id;
    }

    /// <summary>
    /// The backend flips a picture inside its rectangle, but a mirror flips it about the node's origin, which is the
    /// pivot: the mirrored rectangle has the pivot at the other end of the flipped axis. A mirror reaches here as a
    /// half turn plus a flip of y, so without this an off-centre pivot would shift the picture by (1 − 2 × pivot.y)
    /// of its height.
    /// </summary>
    static Vector2 MirroredPivot(Vector2 pivot, bool flipX, bool flipY) =>
        new(flipX ? 1 - pivot.X : pivot.X, flipY ? 1 - pivot.Y : pivot.Y);

    static void Decompose(Matrix3x2 m, out Vector2 pos, out Vector2 scale, out float rotation)
    {
        pos = m.Translation;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (det < 0) sy = -sy;
        rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        scale = new Vector2(sx, sy);
    }

    void DrawWorld(WorldItem it)
    {
        Decompose(it.matrix, out Vector2 wpos, out Vector2 scale, out float rot);
        Vector2 pos = Camera.WorldToCanvas(wpos);
        if (it.item is SpriteRenderer sr)
        {
            Sprite sp = sr.sprite!;
            Vector2 size = sr.drawSize * Camera.CanvasUnitsPerWorldUnit;
            size = new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
            bool fx0 = sr.flipX ^ (scale.X < 0), fy0 = sr.flipY ^ (scale.Y < 0);
            Rect bounds = TurnedBounds(pos, size, MirroredPivot(sp.pivot, fx0, fy0), rot);
            if (!Overlaps(Screen, bounds)) return;
            bool fx = sr.flipX ^ (scale.X < 0), fy = sr.flipY ^ (scale.Y < 0);
            if (sp.border != Vector4.Zero)
            {
                AddNineSlice(sr, sp, 1f, new Rect(pos.X - sp.pivot.X * size.X, pos.Y - sp.pivot.Y * size.Y, size.X, size.Y), sr.color, bounds, NoClip);
                return;
            }
            int clipIndex = NoClip;
            SpriteMask? mask = sr.mask;
            if (mask != null)
            {
                if (!mask.isActiveAndEnabled) return;
                Rect clip = mask.CanvasRect();
                if (clip.width <= 0 || clip.height <= 0) return;
                clipIndex = AddClip(clip);
            }
            AddSprite(sr, sp.texture, sp.rect, pos, size, MirroredPivot(sp.pivot, fx, fy), rot, fx, fy, sr.color, bounds, clipIndex);
        }
        else if (it.item is WorldText wt)
        {
            float size = wt.fontSize * Camera.CanvasUnitsPerWorldUnit * MathF.Abs(scale.Y);
            float width = wt.maxWidth * Camera.CanvasUnitsPerWorldUnit * MathF.Abs(scale.X);
            float height = wt.maxHeight * Camera.CanvasUnitsPerWorldUnit * MathF.Abs(scale.Y);
            TextLayout layout = layouts.GetValue(wt, static _ => new TextLayout());
            layout.Update(g, wt.text, width, height, size, wt.maxWidth > 0, wt.maxHeight > 0, 1.15f);
            size = layout.fittedSize;
            float total = layout.lines.Count * size * 1.15f;
            DrawLines(wt, layout, pos.X - width / 2, pos.X + width / 2, pos.Y + total / 2, size, size * 1.15f, wt.alignment, wt.color, wt.bold, wt.outlineColor,
                width <= 0 ? pos.X : float.NaN, MathF.Max(1.5f, size * 0.06f), NoClip);
        }
    }

    /// <summary>
    /// Lays the lines down from <paramref name="top"/>, each aligned between <paramref name="left"/> and
    /// <paramref name="right"/> (or about <paramref name="centreX"/> when that is a number), <paramref name="step"/>
    /// apart; every line's draws carry the bounds of the whole text.
    /// </summary>
    void DrawLines(Component owner, TextLayout layout, float left, float right, float top, float size, float step, TextAlign align, Color color, bool bold, Color outline, float centreX, float o, int clip)
    {
        Rect bounds = default;
        for (int pass = 0; pass < 2; pass++)
        {
            float y = top;
            for (int i = 0; i < layout.lines.Count; i++)
            {
                string line = layout.lines[i];
                float w = layout.widths[i];
                float x = !float.IsNaN(centreX)
                    ? align switch { TextAlign.Left => centreX, TextAlign.Right => centreX - w, _ => centreX - w / 2 }
                    : align switch { TextAlign.Left => left, TextAlign.Right => right - w, _ => (left + right - w) / 2 };
                if (pass == 0) bounds = GrowTo(bounds, i == 0, LineBounds(x, y, w, size, bold, outline.a > 0 ? o : 0));
                else DrawOutlined(owner, line, x, y, size, color, bold, outline, o, Rect.Intersect(bounds, view), clip);
                y -= step;
            }
        }
    }

    void DrawCanvasNode(Node n, Matrix3x2 parent)
    {
        if (!n.activeSelf) return;
        DrawCanvasNodeAt(n, n.LocalMatrix * parent);
    }

    /// <summary>A canvas node whose transform is <paramref name="m"/>, and its subtree.</summary>
    void DrawCanvasNodeAt(Node n, Matrix3x2 m)
    {
        RectTransform? rt = n.rectTransform;
        bool clipped = false;
        ScrollView? scroll = null;
        if (rt != null)
        {
            Decompose(m, out Vector2 pos, out Vector2 scale, out float rot);
            Rect r = rt.rect;
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                Component c = comps[i];
                if (!c.enabled) continue;
                if (c is RectMask)
                {
                    Rect mask = AxisRect(m, r);
                    // A mask wholly out of view hides its whole subtree.
                    if (!Overlaps(view, mask)) { if (clipped) PopView(); return; }
                    views.Push(view);
                    clipOfView.Push(viewClip);
                    view = Rect.Intersect(view, mask);
                    viewClip = AddClip(view);
                    clipped = true;
                }
                else if (c is Image img) { if (Overlaps(view, Bounds(m, r, 0))) DrawImage(img, m, r, pos, scale, rot); }
                // Text may run past its box: a label is dropped only when even a box its own size larger all round is out.
                else if (c is Label lb) { if (Overlaps(view, Bounds(m, r, 1))) DrawLabel(lb, m, r, scale); }
                else if (c is ScrollView sv && sv.cacheContent && sv.content != null) scroll = sv;
            }
        }
        if (scroll != null) scrolls.Push(scroll);
        var kids = n.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            Node k = kids[i];
            if (scrolls.Count > 0 && ReferenceEquals(scrolls.Peek().content, k)) DrawContent(k, m, scrolls.Peek());
            else DrawCanvasNode(k, m);
        }
        if (scroll != null) scrolls.Pop();
        if (clipped) PopView();
    }

    void PopView()
    {
        view = views.Pop();
        viewClip = clipOfView.Pop();
    }

    /// <summary>The axis-aligned bounds of a rectangle under a transform, grown by <paramref name="grow"/> of its size on every side.</summary>
    static Rect Bounds(Matrix3x2 m, Rect r, float grow)
    {
        Rect g = new(r.x - r.width * grow, r.y - r.height * grow, r.width * (1 + 2 * grow), r.height * (1 + 2 * grow));
        Vector2 a = Vector2.Transform(new Vector2(g.x, g.y), m), b = Vector2.Transform(new Vector2(g.xMax, g.y), m);
        Vector2 c = Vector2.Transform(new Vector2(g.x, g.yMax), m), d = Vector2.Transform(new Vector2(g.xMax, g.yMax), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Canvas bounds of a picture of <paramref name="size"/> whose pivot sits at <paramref name="pos"/>, turned by <paramref name="rot"/> degrees.</summary>
    static Rect TurnedBounds(Vector2 pos, Vector2 size, Vector2 pivot, float rot)
    {
        float x0 = -pivot.X * size.X, x1 = x0 + size.X, y0 = -pivot.Y * size.Y, y1 = y0 + size.Y;
        if (rot == 0) return new Rect(pos.X + x0, pos.Y + y0, size.X, size.Y);
        var turn = Matrix3x2.CreateRotation(rot * MathF.PI / 180f);
        Vector2 a = Vector2.Transform(new Vector2(x0, y0), turn), b = Vector2.Transform(new Vector2(x1, y0), turn);
        Vector2 c = Vector2.Transform(new Vector2(x0, y1), turn), d = Vector2.Transform(new Vector2(x1, y1), turn);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(pos.X + minX, pos.Y + minY, maxX - minX, maxY - minY);
    }

    static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    static Rect AxisRect(Matrix3x2 m, Rect r)
    {
        Vector2 a = Vector2.Transform(new Vector2(r.x, r.y), m);
        Vector2 b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    void DrawImage(Image img, Matrix3x2 m, Rect r, Vector2 pos, Vector2 scale, float rot)
    {
        if (img.color.a <= 0) return;
        Rect bounds = Rect.Intersect(Bounds(m, r, 0), view);
        Sprite? sp = img.sprite;
        Vector2 size = new(r.width * MathF.Abs(scale.X), r.height * MathF.Abs(scale.Y));
        // The pivot of the rectangle is where the node sits.
        Vector2 pv = new(r.width == 0 ? 0.5f : -r.x / r.width, r.height == 0 ? 0.5f : -r.y / r.height);
        if (sp == null)
        {
            AddRect(img, AxisRect(m, r), img.color, bounds, viewClip);
            return;
        }
        if (img.type == ImageType.Sliced && sp.border != Vector4.Zero)
        {
            AddNineSlice(img, sp, img.borderScale * MathF.Abs(scale.Y), AxisRect(m, r), img.color, bounds, viewClip);
            return;
        }
        if (img.preserveAspect && sp.rect.width > 0 && sp.rect.height > 0)
        {
            float k = MathF.Min(size.X / sp.rect.width, size.Y / sp.rect.height);
            Vector2 fitted = new(sp.rect.width * k, sp.rect.height * k);
            // Centre the fitted picture inside the rectangle.
            Vector2 centre = Vector2.Transform(new Vector2(r.x + r.width / 2, r.y + r.height / 2), m);
            AddSprite(img, sp.texture, sp.rect, centre, fitted, new Vector2(0.5f, 0.5f), rot, scale.X < 0, scale.Y < 0, img.color, bounds, viewClip);
            return;
        }
        if (img.type == ImageType.Filled)
        {
            float f = Math.Clamp(img.fillAmount, 0f, 1f);
            if (f <= 0) return;
            Rect src = new(sp.rect.x, sp.rect.y, sp.rect.width * f, sp.rect.height);
            Vector2 left = Vector2.Transform(new Vector2(r.x, r.y + r.height / 2), m);
            AddSprite(img, sp.texture, src, left, new Vector2(size.X * f, size.Y), new Vector2(0, 0.5f), rot, false, false, img.color, bounds, viewClip);
            return;
        }
        AddSprite(img, sp.texture, sp.rect, pos, size, MirroredPivot(pv, scale.X < 0, scale.Y < 0), rot, scale.X < 0, scale.Y < 0, img.color, bounds, viewClip);
    }

    void DrawLabel(Label lb, Matrix3x2 m, Rect r, Vector2 scale)
    {
        if (lb.text.Length == 0 || lb.color.a <= 0) return;
        Rect box = AxisRect(m, r);
        float size = lb.fontSize * MathF.Abs(scale.Y);
        TextLayout layout = layouts.GetValue(lb, static _ => new TextLayout());
        layout.Update(g, lb.text, box.width, box.height, size, lb.wrap, lb.shrinkToFit, lb.lineSpacing, lb.oneLineFirst);
        float s = layout.fittedSize;
        float total = layout.lines.Count * s * lb.lineSpacing;
        float top = lb.verticalAlignment switch
        {
            VerticalAlign.Top => box.yMax,
            VerticalAlign.Bottom => box.y + total,
            _ => box.y + (box.height + total) / 2,
        };
        // Centre each line's glyph box within its line height.
        top -= (s * lb.lineSpacing - s) / 2;
        DrawLines(lb, layout, box.x, box.xMax, top, s, s * lb.lineSpacing, lb.alignment, lb.color, lb.bold, lb.outlineColor, float.NaN, MathF.Max(2f, s * 0.06f), viewClip);
    }

    /// <summary>Share of the size by which the backend thickens bold text to the right.</summary>
    const float BoldWidening = 0.03f;

    /// <summary>
    /// A line over its outline: four plain copies offset by <paramref name="o"/>. The outline of bold text is drawn
    /// plain, the right copy moved by the bold widening, which costs half the passes and covers the same ground.
    /// </summary>
    void DrawOutlined(Component owner, string line, float x, float y, float size, Color color, bool bold, Color outline, float o, Rect bounds, int clip)
    {
        if (outline.a > 0)
        {
            float wide = bold ? size * BoldWidening : 0f;
            AddText(owner, line, new Vector2(x - o, y), size, outline, false, bounds, clip);
            AddText(owner, line, new Vector2(x + o + wide, y), size, outline, false, bounds, clip);
            AddText(owner, line, new Vector2(x + wide / 2, y - o), size, outline, false, bounds, clip);
            AddText(owner, line, new Vector2(x + wide / 2, y + o), size, outline, false, bounds, clip);
        }
        AddText(owner, line, new Vector2(x, y), size, color, bold, bounds, clip);
    }

    /// <summary>
    /// Where a line's glyphs may fall: its box from the top-left corner at (x, y) down one size, widened on every side
    /// by a share of the size (glyphs overhang their advance; accents and descenders pass the box) and the outline.
    /// </summary>
    static Rect LineBounds(float x, float y, float width, float size, bool bold, float outline)
    {
        float spill = size * 0.35f + outline;
        float wide = bold ? size * BoldWidening + 1 : 0f;
        return new Rect(x - spill, y - size - spill, width + wide + 2 * spill, size + 2 * spill);
    }

    static Rect GrowTo(Rect a, bool first, Rect b)
    {
        if (first) return b;
        float x0 = MathF.Min(a.x, b.x), y0 = MathF.Min(a.y, b.y);
        return new Rect(x0, y0, MathF.Max(a.xMax, b.xMax) - x0, MathF.Max(a.yMax, b.yMax) - y0);
    }
}
