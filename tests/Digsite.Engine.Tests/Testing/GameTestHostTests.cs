/*
 * Exercises the host that plays a scene for tests: finding, tapping and dragging nodes by path,
 * waiting in game time, and the data folder and random seed a host sets up. Most tests start from
 * the shared Boot scene, while the last two create their hosts directly. Misuse surfaces as
 * GameTestFailure, and its message is what those tests check, since it has to tell a reader which
 * step went wrong.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Testing;

public class GameTestHostTests
{
    /// <summary>A win panel with an Ok button under Canvas/WinPanel/Group/Buttons, and a world crate.</summary>
    static GameTestHost Boot(Action onOk)
    {
        var game = new GameTestHost();
        game.Boot("win", scene =>
        {
            Node canvas = Canvas.Create(scene);
            Node panel = Build.Panel(canvas, "WinPanel", 100, 800, 880, 600);
            Node buttons = panel.AddChild("Group").AddChild("Buttons");
            Build.Panel(buttons, "Ok", 300, 50, 280, 120).AddComponent(new Button()).onClick.AddListener(onOk);
            Build.Panel(buttons, "Retry", 600, 50, 200, 120);
            // A world unit is 100 canvas units, so the crate lies 600 below the middle of the
            // view, out from under the panel, whose image would catch taps meant for it.
            Build.Box(null, scene, "Crate", Build.ViewCentre + new Vector2(0, -6));
        });
        return game;
    }

    [Fact]
    public void A_test_reads_like_play_and_taps_reach_nodes_by_path()
    {
        bool closed = false;
        using var game = Boot(() => closed = true);

        game.Do("nothing yet", () => { })
            .Check("the panel is up", () => game.IsShown("Canvas/WinPanel"));
        game.Tap("Canvas/WinPanel/Group/Buttons/Ok");
        // The flag only tells that the button's listener ran; the panel itself stays in the scene.
        game.WaitUntil("the panel closes", () => closed, maxSeconds: 1);

        Assert.Contains(game.Log.Lines, l => l.Contains("tap Canvas/WinPanel/Group/Buttons/Ok"));
    }

    /// <summary>
    /// The three paths break at the last step, in the middle and at the root. The message names the
    /// deepest node that was found, or the scene, and what exists at that level.
    /// </summary>
    [Theory]
    [InlineData("Canvas/WinPanel/Group/Buttons/Close", "\"Canvas/WinPanel/Group/Buttons\" has no child \"Close\" (children: \"Ok\", \"Retry\")")]
    [InlineData("Canvas/WinPanel/Grup/Buttons/Ok", "\"Canvas/WinPanel\" has no child \"Grup\"")]
    [InlineData("Hud/Coins", "scene \"win\" has no root \"Hud\" (roots: \"Canvas\", \"Crate\")")]
    public void Find_names_the_step_that_is_missing(string path, string expected)
    {
        using var game = Boot(() => { });

        var e = Assert.Throws<GameTestFailure>(() => game.Find(path));

        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_tap_at_a_covered_or_hidden_node_fails_naming_what_is_in_the_way()
    {
        using var game = Boot(() => { });
        // Added to the canvas after WinPanel and large enough to cover the button, so its image
        // takes the touch first.
        Build.Panel(game.Find("Canvas"), "Toast", 0, 0, 1080, 2240);

        var covered = Assert.Throws<GameTestFailure>(() => game.Tap("Canvas/WinPanel/Group/Buttons/Ok"));
        Assert.Contains("reaches \"Canvas/Toast\"", covered.Message);

        game.Find("Canvas/Toast").SetActive(false);
        // Only an ancestor is switched off, yet the button counts as not active. The path still
        // resolves, so the failure differs from that of a missing node.
        game.Find("Canvas/WinPanel").SetActive(false);
        var hidden = Assert.Throws<GameTestFailure>(() => game.Tap("Canvas/WinPanel/Group/Buttons/Ok"));
        Assert.Contains("not active", hidden.Message);
    }

    [Fact]
    public void A_failed_check_or_wait_tells_the_steps_that_led_there()
    {
        using var game = Boot(() => { });
        // Puts a step in the log for the later failure message to quote.
        game.Tap("Crate");

        var check = Assert.Throws<GameTestFailure>(() => game.Check("the crate is gone", () => false));
        var wait = Assert.Throws<GameTestFailure>(() => game.WaitUntil("the crate opens", () => false, maxSeconds: 0.5f));

        Assert.Contains("check failed: the crate is gone", check.Message);
        Assert.Contains("tap Crate", check.Message);
        Assert.Contains("waited 0.5 s of game time for \"the crate opens\"", wait.Message);
        // The failed wait used up its full 0.5 s; the 0.1 s of slack is six frames for booting,
        // the tap and rounding.
        Assert.InRange(game.Now, 0.5f, 0.6f);
    }

    [Fact]
    public void RunUntil_gives_the_game_time_it_took()
    {
        using var game = Boot(() => { });
        float start = game.Now;

        float took = game.RunUntil(() => game.Now >= start + 0.25f);

        // 0.25 s is exactly 15 frames of 1/60 s. A span that is not a whole number of frames would
        // come out longer, as the condition is met only on a frame.
        Assert.Equal(0.25f, took, 3);
    }

    [Fact]
    public void Drags_at_a_world_node_move_in_world_units()
    {
        using var game = Boot(() => { });
        var drag = new DragRecorder();
        game.Find("Crate").AddComponent(drag);

        game.Drag("Crate", new Vector2(1.5f, 0));

        // 1.5 world units arrive as 150 canvas units. The recorder sums its deltas, so the number
        // of moves the drag is split into does not matter.
        Assert.Equal(150f, drag.total.X, 3);
    }

    [Fact]
    public void Booting_a_scene_that_is_not_registered_lists_the_ones_that_are()
    {
        using var game = new GameTestHost();
        SceneManager.Register("win", _ => { });

        var e = Assert.Throws<GameTestFailure>(() => game.Boot("Wn"));

        Assert.Contains("no scene \"Wn\" is registered", e.Message);
        // "Wn" does not contain "win", so the mistyped name cannot satisfy this check.
        Assert.Contains("win", e.Message);
    }

    [Fact]
    public void Each_host_has_a_fresh_data_folder_removed_afterwards_and_a_fixed_seed()
    {
        string folder;
        int first;
        // The block disposes the host halfway through the test, so that the folder's removal can
        // be checked.
        using (var game = new GameTestHost())
        {
            folder = game.DataFolder;
            Assert.Equal(folder, Platform.PersistentDataPath);
            Assert.Empty(Directory.GetFileSystemEntries(folder));
            // Leaves a file behind, so disposal has to remove a folder that is not empty.
            File.WriteAllText(Path.Combine(folder, "idata"), "x");
            first = GameRandom.Range(0, 1_000_000);
        }
        Assert.False(Directory.Exists(folder));

        using var again = new GameTestHost();
        Assert.NotEqual(folder, again.DataFolder);
        // Both numbers are the test's first draw after a new host, so they match only if creating
        // a host resets the seed.
        Assert.Equal(first, GameRandom.Range(0, 1_000_000));
    }
}
