using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The park's animations, built in code: the babies' cycles (each ends by calling back into <see cref="Baby"/>),
/// the egg's shake and crack, and the small moves of coins and hints.
/// </summary>
public static class ParkAnimations
{
    const string Body = BabyRig.BodyPath;

    // The states the park's controllers play or wait for, by the name of each clip below.
    public const string WalkState = "walk";
    public const string IdleState = "idle";
    public const string BlinkState = "blink";
    public const string ExtraState = "extra";
    public const string EnlargeState = "enlarge";
    public const string EndState = "end";
    public const string EggRestState = "Start";
    public const string EggShakeState = "EggShake";
    public const string EggCrackState = "EggCrack";
    public const string EggEndState = "End";
    public const string CoinDropState = "Drop";

    static bool NextIs(Animator a, Next n) => a.GetInteger(Baby.NextParam) == (int)n;

    /// <summary>
    /// A baby's cycles: "walk" (swim, fly), "idle", "blink", "extra" and the birth "enlarge" each hand over to the
    /// cycle that "next" names when they end; "end" waits for a turn or a reset. <paramref name="rest"/> holds the
    /// heights above the feet of the body and of the star row when still: the cycles bob both about them together.
    /// </summary>
    public static AnimatorController BabyCycles(MoveType moveType, IReadOnlyCollection<string> pieces, Rest rest)
    {
        var c = new AnimatorController();
        AnimatorState walk = c.AddState(WalkState, Walk(moveType, pieces, rest), true);
        AnimatorState idle = c.AddState(IdleState, Idle(moveType, pieces, rest));
        AnimatorState blink = c.AddState(BlinkState, Blink(moveType, pieces));
        AnimatorState extra = c.AddState(ExtraState, Extra(moveType, pieces, rest));
        AnimatorState enlarge = c.AddState(EnlargeState, Enlarge());
        c.AddState(EndState, Bob(new AnimationClip(EndState), rest, (0f, 0f), (0.1f, 0f)));
        foreach (AnimatorState s in new[] { walk, idle, blink, extra, enlarge })
        {
            s.ThenTo(EndState, a => NextIs(a, Next.End));
            s.ThenTo(WalkState, a => NextIs(a, Next.Walk));
            s.ThenTo(BlinkState, a => NextIs(a, Next.Blink));
            s.ThenTo(ExtraState, a => NextIs(a, Next.Extra));
            s.ThenTo(IdleState);
        }
        return c;
    }

    static AnimationClip Walk(MoveType moveType, IReadOnlyCollection<string> pieces, Rest rest)
    {
        const float len = 1f;
        var clip = new AnimationClip(WalkState).Event(0f, nameof(Baby.SetCount), 1).Event(len, nameof(Baby.HandleEvent), WalkState);
        switch (moveType)
        {
            case MoveType.Fly:
                Bob(clip, rest, (0f, 0f), (0.25f, 0.22f), (0.5f, 0f), (0.75f, 0.22f), (1f, 0f));
                Flap(clip, pieces, len, 4);
                break;
            case MoveType.Swim:
                clip.Curve(Body, AnimProperty.Rotation, AnimationCurve.EaseKeys((0f, 0f), (0.5f, 3f), (1f, 0f)));
                Bob(clip, rest, (0f, 0f), (0.5f, 0.1f), (1f, 0f));
                Swing(clip, pieces, "fin_front", 24f, len, 2);
                Swing(clip, pieces, "fin_back", -24f, len, 2);
                break;
            default:
                Bob(clip, rest, (0f, 0f), (0.25f, 0.09f), (0.5f, 0f), (0.75f, 0.09f), (1f, 0f));
                Swing(clip, pieces, "leg_front", 20f, len, 2);
                Swing(clip, pieces, "leg_back", -20f, len, 2);
                break;
        }
        Swing(clip, pieces, "tail", 7f, len, 1);
        Swing(clip, pieces, "head", 3f, len, 2);
        return clip;
    }

