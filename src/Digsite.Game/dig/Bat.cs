using System.Collections;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The bat of the late levels: it swoops along the row of a dug tile, snatches the fossil part it passes over and,
/// if it leaves the screen with it, the level must be played again. A tap makes it vanish; a part it carried is
/// then picked for the player.
/// </summary>
public class Bat : Behaviour, IPointerClickHandler
{
    public const int FirstLevel = 100;
    public const float RightStartChance = 0.3f;
    /// <summary>How close in x the bat must pass the part to take it.</summary>
    public const float SnatchReach = 1f;
    public const float VanishDelay = 0.15f;
    public const float DroppedPickWait = 1.15f;

    public Manager gm = null!;
    /// <summary>The bat's parent: the start point and, by its turn, the direction of the flight.</summary>
    public Node frameT = null!;
    public Animator animator = null!;
    public Header header = null!;
    public PlayerControl playerControl = null!;
    /// <summary>Its tap area: on only while it flies.</summary>
    public BoxCollider2D tapArea = null!;
    /// <summary>The picture of the part in its claws.</summary>
    public SpriteRenderer carried = null!;
    public bool inAction;
    public bool gotFossil;
    public float leftX = -2f;
    public float rightX = 12.8f;
    /// <summary>The picture object of the part the bat is after.</summary>
    public Node? fossil;
    /// <summary>The cell whose dig set the bat off; its part is the target.</summary>
    public State? state;

    /// <summary>The chance per qualifying dig that the bat sets off: 0.1 at level 100, 0.001 more a level, at most 0.7.</summary>
    public static float Chance(int level) => Math.Clamp((level - FirstLevel) * 0.001f + 0.1f, 0f, 0.7f);

    /// <summary>How fast the flight plays: 0.8 at level 100, 0.0008 more a level, at most 1.3.</summary>
    public static float SpeedMul(int level) => Math.Clamp((level - FirstLevel) * 0.0008f + 0.8f, 0.8f, 1.3f);

    /// <summary>
    /// Whether a broken tile of <paramref name="part"/> may set the bat off (before the chance is drawn): from level
    /// 100, not while it flies or an obstacle stands, on a fossil part with at least 60 % of its tiles broken.
    /// </summary>
    public bool MaySetOff(int level, Part part, Obstacle obstacle) =>
        level >= FirstLevel && !inAction && obstacle == Obstacle.None && part.partInfo.partType == PartType.Fossil
        // In whole numbers, so that 3 of 5 tiles counts as the 60 % it is.
        && part.broken * 10 >= part.partInfo.tilesX * part.partInfo.tilesY * 6;

    protected override void Start()
    {
        Wiring.Require(this, (nameof(frameT), frameT), (nameof(animator), animator), (nameof(header), header),
            (nameof(playerControl), playerControl), (nameof(tapArea), tapArea), (nameof(carried), carried));
        gm = Manager.Instance ?? throw new InvalidOperationException("the bat needs the game manager");
        tapArea.enabled = false;
    }

    /// <summary>Sets the bat off along the row of <paramref name="tile"/>, after the part under <paramref name="state"/>.</summary>
    public void Action(State state, Node tile)
    {
        this.state = state;
        fossil = state.part?.fossilObject;

        bool fromRight = MyUtils.Chance(RightStartChance);
        frameT.position = new Vector3(fromRight ? rightX : leftX, tile.position.Y, frameT.position.Z);
        frameT.localEulerAngles = new Vector3(0f, fromRight ? 180f : 0f, 0f);
        animator.SetFloat(PlayBat.SpeedParameter, SpeedMul(gm.ud.level));

        node.localPosition = Vector3.Zero;
        carried.node.SetActive(false);
        tapArea.enabled = true;
        animator.Play(PlayBat.FlyState, -1, 0f);
        inAction = true;
        gotFossil = false;
    }

    protected override void Update()
    {
        if (!inAction || state?.part is not Part part)
            return;
        if (part.picked)
        {
            // The player was quicker.
            inAction = false;
            animator.Play(PlayBat.DisappearState, -1, 0f);
            tapArea.enabled = false;
            return;
        }

        float x = node.position.X;
        if (!gotFossil)
        {
            if (fossil is null || x < fossil.position.X - SnatchReach || x > fossil.position.X + SnatchReach)
                return;
            header.PlayEffect(gm.clipBatGotFossil);
            Carry(fossil);
            gotFossil = true;
        }

        if (x > rightX || x < leftX)
        {
            inAction = false;
            header.ConfirmPanel(gm.GetText("Notice/FossilStolen"), gm.GetText("Notice/FossilStolen2"), null,
                () => playerControl.TryGotoNext(true), false);
        }
    }

    /// <summary>The part leaves its hole and hangs from the bat.</summary>
    void Carry(Node part)
    {
        SpriteRenderer? picture = part.GetComponent<SpriteRenderer>();
        part.SetActive(false);
        carried.sprite = picture?.sprite;
        Vector2 size = picture?.drawSize ?? Vector2.Zero;
        float fit = MathF.Max(size.X, size.Y);
        carried.size = fit > 0f ? size * MathF.Min(1f, PlayBat.CarriedSize / fit) : Vector2.Zero;
        carried.node.SetActive(true);
    }

    /// <summary>A tap on the bat while it flies: the hammer strikes it, it vanishes, and drops what it carried.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        if (!inAction)
            return;
        inAction = false;
        playerControl.PlayHammer(node.position, DigAnimations.HammerDownState);
        StartSequence(MyUtils.DelayCall(() =>
        {
            header.PlayEffect(gm.clipDig);
            animator.Play(PlayBat.DisappearState, -1, 0f);
        }, VanishDelay));
        // The level's own sequences carry the pick, so that a level restart ends it too.
        if (gotFossil && fossil is not null)
            playerControl.StartSequence(PickDropped(fossil));
        tapArea.enabled = false;
    }

    /// <summary>
    /// Picks the dropped part for the player. When a panel or an obstacle keeps it from being picked, it goes back
    /// into its hole, where the player can still tap it, instead of being lost with the level.
    /// </summary>
    IEnumerator PickDropped(Node part)
    {
        yield return playerControl.PickPart(part, DroppedPickWait);
        if (playerControl.partsDict.TryGetValue(part, out Part? dropped) && !dropped.picked)
            part.SetActive(true);
    }

    /// <summary>Level start: back, hidden, at the frame's origin, with nothing in its claws.</summary>
    public void PutBack()
    {
        StopAllSequences();
        inAction = false;
        gotFossil = false;
        state = null;
        fossil = null;
        node.localPosition = Vector3.Zero;
        tapArea.enabled = false;
        carried.node.SetActive(false);
        animator.Play(DigAnimations.Idle, -1, 0f);
    }
}
