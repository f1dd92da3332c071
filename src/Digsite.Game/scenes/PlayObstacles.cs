using System.Numerics;
using System.Text.Json;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The obstacles of the dig scene and the babies that clear them: the ice sheet that creeps over the grid behind its
/// front, the lava pool with one outline per picture, the band between the shields that the lava shows in, and the
/// fire and ice babies at work. World units, under the viewport; all hidden until the level controller shows them.
/// </summary>
public static class PlayObstacles
{
    public const string IceName = "ObstacleIce";
    public const string IceFrontPath = "Mask/front";
    public const string IceSheetName = "Sheet";
    public const string IceEdgeName = "Edge";
    public const string IceState = "ObstacleIce";
    public const string LavaName = "ObstacleLava";
    public const string LavaCollidersName = "colliders";
    public const string LavaState = "ObstacleMagma";
    public const string LavaOutlines = "obstacles/lava";
    public const string ShieldsName = "ObstacleShields";
    public const string Shield0Path = ShieldsName + "/shield0";
    public const string Shield1Path = ShieldsName + "/shield1";
    public const string BandName = "Band";
    public const string BabyFireName = "BabyFire";
    public const string BabyIceName = "BabyIce";
    public const string BabyPicture = "Baby";
    public const string BreathName = "frame";
    public const string WorkState = "Work";

    /// <summary>Seconds the ice front takes to cross one row (it freezes at most one row per half second).</summary>
    public const float IceSecondsPerRow = 2f;
    /// <summary>Seconds each lava picture shows before the next, larger one.</summary>
    public const float LavaSecondsPerPicture = 1.2f;
    public const int LavaPictures = 6;

    const float GridWidth = GridSize.cols * GridSize.tileHeight;
    const float GridHeight = GridSize.rows * GridSize.tileHeight;
    static float GridMiddleY => PlayWorld.GridTop - GridHeight / 2f;

    public sealed class Parts
    {
        public Node ice = null!;
        public Node lava = null!;
        public Node babyFire = null!;
        public Node babyIce = null!;
        /// <summary>The covers above and below the grid that the lava shows between.</summary>
        public Node shield0 = null!;
        public Node shield1 = null!;
    }

    public static Parts Build(Node viewport)
    {
        Node shields = BuildShields(viewport, out SpriteMask band, out Node shield0, out Node shield1);
        return new Parts
        {
            shield0 = shield0,
            shield1 = shield1,
            ice = BuildIce(viewport),
            lava = BuildLava(viewport, band),
            babyFire = BuildBaby(viewport, BabyFireName, "obstacles/baby_fire", "obstacles/flame", new Vector3(9.05f, GridMiddleY + 0.4f, 0f), -1.05f, 30f),
            babyIce = BuildBaby(viewport, BabyIceName, "obstacles/baby_ice", "obstacles/frost", new Vector3(9.05f, GridMiddleY - 3.6f, 0f), -1.1f, 15f),
        };
    }

    /// <summary>
    /// The ice: a sheet over the whole grid, shown only inside its front, a grid-high rectangle that the animation
    /// moves down from above the grid; the frosty edge rides on the front's lower side. Turned upside down, the same
    /// object creeps up from the bottom.
    /// </summary>
    static Node BuildIce(Node viewport)
    {
        Node ice = viewport.AddChild(IceName);
        ice.localPosition = new Vector3(GridWidth / 2f, GridMiddleY, 0f);
        SpriteMask bounds = ice.AddComponent(new SpriteMask { size = new Vector2(GridWidth, GridHeight) });

        Node front = ice.AddChild("Mask").AddChild("front");
        front.localPosition = new Vector3(0f, GridHeight, 0f);
        SpriteMask frontMask = front.AddComponent(new SpriteMask { size = new Vector2(GridWidth, GridHeight) });

        Node sheet = World.Sprite(ice, IceSheetName, "obstacles/ice", Vector3.Zero, Layers.obstacleIce);
        SpriteRenderer sheetPicture = sheet.GetRequired<SpriteRenderer>();
        sheetPicture.size = new Vector2(GridWidth, GridHeight);
        sheetPicture.mask = frontMask;

        Node edge = World.Sprite(front, IceEdgeName, "obstacles/ice_front", new Vector3(0f, -GridHeight / 2f, 0f), Layers.obstacleIce);
        SpriteRenderer edgePicture = edge.GetRequired<SpriteRenderer>();
        edgePicture.size = new Vector2(GridWidth, 0.9f);
        edgePicture.mask = bounds;

        var c = new AnimatorController();
        c.AddState(DigAnimations.Idle, new AnimationClip(DigAnimations.Idle), true);
        c.AddState(IceState, new AnimationClip(IceState)
            .Curve(IceFrontPath, AnimProperty.PositionY, AnimationCurve.Linear(0f, GridHeight, GridSize.rows * IceSecondsPerRow, 0f)));
        ice.AddComponent(new Animator { controller = c });
        ice.SetActive(false);
        return ice;
    }

