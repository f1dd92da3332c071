using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The world of the dig scene: the background, the "Viewport" with the grid, the prize layer, the hammer and the
/// counters drawn in the world, and the templates the level controller copies. World units; y = 0 is the top of the
/// screen and the 8 × 6 grid fills its lower part.
/// </summary>
public static class PlayWorld
{
    /// <summary>World y of the grid's top edge: the grid's 14.4 units sit on the bottom of the 22.4-unit screen.</summary>
    public const float GridTop = -(Camera.ReferenceHeight - GridSize.rows * GridSize.tileHeight);
    public const int HudOrder = 30;
    /// <summary>The energy display's middle, size and the hammer on it, in the viewport (the canvas points at them).</summary>
    public static readonly Vector3 EnergyAt = new(7.6f, -2.35f, 0f);
    public static readonly Vector2 EnergySize = new(2.9f, 1.15f);
    public static readonly Vector3 EnergyHammerAt = new(-0.85f, 0.05f, 0f);

    // Children of the "Viewport" that the controllers and their players reach by path.
    public const string ViewportName = "Viewport";
    public const string CoinsName = "Coins";
    public const string GemsName = "Gems";
    public const string CompassName = "Compass";
    public const string CompassTipName = "Tip";
    public const string CompassPointerName = "Pointer";

    public sealed class Parts
    {
        public Node viewport = null!;
        public Node tiles = null!;
        public Node tilesTop = null!;
        public Node fossils = null!;
        public Node hammer = null!;
        public Node recharge = null!;
        public WorldText energyText = null!;
        /// <summary>The hammer drawn on the energy display.</summary>
        public Node energyHammer = null!;
        public Node coins = null!;
        public Node gems = null!;
        public WorldText coinsText = null!;
        public WorldText gemsText = null!;
        public Node digTip = null!;
        public Node compass = null!;
        /// <summary>The egg tutorial's dim over the grid.</summary>
        public Node shield = null!;
        public Node tilePref = null!;
        public Node fossilPref = null!;
        public Node coinPref = null!;
        public Node crackPref = null!;
        public Node partPref = null!;
        /// <summary>Every click router made here (templates included); the scene gives them their controllers.</summary>
        public List<DoClick> clicks = [];
    }

    public static Parts Build(Scene scene)
    {
        Camera.position = new Vector2(Camera.ReferenceWidth / 2f, -Camera.ReferenceHeight / 2f);
        Node background = scene.CreateRoot("Background");
        World.Sprite(background, "Earth", "images/bg_dig", new Vector3(Camera.ReferenceWidth / 2f, -Camera.ReferenceHeight / 2f, 0f), -100);
        // The grid sits in a darker pit so the tiles read as dug into the ground.
        Node pit = World.Sprite(background, "Pit", "ui/panel_dark", new Vector3(Camera.ReferenceWidth / 2f, GridTop / 2f - Camera.ReferenceHeight / 2f + GridSize.tileHeight / 2f, 0f), -90);
        SpriteRenderer pitPicture = pit.GetRequired<SpriteRenderer>();
        pitPicture.sprite = Resources.LoadSliced("ui/panel_dark", Theme.FrameBorder);
        pitPicture.size = new Vector2(Camera.ReferenceWidth + 0.3f, GridSize.rows * GridSize.tileHeight + GridSize.tileHeight + 0.3f);
        pitPicture.color = new Color(1f, 1f, 1f, 0.55f);

        var p = new Parts();
        p.viewport = scene.CreateRoot(ViewportName);
        Node grid = p.viewport.AddChild("Grid");
        grid.localPosition = new Vector3(0f, GridTop, 0f);
        p.tiles = grid.AddChild("Tiles");
        p.tilesTop = grid.AddChild("TilesTop");
        p.fossils = grid.AddChild("Fossils");

        BuildHammer(p);
        (p.coins, p.coinsText) = Counter(p.viewport, CoinsName, "images/coin", new Vector3(1.45f, -0.72f, 0f));
        (p.gems, p.gemsText) = Counter(p.viewport, GemsName, "images/gem", new Vector3(4.05f, -0.72f, 0f));
        BuildEnergy(p);
        p.digTip = BuildDigTip(p.viewport);
        p.compass = BuildCompass(p.viewport);
        p.shield = BuildTutorialShield(p.viewport);
        BuildTemplates(scene, p);
        return p;
    }

