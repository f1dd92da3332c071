using Digsite.Engine;

namespace Digsite.Game;

/// <summary>A prize buried in the current level.</summary>
public class Part
{
    public PartInfo partInfo;
    /// <summary>The scene object that shows the prize; tapping it picks the prize.</summary>
    public Node? fossilObject;
    /// <summary>Column of the top-left cell of the prize's rectangle.</summary>
    public int x;
    /// <summary>Row of the top-left cell.</summary>
    public int y;
    /// <summary>Coins a coin prize pays; 0 for every other kind.</summary>
    public int value;
    /// <summary>Cells of the prize broken so far.</summary>
    public int broken;
    public bool picked;
    /// <summary>For fossil parts, the cells of the rectangle by [row, column] within it.</summary>
    public State[,]? statesMap;

    public Part(PartInfo partInfo, int x, int y)
    {
        this.partInfo = partInfo;
        this.x = x;
        this.y = y;
    }

#pragma warning disable IDE1006 // read like the record's other fields
    /// <summary>Fossil parts and eggs are the level's targets; coins and gems are loose prizes.</summary>
    public bool isFossil => partInfo.partType is PartType.Fossil or PartType.Egg;
#pragma warning restore IDE1006

    public override string ToString() => $"{y},{x} {partInfo} broken={broken}/{partInfo.tiles}";
}
