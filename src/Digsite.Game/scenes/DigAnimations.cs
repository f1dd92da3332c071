using Digsite.Engine;

namespace Digsite.Game;

/// <summary>The animation clips of the dig scene, built in code.</summary>
public static class DigAnimations
{
    /// <summary>A state that changes nothing, so that an animator starts at rest.</summary>
    public const string Idle = "Idle";

    // The states the controllers play, by the name of each clip below.
    public const string HammerDownState = "hammerDown";
    public const string HammerDownFrozenState = "hammerDownFrozen";
    public const string HammerDownHotState = "hammerDownHot";
    public const string ForwardStartState = "Start";
    public const string ForwardWonState = "ForwardBtn";
    public const string ShrinkState = "Shrink";
    public const string ShrinkPanelState = "ShrinkPanel";
    public const string CompassAppearState = "compassAppear";
    public const string CompassHoldState = "compassHold";
    public const string CompassFoundState = "compassFound";
    public const string CompassDisappearState = "compassDisappear";
    /// <summary>The compass's bool: the needle glows while it is set.</summary>
    public const string CompassFoundParam = "found";
    /// <summary>The hammer's children shown over it while a blow is frozen or hot.</summary>
    public const string HammerFrostName = "Frost";
    public const string HammerHeatName = "Heat";

    static AnimationClip Rest() => new(Idle);

    /// <summary>
    /// The hammer: hidden at rest; each blow shows it, swings it onto the tile and hides it again at its end. On ice
    /// or lava the hammer shakes for a second first (the obstacles' recovery waits for the hiding).
    /// </summary>
    public static AnimatorController Hammer()
    {
        var c = new AnimatorController();
        c.AddState(Idle, Overlay(new AnimationClip(Idle).Curve("", AnimProperty.RendererEnabled, AnimationCurve.Steps((0f, 0f))), null, 0f), true);
        c.AddState(HammerDownState, Blow(0.36f, null));
        c.AddState(HammerDownFrozenState, Blow(1.15f, HammerFrostName));
        c.AddState(HammerDownHotState, Blow(1.15f, HammerHeatName));
        return c;
    }

    /// <summary>Shows the named overlay (frost or heat) for the blow's length and keeps the other one hidden.</summary>
    static AnimationClip Overlay(AnimationClip clip, string? shown, float length)
    {
        foreach (string overlay in new[] { HammerFrostName, HammerHeatName })
        {
            clip.Curve(overlay, AnimProperty.Active, overlay == shown
                ? AnimationCurve.Steps((0f, 1f), (length, 0f))
                : AnimationCurve.Steps((0f, 0f)));
        }
        return clip;
    }

