using System.Runtime.InteropServices;

namespace Digsite.Engine;

/// <summary>
/// The order draws reach the backend in. A backend may keep a picture of the leading draws that repeat from frame to
/// frame and draw only the rest (a software renderer then fills a fraction of the screen), so what stays the same
/// goes first: a draw that changed lately goes to the end, with every later draw that overlaps it (which must stay
/// over it), and the rest keep their order. Only draws that share no pixels trade places, so the picture is the same.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>A draw that changed within this many frames counts as changing.</summary>
    const int RecentFrames = 30;
    /// <summary>Past this many held-back draws, a draw is checked against their joint bounds only.</summary>
    const int HeldBackChecked = 48;

    static int renderers;
    readonly int id = Interlocked.Increment(ref renderers);
    int frame;
    readonly List<int> submitOrder = new();
    readonly List<int> heldBack = new();

    /// <summary>Marks the draws of every component whose drawing differs from its drawing in one of the last frames.</summary>
    void MarkChanging()
    {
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

    void OrderDraws()
    {
        submitOrder.Clear();
        heldBack.Clear();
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
