/*
 * Checks that the sequences from MyUtils.DelayCall run their action once, after a wait or a
 * condition, and stop with their owner. The constructor boots a headless scene with one Behaviour
 * to own the sequences, and the tests advance frames by hand.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Core;

public class DelayCallTests : IDisposable
{
    sealed class Host : Behaviour
    {
    }

    readonly HeadlessHost host;
    readonly Host owner;

    public DelayCallTests()
    {
        // Filled by the scene callback while Boot runs, so the scene has to be registered first.
        Host? made = null;
        SceneManager.Register("DelayCallTest", scene => made = scene.CreateRoot("Owner").AddComponent<Host>());
        host = new HeadlessHost(draw: false);
        host.Boot("DelayCallTest");
        owner = made!;
    }

    /// <summary>
    /// Engine state is static, so it is reset before the next test boots its own host.
    /// </summary>
    public void Dispose() => GameHost.ResetEngineState();

    [Fact]
    public void A_timed_call_runs_once_when_its_wait_is_over()
    {
        int calls = 0;
        owner.StartSequence(MyUtils.DelayCall(() => calls++, 0.5f));

        // Stops two steps short of the wait, then goes one step past it, so rounding of summed
        // steps cannot decide the result.
        host.Advance(0.5f - 2 * HeadlessHost.Step);
        Assert.Equal(0, calls);
        host.Advance(3 * HeadlessHost.Step);
        Assert.Equal(1, calls);
        host.Advance(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_conditional_call_runs_once_on_the_frame_after_its_condition_holds()
    {
        int calls = 0;
        bool ready = false;
        owner.StartSequence(MyUtils.DelayCall(() => calls++, () => ready));

        host.Frames(10);
        Assert.Equal(0, calls);
        ready = true;
        host.Frame();
        Assert.Equal(1, calls);
        host.Frames(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Stopping_the_owners_sequences_cancels_pending_calls()
    {
        int calls = 0;
        owner.StartSequence(MyUtils.DelayCall(() => calls++, 0.2f));
        // Its condition already holds, so this also shows that nothing runs inside StartSequence
        // itself.
        owner.StartSequence(MyUtils.DelayCall(() => calls++, () => true));

        owner.StopAllSequences();
        host.Advance(1f);

        Assert.Equal(0, calls);
    }
}