    static void BuildHammer(Parts p)
    {
        p.hammer = World.Sprite(p.viewport, "Hammer", "images/Hammer0", new Vector3(5.4f, -12f, 0f), Layers.hammer);
        SpriteRenderer picture = p.hammer.GetRequired<SpriteRenderer>();
        picture.size = new Vector2(1.9f, 1.9f);
        picture.enabled = false;
        // Frost or heat over the hammer while a blow on ice or lava lasts.
        foreach ((string name, string art) in new[] { (DigAnimations.HammerFrostName, "obstacles/hammer_frost"), (DigAnimations.HammerHeatName, "obstacles/hammer_heat") })
        {
            Node overlay = World.Sprite(p.hammer, name, art, Vector3.Zero, Layers.hammer + 1);
            overlay.GetRequired<SpriteRenderer>().size = new Vector2(1.9f, 1.9f);
            overlay.SetActive(false);
        }
        p.hammer.AddComponent(new Animator { controller = DigAnimations.Hammer() });
    }

    /// <summary>A pill with an icon and a number, drawn in the world (coins and gems fly into it).</summary>
    static (Node counter, WorldText text) Counter(Node parent, string name, string icon, Vector3 at)
    {
        var size = new Vector2(2.45f, 0.86f);
        Node counter = Pill(parent, name, at, size);
        const float iconX = -0.82f, iconSide = 0.78f;
        Node iconNode = World.Sprite(counter, "Icon", icon, new Vector3(iconX, 0f, 0f), HudOrder + 1);
        iconNode.GetRequired<SpriteRenderer>().size = new Vector2(iconSide, iconSide);
        // The number lies between the icon and the pill's rounded end, and shrinks to stay there.
        float left = iconX + iconSide / 2f + 0.05f, right = size.X / 2f - Ui.PillNumberEnd * size.Y;
        const float fontSize = 0.5f;
        WorldText text = World.Text(counter, "Text", "0", fontSize, new Vector3((left + right) / 2f, 0f, 0f), Theme.White, HudOrder + 2);
        text.bold = true;
        text.maxWidth = right - left;
        text.maxHeight = fontSize * 1.15f;
        return (counter, text);
    }

    static Node Pill(Node parent, string name, Vector3 at, Vector2 size)
    {
        Node pill = parent.AddChild(name);
        pill.localPosition = at;
        Node shadow = World.Sprite(pill, "Shadow", null, new Vector3(0.05f, -0.07f, 0f), HudOrder - 1);
        SpriteRenderer shadowPicture = shadow.GetRequired<SpriteRenderer>();
        shadowPicture.sprite = Resources.LoadSliced("ui/panel_dark", Theme.FrameBorder);
        shadowPicture.size = size;
        shadowPicture.color = new Color(0f, 0f, 0f, 0.3f);
        var back = new SpriteRenderer { sprite = Resources.LoadSliced("ui/panel_dark", Theme.FrameBorder), size = size, sortingOrder = HudOrder, color = new Color(1f, 1f, 1f, 0.92f) };
        pill.AddComponent(back);
        return pill;
    }

    static void BuildEnergy(Parts p)
    {
        Node energy = Pill(p.viewport, "Energy", EnergyAt, EnergySize);
        p.energyHammer = World.Sprite(energy, "Hammer", "images/Hammer0", EnergyHammerAt, HudOrder + 1);
        p.energyHammer.GetRequired<SpriteRenderer>().size = new Vector2(1.1f, 1.1f);
        p.energyText = World.Text(energy, "Text", "x0", 0.6f, new Vector3(0.42f, 0f, 0f), Theme.Gold, HudOrder + 2);
        p.energyText.bold = true;
        energy.AddComponent(new BoxCollider2D { size = EnergySize });
        p.clicks.Add(energy.AddComponent(new DoClick { type = BtnType.Energy }));

        p.recharge = p.viewport.AddChild("Recharge");
        p.recharge.localPosition = new Vector3(9.75f, -2.35f, 0f);
        p.recharge.AddComponent(new SpriteRenderer { sprite = Resources.LoadSliced("ui/button_green", Theme.FrameBorder), size = new Vector2(0.8f, 0.8f), sortingOrder = HudOrder });
        WorldText plus = World.Text(p.recharge, "Text", "+", 0.7f, new Vector3(0f, 0.02f, 0f), Theme.White, HudOrder + 2);
        plus.bold = true;
        p.recharge.AddComponent(new BoxCollider2D { size = new Vector2(0.9f, 0.9f) });
        p.clicks.Add(p.recharge.AddComponent(new DoClick { type = BtnType.EnergyRecharge }));
        p.recharge.SetActive(false);
    }

    /// <summary>The first level's hint: an arrow bobbing over row 2, column 2.</summary>
    static Node BuildDigTip(Node viewport)
    {
        Node tip = viewport.AddChild("DigTip");
        tip.localPosition = new Vector3(2.5f * GridSize.tileHeight, GridTop - 2.5f * GridSize.tileHeight, 0f);
        Node arrow = World.Sprite(tip, "Arrow", "images/arrow", new Vector3(0f, 1.1f, 0f), Layers.hammer + 1);
        arrow.GetRequired<SpriteRenderer>().size = new Vector2(1.1f, 1.1f);
        tip.AddComponent(new Animator { controller = DigAnimations.Bob("Arrow", 1.1f, 0.35f) });
        tip.SetActive(false);
        return tip;
    }

