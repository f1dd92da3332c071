/*
 * Pins down the exact frame on which a waiting sequence resumes. Each test starts a local iterator
 * on an owner component, steps the headless game by whole frames or chosen lengths, and reads
 * variables that the iterator captured. Starting a sequence runs it at once up to its first wait;
 * after that it moves on only as frames pass. Most counts rest on fixed frames of 1/60 s, so 0.1 s
 * is 6 frames, and a change to the step length would shift them.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Sequences;

public class SequenceTimingTests
{
    // Frame lengths after a sequence parks on a 0.1 s wait, and whether it has resumed after each frame.
    public static TheoryData<float[], bool[]> AroundTheEnd => new()
    {
        { [0.05f, 0.0499f], [false, false] },   // 0.0999 s: just before
        { [0.05f, 0.05f], [false, true] },      // 0.1 s: at
        { [0.0999f, 0.0002f], [false, true] },  // 0.1001 s: just after
        { [0.25f], [true] },                    // one long frame jumps past it
    };

    [Theory]
    [MemberData(nameof(AroundTheEnd))]
    public void A_wait_of_seconds_resumes_at_the_first_frame_at_or_after_its_end(float[] frames, bool[] resumedAfter)
    {
        using var game = Stage.WithOwner(out Probe owner);
        int resumes = 0;
        owner.StartSequence(Routine());

        for (int i = 0; i < frames.Length; i++)
        {
            game.FrameOf(frames[i]);
            // Counting instead of setting a flag also catches a routine that is resumed twice.
            Assert.Equal(resumedAfter[i] ? 1 : 0, resumes);
        }

        IEnumerator Routine()
        {
            yield return new WaitForSeconds(0.1f);
            resumes++;
        }
    }

    // Seconds waited, game time already on the clock when the wait starts, and the 1/60 s frames it takes.
    [Theory]
    [InlineData(0.1f, 0f, 6)]
    [InlineData(0.5f, 0f, 30)]
    [InlineData(1f / 60f, 0f, 1)]
    [InlineData(0f, 0f, 1)]
    [InlineData(2f, 0f, 120)]
    [InlineData(0.1f, 3600f, 6)]   // an hour in: the clock must still count whole frames exactly
    public void With_fixed_frames_a_wait_ends_on_the_frame_that_reaches_it(float seconds, float clockAlready, int frames)
    {
        using var game = Stage.WithOwner(out Probe owner);
        // The clock is advanced in one long frame before the sequence starts, so the wait must be
        // measured from its own start. Near 3600 a float moves in steps of about 0.00024 s, so
        // sixtieths added up in one would drift.
        if (clockAlready > 0) game.FrameOf(clockAlready);
        bool resumed = false;
        owner.StartSequence(Routine());

        // For waits of 0 and 1/60 s this runs no frames, and the check below then shows that even
        // a zero wait doesn't finish inside StartSequence.
        game.Headless.Frames(frames - 1);
        Assert.False(resumed, $"resumed a frame early, at {frames - 1} frames");
        game.Headless.Frame();
        Assert.True(resumed, $"not resumed after {frames} frames");

        IEnumerator Routine()
        {
            yield return new WaitForSeconds(seconds);
            resumed = true;
        }
    }

    [Fact]
    public void WaitUntil_checks_its_condition_once_a_frame_from_the_next_frame_on()
    {
        using var game = Stage.WithOwner(out Probe owner);
        int checks = 0, resumes = 0;
        bool open = false;
        owner.StartSequence(Routine());
        // Starting the sequence reaches the wait but doesn't evaluate its condition yet.
        Assert.Equal(0, checks);

        game.Headless.Frames(3);
        Assert.Equal((3, 0), (checks, resumes));

        open = true;
        game.Headless.Frame();
        Assert.Equal((4, 1), (checks, resumes));

        game.Headless.Frames(5);
        // Once the condition has held, it isn't called again, so side effects in it stop with the
        // wait.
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
        long start = Time.frameCount;
        owner.StartSequence(Routine());

        game.Headless.Frames(5);

        // The first entry is made during StartSequence, in frame 0, and each null then costs
        // exactly one frame.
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
    public void A_nested_routine_runs_in_place_and_its_caller_goes_on_in_the_frame_it_ends()
    {
        using var game = Stage.WithOwner(out Probe owner);
        var log = new List<string>();
        long start = Time.frameCount;
        // Frames are noted relative to the start, because the counter may already be past zero
        // after booting.
        void Note(string what) => log.Add($"{what}@{Time.frameCount - start}");
        owner.StartSequence(Outer());

        game.Headless.Frames(30);

        // 0.1 s = 6 frames, then 0.2 s = 12 more inside a routine two levels down, then one frame.
        Assert.Equal(["outer@0", "inner@0", "deepest@6", "inner@18", "inner-next@19", "outer@19"], log);

        IEnumerator Outer()
        {
            Note("outer");
            // The inner iterator is yielded directly, without StartSequence, and takes no frame to
            // enter: both notes carry frame 0.
            yield return Inner();
            Note("outer");
        }

        IEnumerator Inner()
        {
            Note("inner");
            yield return new WaitForSeconds(0.1f);
            yield return Deepest();
            Note("inner");
            // This null moves the end of the routine from frame 18 to 19, and the outer routine
            // goes on in that same frame 19.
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
        // The two cases swap which sequence is started first, so the result may not depend on the
        // order in which they are stepped.
        Sequence? child = childStartedFirst ? owner.StartSequence(Child()) : null;
        owner.StartSequence(Parent());

        game.Headless.Frames(20);

        // Both cases give 6, because a child started by the parent also begins during the initial
        // call, before any frame has run.
        Assert.Equal(6, childEnded - start);
        Assert.Equal(childEnded, parentResumed);

        IEnumerator Parent()
        {
            // In the second case child is null, and the parent starts the child itself at this
            // point.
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
    public void Yielding_a_sequence_that_already_ended_costs_no_frame()
    {
        using var game = Stage.WithOwner(out Probe owner);
        bool done = false;
        owner.StartSequence(Parent());

        // No frame is run before this check, so the parent must have gone through its yield inside
        // StartSequence.
        Assert.True(done);

        IEnumerator Parent()
        {
            // The empty routine is over by the time StartSequence returns, so the parent is handed
            // a sequence that has already ended.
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
                // The flag goes up only in the third update, when the sequence has been waiting
                // for some frames.
                if (p.updates != 3) return;
                raised = true;
                raisedFrame = Time.frameCount;
            },
        };
        using var game = Stage.Boot(scene => scene.CreateRoot("Raiser").AddComponent(raiser));
        raiser.StartSequence(Routine());

        game.Headless.Frames(5);

        // Both frame numbers start at -1, so without this check the comparison below would also
        // pass if neither event had happened.
        Assert.NotEqual(-1, raisedFrame);
        Assert.Equal(raisedFrame, seenFrame);

        IEnumerator Routine()
        {
            // The same frame is possible only if waits are checked after the updates; checked
            // before them, the flag would be seen one frame late.
            yield return new WaitUntil(() => raised);
            seenFrame = Time.frameCount;
        }
    }
}
