using CsCheck;
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Animation;

public class AnimationEventTests
{
    // A clip of 1 s with one event; frames of a fixed length; how many times the event has fired after them.
    [Theory]
    [InlineData(false, 0.5f, 0.125f, 3, 0)]
    [InlineData(false, 0.5f, 0.125f, 4, 1)]     // exactly at its time
    [InlineData(false, 0.3f, 0.125f, 3, 1)]     // in the first frame past it
    [InlineData(false, 0.5f, 0.125f, 40, 1)]    // never again once the clip holds its end
    [InlineData(false, 0.5f, 2f, 1, 1)]         // one long frame over it
    [InlineData(false, 1f, 0.125f, 8, 1)]       // at the very end
    [InlineData(false, 0f, 0.125f, 10, 1)]      // at the very start
    [InlineData(true, 0.25f, 0.125f, 28, 4)]    // 3.5 s of a loop: 0.25, 1.25, 2.25, 3.25
    [InlineData(true, 0f, 0.125f, 28, 4)]       // 0, 1, 2, 3
    [InlineData(true, 1f, 0.125f, 28, 3)]       // 1, 2, 3
    [InlineData(true, 0.25f, 2.6f, 1, 3)]       // one frame over three passes
    [InlineData(true, 0.25f, 0.75f, 4, 3)]      // frames that straddle the loop point
    public void An_event_fires_once_per_pass_at_the_first_frame_at_or_after_its_time(bool loop, float eventAt, float frame, int frames, int fired)
    {
        var clip = new AnimationClip("Main", loop) { length = 1f }.Event(eventAt, "Hit");
        using var game = Actor.Playing(clip, out _, out Listener listener);

        for (int i = 0; i < frames; i++) game.FrameOf(frame);

        Assert.Equal(fired, listener.heard.Count);
        for (int k = 0; k < listener.heard.Count; k++)
        {
            // The k-th firing belongs to pass k (a loop) and is heard in the frame that reaches it.
            float due = loop ? eventAt + k : eventAt;
            float heardAt = listener.heard[k].at;
            if (frame <= 1f) Assert.InRange(heardAt, due, due + frame + 1e-4f);
        }
    }

    [Fact]
    public void Over_any_run_of_frames_a_looping_event_fires_once_for_each_pass_reached()
    {
        // Frames of whole 1/64 s and events at odd 1/256 s: sums stay exact and no event sits on a frame's end.
        Gen.Select(Gen.Int[0, 127], Gen.Int[1, 45].Array[1, 40]).Sample((slot, frames) =>
        {
            float eventAt = (slot * 2 + 1) / 256f;
            var clip = new AnimationClip("Main", loop: true) { length = 1f }.Event(eventAt, "Hit");
            using var game = Actor.Playing(clip, out _, out Listener listener);
            float total = 0;

            foreach (int f in frames)
            {
                game.FrameOf(f / 64f);
                total += f / 64f;
            }

            int passes = total < eventAt ? 0 : (int)MathF.Floor(total - eventAt) + 1;
            Assert.Equal(passes, listener.heard.Count);
        }, iter: 150, threads: 1);   // one engine per process: samples must not overlap
    }

    [Fact]
    public void An_event_calls_the_named_operation_with_its_argument()
    {
        var clip = new AnimationClip("Main") { length = 1f }.Event(0.25f, "Say", "roar").Event(0.5f, "Say", "stomp");
        using var game = Actor.Playing(clip, out _, out Listener listener);

        game.Advance(1f);

        Assert.Equal(["roar", "stomp"], listener.heard.Select(h => h.what));
    }

    sealed class Echo : Behaviour
    {
        public readonly List<string> heard = new();

        public void Say(string word) => heard.Add("echo " + word);
    }

    [Fact]
    public void A_clip_shared_by_animators_on_different_behaviours_calls_each_node_its_own()
    {
        // One clip, so one event object, fired on two nodes whose operations belong to different types; the second
        // node also carries a behaviour without the operation ahead of the one that has it.
        var clip = new AnimationClip("Main") { length = 1f }.Event(0.25f, "Say", "roar");
        var controller = new AnimatorController();
        controller.AddState("Main", clip);
        var listener = new Listener();
        var echo = new Echo();
        Animator first = new() { controller = controller }, second = new() { controller = controller };
        using GameTestHost game = Stage.Boot(scene =>
        {
            Node a = scene.CreateRoot("A");
            a.AddComponent(listener);
            a.AddComponent(first);
            Node b = scene.CreateRoot("B");
            b.AddComponent(new Probe());
            b.AddComponent(echo);
            b.AddComponent(second);
        });
        first.Play("Main");
        second.Play("Main");

        for (int i = 0; i < 3; i++)
        {
            game.Advance(1f);
            first.Play("Main");
            second.Play("Main");
        }

        Assert.Equal(["roar", "roar", "roar"], listener.heard.Select(h => h.what));
        Assert.Equal(["echo roar", "echo roar", "echo roar"], echo.heard);
    }

    [Fact]
    public void An_event_that_changes_the_state_ends_the_old_clip_events_in_that_step()
    {
        var controller = new AnimatorController();
        controller.AddState("Main", new AnimationClip("Main") { length = 1f }.Event(0.25f, "Hit").Event(0.5f, "Say", "late"));
        controller.AddState("Other", new AnimationClip("Other") { length = 1f }.Event(0f, "Say", "other"));
        using var game = Actor.Boot(controller, out Animator anim, out Listener listener);
        anim.Play("Main");
        listener.heard.Clear();
        listener.onHit = () => anim.Play("Other");

        game.FrameOf(1f);
        Assert.Equal(["hit"], listener.heard.Select(h => h.what));
        Assert.True(anim.IsInState("Other"));

        game.FrameOf(0.1f);
        Assert.Equal(["hit", "other"], listener.heard.Select(h => h.what));
    }

    [Fact]
    public void A_frozen_animator_holds_its_pose_and_fires_nothing_until_it_goes_on()
    {
        var clip = new AnimationClip("Main") { length = 1f }
            .Curve("", AnimProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 4))
            .Event(0.5f, "Hit");
        using var game = Actor.Playing(clip, out Animator anim, out Listener listener);
        game.FrameOf(0.25f);

        anim.enabled = false;
        for (int i = 0; i < 10; i++) game.FrameOf(0.25f);
        Assert.Equal((0.25f, 1f), (anim.stateSeconds, anim.node.localPosition.X));
        Assert.Empty(listener.heard);

        anim.enabled = true;
        game.FrameOf(0.25f);
        Assert.Equal((0.5f, 2f), (anim.stateSeconds, anim.node.localPosition.X));
        Assert.Single(listener.heard);
    }
}
