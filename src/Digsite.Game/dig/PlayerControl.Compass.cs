using System.Globalization;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// The compass: it hops onto the tiles the player breaks, at most three steps around the stones at a time, and
// tells whether a target's bone lies right beside it.
public partial class PlayerControl
{
    /// <summary>Path steps the compass covers in one hop.</summary>
    public const int CompassHop = 3;
    /// <summary>The detection sound comes once the compass has popped in.</summary>
    public const float CompassSoundDelay = 0.6f;
    /// <summary>Levels that explain the compass with its bubble.</summary>
    public const int CompassNoticeLevels = 5;
    public const string CompassTipGroup = "compass";

    enum CompassOutcome { Reachable, Blocked, TooFar }

    // The bubble keeps this far from the screen's sides, so that its text stays readable at the grid's edges.
    const float CompassTipHalfWidth = 2.3f;

    /// <summary>The compass object of the scene; the scene builds it under the viewport.</summary>
    Node? CompassNode => compass;

    /// <summary>Follows a tile that broke after the player tapped it.</summary>
    public void UpdateCompass(State state)
    {
        if (fossilFound >= targets)
            return;
        Node? compassT = CompassNode;
        Node? tip = compassT?.Find(PlayWorld.CompassTipName);

        CompassOutcome outcome = CompassOutcome.Reachable;
        if (lastWaveState is not null)
        {
            int d = Math.Abs(state.c - lastWaveState.c) + Math.Abs(state.r - lastWaveState.r);
            if (d > CompassHop)
                outcome = CompassOutcome.TooFar;
            else if (!MapUtils.PathOK(utils.stoneMap, lastWaveState, state, CompassHop))
                outcome = CompassOutcome.Blocked;
        }

        bool detected = false;
        // On a target's bone, under ice or lava, or on its own tile the compass stays put.
        if (outcome == CompassOutcome.Reachable && state.distance >= 1 && state.obstacle == Obstacle.None && state != compassState)
        {
            detected = MapUtils.CheckFossil(states, state.c, state.r);
            if (compassT is not null)
                ShowCompassAt(compassT, tip, tiles[state.r, state.c].position, detected);
            if (detected)
                StartSequence(MyUtils.DelayCall(() => header.PlayEffect(gm.clipFossilDetected), CompassSoundDelay));
            lastWaveState = state;
        }

        if (cLevel > CompassNoticeLevels)
        {
            tip?.SetActive(false);
            compassState = state;
            return;
        }

        string? fallback = null;
        int maxTimes = 3;
        float duration = 2f;
        if (cLevel == 1 && compassState is null)
        {
            header.StartSequence(header.Voice(gm.GetText("Voice/CompassIntro"), 2f, null, true, true));
        }
        else if (outcome != CompassOutcome.Reachable)
        {
            fallback = outcome == CompassOutcome.Blocked ? "Notice/compassBlocked" : "Notice/compassTooFar";
            maxTimes = 0;
            duration = 3f;
        }

        string? key;
        string? recordKey;
        if (fossilRevealed)
        {
            key = "Notice/compassBingo";
            // Once per found-target count in each level.
            recordKey = key + cLevel.ToString(CultureInfo.InvariantCulture) + "-" + fossilFound.ToString(CultureInfo.InvariantCulture);
            maxTimes = 1;
            duration = 2f;
            fossilRevealed = false;
        }
        else
        {
            key = detected ? "Notice/compassDetect" : fallback;
            if (detected)
                duration = 2f;
            recordKey = key;
        }
        if (key is not null && recordKey is not null)
            header.TryShowTip(recordKey, tip, duration, maxTimes, gm.GetText(key), 0.4f, CompassTipGroup);

        compassState = state;
    }

    void ShowCompassAt(Node compassT, Node? tip, Vector3 tilePosition, bool detected)
    {
        compassT.position = tilePosition;
        compassT.SetActive(true);
        if (tip is not null)
        {
            tip.SetActive(false);
            float x = Math.Clamp(tilePosition.X, CompassTipHalfWidth, Camera.ReferenceWidth - CompassTipHalfWidth);
            tip.localPosition = new Vector3(x - tilePosition.X, tip.localPosition.Y, tip.localPosition.Z);
            if (tip.Find(PlayWorld.CompassPointerName) is Node pointer)
                pointer.localPosition = new Vector3(tilePosition.X - x, pointer.localPosition.Y, pointer.localPosition.Z);
        }
        if (compassT.GetComponent<Animator>() is Animator animator)
        {
            animator.SetBool(DigAnimations.CompassFoundParam, detected);
            animator.Play(DigAnimations.CompassAppearState, -1, 0f);
        }
    }

    /// <summary>Ice or lava covered the compass tile: it goes, and the next break may place it anywhere.</summary>
    public void CompassDisappear()
    {
        CompassNode?.GetComponent<Animator>()?.Play(DigAnimations.CompassDisappearState, -1, 0f);
        compassState = null;
        lastWaveState = null;
    }

    /// <summary>A new level starts without a compass.</summary>
    void HideCompass()
    {
        compassState = null;
        lastWaveState = null;
        CompassNode?.SetActive(false);
    }
}