    static AnimationClip Idle(MoveType moveType, IReadOnlyCollection<string> pieces, Rest rest)
    {
        const float len = 1.4f;
        var clip = new AnimationClip(IdleState).Event(0f, nameof(Baby.SetCount), 1).Event(len, nameof(Baby.HandleEvent), IdleState);
        // Breathing: the body swells a little and settles.
        clip.Curve(Body, AnimProperty.ScaleY, AnimationCurve.EaseKeys((0f, 1f), (0.7f, 1.035f), (1.4f, 1f)));
        Swing(clip, pieces, "head", -5f, len, 1);
        Swing(clip, pieces, "tail", 4f, len, 1);
        if (moveType == MoveType.Fly)
        {
            // A flyer hovers while it rests.
            Bob(clip, rest, (0f, 0f), (0.7f, 0.18f), (1.4f, 0f));
            Flap(clip, pieces, len, 4);
        }
        return clip;
    }

    static AnimationClip Blink(MoveType moveType, IReadOnlyCollection<string> pieces)
    {
        const float len = 0.8f;
        var clip = new AnimationClip(BlinkState).Event(0f, nameof(Baby.SetCount), 1).Event(len, nameof(Baby.HandleEvent), BlinkState);
        clip.Curve(BabyRig.ClosedEyePath, AnimProperty.RendererEnabled, AnimationCurve.Steps((0f, 0f), (0.3f, 1f), (0.45f, 0f)));
        clip.Curve(BabyRig.OpenEyePath, AnimProperty.RendererEnabled, AnimationCurve.Steps((0f, 1f), (0.3f, 0f), (0.45f, 1f)));
        Swing(clip, pieces, "head", 4f, len, 1);
        if (moveType == MoveType.Fly)
            Flap(clip, pieces, len, 3);
        return clip;
    }

    /// <summary>How high the trick's hop lifts the body, and how far it stretches it: babies near one keep clear of it.</summary>
    public const float HopRise = 0.7f;
    public const float HopStretch = 1.08f;

    /// <summary>The trick: a happy hop (a loop in the air for flyers); its cycle counts double for coins.</summary>
    static AnimationClip Extra(MoveType moveType, IReadOnlyCollection<string> pieces, Rest rest)
    {
        const float len = 1.2f;
        var clip = new AnimationClip(ExtraState).Event(0f, nameof(Baby.SetCount), 2).Event(len, nameof(Baby.HandleEvent), ExtraState);
        if (moveType == MoveType.Fly)
        {
            clip.Curve(Body, AnimProperty.Rotation, AnimationCurve.EaseKeys((0f, 0f), (1.2f, 360f)));
            Flap(clip, pieces, len, 5);
        }
        else
        {
            Bob(clip, rest, (0f, 0f), (0.15f, -0.06f), (0.45f, HopRise), (0.75f, 0f), (0.85f, -0.05f), (1.2f, 0f));
            clip.Curve(Body, AnimProperty.ScaleY, AnimationCurve.EaseKeys((0f, 1f), (0.15f, 0.88f), (0.4f, HopStretch), (0.8f, 0.92f), (1.2f, 1f)));
            Swing(clip, pieces, "head", 10f, len, 2);
            Swing(clip, pieces, "tail", 14f, len, 2);
        }
        return clip;
    }

