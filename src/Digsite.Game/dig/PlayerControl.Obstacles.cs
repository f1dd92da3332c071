using System.Collections;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Ice and lava: when one comes, how it spreads over the grid, the hammer it freezes or heats, and its clearing.
public partial class PlayerControl
{
    public const string FireTipPath = "Fire/Tip";
    public const string IceTipPath = "Ice/Tip";
    public const string FireTipKey = "babyFire";
    public const string IceTipKey = "babyIce";
    public const int ObstacleTipShows = 2;
    public const float ObstacleTipSeconds = 8f;
    public const int IceTipStep = 15;
    public const int LavaTipStep = 25;
    public const int ObstacleMaxSteps = 40;
    public const float ObstacleStepSeconds = 0.5f;
    public const float IceClearDelay = 5f;
    public const float LavaClearDelay = 2f;
    public const int FadeSteps = 20;
    public const float FadeStepSeconds = 0.15f;

    static readonly WaitForSeconds ObstacleStep = new(ObstacleStepSeconds);
    static readonly WaitForSeconds FadeStep = new(FadeStepSeconds);
    readonly List<SpriteRenderer> fadingPictures = [];

    /// <summary>The chance that a broken tile brings an obstacle: by hammer level, and high on level 4's first.</summary>
    public static float ObstacleOdds(int hammerLevel, int level, int obstaclesSoFar)
    {
        if (level == 4 && obstaclesSoFar == 0)
            return 0.7f;
        return hammerLevel switch
        {
            <= 0 => 0.05f,
            1 or 2 => 0.08f,
            _ => 0.1f,
        };
    }

    /// <summary>After a tile that a tap broke: maybe ice, or from level 11 on maybe lava.</summary>
    internal void TryBringObstacle()
    {
        if (obstacle != Obstacle.None || bat.inAction || tilesRemaining <= rows * cols / 3 || fossilFound != 0 || cLevel < 4)
            return;
        if (!MyUtils.Chance(ObstacleOdds(ud.hammerLevel, cLevel, obstacleCount)))
            return;
        if (cLevel == 4 || MyUtils.Chance(0.5f))
            StartSequence(BringIce());
        else if (cLevel > 10)
            StartSequence(BringLava());
    }

    /// <summary>
    /// Is the obstacle that a bring sequence started (the level's <paramref name="brought"/>-th) still there? A
    /// clearing ends it, and a later one is not its own: an old sequence must neither spread nor clear a new obstacle.
    /// </summary>
    bool Stands(Obstacle kind, int brought) => obstacle == kind && obstacleCount == brought;

    bool HasBaby(BabySkill skill) => gm.babyInfoDictSkill.TryGetValue(skill, out BabyInfo? info) && info.count > 0;

