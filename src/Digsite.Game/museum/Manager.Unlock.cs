using Digsite.Engine;

namespace Digsite.Game;

public partial class Manager
{
    /// <summary>The first fossils by size are too small to be a worthy gift; the largest half too big.</summary>
    public const int FreeFossilFirstIndex = 6;

    /// <summary>
    /// Gives the player an unlocked entry, without parts, for a random fossil of middling size. The catalogue list
    /// is left sorted by part count. The record is not saved here.
    /// </summary>
    public void UnLockOneDino()
    {
        fossilInfos.Sort((a, b) => a.parts.Count.CompareTo(b.parts.Count));
        int upper = fossilInfos.Count / 2;
        // A catalogue too small for a middle band has no gift to give.
        if (upper <= FreeFossilFirstIndex)
            return;
        FossilInfo fossil = fossilInfos[GameRandom.Range(FreeFossilFirstIndex, upper)];
        ud.fossilCollects.Add(new FossilCollect(fossil.key, fossil.parts.Count, 1, true));
    }
}
