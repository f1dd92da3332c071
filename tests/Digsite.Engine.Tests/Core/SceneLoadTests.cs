/*
 * Checks what survives a scene change and when the change takes place. SceneManager.LoadScene
 * rejects an unknown name at once, but otherwise the change waits for the end of a frame, when
 * unmarked roots go and the builder registered under the name runs. That is why the tests run a
 * frame between the call and their checks. The builder given to Stage.Boot can be loaded again
 * under the name "stage".
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Core;

public class SceneLoadTests
{
    [Fact]
    public void Loading_a_scene_keeps_the_roots_marked_to_stay_and_removes_the_rest()
    {
        var log = new List<string>();
        var keptProbe = new Probe { log = log, tag = "kept" };
        using var game = Stage.Boot(scene =>
        {
            Node manager = scene.CreateRoot("Manager");
            manager.AddChild("Audio").AddComponent(keptProbe);
            manager.Find("Audio")!.DontDestroyOnLoad();   // marking a child keeps its whole root
            scene.CreateRoot("Level").AddChild("Piece").AddComponent(new Probe { log = log, tag = "piece" });
        });
        SceneManager.Register("Museum", scene => scene.CreateRoot("Shelves"));
        Node level = game.Find("Level");
        log.Clear();

        SceneManager.LoadScene("Museum");
        game.Headless.Frame();
        // Read after the loading frame, so the last check covers one plain frame. A kept probe
        // enrolled twice by the load would gain 2 instead of 1.
        int updatesAfterLoad = keptProbe.updates;
        game.Headless.Frame();

        Assert.Equal("Museum", game.Scene.name);
        // The order counts too: kept roots stand ahead of those the new builder makes.
        Assert.Equal(["Manager", "Shelves"], game.Scene.Roots.Select(r => r.name));
        Assert.Same(keptProbe, game.Get<Probe>("Manager/Audio"));
        Assert.True(level.destroyed);
        Assert.Contains("piece.destroy", log);
        Assert.DoesNotContain("kept.destroy", log);
        Assert.Equal(updatesAfterLoad + 1, keptProbe.updates);
    }

    [Fact]
    public void A_kept_root_stays_across_several_loads_and_a_reload_builds_a_fresh_tree()
    {
        using var game = Stage.Boot(scene =>
        {
            scene.CreateRoot("Manager").DontDestroyOnLoad();
            scene.CreateRoot("Level");
        });
        Node manager = game.Find("Manager");
        Node firstLevel = game.Find("Level");

        SceneManager.LoadScene("stage");
        game.Headless.Frame();
        // A second load shows that the mark outlasts one change. It needs a frame of its own to
        // take effect.
        SceneManager.LoadScene("stage");
        game.Headless.Frame();

        // Each build adds another kept manager; the first one is still there, first.
        Assert.Same(manager, game.Scene.Roots[0]);
        Assert.False(manager.destroyed);
        Assert.True(firstLevel.destroyed);
        Assert.NotSame(firstLevel, game.Find("Level"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        var later = new Probe();
        var asker = new Probe { onUpdate = p => { if (p.updates == 2) SceneManager.LoadScene("Museum"); } };
        using var game = Stage.Boot(scene =>
        {
            scene.CreateRoot("Asker").AddComponent(asker);
            // Placed after the asker, so its update is still to come when the request is made. A
            // load done on the spot would leave its count at 1.
            scene.CreateRoot("Later").AddComponent(later);
        });
        SceneManager.Register("Museum", scene => scene.CreateRoot("Shelves"));

        game.Headless.Frame();

        Assert.Equal(2, later.updates);   // it still had its update in the frame of the request
        Assert.Equal("Museum", game.Scene.name);
    }

    [Fact]
    public void Asking_for_a_scene_that_is_not_registered_fails_at_once()
    {
        using var game = Stage.WithOwner(out _);

        // No frame runs here: the unknown name throws from the call itself, where the caller can
        // still be found on the stack.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