    /// <summary>
    /// The compass: hidden until the level controller puts it on a broken tile. It pops in and holds, its needle
    /// glowing while "found" is set; its "Tip" bubble explains it in the early levels.
    /// </summary>
    static Node BuildCompass(Node viewport)
    {
        Node compass = World.Sprite(viewport, CompassName, "images/compass", Vector3.Zero, Layers.compass);
        compass.GetRequired<SpriteRenderer>().size = new Vector2(1.5f, 1.5f);
        compass.AddComponent(new Animator { controller = DigAnimations.Compass() });

        // Drawn above the hammer, so that a swing next to the compass never hides the words.
        Node tip = World.Sprite(compass, CompassTipName, null, new Vector3(0f, 1.75f, 0f), Layers.hammer + 1);
        SpriteRenderer bubble = tip.GetRequired<SpriteRenderer>();
        bubble.sprite = Resources.LoadSliced("ui/bubble", Theme.FrameBorder);
        bubble.size = new Vector2(2f * 2.3f, 1.7f);
        // Points down at the compass; the level controller keeps it there when the bubble shifts at an edge.
        Node pointer = World.Sprite(tip, CompassPointerName, "images/arrow", new Vector3(0f, -0.95f, 0f), Layers.hammer + 1);
        pointer.GetRequired<SpriteRenderer>().size = new Vector2(0.45f, 0.45f);
        WorldText text = World.Text(tip, "Text", "", 0.36f, new Vector3(0f, 0.05f, 0f), Theme.Ink, Layers.hammer + 2);
        text.maxWidth = 4.1f;
        text.bold = true;
        text.outlineColor = Color.Clear;
        tip.SetActive(false);
        compass.SetActive(false);
        return compass;
    }

    static Node BuildTutorialShield(Node viewport)
    {
        // The egg tutorial's dim over the grid.
        Node shield = World.Sprite(viewport, "shield", "ui/shield", new Vector3(Camera.ReferenceWidth / 2f, GridTop - GridSize.rows * GridSize.tileHeight / 2f, 0f), Layers.fossil_picking - 1);
        SpriteRenderer dim = shield.GetRequired<SpriteRenderer>();
        dim.size = new Vector2(Camera.ReferenceWidth, GridSize.rows * GridSize.tileHeight + GridSize.tileHeight);
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        shield.SetActive(false);
        return shield;
    }

    static void BuildTemplates(Scene scene, Parts p)
    {
        // Templates wait under a hidden holder; their copies come out shown.
        Node holder = scene.CreateRoot("Templates");
        holder.SetActive(false);

        p.tilePref = holder.AddChild("Tile");
        p.tilePref.AddComponent(new SpriteRenderer { sortingOrder = Layers.tiles, size = new Vector2(GridSize.tileHeight, GridSize.tileHeight) });
        p.tilePref.AddComponent(new BoxCollider2D { size = new Vector2(GridSize.tileHeight, GridSize.tileHeight) });
        p.clicks.Add(p.tilePref.AddComponent(new DoClick { type = BtnType.Tile }));
        Node smash = p.tilePref.AddChild("Smash");
        smash.AddComponent(new SpriteRenderer { sortingOrder = Layers.smash, size = new Vector2(2.3f, 2.3f) });
        smash.SetActive(false);

        p.fossilPref = Prize(p, holder, "Fossil", shrinks: false);
        p.coinPref = Prize(p, holder, "Coin", shrinks: true);

        p.crackPref = holder.AddChild("Crack");
        Node crackImage = p.crackPref.AddChild("Image");
        // The picture grows from the edge the crack starts at.
        crackImage.localPosition = new Vector3(-GridSize.tileHeight / 2f, 0f, 0f);
        crackImage.AddComponent(new SpriteRenderer { sortingOrder = Layers.cracking });

        p.partPref = holder.AddChild("Bone");
        p.partPref.AddComponent(new RectTransform { anchorMin = Ui.TopLeft, anchorMax = Ui.TopLeft, pivot = Ui.TopLeft });
        p.partPref.AddComponent(new Image { raycastTarget = false });
    }

    static Node Prize(Parts p, Node holder, string name, bool shrinks)
    {
        Node prize = holder.AddChild(name);
        prize.AddComponent(new SpriteRenderer { sortingOrder = Layers.fossil });
        prize.AddComponent(new BoxCollider2D { size = new Vector2(GridSize.tileHeight, GridSize.tileHeight), enabled = false });
        p.clicks.Add(prize.AddComponent(new DoClick { type = BtnType.Fossil }));
        if (shrinks)
        {
            // The first animator carries the fly-away move, the second the shrink beside it.
            prize.AddComponent(new Animator());
            prize.AddComponent(new Animator { controller = DigAnimations.Shrink() });
        }
        return prize;
    }
}
