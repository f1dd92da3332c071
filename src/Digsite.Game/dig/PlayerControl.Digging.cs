using System.Collections;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// A press on a tile: the hammer swings, energy is spent, and the tile (or the hammer-3 cross) is dug.
public partial class PlayerControl
{
    public const string SmashFrames = "tiles/Frames0";
    public const string RemainsPicture = "tiles/Remains/RockA_remains";

    // Yielded again and again while tiles break; the wait holds no state of its own.
    static readonly WaitForSeconds SmashFrameWait = new(0.03f);

    /// <summary>A press on a tile object.</summary>
    public void OnPointerDown(Node tile)
    {
        if (UIShowing() || !levelReady)
            return;
        State state = GetState(tile);
        state.clickByPlayer = true;
        if (bat.inAction)
        {
            // While the bat flies the hammer only swings.
            PlayHammer(tile.position, DigAnimations.HammerDownState);
            return;
        }

        // Stones, ice, lava and a hammer that cannot strike cost nothing; the blast baby's tile costs one.
        bool blastWaiting = toolsPending.Contains(BabySkill.BlastRow);
        if (state.obstacle == Obstacle.None && (blastWaiting || (state.digable && hammerState == Obstacle.None)) && !UpdateEnergy(-1))
            return;
        if (blastWaiting)
        {
            // A tile under ice or lava sends the blast baby home, unpaid back.
            if (state.obstacle != Obstacle.None)
                ResetToolState(BabySkill.BlastRow, false);
            else
                TileClick(state);
            return;
        }
        if (hammerState != Obstacle.None)
            return;

        string swing = state.obstacle switch
        {
            Obstacle.Ice => DigAnimations.HammerDownFrozenState,
            Obstacle.Lava => DigAnimations.HammerDownHotState,
            _ => DigAnimations.HammerDownState,
        };
        if (state.obstacle != Obstacle.None)
            StartSequence(RestoreHammer());
        PlayHammer(tile.position, swing);
        TileClick(state);
        hammerState = state.obstacle;
    }

    /// <summary>What one press does to a cell, by the hammer's level.</summary>
    public void TileClick(State state)
    {
        if (state.isBroken)
            return;
        if (toolsPending.Contains(BabySkill.BlastRow))
        {
            StartSequence(BlastRow(state));
            header.BanTip(BlastTipKey, null);
            return;
        }
        if (state.cracking)
        {
            StartSequence(CrackRow(state));
            return;
        }
        if (!state.digable)
        {
            header.PlayEffect(gm.clipStone);
            return;
        }

        if (ud.hammerLevel >= 3)
        {
            var cross = new List<State> { state };
            foreach (Direction d in GameUtils.Around)
            {
                // Broken neighbours break again: they count and score once more.
                if (state.Next(states, d) is State next && next.digable)
                    cross.Add(next);
            }
            for (int i = 0; i < cross.Count; i++)
            {
                cross[i].level = cross[i].layers;
                StartSequence(DigTile(cross[i], true, i == 0));
            }
        }
        else if (ud.hammerLevel >= 1)
        {
            state.level = state.layers;
            StartSequence(DigTile(state, true, true));
        }
        else
        {
            StartSequence(DigTile(state, true, true));
        }
    }

    /// <summary>Puts the hammer over a tile and, when a swing is named, plays it from its start.</summary>
    public void PlayHammer(Vector3 tilePos, string? startStage)
    {
        hammer.position = new Vector3(tilePos.X + hammerLocX, tilePos.Y + hammerLocY, tilePos.Z);
        if (startStage is not null)
            hammerAnimator?.Play(startStage, -1, 0f);
    }

    /// <summary>One dig of a cell: it is damaged, or it breaks and may free the prize under it.</summary>
    public IEnumerator DigTile(State state, bool waitAnimation, bool sound)
    {
        state.level += 1;
        int level = state.level;
        Part? part = state.part;
        Node tile = tiles[state.r, state.c];
        SpriteRenderer? tileImg = tile.GetComponent<SpriteRenderer>();

        if (waitAnimation)
        {
            // The hammer's stroke lands first.
            yield return new WaitForSeconds(0.1f);
            if (state.level != level)
                yield break;
        }

        if (state.digable && state.isBroken)
        {
            if (!state.stone)
            {
                tilesRemaining -= 1;
                if (tilesRemaining == 0)
                    ForwardTip(1.5f);
            }
            if (part is not null)
            {
                part.broken += 1;
                if (GameUtils.CanPick(part) && part.fossilObject is Node prize)
                    Free(prize);
                if (part.isFossil && state.relevant)
                    fossilRevealed = true;
                if (bat.MaySetOff(cLevel, part, obstacle) && MyUtils.Chance(Bat.Chance(cLevel)))
                    bat.Action(state, tile);
                if (tileImg is not null)
                    tileImg.sortingOrder = Layers.tiles_broken;
            }
            Node? smash = tile.childCount > 0 ? tile.GetChild(0) : null;
            StartSequence(TileBreakdown(state, tileImg, state.tileType, smash, Resources.LoadAll(SmashFrames)));
            if (sound)
                header.PlayEffect(gm.clipSmash);
            // Under ice or lava the hole still takes taps, so that they reach the obstacle.
            if (tile.GetComponent<BoxCollider2D>() is BoxCollider2D tap)
                tap.enabled = state.obstacle != Obstacle.None;
        }
        else if (state.digable)
        {
            if (tileImg is not null)
                tileImg.sprite = Resources.LoadSprite(GameUtils.TilePictureFolder + "stone" + DamagedTileNumber() + "b");
            header.PlayEffect(gm.clipDig);
        }
        else if (state.clickByPlayer)
        {
            header.PlayEffect(gm.clipStone);
        }
    }

    // The damaged picture belongs to the level's terrain group.
    int DamagedTileNumber()
    {
        List<TileData> groups = gm.tileDatas;
        int g = ud.terrainGroup >= 0 && ud.terrainGroup < groups.Count ? ud.terrainGroup : 0;
        return groups.Count > 0 ? groups[g].next : 1;
    }

    /// <summary>A breaking tile: remains, the smash frames, then the crack chance and the score.</summary>
    public IEnumerator TileBreakdown(State state, SpriteRenderer? tileImg, string tileType, Node? smashAnim, Sprite[] frames)
    {
        _ = tileType;
        if (tileImg is not null)
            tileImg.sprite = Resources.LoadSprite(RemainsPicture);
        smashAnim?.SetActive(true);
        SpriteRenderer? smashPicture = smashAnim?.GetComponent<SpriteRenderer>();
        for (int i = 0; i < frames.Length; i++)
        {
            if (smashPicture is not null)
                smashPicture.sprite = frames[i];
            if (i < frames.Length - 1)
                yield return SmashFrameWait;
        }
        smashAnim?.SetActive(false);

        if (ud.hammerLevel == 2 && !state.cracking)
        {
            yield return new WaitForSeconds(0.1f);
            StartSequence(utils.DoCracking(state, crackPref, viewPortT));
        }

        if (state.clickByPlayer)
        {
            UpdateCompass(state);
            TryBringObstacle();
        }

        state.cracking = false;
        header.UpdateScore(Manager.scoreDig);
    }

    /// <summary>A prize dug wholly free can be tapped and is drawn above the tiles around it.</summary>
    static void Free(Node prize)
    {
        if (prize.GetComponent<BoxCollider2D>() is BoxCollider2D tap)
            tap.enabled = true;
        if (prize.GetComponent<SpriteRenderer>() is SpriteRenderer picture)
            picture.sortingOrder = Layers.fossil_freed;
    }
}
