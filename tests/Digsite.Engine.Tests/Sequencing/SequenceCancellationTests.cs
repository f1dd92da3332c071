/*
 * Pins down how sequences end before their routines are done: by a stop of one or all of an
 * owner's sequences, by the owner's removal or by a scene load, with a node kept across scenes as
 * the exception. Most tests start iterators on a behaviour, stop or remove something, then step
 * the game past the waits. A late step in the routine sets a flag or writes a word to a log, so a
 * sequence that wrongly lived on shows itself. StartSequence runs a routine up to its first wait
 * inside the call; later steps run as frames pass.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Sequencing;

public class SequenceCancellationTests
{
    /// <summary>A routine parked on one kind of wait, with the step after it marking <c>ran</c>.</summary>
    static IEnumerator Pending(string wait, Behaviour owner, Action ran)
    {
        // A name with no case falls through without yielding, so ran would be called inside
        // StartSequence and the test would fail. A name added to Waits therefore needs a case
        // here.
        switch (wait)
        {
            case "seconds": yield return new WaitForSeconds(0.5f); break;
            case "until": yield return new WaitUntil(() => Time.time > 0.5f); break;
            case "next frame": yield return null; break;
            case "nested": yield return Delayed(); break;
            // This starts a second sequence on the same owner, so the stop has both the waiting
            // one and its child to end. The nested case yields the bare iterator instead.
            case "sequence": yield return owner.StartSequence(Delayed()); break;
        }
        ran();

        static IEnumerator Delayed()
        {
            yield return new WaitForSeconds(0.5f);
        }
    }

    public static TheoryData<string> Waits => new() { "seconds", "until", "next frame", "nested", "sequence" };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Stopping_all_sequences_cancels_the_pending_step_of_every_kind_of_wait(string wait)
    {
        using var game = Stage.WithOwner(out Probe owner);
        bool ran = false;
        owner.StartSequence(Pending(wait, owner, () => ran = true));

        owner.StopAllSequences();
        game.Advance(2f);

        Assert.False(ran);
        // The flag alone would miss a sequence that stays registered but never resumes.
        Assert.Equal(0, Sequences.RunningCount);
    }

    [Fact]
    public void A_sequence_that_stops_all_sequences_of_its_owner_does_not_go_past_its_next_wait()
    {
        using var game = Stage.WithOwner(out Probe owner);
        var log = new List<string>();
        owner.StartSequence(Other());
        owner.StartSequence(Stopper());

        game.Advance(1f);

        // Both routines are parked when Stopper wakes at 0.1 s. Other was due at 0.2 s, so its
        // word is missing although 1 s passes.
        Assert.Equal(["stopper", "stopper after stop"], log);

        IEnumerator Stopper()
        {
            yield return new WaitForSeconds(0.1f);
            log.Add("stopper");
            owner.StopAllSequences();
            // An iterator cannot be cut mid-step; the rest of this step runs, nothing after the next wait does.
            log.Add("stopper after stop");
            yield return null;
            log.Add("stopper resumed");
        }

        IEnumerator Other()
        {
            yield return new WaitForSeconds(0.2f);
            log.Add("other");
        }
    }

    [Fact]
    public void A_stop_all_also_cancels_a_sequence_started_earlier_in_the_same_step()
    {
        using var game = Stage.WithOwner(out Probe owner);
        bool ran = false;
        owner.StartSequence(StartThenStop());

        game.Advance(1f);

        Assert.False(ran);

        IEnumerator StartThenStop()
        {
            // Moves the two calls below into a frame step, out of the StartSequence call made by
            // the test.
            yield return null;
            owner.StartSequence(Delayed());
            // Delayed has already run up to its wait, so it is cancelled like an older sequence;
            // otherwise it would set the flag about 0.1 s later.
            owner.StopAllSequences();
        }

        IEnumerator Delayed()
        {
            yield return new WaitForSeconds(0.1f);
            ran = true;
        }
    }

    [Fact]
    public void Stop_then_start_in_one_step_keeps_only_the_new_sequence()
    {
        using var game = Stage.WithOwner(out Probe owner);
        var log = new List<string>();
        owner.StartSequence(Say("old", 0.2f));
        owner.StartSequence(Restart());

        game.Advance(1f);

        Assert.Equal(["new"], log);

        IEnumerator Restart()
        {
            yield return new WaitForSeconds(0.1f);
            // Ends "old", due at 0.2 s, and Restart itself, whose current step still runs on. The
            // order matters: started before the stop, "new" would be cancelled too.
            owner.StopAllSequences();
            owner.StartSequence(Say("new", 0.1f));
        }

        IEnumerator Say(string word, float after)
        {
            yield return new WaitForSeconds(after);
            log.Add(word);
        }
    }

    [Fact]
    public void Stopping_one_sequence_leaves_the_others_of_its_owner_and_of_other_behaviours()
    {
        var other = new Probe();
        var log = new List<string>();
        Probe owner = new();
        using var game = Stage.Boot(scene =>
        {
            scene.CreateRoot("A").AddComponent(owner);
            scene.CreateRoot("B").AddComponent(other);
        });
        Sequence first = owner.StartSequence(Say("first"));
        owner.StartSequence(Say("second"));
        other.StartSequence(Say("other"));

        owner.StopSequence(first);
        // The stop itself marks the sequence finished, before any frame passes.
        Assert.True(first.finished);
        game.Advance(1f);
        Assert.Equal(["second", "other"], log);

        // The log is not cleared, so the second expected list begins with the words of the first
        // round and may gain only "other again".
        owner.StartSequence(Say("third"));
        other.StartSequence(Say("other again"));
        owner.StopAllSequences();
        game.Advance(1f);
        Assert.Equal(["second", "other", "other again"], log);

        IEnumerator Say(string word)
        {
            yield return new WaitForSeconds(0.5f);
            log.Add(word);
        }
    }

    public static TheoryData<string> Removals => new() { "destroy node", "destroy parent", "remove behaviour", "load scene" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Removing_the_owner_or_leaving_the_scene_ends_its_sequences(string removal)
    {
        Probe owner = new();
        // The owner sits one level down so that destroying its parent is a different case from
        // destroying its own node.
        using var game = Stage.Boot(scene => scene.CreateRoot("Parent").AddChild("Owner").AddComponent(owner));
        SceneManager.Register("elsewhere", scene => scene.CreateRoot("Other"));
        bool ran = false;
        owner.StartSequence(Delayed());

        switch (removal)
        {
            case "destroy node": owner.node.Destroy(); break;
            case "destroy parent": game.Find("Parent").Destroy(); break;
            case "remove behaviour": owner.Remove(); break;
            case "load scene": SceneManager.LoadScene("elsewhere"); break;
        }
        // The sequence has to be gone before its 0.5 s wait ends, not necessarily at the moment of
        // the removal call.
        game.Advance(2f);

        Assert.False(ran);
        Assert.Equal(0, Sequences.RunningCount);

        IEnumerator Delayed()
        {
            yield return new WaitForSeconds(0.5f);
            ran = true;
        }
    }

    [Fact]
    public void Sequences_of_a_node_kept_across_scenes_go_on_after_a_load()
    {
        Probe kept = new();
        using var game = Stage.Boot(scene =>
        {
            Node n = scene.CreateRoot("Kept");
            n.AddComponent(kept);
            n.DontDestroyOnLoad();
        });
        SceneManager.Register("elsewhere", scene => scene.CreateRoot("Other"));
        bool ran = false;
        kept.StartSequence(Delayed());

        SceneManager.LoadScene("elsewhere");
        game.Advance(1f);

        // Shows that the load took place; without this, a completed wait would prove nothing about
        // surviving one.
        Assert.Equal("elsewhere", game.Scene.name);
        Assert.True(ran);

        IEnumerator Delayed()
        {
            yield return new WaitForSeconds(0.5f);
            ran = true;
        }
    }

    [Fact]
    public void A_destroyed_behaviour_cannot_start_a_sequence()
    {
        using var game = Stage.WithOwner(out Probe owner);
        bool ran = false;
        owner.node.Destroy();

        // The call still returns a sequence, already finished, rather than null or an exception.
        // Body sets its flag before it yields, so even one step taken inside the call would show,
        // and no frame has to pass.
        Sequence s = owner.StartSequence(Body());

        Assert.True(s.finished);
        Assert.False(ran);

        IEnumerator Body()
        {
            ran = true;
            yield break;
        }
    }
}