    /// <summary>
    /// The ice sheet creeps from the top or the bottom edge (by chance, unless <paramref name="fromBottom"/> says),
    /// one row at a time, until an open row stops it.
    /// </summary>
    public IEnumerator BringIce(bool? fromBottom = null)
    {
        obstacle = Obstacle.Ice;
        obstacleCount += 1;
        int brought = obstacleCount;
        yield return new WaitForSeconds(1f);
        Node? ice = obstacleIce;
        if (ice is null)
            yield break;

        iceFromBottom = fromBottom ?? MyUtils.Chance(0.5f);
        int row = iceFromBottom ? rows - 1 : 0;
        int step = iceFromBottom ? -1 : 1;
        ice.localEulerAngles = new Vector3(0f, 0f, iceFromBottom ? 180f : 0f);
        ShowObstacle(ice, PlayObstacles.IceState);
        header.PlayEffect(gm.clipIceCreep);
        Animator? animator = ice.GetComponent<Animator>();
        Node? front = ice.Find(PlayObstacles.IceFrontPath);
        float halfHeight = front?.GetComponent<SpriteMask>() is SpriteMask m ? m.size.Y * MathF.Abs(front.lossyScale.Y) / 2f : 0f;
        bool tipTried = false;

        if (Stands(Obstacle.Ice, brought) && front is not null)
        {
            yield return ObstacleStep;
            for (int i = 0; ; )
            {
                yield return HoldWhilePanelShows(animator);
                // Melted meanwhile: nothing more freezes.
                if (!Stands(Obstacle.Ice, brought))
                    break;
                if (MapUtils.RowBroken(states, row))
                {
                    // The ice cannot cross an open row.
                    yield return new WaitForSeconds(0.7f);
                    SetAnimating(animator, false);
                    break;
                }
                float edge = front.position.Y + (iceFromBottom ? halfHeight : -halfHeight);
                float rowY = tiles[row, 0].position.Y;
                if ((iceFromBottom ? edge > rowY : edge < rowY) && states[row, 0].obstacle == Obstacle.None)
                {
                    for (int c = 0; c < cols; c++)
                        Cover(states[row, c], Obstacle.Ice);
                    row += step;
                    if (row < 0 || row >= rows)
                        break;
                }
                if (i == IceTipStep)
                {
                    TryObstacleTip(Obstacle.Ice);
                    tipTried = true;
                }
                i += 1;
                if (i >= ObstacleMaxSteps || !Stands(Obstacle.Ice, brought))
                    break;
                yield return ObstacleStep;
            }
        }

        yield return SpreadingOver(Obstacle.Ice, brought, tipTried);
    }

    /// <summary>
    /// The lava wells up at a standing tile (a random one, unless <paramref name="at"/> says) and grows, kept from
    /// showing past an open row by the shields.
    /// </summary>
    public IEnumerator BringLava(State? at = null)
    {
        obstacle = Obstacle.Lava;
        obstacleCount += 1;
        int brought = obstacleCount;
        yield return new WaitForSeconds(1f);
        Node? lava = obstacleLava;
        State? target = at ?? MapUtils.FindNotBroken(states);
        if (lava is null || target is null)
            yield break;

        Vector3 well = tiles[target.r, target.c].position;
        lava.position = new Vector3(well.X, well.Y, 0f);
        if (shield0 is not null)
            shield0.localPosition = shield0Pos;
        if (shield1 is not null)
            shield1.localPosition = shield1Pos;
        ShowObstacle(lava, PlayObstacles.LavaState);
        header.PlayEffect(gm.clipLavaBubble);
        Animator? animator = lava.GetComponent<Animator>();
        SpriteRenderer? picture = lava.GetComponent<SpriteRenderer>();
        Node? colliders = lava.Find(PlayObstacles.LavaCollidersName);
        Node? current = null;
        if (colliders is not null)
        {
            for (int k = 0; k < colliders.childCount; k++)
                colliders.GetChild(k).SetActive(k == 0);
            current = colliders.childCount > 0 ? colliders.GetChild(0) : null;
        }
        float lastScale = 0f;
        string lastSprite = "";
        int above = -1, below = rows;
        int layerMask = Layers2D.Mask(PlayObstacles.LavaCollidersName);
        bool tipTried = false;
        yield return ObstacleStep;

        for (int i = 0; ; )
        {
            yield return HoldWhilePanelShows(animator);
            if (!Stands(Obstacle.Lava, brought))
                break;
            if (above < 0)
            {
                for (int r = target.r - 1; r >= 0; r--)
                {
                    if (!MapUtils.RowBroken(states, r))
                        continue;
                    if (shield0 is not null)
                        shield0.localPosition -= new Vector3(0f, (r + 1.5f) * tileHeight, 0f);
                    above = r;
                    break;
                }
            }
            if (below >= rows)
            {
                for (int r = target.r + 1; r < rows; r++)
                {
                    if (!MapUtils.RowBroken(states, r))
                        continue;
                    if (shield1 is not null)
                        shield1.localPosition += new Vector3(0f, (rows - r) * tileHeight, 0f);
                    below = r;
                    break;
                }
            }
            string spriteName = picture?.sprite?.name ?? "";
            if (spriteName != lastSprite && colliders?.Find(spriteName) is Node next)
            {
                current?.SetActive(false);
                next.SetActive(true);
                current = next;
            }
            if (lava.localScale.X <= lastScale)
                break;

            // Still growing: it takes every free tile between the open rows that its outline now holds.
            foreach (State s in states)
            {
                if (s.obstacle != Obstacle.None || s.r <= above || s.r >= below)
                    continue;
                Vector3 p = tiles[s.r, s.c].position;
                if (Physics2D.OverlapPoint(new Vector2(p.X, p.Y), layerMask) is not null)
                    Cover(s, Obstacle.Lava);
            }
            lastScale = lava.localScale.X;
            lastSprite = spriteName;
            if (i == LavaTipStep)
            {
                TryObstacleTip(Obstacle.Lava);
                tipTried = true;
            }
            i += 1;
            if (i >= ObstacleMaxSteps)
                break;
            yield return ObstacleStep;
        }

        yield return SpreadingOver(Obstacle.Lava, brought, tipTried);
    }

