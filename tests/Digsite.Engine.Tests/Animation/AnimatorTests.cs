/*
 * Checks how an Animator turns elapsed game time into poses and state changes: clips write curve
 * and sprite values onto nodes, while controller states pass from one to the next on a clip's end,
 * a condition or both. A test builds a clip or controller, boots a small scene through Actor or
 * Stage, steps the game by chosen frame lengths, then reads the node or the current state. Steps
 * are mostly binary fractions such as 0.125 s, so their sums land exactly on keys and clip ends; a
 * step like 0.1 s could fall just short and end a clip a frame late.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Curves_drive_the_node_and_its_children_and_a_clip_holds_its_last_pose()
    {
        // An empty path addresses the animator's own node, and "Arm" a child relative to it.
        var clip = new AnimationClip("Main")
            .Curve("", AnimProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 2))
            .Curve("", AnimProperty.ScaleXY, AnimationCurve.Linear(0, 1, 1, 3))
            .Curve("", AnimProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0))
            .Curve("Arm", AnimProperty.Rotation, AnimationCurve.Linear(0, 0, 1, 90));
        using var game = Actor.Playing(clip, out Animator anim, out _);
        Node actor = anim.node, arm = actor.Find("Arm")!;
        SpriteRenderer sprite = actor.GetRequired<SpriteRenderer>();

        // Halfway through the clip the values are halfway too: 0 to 2 gives 1, 1 to 3 gives 2,
        // alpha 1 to 0 gives 0.5, and 0 to 90 degrees gives 45.
        game.FrameOf(0.5f);
        Assert.Equal((1f, 2f, 0.5f, 45f), (actor.localPosition.X, actor.localScale.Y, sprite.color.a, arm.localRotation));

        // The total is now 4.5 s, far past the last keys at 1 s, so the final values must hold
        // without wrapping or extrapolating.
        game.FrameOf(4f);
        Assert.Equal((2f, 3f, 0f, 90f), (actor.localPosition.X, actor.localScale.X, sprite.color.a, arm.localRotation));
    }

    [Fact]
    public void A_looping_clip_starts_over_after_its_length()
    {
        // No length is set, so the period comes from the last key at 1 s. A step of 2.25 s wraps
        // to 0.25 s, where the line from 0 to 4 has reached 1.
        var clip = new AnimationClip("Main", loop: true).Curve("", AnimProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 4));
        using var game = Actor.Playing(clip, out Animator anim, out _);

        game.FrameOf(2.25f);

        Assert.Equal(1f, anim.node.localPosition.Y, 4);
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void A_sprite_track_shows_each_frame_from_its_key_until_the_next()
    {
        Sprite a = Build.Sprite("a"), b = Build.Sprite("b"), c = Build.Sprite("c");
        var clip = new AnimationClip("Main") { length = 1f }.Frames("", (0f, a), (0.25f, b), (0.5f, c));
        using var game = Actor.Playing(clip, out Animator anim, out _);
        SpriteRenderer sprite = anim.node.GetRequired<SpriteRenderer>();
        // The first entry is read before any frame runs, so starting the clip must already have
        // applied the key at 0; six frames then bring the list to seven entries.
        var shown = new List<string?> { sprite.sprite?.name };

        for (int i = 0; i < 6; i++)
        {
            game.FrameOf(0.125f);
            shown.Add(sprite.sprite?.name);
        }

        // 0, 0.125, 0.25, 0.375, 0.5, 0.625, 0.75 s
        Assert.Equal(["a", "a", "b", "b", "c", "c", "c"], shown);
    }

    [Fact]
    public void A_sprite_track_also_drives_a_canvas_image()
    {
        Sprite a = Build.Sprite("a"), b = Build.Sprite("b");
        var anim = new Animator();
        // Nothing calls Play here, so the test also relies on the first state added becoming the
        // default and starting by itself.
        anim.controller.AddState("Main", new AnimationClip("Main").Frames("Icon", (0f, a), (0.5f, b)));
        using var game = Stage.Boot(scene =>
        {
            Node canvas = Canvas.Create(scene);
            Build.Panel(canvas, "Icon", 0, 0, 10, 10);
            canvas.AddComponent(anim);
        });

        game.FrameOf(1f);

        Assert.Same(b, game.Get<Image>("Canvas/Icon").sprite);
    }

    [Fact]
    public void A_state_goes_on_to_the_next_when_its_clip_ends()
    {
        var controller = new AnimatorController();
        controller.AddState("Open", new AnimationClip("Open") { length = 0.5f }).ThenTo("Idle");
        controller.AddState("Idle", new AnimationClip("Idle", loop: true) { length = 1f });
        using var game = Actor.Boot(controller, out Animator anim, out _);
        anim.Play("Open");

        for (int i = 0; i < 3; i++) game.FrameOf(0.125f);
        Assert.True(anim.IsInState("Open"));

        // Three frames reach 0.375 s and this one exactly 0.5 s, so meeting the length already
        // counts as the end. No time is left over, hence Idle starts at 0.
        game.FrameOf(0.125f);
        Assert.True(anim.IsInState("Idle"));
        Assert.Equal(0f, anim.stateSeconds);
    }

    [Fact]
    public void An_end_transition_with_a_condition_waits_for_both()
    {
        var controller = new AnimatorController();
        controller.AddState("Open", new AnimationClip("Open") { length = 0.5f }).ThenTo("Idle", a => a.GetBool("ready"));
        controller.AddState("Idle", new AnimationClip("Idle") { length = 1f });
        using var game = Actor.Boot(controller, out Animator anim, out _);
        anim.Play("Open");

        // Two seconds is four times the clip's length, so only the unmet condition can still be
        // holding the state.
        game.Advance(2f);
        Assert.True(anim.IsInState("Open"));

        anim.SetBool("ready", true);
        // One frame is enough, because the condition is tested again after the clip has ended, not
        // just at the moment it ends.
        game.Headless.Frame();
        Assert.True(anim.IsInState("Idle"));
    }

    /// <summary>
    /// A row holds a kind, a setter that leaves the condition false and one that makes it true. The
    /// kind must match a case of the switch in the test below, where any other text falls through
    /// to the float condition.
    /// </summary>
    public static TheoryData<string, Action<Animator>, Action<Animator>> Conditions => new()
    {
        { "bool", a => a.SetBool("run", false), a => a.SetBool("run", true) },
        { "int", a => a.SetInteger("stage", 1), a => a.SetInteger("stage", 2) },
        { "float", a => a.SetFloat("speed", 0.4f), a => a.SetFloat("speed", 0.6f) },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_state_leaves_as_soon_as_a_parameter_condition_holds(string kind, Action<Animator> notYet, Action<Animator> now)
    {
        Func<Animator, bool> condition = kind switch
        {
            "bool" => a => a.GetBool("run"),
            "int" => a => a.GetInteger("stage") >= 2,
            _ => a => a.GetFloat("speed") > 0.5f,
        };
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", loop: true) { length = 1f }).When("Run", condition);
        controller.AddState("Run", new AnimationClip("Run", loop: true) { length = 1f });
        using var game = Actor.Boot(controller, out Animator anim, out _);

        notYet(anim);
        // Three full passes of the looping clip show that its end alone does not trigger the
        // transition.
        game.Advance(3f);
        Assert.True(anim.IsInState("Idle"));

        now(anim);
        game.Headless.Frame();
        Assert.True(anim.IsInState("Run"));
    }

    // Animator speed, state speed, the state's speed parameter (NaN: never set), and the seconds the 1 s clip then
    // takes to end.
    [Theory]
    [InlineData(1f, 1f, float.NaN, 1f)]
    [InlineData(2f, 1f, float.NaN, 0.5f)]
    [InlineData(1f, 0.5f, float.NaN, 2f)]
    [InlineData(2f, 2f, float.NaN, 0.25f)]
    [InlineData(1f, 1f, 0.5f, 2f)]
    [InlineData(1f, 1f, 0.25f, 4f)]
    [InlineData(2f, 0.5f, 4f, 0.25f)]
    public void Speeds_scale_the_time_a_clip_takes(float animatorSpeed, float stateSpeed, float parameter, float seconds)
    {
        var controller = new AnimatorController();
        // SpeedFrom only names a parameter. The rows that never set it expect unscaled time, so an
        // unset parameter must count as 1 and not as 0, which would stop the clip.
        AnimatorState main = controller.AddState("Main", new AnimationClip("Main") { length = 1f }).ThenTo("End").SpeedFrom("speedMul");
        main.speed = stateSpeed;
        controller.AddState("End", new AnimationClip("End"));
        using var game = Actor.Boot(controller, out Animator anim, out _);
        anim.speed = animatorSpeed;
        if (!float.IsNaN(parameter)) anim.SetFloat("speedMul", parameter);
        anim.Play("Main");
        // The three speeds multiply: 2 x 0.5 x 4 plays at 4 times the pace, so 1 s takes 0.25 s,
        // or 2 frames. The listed times are whole multiples of 0.125, so the cast drops nothing.
        int frames = (int)(seconds / 0.125f);

        for (int i = 0; i < frames - 1; i++) game.FrameOf(0.125f);
        Assert.True(anim.IsInState("Main"));
        game.FrameOf(0.125f);
        Assert.True(anim.IsInState("End"));
    }

    [Fact]
    public void A_speed_parameter_changed_during_a_state_changes_its_pace_from_then_on()
    {
        var controller = new AnimatorController();
        controller.AddState("Fly", new AnimationClip("Fly").Curve("", AnimProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 10))).SpeedFrom("speedMul");
        using var game = Actor.Boot(controller, out Animator anim, out _);
        anim.Play("Fly");
        var xs = new List<float>();

        foreach (float k in new[] { 1f, 2f, 0f, 0.5f })
        {
            // Set before the frame that should use it. At 10 units per second, frames of 0.25 s
            // add 2.5, 5, 0 and 1.25, giving 2.5, 7.5, 7.5 and 8.75; time already played is not
            // rescaled.
            anim.SetFloat("speedMul", k);
            game.FrameOf(0.25f);
            xs.Add(MathF.Round(anim.node.localPosition.X, 3));
        }

        Assert.Equal([2.5f, 7.5f, 7.5f, 8.75f], xs);
    }

    [Fact]
    public void Playing_an_unknown_state_changes_nothing()
    {
        var clip = new AnimationClip("Main") { length = 1f };
        using var game = Actor.Playing(clip, out Animator anim, out _);
        game.FrameOf(0.25f);

        anim.Play("Nope");

        // The time is compared as well as the name, since a restart of Main would keep the name
        // but go back to 0.
        Assert.Equal(("Main", 0.25f), (anim.currentStateName, anim.stateSeconds));
    }

    [Fact]
    public void A_clip_built_at_run_time_becomes_a_state_of_that_animator_only()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", loop: true) { length = 1f });
        using var game = Actor.Boot(controller, out Animator anim, out _);
        // Copied before the clip is added, so if both animators shared one set of states, Move
        // would turn up in the twin too.
        Animator twin = anim.node.Instantiate(null).GetRequired<Animator>();
        var move = new AnimationClip("Move")
            .Curve("", AnimProperty.PositionX, AnimationCurve.Linear(0, 1, 0.5f, 3))
            .Curve("", AnimProperty.PositionY, AnimationCurve.Linear(0, 0, 0.5f, -2));

        anim.AddClip(move, "Move");
        anim.Play("Move");
        // No frame has run since Play, so Play itself must apply the pose at time 0, here X = 1
        // from the first key.
        Assert.Equal(new Vector3(1, 0, 0), anim.node.localPosition);
        game.Advance(1f);

        Assert.True(anim.IsInState("Move"));
        Assert.Equal(new Vector3(3, -2, 0), anim.node.localPosition);
        Assert.Equal("Idle", anim.controller.defaultState);
        Assert.True(anim.controller.states.ContainsKey("Idle"));
        Assert.False(twin.controller.states.ContainsKey("Move"));
        // Move is unknown to the twin, so this call must leave it in Idle.
        twin.Play("Move");
        Assert.True(twin.IsInState("Idle"));
    }
}
