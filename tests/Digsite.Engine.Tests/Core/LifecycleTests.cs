/*
 * Pins down the order in which a behaviour is told that it wakes, starts, updates, is destroyed
 * and sees the run end. Probes given a shared list write tag.step entries into it, so a test
 * compares one exact sequence instead of separate counters. Stage.Boot runs the scene builder and
 * then a first frame before it returns, so an active probe has one update behind it when the
 * test's own steps begin. A Headless.Frame call after that gives one more.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Awake_runs_on_add_and_start_comes_before_the_first_update()
    {
        var log = new List<string>();
        using var game = Stage.Boot(scene =>
        {
            // Waking happens inside this call, which is why a.awake stands in the log ahead of the
            // entry added right after it.
            scene.CreateRoot("A").AddComponent(new Probe { log = log, tag = "a" });
            log.Add("built");
        });

        game.Headless.Frame();

        Assert.Equal(["a.awake", "built", "a.start", "a.update", "a.update"], log);
    }

    [Fact]
    public void A_behaviour_on_an_inactive_node_wakes_when_the_node_is_shown()
    {
        var log = new List<string>();
        using var game = Stage.Boot(scene =>
        {
            Node hidden = scene.CreateRoot("Parent").AddChild("Hidden");
            // Hidden before the probe is added; otherwise AddComponent would wake it on the spot
            // and the log would not stay empty.
            hidden.SetActive(false);
            hidden.AddComponent(new Probe { log = log, tag = "h" });
        });
        game.Headless.Frames(3);
        Assert.Empty(log);

        game.Find("Parent/Hidden").SetActive(true);
        // No frame has run since the node was shown, so the waking comes from SetActive itself,
        // while the start waits for the next frame.
        Assert.Equal(["h.awake"], log);

        game.Headless.Frame();
        Assert.Equal(["h.awake", "h.start", "h.update"], log);
    }

    [Fact]
    public void A_behaviour_hidden_between_its_awake_and_its_start_starts_once_its_parent_is_shown()
    {
        var log = new List<string>();
        using var game = Stage.Boot(scene =>
        {
            Node child = scene.CreateRoot("Parent").AddChild("Child");
            child.AddComponent(new Probe { log = log, tag = "c" });
            // The builder runs before the first frame, so here the child is awake but not started.
            // Hiding the parent holds the start back without losing it.
            scene.Find("Parent")!.SetActive(false);
        });
        game.Headless.Frames(3);
        Assert.Equal(["c.awake"], log);

        game.Find("Parent").SetActive(true);
        game.Headless.Frame();
        Assert.Equal(["c.awake", "c.start", "c.update"], log);
    }

    [Fact]
    public void Hiding_a_parent_or_disabling_a_behaviour_stops_its_updates_until_undone()
    {
        var probe = new Probe();
        using var game = Stage.Boot(scene => scene.CreateRoot("Parent").AddChild("Child").AddComponent(probe));
        int before = probe.updates;

        game.Find("Parent").SetActive(false);
        game.Headless.Frames(3);
        Assert.Equal(before, probe.updates);

        game.Find("Parent").SetActive(true);
        // No frame runs between showing the parent and this line, so the flag alone has to hold
        // the count still in the next three frames.
        probe.enabled = false;
        game.Headless.Frames(3);
        Assert.Equal(before, probe.updates);

        probe.enabled = true;
        game.Headless.Frames(3);
        // Exactly three more: the frames missed while hidden or disabled are not made up for.
        Assert.Equal(before + 3, probe.updates);
    }

    public static TheoryData<string> Makers => new() { "update", "sequence" };

    [Theory]
    [MemberData(nameof(Makers))]
    public void An_object_made_during_a_frame_wakes_at_once_and_first_updates_on_the_next_frame(string madeIn)
    {
        var log = new List<string>();
        Probe? made = null;
        void Make(Behaviour maker)
        {
            made = new Probe { log = log, tag = "made" };
            maker.node.AddChild("Made").AddComponent(made);
            log.Add("made it");
        }
        // The probe counts an update before it calls onUpdate, so 2 means the first frame after
        // Boot. Testing for that one value makes a single object, and the check of madeIn leaves
        // the making to the sequence in the other case.
        var maker = new Probe { onUpdate = p => { if (madeIn == "update" && p.updates == 2) Make(p); } };
        using var game = Stage.Boot(scene => scene.CreateRoot("Maker").AddComponent(maker));
        if (madeIn == "sequence") maker.StartSequence(MakeNextFrame());

        game.Headless.Frame();
        Assert.Equal(["made.awake", "made it", "made.start"], log);
        Assert.Equal(0, made!.updates);

        game.Headless.Frame();
        Assert.Equal(["made.awake", "made it", "made.start", "made.update"], log);

        IEnumerator MakeNextFrame()
        {
            // The yield puts Make in a later step of the sequence, which the single Frame call
            // after StartSequence is enough to reach.
            yield return null;
            Make(maker);
        }
    }

    [Fact]
    public void An_object_made_in_another_start_starts_before_its_first_update()
    {
        var log = new List<string>();
        var maker = new Maker(log);
        using var game = Stage.Boot(scene => scene.CreateRoot("Maker").AddComponent(maker));

        game.Headless.Frames(2);

        // The maker starts in the frame inside Boot, where the child gets no update yet. The two
        // updates are those of the two frames run here.
        Assert.Equal(["made.awake", "made.start", "made.update", "made.update"], log);
    }

    /// <summary>Makes a child with a probe in its own start.</summary>
    sealed class Maker(List<string> log) : Behaviour
    {
        protected override void Start() => node.AddChild("Made").AddComponent(new Probe { log = log, tag = "made" });
    }

    [Fact]
    public void A_behaviour_removed_by_an_earlier_one_gets_no_more_updates_and_one_removal_call()
    {
        var log = new List<string>();
        var victim = new Probe { log = log, tag = "victim" };
        var killer = new Probe { onUpdate = p => { if (p.updates == 2) victim.node.Destroy(); } };
        using var game = Stage.Boot(scene =>
        {
            // Created first, so its update comes before the victim's. At the killer's second
            // update the victim has had just one, and it loses the one due in that same frame.
            scene.CreateRoot("Killer").AddComponent(killer);
            scene.CreateRoot("Victim").AddComponent(victim);
        });

        game.Headless.Frames(3);

        Assert.Equal(["victim.awake", "victim.start", "victim.update", "victim.destroy"], log);
        Assert.True(victim.destroyed);
        Assert.Null(game.TryFind("Victim"));
    }

    [Fact]
    public void A_behaviour_that_never_woke_gets_no_removal_call()
    {
        var log = new List<string>();
        using var game = Stage.Boot(scene =>
        {
            Node n = scene.CreateRoot("Hidden");
            // The order matters: a probe added to a visible node would wake at once and then be
            // owed a removal call.
            n.SetActive(false);
            n.AddComponent(new Probe { log = log });
        });

        game.Find("Hidden").Destroy();

        Assert.Empty(log);
    }

    [Fact]
    public void A_node_kept_off_the_tree_does_not_act_until_it_joins_the_scene()
    {
        var log = new List<string>();
        Node? loose = null;
        using var game = Stage.Boot(scene =>
        {
            scene.CreateRoot("Holder");
            loose = new Node("Loose");
            // Neither node is in the scene yet, so adding the probe does not wake it. It sits one
            // level down, which shows that joining the scene reaches the children of the joining
            // node too.
            loose.AddChild("Child").AddComponent(new Probe { log = log, tag = "loose" });
        });
        game.Headless.Frames(3);
        Assert.Empty(log);

        loose!.SetParent(game.Find("Holder"));
        game.Headless.Frame();

        Assert.Equal(["loose.awake", "loose.start", "loose.update"], log);
    }

    [Fact]
    public void The_end_of_the_run_tells_the_scene_objects_first_then_the_kept_ones_and_only_once()
    {
        var log = new List<string>();
        using var game = Stage.Boot(scene =>
        {
            Node kept = scene.CreateRoot("Kept");
            kept.AddComponent(new Probe { log = log, tag = "kept" });
            // This root is created first yet quits last, so the order tested comes from this mark
            // and not from the order of creation.
            kept.DontDestroyOnLoad();
            scene.CreateRoot("Level").AddChild("Egg").AddComponent(new Probe { log = log, tag = "egg" });
            scene.CreateRoot("Gone").AddComponent(new Probe { log = log, tag = "gone" });
        });
        // Destroyed before the run ends, so it must be missing from the quit entries.
        game.Find("Gone").Destroy();
        game.Headless.Frame();

        // Quitting from the game ends the run at the end of that frame; the window's own end comes after.
        Platform.Quit();
        game.Headless.Frame();
        game.Headless.Host.Shutdown();

        // The log also holds the earlier steps, so just the quit entries are compared. One entry
        // per probe shows that Shutdown does not repeat what the frame after Quit has already
        // told.
        Assert.Equal(["egg.quit", "kept.quit"], log.Where(l => l.EndsWith(".quit", StringComparison.Ordinal)));
        Assert.True(game.Headless.Host.QuitRequested);
    }
}
