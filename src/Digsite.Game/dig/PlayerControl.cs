using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The dig level's controller: builds the grid once per scene, runs the level start, takes the presses on tiles
/// and the picks of freed prizes. Its fields are filled by the scene builder; its role files hold the operations.
/// </summary>
public partial class PlayerControl : Behaviour
{
    public const int rows = GridSize.rows;
    public const int cols = GridSize.cols;
    public const float tileHeight = GridSize.tileHeight;

    public Manager gm = null!;
    public UserData ud = null!;
    public Menu menu = null!;
    public Header header = null!;
    public Bat bat = null!;
    public GameUtils utils = null!;
    public State[,] states = new State[0, 0];
    public Node[,] tiles = new Node[0, 0];
    public Dictionary<Node, Part> partsDict = [];

    // Holders and objects of the scene.
    public Node canvasT = null!;
    public Node viewPortT = null!;
    public Node forwardT = null!;
    public Node tilesT = null!;
    public Node tilesTopT = null!;
    public Node fossilsT = null!;
    public Node toolsT = null!;
    public Node loading = null!;
    public Node? lbPanel;
    public Node compass = null!;
    public Node? recharge;
    public Node hammer = null!;
    /// <summary>The mini book on the board.</summary>
    public Node bookT = null!;
    public Node digTip = null!;
    public Node energyTip = null!;
    public Node parkTip = null!;
    // Slots of the obstacles and the baby tools in the level; their builders fill them.
    public Node? obstacleIce;
    public Node? obstacleLava;
    public Node? babyFire;
    public Node? babyIce;
    public Node? babyBlast;

    // Templates.
    public Node fossilPref = null!;
    public Node coinPref = null!;
    public Node tilePref = null!;
    public Node partPref = null!;
    public Node crackPref = null!;
    /// <summary>The blink given to a newly found bone in the found panel.</summary>
    public AnimatorController? highLightPartController;

    public WorldText? energyText;
    public Label? levelText;
    public Label? scoreText;
    public Node winPanel = null!;
    /// <summary>The fossil part or egg being picked; its panel flies to the book when closed.</summary>
    public Node? fossilPicking;

    public Animator? hammerAnimator;
    public Vector2 hammerSize;
    public float hammerLocX = 1.5f;
    public float hammerLocY = 0.5f;

    public bool levelReady;
    public int cLevel;
    public int targets = 1;
    public int fossilFound;
    public int tilesRemaining;
    public Obstacle hammerState = Obstacle.None;
    public Obstacle obstacle = Obstacle.None;
    public int obstacleCount;
    public Node shield0 = null!;
    public Node shield1 = null!;
    public Vector3 shield0Pos;
    public Vector3 shield1Pos;
    public bool iceFromBottom;
    public State? compassState;
    public float compassSleepTime = -1f;
    public State? lastWaveState;
    /// <summary>The last pick completed a dinosaur; the reward is paid when the found panel closes.</summary>
    public bool dinoCompleted;
    /// <summary>A bone cell of a target has been uncovered in this level.</summary>
    public bool fossilRevealed;
    public HashSet<BabySkill> toolsPending = [];
    public Dictionary<BabySkill, Node> toolTransforms = [];

    protected override void Start()
    {
        Wiring.Require(this, (nameof(menu), menu), (nameof(header), header), (nameof(bat), bat), (nameof(canvasT), canvasT),
            (nameof(viewPortT), viewPortT), (nameof(forwardT), forwardT), (nameof(tilesT), tilesT), (nameof(tilesTopT), tilesTopT),
            (nameof(fossilsT), fossilsT), (nameof(toolsT), toolsT), (nameof(loading), loading), (nameof(compass), compass),
            (nameof(hammer), hammer), (nameof(bookT), bookT), (nameof(digTip), digTip), (nameof(energyTip), energyTip),
            (nameof(parkTip), parkTip), (nameof(shield0), shield0), (nameof(shield1), shield1), (nameof(winPanel), winPanel),
            (nameof(fossilPref), fossilPref), (nameof(coinPref), coinPref), (nameof(tilePref), tilePref),
            (nameof(partPref), partPref), (nameof(crackPref), crackPref));
        gm = Manager.Instance ?? throw new InvalidOperationException("the dig scene needs the game manager");
        ud = gm.ud;

        shield0Pos = shield0.localPosition;
        shield1Pos = shield1.localPosition;

        InitStateAndTiles();
        utils = new GameUtils(this, gm, states, tiles, canvasT, viewPortT, bookT, tilesT, tilesTopT, fossilsT, partsDict,
            fossilPref, coinPref, partPref);

        StartSequence(NextLevel());

        header.LoadHammerImage();
        hammerAnimator = hammer.GetComponent<Animator>();
        if (hammer.GetComponent<SpriteRenderer>() is SpriteRenderer hammerPicture)
            hammerSize = hammerPicture.drawSize;

        babyFire?.SetActive(false);
        StartTools();
        header.UpdateScore(0);
    }

    /// <summary>Creates the grid of cells and its tile objects, with the row of look-alikes above it.</summary>
    public void InitStateAndTiles() => TileGrid.Create(tilesT, tilesTopT, tilePref, out states, out tiles);

    /// <summary>The cell of a tile object, as stored on it when the grid was made.</summary>
    public State GetState(Node tile)
    {
        TileCell cell = tile.GetComponent<TileCell>()
            ?? throw new InvalidOperationException($"\"{tile.PathFromRoot}\" is not a tile of the grid");
        return states[cell.row, cell.col];
    }

    /// <summary>True while a panel covers the board: the found panel, the loading screen, the board's own blocker or a header panel.</summary>
    public bool UIShowing() =>
        winPanel.activeSelf || loading.activeSelf || (lbPanel?.activeSelf ?? false) || header.UIShowing();
}
