using System.Runtime.InteropServices;

namespace Digsite.Engine;

/// <summary>
/// Draws that a later opaque draw hides wholly are left out: a panel over a busy scene then keeps the scene's moving
/// parts behind it from counting as changes, and from being filled at all.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>Only draws at least this share of the screen are tried as covers, and at most this many of them.</summary>
    const float CoverShare = 1f / 32;
    const int MostCovers = 4;

    readonly List<int> covers = new(MostCovers);

    /// <summary>Removes, keeping the order of the rest, every draw that lies wholly under a later opaque draw.</summary>
    void DropHidden()
    {
        covers.Clear();
        Span<PendingDraw> all = CollectionsMarshal.AsSpan(draws);
        float least = CoverShare * Screen.width * Screen.height;
        int dropped = 0;
        for (int i = all.Length - 1; i >= 0; i--)
        {
            if (Hidden(all, i))
            {
                all[i].owner = null!;
                dropped++;
                continue;
            }
            if (covers.Count < MostCovers && MayCover(in all[i], least)) covers.Add(i);
        }
        if (dropped == 0) return;
        int kept = 0;
        for (int i = 0; i < all.Length; i++)
            if (all[i].owner is not null) all[kept++] = all[i];
        draws.RemoveRange(kept, all.Length - kept);
    }

    bool Hidden(Span<PendingDraw> all, int i)
    {
        // Widened as a changed area is, so the draw's part-pixels at its edge lie under the cover too.
        Rect reach = Grow(all[i].bounds, DirtyMargin);
        foreach (int c in covers)
            if (Within(reach, all[c].bounds) && Covers(in all[c], reach)) return true;
        return false;
    }

    static bool MayCover(in PendingDraw d, float least) =>
        d.color.a >= 1 && d.kind is DrawKind.Rect or DrawKind.Sprite or DrawKind.NineSlice && (d.kind != DrawKind.Sprite || d.rotation == 0)
        && d.bounds.width * d.bounds.height >= least;
}
