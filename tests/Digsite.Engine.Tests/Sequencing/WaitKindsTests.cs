/*
 * Fixes the exact frame in which a sequence resumes for each kind of wait: conditions, null,
 * nested routines and other sequences, and what happens when a routine yields something else.
 * Local iterators record Time.frameCount or bump counters captured from the test, which steps the
 * headless host by whole 1/60 s frames and compares. Two timing rules run through the tests:
 * StartSequence carries a routine to its first wait inside the call, and within a frame waits are
 * looked at after the updates.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Sequencing;

public class WaitKindsTests
{
    [Fact]
    public void WaitUntil_checks_its_condition_once_a_frame_from_the_next_frame_on()
    {
        using var game = Stage.WithOwner(out Probe owner);
        int checks = 0, resumes = 0;
        bool open = false;
        owner.StartSequence(Routine());
        // The routine has reached its wait inside StartSequence, but the condition is not asked
        // there; the first check belongs to the next frame.
        Assert.Equal(0, checks);

        game.Headless.Frames(3);
        Assert.Equal((3, 0), (checks, resumes));

        open = true;
        game.Headless.Frame();
        // The fourth check is the first to find the condition true, and the routine goes on in
        // that same frame instead of one later.
        Assert.Equal((4, 1), (checks, resumes));

        game.Headless.Frames(5);
        // Once the wait is over its condition is dropped: five more frames add no check.
        Assert.Equal((4, 1), (checks, resumes));

        IEnumerator Routine()
        {
            yield return new WaitUntil(() => { checks++; return open; });
            resumes++;
        }
    }

    [Fact]
    public void WaitWhile_resumes_on_the_frame_its_condition_stops_holding()
    {
        using var game = Stage.WithOwner(out Probe owner);
        bool busy = true, resumed = false;
        owner.StartSequence(Routine());

        game.Headless.Frames(4);
        Assert.False(resumed);
        // Changed between two frames, so the next frame is the first that can see it.
        busy = false;
        game.Headless.Frame();
        Assert.True(resumed);

        IEnumerator Routine()
        {
            yield return new WaitWhile(() => busy);
            resumed = true;
        }
    }

    [Fact]
    public void A_null_wait_resumes_on_the_next_frame_one_step_per_frame()
    {
        using var game = Stage.WithOwner(out Probe owner);
        var frames = new List<long>();
        // Read before the start because the first step runs inside StartSequence and so records
        // offset 0.
        long start = Time.frameCount;
        owner.StartSequence(Routine());

        // The last entry falls on frame 3 and the loop ends on frame 4, so the fifth frame would
        // expose an extra step.
        game.Headless.Frames(5);

        Assert.Equal([0, 1, 2, 3], frames.Select(f => f - start));

        IEnumerator Routine()
        {
            for (int i = 0; i < 4; i++)
            {
                frames.Add(Time.frameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void A_sequence_started_in_an_update_waits_for_the_next_frame_before_its_next_step()
    {
        var frames = new List<long>();
        int checks = 0;
        var starter = new Probe();
        starter.onUpdate = p =>
        {
            // Probe raises its counter before it calls the hook, so this acts in the second update
            // only. One frame after Boot reaches it, which means that booting already ran the
            // first.
            if (p.updates != 2) return;
            p.StartSequence(NextFrame());
            p.StartSequence(Until());
        };
        using var game = Stage.Boot(scene => scene.CreateRoot("Starter").AddComponent(starter));

        game.Headless.Frame();
        long started = Time.frameCount;
        Assert.Equal([0L], frames.Select(f => f - started));
        // Waits are looked at after the updates, so a sequence begun in an update could be resumed
        // in that very frame. No check and a single recorded frame show that it is left alone
        // until the next one.
        Assert.Equal(0, checks);

        game.Headless.Frame();
        Assert.Equal([0L, 1L], frames.Select(f => f - started));
        Assert.Equal(1, checks);

        IEnumerator NextFrame()
        {
            frames.Add(Time.frameCount);
            yield return null;
            frames.Add(Time.frameCount);
        }

        IEnumerator Until()
        {
            // True at its first check, so the count stops at 1.
            yield return new WaitUntil(() => ++checks > 0);
        }
    }

    [Fact]
    public void A_nested_routine_runs_in_place_and_its_caller_goes_on_in_the_frame_it_ends()
    {
        using var game = Stage.WithOwner(out Probe owner);
        var log = new List<string>();
        long start = Time.frameCount;
        void Note(string what) => log.Add($"{what}@{Time.frameCount - start}");
        owner.StartSequence(Outer());

        game.Headless.Frames(30);

        // 0.1 s = 6 frames, then 0.2 s = 12 more inside a routine two levels down, then one frame.
        Assert.Equal(["outer@0", "inner@0", "deepest@6", "inner@18", "inner-next@19", "outer@19"], log);

        IEnumerator Outer()
        {
            Note("outer");
            // Yields the bare iterator without StartSequence. Inner runs to its first wait at
            // once, which is why "inner" shares frame 0 with "outer"; returning to the caller
            // costs no frame either, so both last notes fall on frame 19.
            yield return Inner();
            Note("outer");
        }

        IEnumerator Inner()
        {
            Note("inner");
            yield return new WaitForSeconds(0.1f);
            yield return Deepest();
            Note("inner");
            yield return null;
            Note("inner-next");
        }

        IEnumerator Deepest()
        {
            Note("deepest");
            yield return new WaitForSeconds(0.2f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Yielding_a_sequence_resumes_in_the_frame_that_sequence_ends(bool childStartedFirst)
    {
        using var game = Stage.WithOwner(out Probe owner);
        long start = Time.frameCount;
        long childEnded = -1, parentResumed = -1;
        // The child is started either here, ahead of the parent, or by the parent inside its own
        // step. The parent thus comes after or before its child in starting order, and the result
        // must be the same.
        Sequence? child = childStartedFirst ? owner.StartSequence(Child()) : null;
        owner.StartSequence(Parent());

        game.Headless.Frames(20);

        // 0.1 s is 6 frames of 1/60 s. This check also guards the next one, which would pass with
        // both values still at -1.
        Assert.Equal(6, childEnded - start);
        Assert.Equal(childEnded, parentResumed);

        IEnumerator Parent()
        {
            yield return child ?? owner.StartSequence(Child());
            parentResumed = Time.frameCount;
        }

        IEnumerator Child()
        {
            yield return new WaitForSeconds(0.1f);
            childEnded = Time.frameCount;
        }
    }

    [Fact]
    public void A_sequence_that_another_waits_on_still_checks_its_condition_once_a_frame()
    {
        using var game = Stage.WithOwner(out Probe owner);
        int checks = 0;
        bool parentResumed = false;
        owner.StartSequence(Parent());

        game.Headless.Frames(10);

        // Ten frames must give ten checks; if the waiting parent drove the child as well as the
        // scheduler, the count would be higher. The condition needs 101 checks, so the parent
        // stays parked.
        Assert.Equal(10, checks);
        Assert.False(parentResumed);

        IEnumerator Parent()
        {
            yield return owner.StartSequence(Child());
            parentResumed = true;
        }

        IEnumerator Child()
        {
            yield return new WaitUntil(() => ++checks > 100);
        }
    }

    [Fact]
    public void Yielding_a_sequence_that_already_ended_costs_no_frame()
    {
        using var game = Stage.WithOwner(out Probe owner);
        bool done = false;
        owner.StartSequence(Parent());

        // No frame has been stepped: Empty ends inside its own start, so the parent yields a
        // finished sequence and runs to its end within the outer StartSequence call.
        Assert.True(done);

        IEnumerator Parent()
        {
            yield return owner.StartSequence(Empty());
            done = true;
        }

        static IEnumerator Empty()
        {
            yield break;
        }
    }

    [Fact]
    public void A_flag_raised_in_an_update_is_seen_by_a_waiting_sequence_in_that_same_frame()
    {
        bool raised = false;
        long raisedFrame = -1, seenFrame = -1;
        var raiser = new Probe
        {
            onUpdate = p =>
            {
                if (p.updates != 3) return;
                raised = true;
                raisedFrame = Time.frameCount;
            },
        };
        using var game = Stage.Boot(scene => scene.CreateRoot("Raiser").AddComponent(raiser));
        raiser.StartSequence(Routine());

        game.Headless.Frames(5);

        // Both frame numbers start at -1, so without this the comparison below would pass even if
        // nothing had happened.
        Assert.NotEqual(-1, raisedFrame);
        Assert.Equal(raisedFrame, seenFrame);

        IEnumerator Routine()
        {
            yield return new WaitUntil(() => raised);
            seenFrame = Time.frameCount;
        }
    }

    /// <summary>
    /// These values could be read as durations, but none is accepted as a wait: yielding 1f does
    /// not mean one second.
    /// </summary>
    public static TheoryData<object> UnknownWaits => new() { 1f, 1, 0.5, "1 s", TimeSpan.FromSeconds(1) };

    [Theory]
    [MemberData(nameof(UnknownWaits))]
    public void A_yield_the_scheduler_does_not_know_stops_the_sequence_and_names_the_value(object unknown)
    {
        using var game = Stage.WithOwner(out Probe owner);
        bool after = false;

        // Yielded at once: the start throws.
        var atStart = Assert.Throws<InvalidOperationException>(() => owner.StartSequence(Routine(firstFrame: false)));
        // The message carries the runtime type name, for example "Single" for 1f, and the type of
        // the behaviour that owns the sequence.
        Assert.Contains(unknown.GetType().Name, atStart.Message);
        Assert.Contains(nameof(Probe), atStart.Message);

        // Yielded after a frame: that frame throws, and the sequence never goes on.
        Sequence later = owner.StartSequence(Routine(firstFrame: true));
        var inFrame = Assert.Throws<InvalidOperationException>(() => game.Headless.Frame());
        Assert.Contains(unknown.GetType().Name, inFrame.Message);
        Assert.True(later.finished);
        // 120 frames are 2 s, longer than any of the values could mean as a number of seconds.
        game.Headless.Frames(120);
        Assert.False(after);

        IEnumerator Routine(bool firstFrame)
        {
            // Decides where the exception surfaces: without this wait it leaves StartSequence, so
            // the caller gets no Sequence; with it the start succeeds and the next frame throws.
            if (firstFrame)
                yield return null;
            yield return unknown;
            after = true;
        }
    }
}
