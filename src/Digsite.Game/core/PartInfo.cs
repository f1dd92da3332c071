using System.Text.Json.Serialization;

namespace Digsite.Game;

/// <summary>One buried prize: a part of a catalogue fossil, or a coin, gem or egg made by the level.</summary>
public class PartInfo
{
    public PartType partType;
    /// <summary>The fossil the part belongs to; set at load, none for prizes that are not fossil parts.</summary>
    [JsonIgnore]
    public FossilInfo? parent;
    /// <summary>Picture path, set at load.</summary>
    public string path = "";
    /// <summary>The part's number within its fossil, as stored in the player's fossil records.</summary>
    public int index;
    public int picX0;
    public int picY0;
    public int picX1;
    public int picY1;
    public int tilesX = 1;
    public int tilesY = 1;
    /// <summary>Bone cells of the rectangle, row by row; empty means every cell.</summary>
    public List<bool> arr = [];

#pragma warning disable IDE1006
    [JsonIgnore]
    public int tiles => tilesX * tilesY;
#pragma warning restore IDE1006

    public override string ToString() => partType == PartType.Fossil
        ? $"{parent?.category}-{parent?.name}-{index}, {tilesY}x{tilesX}"
        : partType.ToString();
}