    static AnimationClip Enlarge() =>
        new AnimationClip(EnlargeState).Event(0f, nameof(Baby.SetCount), 1).Event(1.2f, nameof(Baby.HandleEvent), EnlargeState)
            .Curve("", AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0f, 0.15f), (0.6f, 1.18f), (0.9f, 0.94f), (1.2f, 1f)));

    /// <summary>Where a baby's body and star row stand above its feet when still.</summary>
    public readonly record struct Rest(float body, float stars);

    public const string StarsPath = "stars";

    /// <summary>Moves the body, and the stars over it, up and down by <paramref name="keys"/> (time, rise) over their resting heights.</summary>
    static AnimationClip Bob(AnimationClip clip, Rest rest, params (float t, float v)[] keys)
    {
        clip.Curve(Body, AnimProperty.PositionY, BabyRig.BobAbout(rest.body, keys));
        return clip.Curve(StarsPath, AnimProperty.PositionY, BabyRig.BobAbout(rest.stars, keys));
    }

    static void Flap(AnimationClip clip, IReadOnlyCollection<string> pieces, float len, int beats)
    {
        Swing(clip, pieces, "wing_front", 28f, len, beats);
        Swing(clip, pieces, "wing_back", -22f, len, beats);
    }

    /// <summary>Swings a piece about its joint, out and back <paramref name="beats"/> times, ending at rest.</summary>
    static void Swing(AnimationClip clip, IReadOnlyCollection<string> pieces, string piece, float degrees, float len, int beats)
    {
        if (!pieces.Contains(piece))
            return;
        var keys = new List<(float t, float v)>();
        for (int i = 0; i < beats; i++)
        {
            float t0 = len * i / beats;
            float step = len / beats;
            keys.Add((t0, 0f));
            keys.Add((t0 + step * 0.25f, degrees));
            keys.Add((t0 + step * 0.75f, -degrees));
        }
        keys.Add((len, 0f));
        clip.Curve(Body + "/" + piece, AnimProperty.Rotation, AnimationCurve.EaseKeys([.. keys]));
    }

    /// <summary>An egg: at rest ("Start"), one shake, the crack that bursts the shell, and empty ("End").</summary>
    public static AnimatorController Egg()
    {
        var c = new AnimatorController();
        c.AddState(EggRestState, new AnimationClip(EggRestState, loop: true).Curve("", AnimProperty.Rotation,
            AnimationCurve.EaseKeys((0f, 0f), (1.5f, 2f), (3f, 0f))), true);
        c.AddState(EggShakeState, new AnimationClip(EggShakeState).Curve("", AnimProperty.Rotation,
            AnimationCurve.EaseKeys((0f, 0f), (0.1f, 12f), (0.2f, -12f), (0.3f, 9f), (0.4f, -9f), (0.5f, 4f), (0.6f, 0f)))).ThenTo(EggRestState);
        var crack = new AnimationClip(EggCrackState);
        var shake = new List<(float t, float v)> { (0f, 0f) };
        for (int i = 1; i <= 14; i++)
            shake.Add((i * 0.13f, (i % 2 == 0 ? 1 : -1) * (4f + i)));
        shake.Add((2f, 0f));
        crack.Curve("", AnimProperty.Rotation, AnimationCurve.EaseKeys([.. shake]));
        crack.Curve("img", AnimProperty.Alpha, AnimationCurve.EaseKeys((0f, 0f), (0.4f, 0.5f), (1.6f, 1f)));
        crack.Curve("", AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0f, 1f), (1.9f, 1.05f), (2.1f, 1.3f), (2.3f, 0.2f)));
        crack.Curve("", AnimProperty.RendererEnabled, AnimationCurve.Steps((0f, 1f), (2.3f, 0f)));
        crack.Curve("img", AnimProperty.Active, AnimationCurve.Steps((0f, 1f), (2.3f, 0f)));
        c.AddState(EggCrackState, crack).ThenTo(EggEndState);
        c.AddState(EggEndState, new AnimationClip(EggEndState));
        return c;
    }

    /// <summary>A coin pops out where it is dropped, then gleams now and then.</summary>
    public static AnimatorController Coin()
    {
        var c = new AnimatorController();
        c.AddState(CoinDropState, new AnimationClip(CoinDropState).Curve("", AnimProperty.ScaleXY,
            AnimationCurve.EaseKeys((0f, 0.2f), (0.2f, 1.25f), (0.35f, 1f)))).ThenTo("Gleam");
        c.AddState("Gleam", new AnimationClip("Gleam", loop: true).Curve("", AnimProperty.ScaleX,
            AnimationCurve.EaseKeys((0f, 1f), (2.2f, 1f), (2.45f, 0.2f), (2.7f, 1f))));
        c.defaultState = CoinDropState;
        return c;
    }

    /// <summary>Sleep marks drift up and fade, over and over.</summary>
    public static AnimatorController Snore(string path)
    {
        var c = new AnimatorController();
        c.AddState("Snore", new AnimationClip("Snore", loop: true)
            .Curve(path, AnimProperty.PositionY, AnimationCurve.EaseKeys((0f, 0f), (2f, 0.5f)))
            .Curve(path, AnimProperty.Alpha, AnimationCurve.EaseKeys((0f, 0.2f), (0.5f, 1f), (1.6f, 1f), (2f, 0f))), true);
        return c;
    }
}
