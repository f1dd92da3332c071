/*
 * Drives scene switches through the scene's Menu and checks what each one leaves in the manager
 * and the user record: the scene left, the cut-scene flag and the park time. A requested switch
 * takes effect in a later frame, so each test runs a frame before it looks at the active scene.
 * The last two tests cover leaving the game by the back key and starting over from the game-over
 * panel.
 */
using Digsite.Engine;
using Digsite.Game.Tests.Core;

namespace Digsite.Game.Tests.Ui;

/// <summary>Moving between scenes, the back key, and the game-over panel's start-over.</summary>
public sealed class NavigationTests : IDisposable
{
    readonly UiGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, because a switch replaces the scene and the Menu in it.
    /// </summary>
    Menu Menu => Scene.Current!.FindComponent<Menu>()!;

    string Go(string scene)
    {
        Menu.ToScene(scene);
        game.Host.Frame();
        return SceneManager.ActiveScene!.name;
    }

    [Fact]
    public void Back_before_any_switch_goes_to_play_and_back_from_the_museum_returns_where_the_player_came_from()
    {
        game.Boot(scene: "Museum");
        Menu.Back();
        game.Host.Frame();
        Assert.Equal("Play", SceneManager.ActiveScene!.name);

        Go("Museum");
        Assert.True(game.Gm.cutScene);
        Assert.Equal("Play", game.Gm.lastScene);
        // Going back is a switch too: it records the Museum as the scene left, as the last
        // assertion shows.
        Menu.Back();
        game.Host.Frame();
        Assert.Equal("Play", SceneManager.ActiveScene!.name);
        Assert.Equal("Museum", game.Gm.lastScene);
    }

    [Theory]
    [InlineData("Park", "Play", true)]
    [InlineData("Park", "Museum", true)]
    [InlineData("Museum", "Park", false)]
    [InlineData("Play", "Museum", false)]
    public void Leaving_the_park_stores_the_time_and_leaving_another_scene_does_not(string from, string to, bool stored)
    {
        var clock = new ManualTime(1_800_000_000);
        using IDisposable _ = clock.Install();
        game.Boot(scene: from);
        // The 5 differs from the fixed clock, so finding it afterwards proves that nothing was
        // stored.
        game.Ud.lastParkTime = 5;

        Assert.Equal(to, Go(to));

        Assert.Equal(stored ? 1_800_000_000 : 5, game.Ud.lastParkTime);
        Assert.Equal(from, game.Gm.lastScene);
    }

    [Fact]
    public void A_scene_this_build_lacks_keeps_the_player_where_they_are()
    {
        game.Boot(scene: "Park");
        game.Ud.lastParkTime = 5;

        Assert.Equal("Park", Go("Aquarium"));

        Assert.False(game.Gm.cutScene);
        // "Play" is the value from before the switch; a refused switch must not record the Park as
        // left.
        Assert.Equal("Play", game.Gm.lastScene);
        Assert.Equal(5, game.Ud.lastParkTime);
    }

    [Fact]
    public void The_back_key_quits_at_once_even_with_a_panel_open_and_saves_what_was_pending()
    {
        game.Boot(scene: "Park");
        game.Header.Notice("Hello");
        // This score is the pending change that must be in the save file after the quitting frame.
        game.Header.UpdateScore(70);

        game.Host.Backend.InjectedInput.backKey = true;
        game.Host.Frame();

        Assert.True(game.Host.Host.QuitRequested);
        Assert.Equal(70, game.Saved()!.score);
    }

    [Fact]
    public void Play_again_needs_a_second_tap_in_each_visit_and_keeps_the_wallet()
    {
        game.Boot();
        // The same instance is read after the restart, so the reset has to happen inside this
        // record.
        UserData ud = game.Ud;
        ud.level = 90;
        ud.fossilCollected = 36;
        ud.fossilCollects.Add(new FossilCollect { key = "shell_s1" });
        ud.hammerLevel = 2;
        game.Header.gameOverT!.SetActive(true);

        game.Tap("GameOver/PlayAgain");
        Assert.Equal(game.Gm.GetText("Notice/PlayAgainConfirm"), game.TextOf("GameOver/PlayAgainDesc"));
        Assert.Equal(90, ud.level);
        game.Tap("GameOver/PlayAgain");
        game.Host.Frame();

        Assert.Equal("Play", SceneManager.ActiveScene!.name);
        // Level and fossil count start over at 1 and 0, while the hammer level and the 2000 coins
        // stay.
        Assert.Equal((1, 0, 2, 2000), (ud.level, ud.fossilCollected, ud.hammerLevel, ud.coins));
        Assert.Empty(ud.fossilCollects);
        Assert.Equal(1, game.Saved()!.level);

        // A new visit asks again.
        ud.level = 5;
        // The panel is fetched from the header again because the restart loaded the scene anew.
        game.Header.gameOverT!.SetActive(true);
        game.Tap("GameOver/PlayAgain");
        Assert.Equal(5, ud.level);
    }
}