    /// <summary>
    /// The obstacle has stopped spreading: its hint if not shown yet, then it waits for the player's baby, or, for a
    /// player without one, clears itself a few seconds later.
    /// </summary>
    IEnumerator SpreadingOver(Obstacle kind, int brought, bool tipTried)
    {
        bool ice = kind == Obstacle.Ice;
        // An obstacle cleared meanwhile needs no hint to clear it.
        if (!tipTried && Stands(kind, brought))
            TryObstacleTip(kind);
        if (HasBaby(ice ? BabySkill.Fire : BabySkill.Ice))
            yield break;
        yield return new WaitForSeconds(ice ? IceClearDelay : LavaClearDelay);
        if (Stands(kind, brought))
            StartSequence(ClearObstacle(kind, true));
    }

    void TryObstacleTip(Obstacle kind)
    {
        bool ice = kind == Obstacle.Ice;
        header.TryShowTip(ice ? FireTipKey : IceTipKey, toolsT.Find(ice ? FireTipPath : IceTipPath), ObstacleTipSeconds, ObstacleTipShows);
    }

    /// <summary>While a panel is open the obstacle holds still.</summary>
    IEnumerator HoldWhilePanelShows(Animator? animator)
    {
        if (!UIShowing())
            yield break;
        SetAnimating(animator, false);
        yield return new WaitUntil(() => !UIShowing());
        SetAnimating(animator, true);
    }

    /// <summary>A tile goes under the obstacle: a hole takes taps again, and a compass standing on it goes.</summary>
    void Cover(State s, Obstacle kind)
    {
        s.obstacle = kind;
        if (s.isBroken && tiles[s.r, s.c].GetComponent<BoxCollider2D>() is BoxCollider2D tap)
            tap.enabled = true;
        if (lastWaveState == s && (CompassNode?.activeSelf ?? false))
            CompassDisappear();
    }

    void ShowObstacle(Node obstacleObject, string state)
    {
        SetAlpha(obstacleObject, 1f, absolute: true);
        obstacleObject.SetActive(true);
        Animator? animator = obstacleObject.GetComponent<Animator>();
        SetAnimating(animator, true);
        animator?.Play(state, -1, 0f);
    }

    static void SetAnimating(Animator? animator, bool on)
    {
        if (animator is not null)
            animator.enabled = on;
    }

    /// <summary>Lowers (or sets) the alpha of every picture of the object, keeping them white.</summary>
    void SetAlpha(Node obstacleObject, float alpha, bool absolute = false)
    {
        fadingPictures.Clear();
        obstacleObject.GetComponentsInChildren(fadingPictures);
        foreach (SpriteRenderer sr in fadingPictures)
            sr.color = new Color(1f, 1f, 1f, absolute ? alpha : MathF.Max(0f, sr.color.a - alpha));
        fadingPictures.Clear();
    }

