using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The dig scene's level generator: buries the prizes, lays the stones and dresses the tiles for every level. One
/// per dig scene; it shares the grid, the tile objects and the prize table with the level controller.
/// </summary>
public partial class GameUtils
{
    /// <summary>The level controller that owns this generator.</summary>
    public object? playerControl;
    public Manager gm;
    public State[,] states;
    /// <summary>Every cell in row-major order.</summary>
    public List<State> stateList;
    public Node[,] tiles;
    public Node canvasT;
    public Node tilesT;
    /// <summary>The strip of decoration tiles above row 0.</summary>
    public Node tilesTopT;
    /// <summary>The layer the prize objects are made under.</summary>
    public Node fossilsT;
    public Node viewPortT;
    /// <summary>The mini fossil book on the canvas.</summary>
    public Node bookT;
    /// <summary>Template for fossil parts and eggs.</summary>
    public Node fossilPref;
    /// <summary>Template for coins, gems and other small prizes.</summary>
    public Node coinPref;
    /// <summary>Template of one bone in the mini book's drawings.</summary>
    public Node partPref;
    public int rows;
    public int cols;
    /// <summary>1 where a tile has no stone, 0 where it has; rebuilt for every level.</summary>
    public int[,] stoneMap;
    public const float tileHeight = GridSize.tileHeight;
    /// <summary>Every prize of the current level by its object.</summary>
    public Dictionary<Node, Part> partsDict;
    public PartInfo coinPartInfo;
    public PartInfo eggPartInfo;
    public PartInfo[] gemPartInfos;

    public GameUtils(object? playerControl, Manager gm, State[,] states, Node[,] tiles, Node canvasT, Node viewPortT,
        Node bookT, Node tilesT, Node tilesTopT, Node fossilsT, Dictionary<Node, Part> partsDict, Node fossilPref,
        Node coinPref, Node partPref)
    {
        this.playerControl = playerControl;
        this.gm = gm;
        this.states = states;
        this.tiles = tiles;
        this.canvasT = canvasT;
        this.tilesT = tilesT;
        this.tilesTopT = tilesTopT;
        this.fossilsT = fossilsT;
        this.partsDict = partsDict;
        this.fossilPref = fossilPref;
        this.coinPref = coinPref;
        this.partPref = partPref;
        this.viewPortT = viewPortT;
        this.bookT = bookT;
        rows = GridSize.rows;
        cols = GridSize.cols;
        stoneMap = new int[rows, cols];

        coinPartInfo = new PartInfo { partType = PartType.Coin, path = "images/Coin_tile" };
        gemPartInfos = new PartInfo[5];
        for (int i = 0; i < gemPartInfos.Length; i++)
            gemPartInfos[i] = new PartInfo { partType = PartType.Gem, path = "images/Gem" + i };
        eggPartInfo = new PartInfo { partType = PartType.Egg, path = "images/egg", tilesX = 2, tilesY = 2 };

        stateList = new List<State>(rows * cols);
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < cols; col++)
                stateList.Add(states[row, col]);
        }
    }
}