    static AnimationClip Blow(float length, string? overlay)
    {
        bool shake = overlay is not null;
        var clip = Overlay(new AnimationClip("blow"), overlay, length);
        clip.Curve("", AnimProperty.RendererEnabled, AnimationCurve.Steps((0f, 1f), (length, 0f)));
        var keys = new List<(float t, float v)> { (0f, -30f), (0.09f, 38f), (0.16f, 24f), (0.24f, 30f) };
        if (shake)
        {
            for (float t = 0.32f; t < length - 0.1f; t += 0.08f)
                keys.Add((t, keys.Count % 2 == 0 ? 22f : 36f));
        }
        keys.Add((length, 10f));
        clip.Curve("", AnimProperty.Rotation, AnimationCurve.EaseKeys([.. keys]));
        clip.Curve("", AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0f, 1.1f), (0.09f, 0.95f), (0.2f, 1f)));
        return clip;
    }

    /// <summary>The forward button pops in at level start ("Start") and pulses once the level is won ("ForwardBtn").</summary>
    public static AnimatorController ForwardButton()
    {
        var c = new AnimatorController();
        c.AddState(Idle, Rest(), true);
        c.AddState(ForwardStartState, new AnimationClip(ForwardStartState).Curve("", AnimProperty.ScaleXY,
            AnimationCurve.EaseKeys((0f, 0.6f), (0.18f, 1.12f), (0.32f, 1f))));
        c.AddState(ForwardWonState, new AnimationClip(ForwardWonState, loop: true).Curve("", AnimProperty.ScaleXY,
            AnimationCurve.EaseKeys((0f, 1f), (0.35f, 1.14f), (0.7f, 1f))));
        return c;
    }

    /// <summary>A picked coin or gem swells a little and shrinks away on its flight.</summary>
    public static AnimatorController Shrink()
    {
        var c = new AnimatorController();
        c.AddState(Idle, Rest(), true);
        c.AddState(ShrinkState, new AnimationClip(ShrinkState).Curve("", AnimProperty.ScaleXY,
            AnimationCurve.EaseKeys((0f, 1f), (0.2f, 1.35f), (1f, 0.35f))));
        return c;
    }

    /// <summary>The found panel shrinks as it flies to its button.</summary>
    public static AnimatorController ShrinkPanel()
    {
        var c = new AnimatorController();
        c.AddState(Idle, Rest(), true);
        c.AddState(ShrinkPanelState, new AnimationClip(ShrinkPanelState)
            .Curve("", AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0f, 1f), (0.15f, 1.04f), (1f, 0.08f))));
        return c;
    }

    /// <summary>The compass pops in and holds, its needle glowing while "found" is set, and pops out.</summary>
    public static AnimatorController Compass()
    {
        Sprite? plain = Resources.LoadSprite("images/compass");
        Sprite? glowing = Resources.LoadSprite("images/compass_found");
        var c = new AnimatorController();
        c.AddState(Idle, new AnimationClip(Idle), true);
        c.AddState(CompassAppearState, new AnimationClip(CompassAppearState)
                .Frames("", (0f, plain))
                .Curve("", AnimProperty.Alpha, AnimationCurve.Steps((0f, 1f)))
                .Curve("", AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0f, 0.2f), (0.18f, 1.18f), (0.32f, 1f))))
            .ThenTo(CompassFoundState, a => a.GetBool(CompassFoundParam))
            .ThenTo(CompassHoldState, a => !a.GetBool(CompassFoundParam));
        c.AddState(CompassHoldState, new AnimationClip(CompassHoldState)
            .Curve("", AnimProperty.ScaleXY, AnimationCurve.Steps((0f, 1f))));
        c.AddState(CompassFoundState, new AnimationClip(CompassFoundState, loop: true)
            .Frames("", (0f, glowing))
            .Curve("", AnimProperty.Alpha, AnimationCurve.EaseKeys((0f, 1f), (0.45f, 0.7f), (0.9f, 1f))));
        c.AddState(CompassDisappearState, new AnimationClip(CompassDisappearState)
            .Curve("", AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0f, 1f), (0.08f, 1.12f), (0.3f, 0.1f)))
            .Curve("", AnimProperty.Active, AnimationCurve.Steps((0f, 1f), (0.3f, 0f))));
        return c;
    }

    /// <summary>A newly found bone blinks in the found panel.</summary>
    public static AnimatorController BoneBlink()
    {
        var c = new AnimatorController();
        c.AddState("Blink", new AnimationClip("Blink", loop: true).Curve("", AnimProperty.Alpha,
            AnimationCurve.EaseKeys((0f, 1f), (0.4f, 0.25f), (0.8f, 1f))), true);
        return c;
    }

    /// <summary>The dig hint bobs over its tile.</summary>
    public static AnimatorController Bob(string path, float baseY, float height)
    {
        var c = new AnimatorController();
        c.AddState("Bob", new AnimationClip("Bob", loop: true).Curve(path, AnimProperty.PositionY,
            AnimationCurve.EaseKeys((0f, baseY), (0.45f, baseY + height), (0.9f, baseY))), true);
        return c;
    }

    /// <summary>The loading screen's pick turns slowly.</summary>
    public static AnimatorController Spin()
    {
        var c = new AnimatorController();
        c.AddState("Spin", new AnimationClip("Spin", loop: true).Curve("", AnimProperty.Rotation,
            AnimationCurve.EaseKeys((0f, -18f), (0.5f, 18f), (1f, -18f))), true);
        return c;
    }
}