    /// <summary>
    /// Removes the obstacle: with <paramref name="auto"/> false it is the fire baby melting the ice (<see cref="Obstacle.Ice"/>)
    /// or the ice baby freezing the lava (<see cref="Obstacle.Lava"/>) at the player's call; otherwise it clears itself.
    /// Every tile's obstacle goes, whichever obstacle is there, and the hammer is free again.
    /// </summary>
    public IEnumerator ClearObstacle(Obstacle type, bool auto)
    {
        bool ice = type == Obstacle.Ice;
        Node? baby = ice ? babyFire : babyIce;
        Node? target = ice ? obstacleIce : obstacleLava;
        BabySkill tool = ice ? BabySkill.Fire : BabySkill.Ice;
        AudioClip? sound = ice ? gm.clipBabyFire : gm.clipBabyIce;
        string tipKey = ice ? FireTipKey : IceTipKey;
        Node? tip = toolsT.Find(ice ? FireTipPath : IceTipPath);
        if (ice && baby is not null)
            FaceTheIce(baby);

        header.BanTip(tipKey, tip);
        if (!auto)
            baby?.SetActive(true);
        yield return new WaitForSeconds(0.5f);

        if (!auto)
            header.PlayEffect(sound);
        SetAnimating(target?.GetComponent<Animator>(), false);
        yield return new WaitForSeconds(1.5f);

        obstacle = Obstacle.None;
        foreach (State s in states)
        {
            s.obstacle = Obstacle.None;
            if (s.isBroken && tiles[s.r, s.c].GetComponent<BoxCollider2D>() is BoxCollider2D tap)
                tap.enabled = false;
        }
        hammerState = Obstacle.None;

        // Every obstacle is lifted, so the other one's picture goes too if it is up (the fire baby over lava).
        Node? other = ice ? obstacleLava : obstacleIce;
        bool otherShown = other is { activeSelf: true };
        int lifted = obstacleCount;
        for (int k = 0; k < FadeSteps && obstacleCount == lifted; k++)
        {
            if (target is not null)
                SetAlpha(target, 0.05f * k);
            if (otherShown)
                SetAlpha(other!, 0.05f * k);
            yield return FadeStep;
        }
        // A new obstacle coming meanwhile shows its picture afresh once it wells up.
        target?.SetActive(false);
        if (otherShown)
            other!.SetActive(false);
        if (auto)
            yield break;

        // A call paid with gems before the recharge was over leaves the recharge running.
        if (gm.babyInfoDictSkill.TryGetValue(tool, out BabyInfo? info) && info.percent >= 1f)
            info.lastUseTime = MyUtils.NowTime();
        toolsPending.Remove(tool);
        baby?.SetActive(false);
    }

    /// <summary>The fire baby lifts or lowers its head and breathes towards the edge the ice came from.</summary>
    void FaceTheIce(Node baby)
    {
        if (baby.Find(PlayObstacles.BabyPicture) is Node body)
            body.localRotation = iceFromBottom ? 10f : -10f;
        if (baby.Find(PlayObstacles.BreathName) is Node frame)
        {
            frame.localEulerAngles = new Vector3(0f, 180f, iceFromBottom ? -30f : 30f);
            Vector3 p = frame.localPosition;
            frame.localPosition = new Vector3(p.X, iceFromBottom ? 0f : 1f, 0f);
        }
    }

    /// <summary>After a blow on ice or lava: the hammer is free again once its blow is over.</summary>
    public IEnumerator RestoreHammer()
    {
        yield return new WaitForSeconds(1f);
        SpriteRenderer? picture = hammer.GetComponent<SpriteRenderer>();
        for (int i = 0; i < 100; i++)
        {
            if (picture is null || !picture.isVisible)
            {
                hammerState = Obstacle.None;
                yield break;
            }
            yield return new WaitForSeconds(0.1f);
        }
    }
}
