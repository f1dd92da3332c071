namespace Digsite.Game;

/// <summary>The whole catalogue, as read from "gdata".</summary>
public class GameData
{
    public List<FossilInfo> fossils = [];
    public List<BabyInfo> babyInfos = [];
    public List<TileData> tileDatas = [];
}