    /// <summary>
    /// The lava pool: one picture after the other, each larger, while the pool swells; its "colliders" hold one
    /// outline per picture, named as the picture, for finding the tiles it covers. It shows only inside the band.
    /// </summary>
    static Node BuildLava(Node viewport, SpriteMask band)
    {
        Node lava = viewport.AddChild(LavaName);
        lava.AddComponent(new SpriteRenderer { sortingOrder = Layers.obstacleLava, mask = band });
        Node colliders = lava.AddChild(LavaCollidersName);
        int layer = Layers2D.NameToLayer(LavaCollidersName);
        var frames = new (float t, Sprite? sprite)[LavaPictures];
        Dictionary<string, Vector2[]> outlines = LoadOutlines();
        for (int i = 0; i < LavaPictures; i++)
        {
            string name = "lava" + i;
            frames[i] = (i * LavaSecondsPerPicture, Resources.LoadSprite("images/" + name));
            Node outline = colliders.AddChild(name);
            outline.layer = layer;
            outline.AddComponent(new PolygonCollider2D { points = outlines.GetValueOrDefault(name, []), tapTarget = false });
            outline.SetActive(false);
        }

        var c = new AnimatorController();
        c.AddState(DigAnimations.Idle, new AnimationClip(DigAnimations.Idle), true);
        float length = LavaPictures * LavaSecondsPerPicture;
        c.AddState(LavaState, new AnimationClip(LavaState)
            .Frames("", frames)
            .Curve("", AnimProperty.ScaleXY, AnimationCurve.Linear(0f, 0.8f, length, 1f)));
        lava.AddComponent(new Animator { controller = c });
        lava.SetActive(false);
        return lava;
    }

    /// <summary>The outline of each lava picture, in pixels from its centre (y up), turned into world units.</summary>
    static Dictionary<string, Vector2[]> LoadOutlines()
    {
        var outlines = new Dictionary<string, Vector2[]>();
        string? text = Resources.LoadText(LavaOutlines);
        if (text is null)
            return outlines;
        using JsonDocument doc = JsonDocument.Parse(text);
        foreach (JsonProperty picture in doc.RootElement.EnumerateObject())
        {
            var points = new List<Vector2>();
            foreach (JsonElement p in picture.Value.EnumerateArray())
                points.Add(new Vector2(p[0].GetSingle(), p[1].GetSingle()) / Camera.CanvasUnitsPerWorldUnit);
            outlines[picture.Name] = [.. points];
        }
        return outlines;
    }

    /// <summary>
    /// The shields mark how far the lava may show: shield0 is its upper limit (at first one row above the grid),
    /// shield1 half a row above its own place its lower limit (at first below the screen). The level controller moves
    /// them to the middle of an open row; the band between them clips the lava, so the tiles past an open row stay
    /// as they are.
    /// </summary>
    static Node BuildShields(Node viewport, out SpriteMask band, out Node shield0, out Node shield1)
    {
        Node shields = viewport.AddChild(ShieldsName);
        shield0 = shields.AddChild("shield0");
        shield0.localPosition = new Vector3(GridWidth / 2f, PlayWorld.GridTop + GridSize.tileHeight, 0f);
        shield1 = shields.AddChild("shield1");
        shield1.localPosition = new Vector3(GridWidth / 2f, -Camera.ReferenceHeight - GridSize.tileHeight, 0f);
        band = shields.AddChild(BandName).AddComponent(new SpriteMask());
        shields.AddComponent(new ShieldBand { upper = shield0, lower = shield1, band = band, lowerOffset = GridSize.tileHeight / 2f });
        return shields;
    }

    /// <summary>
    /// A baby at work beside the grid, facing left: its picture "Baby" and its breath "frame", which the level
    /// controller turns towards the obstacle. The breath flickers through its pictures while shown.
    /// </summary>
    static Node BuildBaby(Node viewport, string name, string picture, string breath, Vector3 at, float mouthX, float breathTurn)
    {
        Node baby = viewport.AddChild(name);
        baby.localPosition = at;
        Node body = World.Sprite(baby, BabyPicture, picture, Vector3.Zero, Layers.hammer - 1);
        body.GetRequired<SpriteRenderer>().size = new Vector2(2.6f, 2.6f);
        Node frame = baby.AddChild(BreathName);
        frame.localPosition = new Vector3(mouthX, 0.5f, 0f);
        frame.localEulerAngles = new Vector3(0f, 180f, breathTurn);
        // The breath points along +x from the mouth; "frame" mirrors and turns it.
        Node flame = World.Sprite(frame, "Flame", breath + "0", new Vector3(2.1f, 0f, 0f), Layers.hammer - 2);
        flame.GetRequired<SpriteRenderer>().size = new Vector2(4.2f, 2.1f);

        var c = new AnimatorController();
        c.AddState(WorkState, new AnimationClip(WorkState, loop: true)
            .Frames(BreathName + "/Flame", (0f, Resources.LoadSprite(breath + "0")), (0.12f, Resources.LoadSprite(breath + "1")), (0.24f, Resources.LoadSprite(breath + "2")))
            .Curve(BreathName + "/Flame", AnimProperty.ScaleY, AnimationCurve.EaseKeys((0f, 0.9f), (0.18f, 1.08f), (0.36f, 0.9f)))
            .Curve(BabyPicture, AnimProperty.PositionY, AnimationCurve.EaseKeys((0f, 0f), (0.18f, 0.06f), (0.36f, 0f))), true);
        baby.AddComponent(new Animator { controller = c });
        baby.SetActive(false);
        return baby;
    }
}
