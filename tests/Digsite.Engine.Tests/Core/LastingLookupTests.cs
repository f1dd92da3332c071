/*
 * Checks FindLastingComponent, which remembers its answer, against FindComponent, which searches
 * afresh. A found component is kept until it is removed, and a miss is kept until the next scene
 * loads.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Core;

public class LastingLookupTests
{
    [Fact]
    public void A_lasting_lookup_keeps_its_first_answer_until_that_component_is_removed()
    {
        var controller = new Probe { tag = "controller" };
        using var game = Stage.Boot(scene =>
        {
            scene.CreateRoot("Early");
            scene.CreateRoot("Level").AddComponent(controller);
        });
        Scene scene = game.Scene;
        Assert.Same(controller, scene.FindLastingComponent<Probe>());

        // A second one ahead of it in the tree: a fresh search would now answer with that one.
        var other = new Probe { tag = "other" };
        game.Find("Early").AddComponent(other);
        Assert.Same(other, scene.FindComponent<Probe>());
        Assert.Same(controller, scene.FindLastingComponent<Probe>());

        // Destroying the node takes the remembered controller with it, so the next lookup must
        // search again and finds the other one.
        game.Find("Level").Destroy();
        Assert.Same(other, scene.FindLastingComponent<Probe>());
        other.Remove();
        Assert.Null(scene.FindLastingComponent<Probe>());
    }

    [Fact]
    public void A_component_the_scene_lacks_is_not_searched_for_again_until_the_next_scene()
    {
        // The scene callback reads this each time it builds the scene, so setting it later changes
        // only the next load.
        bool withListener = false;
        using var game = Stage.Boot(scene =>
        {
            scene.CreateRoot("Level");
            if (withListener)
                scene.CreateRoot("Ears").AddComponent(new Listener());
        });
        Assert.Null(game.Scene.FindLastingComponent<Listener>());
        game.Scene.CreateRoot("Late").AddComponent(new Listener());
        // Late now has a Listener, but the earlier miss still stands.
        Assert.Null(game.Scene.FindLastingComponent<Listener>());

        withListener = true;
        SceneManager.LoadScene(Stage.Name);
        // The reloaded scene is checked only after a frame has run.
        game.Headless.Frame();

        Assert.Same(game.Get<Listener>("Ears"), game.Scene.FindLastingComponent<Listener>());
    }
}
