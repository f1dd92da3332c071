using Digsite.Engine;

namespace Digsite.Game;

// Which fossil part to bury next: this choice decides how the player's fossil book fills up over the game.
public partial class GameUtils
{
    /// <summary>Held back until the collection holds twelve fossils.</summary>
    public const string HeldBackFossilKey = "dinosaur_邓氏鱼";

    /// <summary>
    /// The next fossil part to bury, or null. A second target (<paramref name="lastPartInfo"/> given) is another part
    /// of the same fossil; a first one comes from a fossil in progress, weighted by its age, or from a new fossil.
    /// </summary>
    public PartInfo? PickPartInfo(PartInfo? lastPartInfo)
    {
        UserData ud = gm.ud;
        FossilInfo? fossil = lastPartInfo is not null
            ? lastPartInfo.parent
            : FossilCandidates().RandomElementByWeight(c => c.weight).fossil;
        if (fossil is null)
            return null;

        FossilCollect? record = ud.fossilCollects.Find(fc => fc.key == fossil.key);
        var open = new List<int>();
        for (int p = 0; p < fossil.parts.Count; p++)
        {
            PartInfo part = fossil.parts[p];
            bool notTheLast = lastPartInfo is null || part.index != lastPartInfo.index;
            bool notFound = record is null || !record.partIndexes.Contains(part.index);
            if (notTheLast && notFound)
                open.Add(p);
        }
        if (open.Count == 0)
            return null;
        // Drawn in the first level too, although its choice is not used there.
        int q = GameRandom.Range(0, open.Count);
        if (ud.level != 1)
            return fossil.parts[open[q]];

        // The first level always buries a small part, whatever was found before.
        return fossil.parts.Find(part => part.tiles == 1) ?? fossil.parts.Find(part => part.tiles == 2);
    }

    /// <summary>
    /// The fossils a first target may come from, in the order they are weighed: every fossil in progress, weighted
    /// by how long ago it was started against its size, then possibly one new fossil.
    /// </summary>
    public List<(FossilInfo fossil, float weight)> FossilCandidates()
    {
        UserData ud = gm.ud;
        var candidates = new List<(FossilInfo fossil, float weight)>();
        var keys = new List<string>();
        int inProgress = 0;
        foreach (FossilCollect fc in ud.fossilCollects)
        {
            keys.Add(fc.key);
            if (fc.partIndexes.Count == fc.totalParts)
                continue;
            if (fc.partIndexes.Count < fc.totalParts)
                inProgress++;
            float age = Math.Clamp((ud.level - fc.startPos) / (Manager.fossileSpanRatio * fc.totalParts), 0f, 1f);
            float weight = age >= 0.75f ? age : 0.5f;
            // A record of a fossil the catalogue no longer lists cannot be dug up any more.
            if (gm.fossilInfoDict.TryGetValue(fc.key, out FossilInfo? info))
                candidates.Add((info, weight));
        }

        // Early levels finish what was started; later ones may open a third fossil at most.
        bool offerNew = candidates.Count == 0 || (inProgress <= 2 && ud.level >= 8);
        if (!offerNew)
            return candidates;
        if (keys.Count <= 11)
            keys.Add(HeldBackFossilKey);
        FossilInfo? fresh = gm.fossilInfos.Find(f => !keys.Contains(f.key));
        if (fresh is not null)
            candidates.Add((fresh, inProgress == 0 ? 0.3f : 0.3f / inProgress));
        return candidates;
    }
}
