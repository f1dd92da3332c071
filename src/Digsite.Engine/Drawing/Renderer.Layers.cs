using System.Numerics;
using System.Runtime.CompilerServices;

namespace Digsite.Engine;

/// <summary>
/// The content of a scroll view that asks for it is drawn as a layer: its draws are gathered apart, where they lie
/// with the view scrolled to the top, and while they stay the same the backend's picture of them is drawn moved by
/// the scroll offset, one draw in place of every card. The picture is made again when the content changes or the
/// view leaves the part it holds; content that keeps changing is drawn directly until it holds still. Either way the
/// offset is put on whole window pixels, so the moved picture has the pixels that drawing in place would give.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>Frames content must hold still before it is drawn as a picture; doubled each time it changes soon after.</summary>
    const int LayerHold = 4, LongestLayerHold = 128;
    /// <summary>
    /// Most a layer's picture may cover, in screens: all the view can scroll over when that fits, else a band about the
    /// view. Remaking a band costs a few frames' drawing, so it is wide enough that a list of a few dozen entries fits
    /// whole and a longer one is remade seldom even when flicked.
    /// </summary>
    internal const float LayerScreens = 3f;
    /// <summary>Pixels a layer may be tall: a texture size every driver takes.</summary>
    internal const float LayerMostPixels = 4096;

    sealed class ContentLayer
    {
        public readonly int id = Interlocked.Increment(ref layerIds);
        /// <summary>This frame's draws (and clips) in the layer's coordinates, and the last frame's.</summary>
        public List<PendingDraw> draws = new(), before = new();
        public List<Rect> clips = new(), clipsBefore = new();
        /// <summary>The part of the content the draws were gathered for (and the picture holds).</summary>
        public Rect area;
        public bool gathered;
        /// <summary>Shown as a picture (since <see cref="shownAt"/>); the picture shows the content as it is now.</summary>
        public bool shown, fresh;
        public int changedAt = int.MinValue / 2, shownAt, hold = LayerHold, version;

        /// <summary>
        /// Starts again as new: shown as a picture from its first frame, so a view that opens standing still draws
        /// the same way from the start (a switch a few frames in would break the frame cache's picture of the rest).
        /// </summary>
        public void Forget()
        {
            gathered = shown = fresh = false;
            hold = LayerHold;
            changedAt = int.MinValue / 2;
        }
    }

    static int layerIds;
    readonly ConditionalWeakTable<ScrollView, ContentLayer> contentLayers = new();
    /// <summary>Layers drawn this frame and the last; those whose picture is made this frame.</summary>
    List<ContentLayer> layersNow = new(), layersBefore = new();
    readonly List<ContentLayer> layersToMake = new();
    /// <summary>The scroll views being drawn whose content is drawn as a layer, innermost on top.</summary>
    readonly Stack<ScrollView> scrolls = new();
    /// <summary>A scroll view inside a layer's content is drawn directly, as part of that layer.</summary>
    bool gatheringLayer;

    /// <summary>
    /// A scroll view's content: its offset put on whole pixels, then drawn either as one draw of the layer's picture
    /// or, while it changes (or the backend has no layers), draw by draw.
    /// </summary>
    void DrawContent(Node content, Matrix3x2 parent, ScrollView sv)
    {
        if (!content.activeSelf) return;
        RectTransform? rt = content.rectTransform;
        // Only a plain vertical move keeps the picture's pixels.
        if (rt == null || sv.horizontal || parent.M12 != 0 || parent.M21 != 0 || gatheringLayer)
        {
            DrawCanvasNodeAt(content, content.LocalMatrix * parent);
            return;
        }
        // The content scrolled to the top, computed as such (not moved back), so it is the same float for float each frame.
        Vector2 at = rt.anchoredPosition;
        rt.anchoredPosition = new Vector2(at.X, 0);
        Matrix3x2 top = content.LocalMatrix * parent;
        rt.anchoredPosition = at;
        float unit = g.CanvasUnitsPerPixel;
        float shift = Snapped(at.Y * parent.M22, unit);
        Matrix3x2 moved = top;
        moved.M32 += shift;
        if (!g.SupportsLayers)
        {
            DrawCanvasNodeAt(content, moved);
            return;
        }

        ContentLayer layer = contentLayers.GetValue(sv, static _ => new ContentLayer());
        if (!layersNow.Contains(layer)) layersNow.Add(layer);
        if (!layersBefore.Contains(layer)) layer.Forget();
        Rect viewAtTop = new(view.x, view.y - shift, view.width, view.height);
        float travel = Snapped(sv.ScrollRange * parent.M22, unit) + unit;
        Rect reach = new(view.x, view.y - travel, view.width, view.height + travel);
        Rect area = LayerArea(layer, viewAtTop, reach, unit);
        GatherLayer(layer, content, top, area);

        bool sameArea = layer.gathered && SameRect(area, layer.area);
        if (sameArea && !SameDraws(layer)) ContentChanged(layer);
        layer.area = area;
        layer.gathered = true;
        if (frame - layer.changedAt < layer.hold)
        {
            DrawCanvasNodeAt(content, moved);
            return;
        }
        if (!layer.shown)
        {
            layer.shown = true;
            layer.shownAt = frame;
        }
        if (!layer.fresh || !g.HoldsLayer(layer.id, area))
        {
            layer.fresh = true;
            layer.version++;
            layersToMake.Add(layer);
        }
        draws.Add(new PendingDraw
        {
            kind = DrawKind.Layer, owner = sv, layer = layer.id, version = layer.version, dest = area, position = new Vector2(0, shift),
            bounds = view, clip = viewClip,
        });
    }

    /// <summary>An offset on whole pixels of <paramref name="unit"/> canvas units (left as it is without pixels).</summary>
    static float Snapped(float offset, float unit) => unit > 0 ? MathF.Round(offset / unit) * unit : offset;

    /// <summary>
    /// The part of the content (scrolled to the top) the layer holds: all the view can scroll over when that is small
    /// enough, else a band about the view, kept while the view stays inside it.
    /// </summary>
    static Rect LayerArea(ContentLayer layer, Rect viewAtTop, Rect reach, float unit)
    {
        float most = MathF.Min(LayerScreens * Screen.width * Screen.height / MathF.Max(reach.width, 1), LayerMostPixels * unit);
        if (reach.height <= most) return reach;
        Rect kept = layer.area;
        if (layer.gathered && kept.x == viewAtTop.x && kept.width == viewAtTop.width && kept.y <= viewAtTop.y && viewAtTop.yMax <= kept.yMax)
            return kept;
        float h = MathF.Max(most, viewAtTop.height);
        float y = Math.Clamp(viewAtTop.center.Y - h / 2, reach.y, MathF.Max(reach.y, reach.yMax - h));
        return new Rect(viewAtTop.x, y, viewAtTop.width, h);
    }

    /// <summary>Gathers the content's draws into the layer's own lists, culled by its area rather than the view.</summary>
    void GatherLayer(ContentLayer layer, Node content, Matrix3x2 top, Rect area)
    {
        (layer.draws, layer.before) = (layer.before, layer.draws);
        (layer.clips, layer.clipsBefore) = (layer.clipsBefore, layer.clips);
        layer.draws.Clear();
        layer.clips.Clear();
        (List<PendingDraw> frameDraws, List<Rect> frameClips, Rect frameView, int frameClip) = (draws, clipRects, view, viewClip);
        (draws, clipRects, view, viewClip) = (layer.draws, layer.clips, area, NoClip);
        gatheringLayer = true;
        DrawCanvasNodeAt(content, top);
        gatheringLayer = false;
        (draws, clipRects, view, viewClip) = (frameDraws, frameClips, frameView, frameClip);
    }

    /// <summary>
    /// The content drew something else than last frame: it is drawn directly until it holds still again, for longer
    /// when it changes soon after being shown as a picture (an animation), so the picture is not made every frame.
    /// </summary>
    void ContentChanged(ContentLayer layer)
    {
        if (layer.shown)
            layer.hold = frame - layer.shownAt < 2 * layer.hold ? Math.Min(2 * layer.hold, LongestLayerHold) : LayerHold;
        layer.shown = layer.fresh = false;
        layer.changedAt = frame;
    }

    static bool SameDraws(ContentLayer layer)
    {
        List<PendingDraw> a = layer.draws, b = layer.before;
        if (a.Count != b.Count || layer.clips.Count != layer.clipsBefore.Count) return false;
        for (int i = 0; i < layer.clips.Count; i++)
            if (!SameRect(layer.clips[i], layer.clipsBefore[i])) return false;
        for (int i = 0; i < a.Count; i++)
            if (!SameDraw(a[i], b[i])) return false;
        return true;
    }

    static bool SameDraw(in PendingDraw a, in PendingDraw b) =>
        a.kind == b.kind && a.bold == b.bold && a.flipX == b.flipX && a.flipY == b.flipY && a.clip == b.clip
        && ReferenceEquals(a.texture, b.texture) && a.textHash == b.textHash && string.Equals(a.text, b.text, StringComparison.Ordinal)
        && SameRect(a.source, b.source) && SameRect(a.dest, b.dest) && a.position == b.position && a.size == b.size
        && a.pivot == b.pivot && a.border == b.border && a.rotation == b.rotation && a.scale == b.scale && a.color == b.color
        && a.layer == b.layer && a.version == b.version;

    /// <summary>Makes the pictures of the layers that need it, before the frame's draws that show them.</summary>
    void SubmitLayers()
    {
        foreach (ContentLayer layer in layersToMake)
        {
            g.BeginLayer(layer.id, layer.area);
            int current = NoClip;
            foreach (ref readonly PendingDraw d in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(layer.draws))
                Emit(in d, ref current, layer.clips);
            if (current != NoClip) g.PopClip();
            g.EndLayer();
        }
        layersToMake.Clear();
    }

    /// <summary>A layer not drawn this frame (its view hidden or gone) is dropped; drawn again later, it starts afresh.</summary>
    void EndLayers()
    {
        foreach (ContentLayer layer in layersBefore)
        {
            if (layersNow.Contains(layer)) continue;
            g.DropLayer(layer.id);
            layer.Forget();
        }
        (layersBefore, layersNow) = (layersNow, layersBefore);
        layersNow.Clear();
    }
}
