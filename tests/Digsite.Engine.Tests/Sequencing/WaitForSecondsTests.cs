using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Sequencing;

public class WaitForSecondsTests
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
        if (clockAlready > 0) game.FrameOf(clockAlready);
        bool resumed = false;
        owner.StartSequence(Routine());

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
}
