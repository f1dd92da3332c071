using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The bat of the dig scene: a frame under the viewport that the bat sets off from, and the bat itself with its
/// wing beats, the part it carries and the puff it vanishes in. World units; hidden at rest.
/// </summary>
public static class PlayBat
{
    public const string FrameName = "BatFrame";
    public const string BatName = "Bat";
    public const string BatPath = FrameName + "/" + BatName;
    public const string PictureName = "Picture";
    public const string CarriedName = "Carried";
    public const string PuffName = "Puff";
    public const string FlyState = "bat";
    public const string DisappearState = "disappear";
    public const string SpeedParameter = "speedMul";
    public const string WingPictures = "bat/bat";
    public const string PuffPictures = "bat/puff";

    /// <summary>From one start point past the other exit: 14.8 units between them, and some more.</summary>
    public const float FlightDistance = 16f;
    /// <summary>Seconds the flight takes at a speed of 1.</summary>
    public const float FlightSeconds = 4.5f;
    public const float WingBeatSeconds = 0.09f;
    public const float PuffSeconds = 0.4f;
    /// <summary>The longer side of a carried part, in world units.</summary>
    public const float CarriedSize = 1.3f;

    static readonly Vector2 PictureSize = new(2.6f, 1.8f);

    public sealed class Parts
    {
        public Node frame = null!;
        public Bat bat = null!;
    }

    /// <summary>The bat, still to be given its header and level controller.</summary>
    public static Parts Build(Node viewport)
    {
        Node frame = viewport.AddChild(FrameName);
        Node batNode = frame.AddChild(BatName);
        // The tap area needs a picture order to rank against the tiles: the bat flies over all of them.
        batNode.AddComponent(new SpriteRenderer { sortingOrder = Layers.fossil_picking });
        BoxCollider2D tapArea = batNode.AddComponent(new BoxCollider2D { size = new Vector2(2.3f, 1.5f) });

        Node picture = World.Sprite(batNode, PictureName, WingPictures + "0", Vector3.Zero, Layers.fossil_picking);
        picture.GetRequired<SpriteRenderer>().size = PictureSize;
        Node carried = World.Sprite(batNode, CarriedName, null, new Vector3(0.2f, -0.85f, 0f), Layers.fossil_picking - 1);
        carried.SetActive(false);
        Node puff = World.Sprite(batNode, PuffName, PuffPictures + "0", Vector3.Zero, Layers.fossil_picking);
        puff.GetRequired<SpriteRenderer>().size = new Vector2(1.8f, 1.8f);
        puff.SetActive(false);

        Animator animator = batNode.AddComponent(new Animator { controller = Controller() });
        Bat bat = batNode.AddComponent(new Bat
        {
            frameT = frame,
            animator = animator,
            tapArea = tapArea,
            carried = carried.GetRequired<SpriteRenderer>(),
        });
        return new Parts { frame = frame, bat = bat };
    }

    /// <summary>At rest nothing shows; the flight moves along the frame's x beating its wings; the vanishing puffs.</summary>
    static AnimatorController Controller()
    {
        var c = new AnimatorController();
        c.AddState(DigAnimations.Idle, new AnimationClip(DigAnimations.Idle)
            .Curve(PictureName, AnimProperty.Active, AnimationCurve.Steps((0f, 0f)))
            .Curve(PuffName, AnimProperty.Active, AnimationCurve.Steps((0f, 0f))), true);

        Sprite?[] wings = [.. Enumerable.Range(0, 3).Select(i => Resources.LoadSprite(WingPictures + i))];
        int[] beat = [0, 1, 2, 1];
        int keys = (int)MathF.Ceiling(FlightSeconds / WingBeatSeconds);
        var flaps = new (float t, Sprite? sprite)[keys];
        for (int i = 0; i < keys; i++)
            flaps[i] = (i * WingBeatSeconds, wings[beat[i % beat.Length]]);
        c.AddState(FlyState, new AnimationClip(FlyState)
            .Curve("", AnimProperty.PositionX, AnimationCurve.Linear(0f, 0f, FlightSeconds, FlightDistance))
            .Curve(PictureName, AnimProperty.Active, AnimationCurve.Steps((0f, 1f)))
            .Curve(PictureName, AnimProperty.ScaleXY, AnimationCurve.Steps((0f, 1f)))
            .Curve(PuffName, AnimProperty.Active, AnimationCurve.Steps((0f, 0f)))
            .Frames(PictureName, flaps))
            .SpeedFrom(SpeedParameter);

        float step = PuffSeconds / 3f;
        c.AddState(DisappearState, new AnimationClip(DisappearState)
            .Curve(PictureName, AnimProperty.ScaleXY, AnimationCurve.Linear(0f, 1f, step, 0.3f))
            .Curve(PictureName, AnimProperty.Active, AnimationCurve.Steps((0f, 1f), (step, 0f)))
            .Curve(CarriedName, AnimProperty.Active, AnimationCurve.Steps((0f, 0f)))
            .Curve(PuffName, AnimProperty.Active, AnimationCurve.Steps((0f, 1f), (PuffSeconds, 0f)))
            .Frames(PuffName, [.. Enumerable.Range(0, 3).Select(i => (i * step, Resources.LoadSprite(PuffPictures + i)))]))
            .ThenTo(DigAnimations.Idle);
        return c;
    }
}
