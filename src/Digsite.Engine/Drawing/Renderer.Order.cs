using System.Numerics;
using System.Runtime.InteropServices;

namespace Digsite.Engine;

/// <summary>
/// The order draws reach the backend in. A backend may keep a picture of the leading draws that repeat from frame to
/// frame and draw only the rest (a software renderer then fills a fraction of the screen), so what stays the same
/// goes first, in one of two ways, whichever fills less. A draw that changed goes to the end, with every later draw
/// that overlaps it (which must stay over it), and the rest keep their order. Or, when the draws that changed lately
/// cover little of the screen, every other draw goes first, and then each area they cover is cleared and drawn again,
/// clipped, from everything that touches it (cheaper when large unchanged draws lie over a small change, as a panel's
/// shade over a blinking picture). Either way the picture is the one the scene's own order gives.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>A draw that changed within this many frames counts as changing.</summary>
    const int RecentFrames = 30;
    /// <summary>Past this many held-back draws, a draw is checked against their joint bounds only.</summary>
    const int HeldBackChecked = 48;

    /// <summary>At most this many separate changed areas are drawn again, covering at most this share of the screen.</summary>
    const int MostDirtyAreas = 6;
    const float MostDirtyShare = 0.4f;
    /// <summary>Canvas units a changed area is widened by: at least one pixel in any window up to eight times the reference height.</summary>
    const float DirtyMargin = 4f;

    readonly List<Rect> dirtyAreas = new(MostDirtyAreas + 1);

    static int renderers;
    readonly int id = Interlocked.Increment(ref renderers);
    int frame;
    readonly List<int> submitOrder = new();
    readonly List<int> heldBack = new();

    /// <summary>
    /// Marks the draws of every component whose drawing differs from its drawing in one of the last frames, after
    /// leaving out the hidden ones (so a component moving behind a panel does not count as changing).
    /// </summary>
    void MarkChanging()
    {
        DropHidden();
        Span<PendingDraw> all = CollectionsMarshal.AsSpan(draws);
        int start = 0;
        while (start < all.Length)
        {
            Component owner = all[start].owner;
            int end = start, hash = 17;
            while (end < all.Length && ReferenceEquals(all[end].owner, owner))
            {
                hash = HashCode.Combine(hash, all[end].Hash());
                end++;
            }
            if (owner.drawnBy != id || owner.drawnHash != hash)
            {
                owner.drawnBy = id;
                owner.drawnHash = hash;
                owner.drawnChangedAt = frame;
            }
            bool changing = frame - owner.drawnChangedAt < RecentFrames;
            for (int i = start; i < end; i++) all[i].changing = changing;
            start = end;
        }
    }

    /// <summary>
    /// The areas of the screen that this frame's changed draws touch, merged where they meet; false when they are too
    /// many or too large to draw again on their own, or the background cannot be laid down by a rectangle.
    /// </summary>
    bool FindDirtyAreas(Color clear)
    {
        dirtyAreas.Clear();
        if (clear.a < 1) return false;
        bool any = false, unchanged = false;
        foreach (ref readonly PendingDraw d in CollectionsMarshal.AsSpan(draws))
        {
            if (!d.changing) { unchanged = true; continue; }
            any = true;
            Rect r = Rect.Intersect(Grow(d.bounds, DirtyMargin), Screen);
            if (r.width <= 0 || r.height <= 0) continue;
            AddDirty(r);
            if (dirtyAreas.Count > MostDirtyAreas) return false;
        }
        if (!any || !unchanged) return false;
        float area = 0;
        foreach (Rect r in dirtyAreas) area += r.width * r.height;
        return area <= MostDirtyShare * Screen.width * Screen.height;
    }

    /// <summary>Adds an area, merged with every area it meets (and those the merged one then meets).</summary>
    void AddDirty(Rect r)
    {
        for (int i = 0; i < dirtyAreas.Count; i++)
        {
            if (!Overlaps(dirtyAreas[i], r)) continue;
            r = GrowTo(r, false, dirtyAreas[i]);
            dirtyAreas.RemoveAt(i);
            i = -1;
        }
        dirtyAreas.Add(r);
    }

    bool redrewLast;

    /// <summary>
    /// Canvas area filled by drawing the changed areas again: each cleared (unless a draw hides all of it), then every
    /// draw that touches it from the last one that hides it, clipped.
    /// </summary>
    float RedrawFill(Span<PendingDraw> all)
    {
        float fill = 0;
        foreach (Rect area in dirtyAreas)
        {
            Rect reach = Grow(area, DirtyMargin);
            int from = LastCover(reach, all);
            if (from < 0) fill += area.width * area.height;
            for (int i = Math.Max(from, 0); i < all.Length; i++)
            {
                if (!Overlaps(all[i].bounds, reach)) continue;
                Rect r = Rect.Intersect(all[i].bounds, area);
                fill += r.width * r.height;
            }
        }
        return fill;
    }

    /// <summary>
    /// The last draw that puts an opaque pixel on every pixel <paramref name="reach"/> holds, or -1: drawing an area
    /// again can start there, as everything before it (and the background) lies hidden under it.
    /// </summary>
    int LastCover(Rect reach, Span<PendingDraw> all)
    {
        for (int i = all.Length - 1; i >= 0; i--)
            if (Covers(in all[i], reach)) return i;
        return -1;
    }

    bool Covers(in PendingDraw d, Rect reach)
    {
        if (d.color.a < 1 || !Within(reach, d.bounds)) return false;
        if (d.clip != NoClip && !Within(reach, clipRects[d.clip])) return false;
        switch (d.kind)
        {
            case DrawKind.Rect:
                return Within(reach, d.dest);
            case DrawKind.Sprite:
            {
                if (d.rotation != 0) return false;
                var box = new Rect(d.position.X - d.pivot.X * d.size.X, d.position.Y - d.pivot.Y * d.size.Y, d.size.X, d.size.Y);
                return Within(reach, box) && g.IsOpaque(d.texture!, SourceUnder(reach, box, d.source, d.flipX, d.flipY), reach.size);
            }
            case DrawKind.NineSlice:
            {
                // Only the middle piece, stretched between the borders, is asked about.
                Vector4 b = d.border * d.scale;
                if (b.X + b.Z >= d.dest.width || b.Y + b.W >= d.dest.height) return false;
                var middle = new Rect(d.dest.x + b.X, d.dest.y + b.Y, d.dest.width - b.X - b.Z, d.dest.height - b.Y - b.W);
                var source = new Rect(d.source.x + d.border.X, d.source.y + d.border.W, d.source.width - d.border.X - d.border.Z, d.source.height - d.border.Y - d.border.W);
                return Within(reach, middle) && g.IsOpaque(d.texture!, SourceUnder(reach, middle, source, false, false), reach.size);
            }
            default:
                return false;
        }
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.x >= outer.x && inner.y >= outer.y && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;

    /// <summary>The part of <paramref name="source"/> (rows from the top) drawn under <paramref name="part"/> of <paramref name="box"/> (y up).</summary>
    static Rect SourceUnder(Rect part, Rect box, Rect source, bool flipX, bool flipY)
    {
        float u0 = (part.x - box.x) / box.width, u1 = (part.xMax - box.x) / box.width;
        float v0 = (box.yMax - part.yMax) / box.height, v1 = (box.yMax - part.y) / box.height;
        if (flipX) (u0, u1) = (1 - u1, 1 - u0);
        if (flipY) (v0, v1) = (1 - v1, 1 - v0);
        return new Rect(source.x + u0 * source.width, source.y + v0 * source.height, (u1 - u0) * source.width, (v1 - v0) * source.height);
    }

    /// <summary>Canvas area filled by the draws held back to the end (those after a kept picture's start).</summary>
    float HeldBackFill(Span<PendingDraw> all)
    {
        float fill = 0;
        foreach (int i in heldBack)
        {
            Rect r = Rect.Intersect(all[i].bounds, Screen);
            fill += r.width * r.height;
        }
        return fill;
    }

    static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);

    void OrderDraws()
    {
        submitOrder.Clear();
        heldBack.Clear();
        // Sized with the draws, so a frame that holds back more than any before allocates nothing.
        submitOrder.EnsureCapacity(draws.Capacity);
        heldBack.EnsureCapacity(draws.Capacity);
        Rect joint = default;
        Span<PendingDraw> all = CollectionsMarshal.AsSpan(draws);
        for (int i = 0; i < all.Length; i++)
        {
            ref readonly PendingDraw d = ref all[i];
            if (d.changing || (heldBack.Count > 0 && Overlaps(joint, d.bounds) && OverlapsHeldBack(d.bounds)))
            {
                joint = heldBack.Count == 0 ? d.bounds : GrowTo(joint, false, d.bounds);
                heldBack.Add(i);
            }
            else submitOrder.Add(i);
        }
        submitOrder.AddRange(heldBack);
    }

    bool OverlapsHeldBack(Rect bounds)
    {
        if (heldBack.Count > HeldBackChecked) return true;
        foreach (int i in heldBack)
            if (Overlaps(draws[i].bounds, bounds)) return true;
        return false;
    }
}
