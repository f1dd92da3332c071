using Digsite.Engine;

namespace Digsite.Game;

// The last step of building a level: stones, the terrain group and every tile's look.
public partial class GameUtils
{
    public const string StonePicture = "tiles/stone_default";
    public const string TilePictureFolder = "tiles/stones/";
    /// <summary>The ground's surface drawn over the row that cannot be dug.</summary>
    public const string SurfacePicture = "tiles/surface";

    /// <summary>
    /// Lays the stones, switches the terrain group every twentieth level from 21 on, and gives every tile a stone
    /// picture of the group, ready to be dug. Needs the prizes placed. Returns the number of tiles without a stone.
    /// </summary>
    public int UpdateTiles()
    {
        UserData ud = gm.ud;
        int stones = MapUtils.PutStones(stateList, stoneMap, states);

        List<TileData> groups = gm.tileDatas;
        if (ud.level > 1 && ud.level % 20 == 1)
            ud.terrainGroup = Enumerable.Range(0, groups.Count).RandomElementByWeight(i => groups[i].ratio);
        // A record written under a catalogue with more groups: start over with the first one.
        if (ud.terrainGroup < 0 || ud.terrainGroup >= groups.Count)
            ud.terrainGroup = 0;
        TileData? group = groups.Count > 0 ? groups[ud.terrainGroup] : null;

        foreach (State s in stateList)
        {
            s.level = 1;
            if (group is { tiles.Count: > 0 })
                s.tileType = "stone" + group.tiles[GameRandom.Range(0, group.tiles.Count)];
            Dress(tiles[s.r, s.c], s.stone ? StonePicture : TilePictureFolder + s.tileType);
        }

        DressTopRow();
        return rows * cols - stones;
    }

    /// <summary>Gives the tiles of a kept level the look of how far each is dug.</summary>
    public void DressKeptTiles(int damagedNumber)
    {
        foreach (State s in stateList)
        {
            Node tile = tiles[s.r, s.c];
            if (s.stone)
            {
                Dress(tile, StonePicture);
            }
            else if (s.isBroken)
            {
                Dress(tile, PlayerControl.RemainsPicture);
                if (s.part is not null && tile.GetComponent<SpriteRenderer>() is SpriteRenderer hole)
                    hole.sortingOrder = Layers.tiles_broken;
                if (tile.GetComponent<BoxCollider2D>() is BoxCollider2D tap)
                    tap.enabled = false;
            }
            else
            {
                Dress(tile, s.digable && s.level > 1
                    ? TilePictureFolder + "stone" + damagedNumber + "b"
                    : TilePictureFolder + s.tileType);
            }
        }
        DressTopRow();
    }

    void DressTopRow()
    {
        Sprite? top = Resources.LoadSprite(SurfacePicture);
        for (int i = 0; i < tilesTopT.childCount; i++)
        {
            if (tilesTopT.GetChild(i).GetComponent<SpriteRenderer>() is SpriteRenderer picture)
                picture.sprite = top;
        }
    }

    // Stones can be tapped too: they answer with a sound.
    internal static void Dress(Node tile, string picturePath)
    {
        if (tile.childCount > 0)
            tile.GetChild(0).SetActive(false);
        if (tile.GetComponent<SpriteRenderer>() is SpriteRenderer picture)
        {
            picture.sortingOrder = Layers.tiles;
            picture.sprite = Resources.LoadSprite(picturePath);
        }
        if (tile.GetComponent<BoxCollider2D>() is BoxCollider2D box)
            box.enabled = true;
    }
}
