/*
 * Drives the engine's pointer input without a window and checks which nodes hear about it. Most
 * tests boot a scene whose recorders write to one shared log, act on nodes by path through the
 * game host, then compare the whole log, so a missing, extra or misordered event fails the test.
 * The button and toggle tests count listener calls instead and also look at what the node shows.
 * Each test boots its own game and disposes it at the end.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Input;

public class TapTests
{
    /// <summary>Two canvas panels "A" (left) and "B" (right) and a world box "Box", each writing its touches to the log.</summary>
    static GameTestHost Boot(List<string> log) => Stage.Boot(scene =>
    {
        Build.Box(null, scene, "Box", Build.ViewCentre + new Vector2(0, -5)).AddComponent(new TouchRecorder { log = log });
        Node canvas = Canvas.Create(scene);
        // A starts at 0 and is 400 wide and B starts at 600, which leaves 200 between them, so a
        // point on one panel can't hit the other.
        Build.Panel(canvas, "A", 0, 1500, 400, 400).AddComponent(new TouchRecorder { log = log });
        Build.Panel(canvas, "B", 600, 1500, 400, 400).AddComponent(new TouchRecorder { log = log });
    });

    [Fact]
    public void A_press_is_not_a_tap_until_the_finger_comes_up_on_the_same_node()
    {
        var log = new List<string>();
        using var game = Boot(log);

        game.Press("Canvas/A");
        // A full second passes while held, and the log must stay as it was: time alone neither
        // makes the tap nor repeats the down.
        game.Advance(1f);
        Assert.Equal(["A.down"], log);

        game.Release("Canvas/A");
        Assert.Equal(["A.down", "A.up", "A.tap"], log);
    }

    [Fact]
    public void Pressing_one_node_and_letting_go_over_another_taps_neither()
    {
        var log = new List<string>();
        using var game = Boot(log);

        game.Press("Canvas/A");
        // The up belongs to the node that took the press, so A hears it although the finger is
        // over B. B logs nothing because no press began there.
        game.Release("Canvas/B");

        Assert.Equal(["A.down", "A.up"], log);
    }

    [Fact]
    public void A_wobble_below_the_drag_distance_is_still_a_tap()
    {
        var log = new List<string>();
        using var game = Boot(log);
        Vector2 a = HeadlessHost.CanvasPointOf(game.Find("Canvas/A"));

        // The offset (8, -6) is 10 long, as 64 + 36 = 100, and is walked in four steps. If the
        // drag distance were lowered to less than this, the tap would be lost.
        game.Headless.DragCanvas(a, a + new Vector2(8, -6), steps: 4);

        Assert.Equal(["A.down", "A.up", "A.tap"], log);
    }

    [Fact]
    public void A_node_hidden_while_pressed_is_not_tapped()
    {
        var log = new List<string>();
        using var game = Boot(log);

        game.Press("Canvas/A");
        game.Find("Canvas/A").SetActive(false);
        game.Release("Canvas/A");

        // Only the tap is ruled out here; the test leaves open whether the hidden node still hears
        // an up.
        Assert.DoesNotContain("A.tap", log);
    }

    // Presses and releases that the window delivered between two frames, in order; "A"/"B" are where each happened.
    [Theory]
    [InlineData("down A, up A", "A.down A.up A.tap")]
    [InlineData("down A, up A, down B, up B", "A.down A.up A.tap B.down B.up B.tap")]
    [InlineData("down A, up B", "A.down A.up")]
    [InlineData("down A", "A.down")]
    public void Presses_and_releases_within_one_frame_all_reach_the_game_in_order(string changes, string expected)
    {
        var log = new List<string>();
        using var game = Boot(log);
        Vector2 a = HeadlessHost.CanvasPointOf(game.Find("Canvas/A")), b = HeadlessHost.CanvasPointOf(game.Find("Canvas/B"));
        bool held = false;
        foreach (string change in changes.Split(", "))
        {
            string[] parts = change.Split(' ');
            // After the loop this keeps the state of the last change: true for "down A", false for
            // the rows that end in an up.
            held = parts[0] == "down";
            game.Headless.Backend.InjectedInput.queued.Add(new PointerChange(held, parts[1] == "A" ? a : b));
        }
        // The held state must agree with the last queued change, or the input would report a
        // finger that contradicts its own queue.
        game.Headless.Backend.InjectedInput.held = held;

        // The log is read after a second frame too, so a change that was delivered twice would
        // show up as an extra entry.
        game.Headless.Frame();
        game.Headless.Frame();

        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void A_quick_tap_on_a_button_calls_it_once()
    {
        int clicks = 0;
        Button button = new();
        button.onClick.AddListener(() => clicks++);
        using var game = Stage.Boot(scene => Build.Panel(Canvas.Create(scene), "Ok", 100, 100, 300, 120).AddComponent(button));

        game.Headless.QuickTapCanvas(HeadlessHost.CanvasPointOf(game.Find("Canvas/Ok")));
        game.Headless.Frames(3);

        Assert.Equal(1, clicks);
        // The scale must be back at one, so even a press this short may not leave the button
        // dipped.
        Assert.Equal(Vector3.One, game.Find("Canvas/Ok").localScale);
    }

    [Fact]
    public void A_world_collider_is_tapped_like_a_canvas_node()
    {
        var log = new List<string>();
        using var game = Boot(log);

        game.Tap("Box");

        Assert.Equal(["Box.down", "Box.up", "Box.tap"], log);
    }

    [Fact]
    public void A_drag_goes_to_the_drag_handler_up_the_tree_and_is_not_a_tap()
    {
        var log = new List<string>();
        var card = new DragRecorder { log = log };
        using var game = Stage.Boot(scene =>
        {
            Node canvas = Canvas.Create(scene);
            Node c = Build.Panel(canvas, "Card", 0, 0, 800, 800);
            c.AddComponent(card);
            // The handle records touches and only its parent records drags, so the names in the
            // log tell which of the two nodes received each event.
            Build.Panel(c, "Handle", 100, 100, 200, 200).AddComponent(new TouchRecorder { log = log });
        });

        game.Drag("Canvas/Card/Handle", new Vector2(150, 300));

        // The drag begins between down and up, and the pressed handle still gets its up. The
        // missing "Handle.tap" is what separates this from a wobble.
        Assert.Equal(["Handle.down", "Card.begin", "Handle.up", "Card.end"], log);
        // The total is the full offset, so the stretch moved before the drag was recognised has to
        // be counted as well.
        Assert.Equal(new Vector2(150, 300), card.total);
    }

    [Fact]
    public void A_button_calls_its_listeners_once_per_tap_and_dips_only_while_held()
    {
        int clicks = 0;
        Button button = new();
        button.onClick.AddListener(() => clicks++);
        using var game = Stage.Boot(scene => Build.Panel(Canvas.Create(scene), "Ok", 100, 100, 300, 120).AddComponent(button));

        game.Press("Canvas/Ok");
        Assert.Equal(0, clicks);
        Assert.True(game.Find("Canvas/Ok").localScale.X < 1f);

        game.Release("Canvas/Ok");
        game.Tap("Canvas/Ok");
        // One call comes from the press and release above, the second from the tap.
        Assert.Equal(2, clicks);
        Assert.Equal(Vector3.One, game.Find("Canvas/Ok").localScale);

        // The count stays at 2 after the next tap: a button that isn't interactable doesn't call
        // its listeners.
        button.interactable = false;
        game.Tap("Canvas/Ok");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_toggle_flips_on_each_tap_and_shows_its_mark_while_on()
    {
        var values = new List<bool>();
        using var game = Stage.Boot(scene =>
        {
            Node row = Build.Panel(Canvas.Create(scene), "Sound", 100, 100, 300, 120);
            Node mark = row.AddChild("Mark");
            // The mark starts hidden to match a toggle that starts off; the first tap therefore
            // reports true and shows it.
            mark.SetActive(false);
            row.AddComponent(new Toggle { onGraphic = mark }).onValueChanged.AddListener(values.Add);
        });

        game.Tap("Canvas/Sound");
        Assert.True(game.IsShown("Canvas/Sound/Mark"));
        game.Tap("Canvas/Sound");

        Assert.Equal([true, false], values);
        Assert.False(game.IsShown("Canvas/Sound/Mark"));
    }
}
