using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// The finds' side of the generator: when a prize is free, the mini book, and the fly-away of picked things.
public partial class GameUtils
{
    /// <summary>
    /// A prize is free once every tile of its rectangle is broken; a fossil part two rows high and of four or more
    /// tiles is free as soon as its bone cells are.
    /// </summary>
    public static bool CanPick(Part part)
    {
        PartInfo info = part.partInfo;
        if (part.broken >= info.tilesX * info.tilesY)
            return true;
        if (NeedsWholeRectangle(info) || part.statesMap is null)
            return false;
        foreach (State s in part.statesMap)
        {
            if (s is not null && s.relevant && !s.isBroken)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Coins, gems, eggs, and fossil parts one row high or of three tiles or fewer are free only once every tile of
    /// their rectangle is broken, bone or not.
    /// </summary>
    public static bool NeedsWholeRectangle(PartInfo info)
        => info.partType != PartType.Fossil || info.tilesY <= 1 || info.tilesX * info.tilesY <= 3;

    /// <summary>The player's progress on a fossil; none before its first part is found.</summary>
    public FossilCollect? RecordOf(FossilInfo fossil) => gm.ud.fossilCollects.Find(fc => fc.key == fossil.key);

    /// <summary>
    /// With <paramref name="init"/> above 0, lays out the mini book for a new level of that many targets; with 0,
    /// puts the found target into slot <paramref name="no"/>.
    /// </summary>
    public void UpdateMiniBook(int init, PartInfo partInfo, int no)
    {
        Node? detail = bookT.Find(PlayBoard.BookDetailName);
        if (partInfo.partType == PartType.Fossil && detail is not null)
        {
            FossilInfo? fossil = partInfo.parent;
            FossilCollect? record = fossil is null ? null : RecordOf(fossil);
            detail.SetActive(true);
            Museum.LoadDetail(record, detail, partPref, record is null ? null : fossil, true, false);
            if (detail.GetComponent<Button>() is Button open)
            {
                open.onClick.RemoveAllListeners();
                if (record is not null && playerControl is PlayerControl pc)
                    open.onClick.AddListener(() => pc.BookClick(record));
            }
        }

        if (init <= 0)
        {
            if (bookT.Find(PlayBoard.BookTargetPath(no)) is Node slot && slot.GetComponent<Image>() is Image found)
                found.sprite = Resources.LoadSprite(partInfo.path);
            return;
        }

        Node? targetsT = bookT.Find(PlayBoard.BookTargetsName);
        Sprite? background;
        if (partInfo.partType == PartType.Egg)
        {
            detail?.SetActive(false);
            background = gm.eggBgSprite;
            if (targetsT is not null)
                targetsT.localPosition = Vector3.Zero;
        }
        else
        {
            background = gm.boneBgSprite;
            if (targetsT is not null)
                targetsT.localPosition = new Vector3(139f, 0f, 0f);
        }
        for (int i = 1; i <= 2; i++)
        {
            if (bookT.Find(PlayBoard.BookTargetPath(i)) is not Node slot)
                continue;
            slot.SetActive(i <= init);
            if (slot.GetComponent<Image>() is Image picture)
                picture.sprite = background;
        }
    }

    /// <summary>
    /// A picked coin or gem flies to its counter, an egg's panel to the park button, any other panel to the museum
    /// button, shrinking on the way.
    /// </summary>
    public void PickAnimation(Node obj, PartInfo partInfo)
    {
        (Node? destination, Vector2 first, string state) = partInfo.partType switch
        {
            PartType.Egg => (canvasT.Find("ToPark"), new Vector2(45f, -178f), DigAnimations.ShrinkPanelState),
            PartType.Coin => (viewPortT.Find(PlayWorld.CoinsName), new Vector2(0.45f, 1.78f), DigAnimations.ShrinkState),
            PartType.Gem => (viewPortT.Find(PlayWorld.GemsName), new Vector2(0.45f, 1.78f), DigAnimations.ShrinkState),
            _ => (canvasT.Find("ToMuseum"), new Vector2(45f, 178f), DigAnimations.ShrinkPanelState),
        };
        Animator? mover = obj.GetComponent<Animator>();
        if (destination is null || mover is null)
            return;
        Vector3 to = destination.position;
        Vector3 from = obj.position;
        AnimateMoveTo(mover, [first.X, to.X - from.X], [first.Y, to.Y - from.Y], [0.5f, 1f]);
        PlayState(obj, state);
    }

    /// <summary>Plays a state on whichever of the object's animators has it (the move and the shrink run side by side).</summary>
    public static void PlayState(Node obj, string state)
    {
        foreach (Component c in obj.Components)
        {
            if (c is Animator a && a.controller.states.ContainsKey(state))
            {
                a.enabled = true;
                a.Play(state, -1, 0f);
                return;
            }
        }
    }

    /// <summary>A key-framed move of the object's anchored position by the offsets <paramref name="xs"/>, <paramref name="ys"/> at times <paramref name="ts"/>.</summary>
    public static void AnimateMoveTo(Animator anim, float[] xs, float[] ys, float[] ts)
    {
        anim.enabled = true;
        Node n = anim.node;
        Vector2 p = n.rectTransform?.anchoredPosition ?? new Vector2(n.localPosition.X, n.localPosition.Y);
        PlayMove(anim, p, xs, ys, ts, AnimProperty.AnchoredX, AnimProperty.AnchoredY);
    }

    /// <summary>The same move on the object's local position (world objects such as the park's babies).</summary>
    public static void AnimateMoveToSprite(Animator anim, float[] xs, float[] ys, float[] ts)
    {
        anim.enabled = true;
        Vector3 p = anim.node.localPosition;
        PlayMove(anim, new Vector2(p.X, p.Y), xs, ys, ts, AnimProperty.PositionX, AnimProperty.PositionY);
    }

    static void PlayMove(Animator anim, Vector2 p, float[] xs, float[] ys, float[] ts, AnimProperty xProperty, AnimProperty yProperty)
    {
        int n = Math.Min(xs.Length, Math.Min(ys.Length, ts.Length));
        var xKeys = new Keyframe[n + 1];
        var yKeys = new Keyframe[n + 1];
        xKeys[0] = new Keyframe(0f, p.X);
        yKeys[0] = new Keyframe(0f, p.Y);
        for (int i = 0; i < n; i++)
        {
            xKeys[i + 1] = new Keyframe(ts[i], p.X + xs[i]);
            yKeys[i + 1] = new Keyframe(ts[i], p.Y + ys[i]);
        }
        var clip = new AnimationClip("MoveTo");
        clip.Curve("", xProperty, new AnimationCurve(xKeys));
        clip.Curve("", yProperty, new AnimationCurve(yKeys));
        anim.AddClip(clip, clip.name);
        anim.Play(clip.name, -1, 0f);
    }
}
