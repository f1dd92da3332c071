using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Builds the dig scene "Play": the game manager, the world with the grid, the board canvas with the found panel,
/// the loading screen, the header's panels, the menu, and last the level controller, which starts after them all.
/// </summary>
public static class PlayScene
{
    public const string Name = "Play";

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        GameObjects.BuildManager(scene);
        OnlineObjects.Parts online = OnlineObjects.Build(scene);

        PlayWorld.Parts world = PlayWorld.Build(scene);
        PlayObstacles.Parts obstacles = PlayObstacles.Build(world.viewport);
        BlastBaby.Parts blast = BlastBaby.Build(world.viewport);
        PlayBat.Parts bat = PlayBat.Build(world.viewport);

        PlayerControl? controller = null;
        Menu? menu = null;
        PlayBoard.Parts board = PlayBoard.Build(scene,
            sceneName => menu?.ToScene(sceneName),
            () => controller?.TryGotoNext(false));
        Node winPanel = FoundPanel.Build(board.canvas, () => controller?.CloseWinPanel(true));
        Node loading = BuildLoading(scene);

        menu = scene.CreateRoot("Menu").AddComponent<Menu>();
        // The header's panels go last on the canvas so that they draw above the board.
        Header header = HeaderPanels.Build(scene, board.canvas, digScene: true, menu);
        // The gear is one of the board's controls: the found panel's shade, and the tutorial's dimming over it, cover it too.
        Node gear = board.canvas.FindRequired(HeaderPanels.SettingsButtonName);
        gear.SetSiblingIndex(board.canvas.FindRequired(FoundPanel.ShadeName).GetSiblingIndex());

        Node level = scene.CreateRoot("Level");
        controller = level.AddComponent(new PlayerControl
        {
            menu = menu,
            header = header,
            bat = bat.bat,
            canvasT = board.canvas,
            viewPortT = world.viewport,
            forwardT = board.forward,
            tilesT = world.tiles,
            tilesTopT = world.tilesTop,
            fossilsT = world.fossils,
            toolsT = board.tools,
            toolTransforms = new Dictionary<BabySkill, Node>(board.toolButtons),
            bookT = board.book,
            energyTip = board.energyTip,
            parkTip = board.parkTip,
            compass = world.compass,
            digTip = world.digTip,
            shield0 = obstacles.shield0,
            shield1 = obstacles.shield1,
            loading = loading,
            recharge = world.recharge,
            hammer = world.hammer,
            obstacleIce = obstacles.ice,
            obstacleLava = obstacles.lava,
            babyFire = obstacles.babyFire,
            babyIce = obstacles.babyIce,
            babyBlast = blast.baby,
            clipBlast = blast.sound,
            fossilPref = world.fossilPref,
            coinPref = world.coinPref,
            tilePref = world.tilePref,
            partPref = world.partPref,
            crackPref = world.crackPref,
            highLightPartController = DigAnimations.BoneBlink(),
            energyText = world.energyText,
            levelText = board.levelText,
            scoreText = board.scoreText,
            winPanel = winPanel,
        });

        // The dig scene's counters and pictures stand in the world.
        header.playerControl = controller;
        bat.bat.header = header;
        bat.bat.playerControl = controller;
        header.viewPortT = world.viewport;
        header.coinsText = world.coinsText;
        header.gemsText = world.gemsText;
        header.scoreText = board.scoreText;
        header.shieldSpriteT = world.shield;
        header.hammerPictures = [world.energyHammer, world.hammer];
        header.energyTip = board.energyTip;
        foreach (DoClick click in world.clicks)
        {
            click.playerControl = controller;
            click.header = header;
        }
        online.Wire(header, controller);
    }

    /// <summary>The loading screen: a canvas of its own above everything, so that hiding the board leaves it up.</summary>
    static Node BuildLoading(Scene scene)
    {
        Node loading = Canvas.Create(scene, "Loading", 50);
        Node picture = Ui.Fill(loading, "Picture");
        Ui.Picture(picture, "images/loading");
        Node pick = Ui.Image(loading, "Pick", "images/dig", Ui.Centre, new Vector2(0f, -420f), new Vector2(150f, 150f));
        pick.AddComponent(new Animator { controller = DigAnimations.Spin() });
        loading.SetActive(false);
        return loading;
    }
}
