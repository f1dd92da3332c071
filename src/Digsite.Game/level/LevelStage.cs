using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// A bare dig scene on the headless engine: the manager, the holders, the templates, the grid and its generator,
/// with no controller and no art. The level printer, the tests and the benchmark build levels on it.
/// </summary>
public sealed class LevelStage
{
    public const string SceneName = "LevelPrint";

    public readonly Manager gm;
    public readonly Node canvasT;
    public readonly Node tilesT;
    public readonly Node tilesTopT;
    public readonly Node fossilsT;
    public readonly Node tileTemplate;
    public readonly Node fossilPref;
    public readonly Node coinPref;
    public readonly Node partPref;
    public readonly State[,] states;
    public readonly Node[,] tiles;
    public readonly Dictionary<Node, Part> partsDict = [];
    public readonly GameUtils gameUtils;

    /// <summary>Registers the scene, boots it on <paramref name="host"/> and returns its stage.</summary>
    public static LevelStage Boot(HeadlessHost host)
    {
        LevelStage? stage = null;
        SceneManager.Register(SceneName, scene => stage = new LevelStage(scene));
        host.Boot(SceneName);
        return stage ?? throw new InvalidOperationException($"the scene \"{SceneName}\" was not built");
    }

    LevelStage(Scene scene)
    {
        scene.CreateRoot("Manager").AddComponent<Manager>();
        gm = Manager.Instance ?? throw new InvalidOperationException("no manager came up");

        Node viewport = scene.CreateRoot(PlayWorld.ViewportName);
        canvasT = scene.CreateRoot(Canvas.RootName);
        Node book = canvasT.AddChild("Book");
        Node grid = scene.CreateRoot("Grid");
        grid.localPosition = new Vector3(-GridSize.cols * GridSize.tileHeight / 2f, GridSize.rows * GridSize.tileHeight / 2f, 0f);
        tilesT = grid.AddChild("Tiles");
        tilesTopT = grid.AddChild("TilesTop");
        fossilsT = grid.AddChild("Fossils");

        // Templates live under an inactive holder; their copies come out active.
        Node templates = scene.CreateRoot("Templates");
        templates.SetActive(false);
        tileTemplate = MakeTemplate(templates, "Tile", tapOn: true);
        tileTemplate.AddChild("Smash").AddComponent<SpriteRenderer>().sortingOrder = Layers.smash;
        fossilPref = MakeTemplate(templates, "Fossil", tapOn: false);
        coinPref = MakeTemplate(templates, "Coin", tapOn: false);
        partPref = templates.AddChild("Bone");
        partPref.AddComponent<SpriteRenderer>();

        TileGrid.Create(tilesT, tilesTopT, tileTemplate, out states, out tiles);
        gameUtils = new GameUtils(null, gm, states, tiles, canvasT, viewport, book, tilesT, tilesTopT, fossilsT, partsDict,
            fossilPref, coinPref, partPref);
    }

    static Node MakeTemplate(Node holder, string name, bool tapOn)
    {
        Node template = holder.AddChild(name);
        template.AddComponent<SpriteRenderer>();
        BoxCollider2D box = template.AddComponent<BoxCollider2D>();
        box.size = new Vector2(GridSize.tileHeight, GridSize.tileHeight);
        box.enabled = tapOn;
        return template;
    }

    /// <summary>Builds the level of the record's current level number, as a level start does.</summary>
    public LevelBuild BuildLevel()
    {
        List<PartInfo> targets = gameUtils.PutPrizes();
        int tilesRemaining = gameUtils.UpdateTiles();
        return new LevelBuild(targets, tilesRemaining);
    }
}

/// <summary>What building a level returns: its targets in placement order and the tiles without a stone.</summary>
public sealed record LevelBuild(List<PartInfo> Targets, int TilesRemaining);
