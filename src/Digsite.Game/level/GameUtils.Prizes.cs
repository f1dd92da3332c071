using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Burying a level's prizes: the targets first, then coins and gems.
public partial class GameUtils
{
    /// <summary>
    /// Clears the grid and buries this level's targets (one or two parts of one fossil, or an egg) and its loose
    /// coins and gems. Returns the targets in the order they were placed; empty when nothing is left to find.
    /// </summary>
    public List<PartInfo> PutPrizes()
    {
        UserData ud = gm.ud;
        var targets = new List<PartInfo>();

        float r = GameRandom.Range(0f, 1f);
        int count = ud.level != 1 && r < 0.5f ? 2 : 1;
        int left = gm.totalParts - ud.fossilCollected;
        if (count < 1)
            count = 1;
        else if (count > left)
            count = left;

        foreach (State s in stateList)
            s.Reset();
        partsDict.Clear();

        PartInfo? last = null;
        for (int i = 0; i < count; i++)
        {
            PartInfo? target = NextTarget(i, ref count, last);
            if (target is null)
                break;

            GridPos pos = MapUtils.FindLocation(states, target.tilesX, target.tilesY);
            if (pos.x < 0)
                break;
            // Targets shy away from the top-left corner: one more search, and its result stands.
            if (pos.x <= 2 && pos.y >= 0 && pos.y <= 2)
                pos = MapUtils.FindLocation(states, target.tilesX, target.tilesY);
            // The first level always has its one small part at the same spot.
            if (ud.level == 1)
                pos = new GridPos(3, 2);

            InstantiatePartInfo(target, pos, partsDict);
            UpdateDistances(pos, target);
            targets.Add(target);
            last = target;
        }

        PutLoosePrizes();
        return targets;
    }

    // The egg, or the next fossil part; an egg is the level's only target.
    PartInfo? NextTarget(int i, ref int count, PartInfo? last)
    {
        UserData ud = gm.ud;
        float eggChance = Math.Clamp(2f * ud.babies.Count / gm.totalParts, 0f, 0.5f);
        if (ud.eggs >= 1)
            eggChance /= ud.eggs;
        int babyTotal = ud.babies.Sum(b => b.count);

        if (i == 0 && babyTotal < 3 * ud.babies.Count && ud.fossilCollected >= 1 && GameRandom.Range(0f, 1f) < eggChance)
        {
            count = 1;
            return eggPartInfo;
        }
        if (ud.level is 3 or 10)
        {
            count = 1;
            return eggPartInfo;
        }
        return PickPartInfo(last);
    }

    void PutLoosePrizes()
    {
        UserData ud = gm.ud;
        int k = GameRandom.Range(16, 24);
        // Stronger hammers clear the grid faster, so they get fewer loose prizes.
        if (ud.hammerLevel == 3)
            k = (int)(k * 0.4f);
        else if (ud.hammerLevel == 2)
            k = (int)(k * 0.7f);
        int loose = ud.energyLevel < ud.level ? k : 2;

        float gemChance = ud.level <= 99 ? 0.3f : 0.15f;
        for (int i = 0; i < loose; i++)
        {
            PartInfo prize = GameRandom.Range(0f, 1f) < gemChance ? gemPartInfos[GameRandom.Range(0, 5)] : coinPartInfo;
            GridPos pos = MapUtils.FindLocation(states, 1, 1);
            if (pos.x < 0)
                break;
            InstantiatePartInfo(prize, pos, partsDict);
        }
    }

    /// <summary>Makes the prize object at <paramref name="pos"/> (top-left cell) and marks the cells it covers.</summary>
    public Part InstantiatePartInfo(PartInfo partInfo, GridPos pos, Dictionary<Node, Part> partsDict)
    {
        var part = new Part(partInfo, pos.x, pos.y);
        if (partInfo.partType == PartType.Coin)
            part.value = GameRandom.Range(Manager.pickCoinLow, Manager.pickCoinHigh);
        PlacePart(part, partsDict);
        return part;
    }

    /// <summary>Makes the object of a prize at its place and marks the cells it covers.</summary>
    public void PlacePart(Part part, Dictionary<Node, Part> partsDict)
    {
        PartInfo partInfo = part.partInfo;
        var pos = new GridPos(part.x, part.y);
        bool fossilLike = partInfo.partType is PartType.Fossil or PartType.Egg;
        Node template = fossilLike ? fossilPref : coinPref;
        Node obj = template.Instantiate(fossilsT);
        float width = tileHeight * partInfo.tilesX;
        float height = tileHeight * partInfo.tilesY;
        obj.localPosition = new Vector3((pos.x + partInfo.tilesX / 2f) * tileHeight,
            -(pos.y + partInfo.tilesY / 2f) * tileHeight, template.localPosition.Z);
        // The template decides whether the tap area starts on; digging turns it on when the prize is free.
        if (obj.GetComponent<BoxCollider2D>() is BoxCollider2D box)
            box.size = new Vector2(width, height);
        if (obj.GetComponent<SpriteRenderer>() is SpriteRenderer picture)
            DrawPrize(picture, partInfo.path, width, height);

        part.fossilObject = obj;
        partsDict[obj] = part;

        bool isFossilPart = partInfo.partType == PartType.Fossil;
        if (isFossilPart)
            part.statesMap = new State[partInfo.tilesY, partInfo.tilesX];
        List<bool> mask = partInfo.arr;
        for (int row = pos.y; row < pos.y + partInfo.tilesY && row < rows; row++)
        {
            for (int col = pos.x; col < pos.x + partInfo.tilesX && col < cols; col++)
            {
                State s = states[row, col];
                s.part = part;
                if (isFossilPart)
                    part.statesMap![row - pos.y, col - pos.x] = s;
                if (mask.Count > 0)
                    s.relevant = mask[(row - pos.y) * partInfo.tilesX + (col - pos.x)];
            }
        }
    }

    // The picture keeps its aspect and fills at most 90 % of the rectangle on either axis.
    static void DrawPrize(SpriteRenderer picture, string path, float width, float height)
    {
        picture.sortingOrder = Layers.fossil;
        Sprite? sprite = Resources.LoadSprite(path);
        picture.sprite = sprite;
        if (sprite is null)
            return;
        Vector2 native = sprite.worldSize;
        float s = Math.Min(0.9f * width / native.X, 0.9f * height / native.Y);
        picture.size = native * s;
    }

    /// <summary>Lowers every tile's distance towards the bone cells of the target just placed at <paramref name="pos"/>.</summary>
    public void UpdateDistances(GridPos pos, PartInfo partInfo)
    {
        foreach (State t in stateList)
        {
            int d = 100;
            for (int row = pos.y; row < pos.y + partInfo.tilesY && row < rows; row++)
            {
                for (int col = pos.x; col < pos.x + partInfo.tilesX && col < cols; col++)
                {
                    if (states[row, col].relevant)
                        d = Math.Min(d, Math.Abs(t.r - row) + Math.Abs(t.c - col));
                }
            }
            if (d < t.distance)
                t.distance = d;
        }
    }
}
