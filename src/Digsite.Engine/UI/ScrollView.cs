using System.Numerics;

namespace Digsite.Engine;

/// <summary>
/// A vertical scroll view: the content moves inside the viewport by drag or wheel. 1 is the top, 0 the bottom.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public Node? content;
    public Node? viewport;
    public float wheelStep = 160f;
    public bool horizontal;
    /// <summary>
    /// Draw the content once as a picture and move that while it scrolls, rather than drawing every piece of it again
    /// each frame; the scroll offset is then put on whole window pixels. Only for a vertical view.
    /// </summary>
    public bool cacheContent;

    RectTransform Content => content?.rectTransform ?? throw new InvalidOperationException("scroll view has no content");
    RectTransform Viewport => (viewport ?? node).rectTransform ?? throw new InvalidOperationException("scroll view has no viewport");

    /// <summary>How far the content can move, in canvas units.</summary>
    public float ScrollRange => MathF.Max(0, Content.height - Viewport.height);

    /// <summary>1 shows the top of the content, 0 the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            if (range <= 0) return 1f;
            return 1f - Content.anchoredPosition.Y / range;
        }
        set
        {
            float range = ScrollRange;
            float v = Math.Clamp(value, 0f, 1f);
            Vector2 p = Content.anchoredPosition;
            Content.anchoredPosition = new Vector2(p.X, range <= 0 ? 0 : (1f - v) * range);
        }
    }

    public void ScrollBy(float canvasUnits)
    {
        float range = ScrollRange;
        Vector2 p = Content.anchoredPosition;
        Content.anchoredPosition = new Vector2(p.X, Math.Clamp(p.Y + canvasUnits, 0, range));
    }

    public void OnBeginDrag(PointerEvent e) { }
    public void OnDrag(PointerEvent e) => ScrollBy(e.delta.Y);
    public void OnEndDrag(PointerEvent e) { }
    public void OnScroll(PointerEvent e) => ScrollBy(-e.scrollDelta * wheelStep);

    internal override void RemapNodes(IReadOnlyDictionary<Node, Node> copies)
    {
        content = Remapped(content, copies);
        viewport = Remapped(viewport, copies);
    }
}

/// <summary>
/// Stacks the active children from the top with a spacing; <see cref="Rebuild"/> lays them out again.
/// The children's anchors are set to the top edge.
/// </summary>
public sealed class VerticalLayout : Component
{
    public float spacing;
    public float paddingTop;
    /// <summary>When set, the node's own height becomes the stacked height.</summary>
    public bool fitHeight;

    public void Rebuild()
    {
        RectTransform own = node.rectTransform ?? throw new InvalidOperationException("layout needs a RectTransform");
        float y = -paddingTop;
        bool first = true;
        foreach (Node c in node.Children)
        {
            RectTransform? rt = c.rectTransform;
            if (rt == null || !c.activeSelf) continue;
            if (!first) y -= spacing;
            first = false;
            float h = rt.height;
            rt.anchorMin = new Vector2(rt.anchorMin.X, 1f);
            rt.anchorMax = new Vector2(rt.anchorMax.X, 1f);
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y - (1 - rt.pivot.Y) * h);
            rt.sizeDelta = new Vector2(rt.sizeDelta.X, h);
            y -= h;
        }
        if (fitHeight) own.height = -y;
    }
}
