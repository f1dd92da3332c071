/*
 * Plays the dig and museum scenes through DigGame and checks that the online object made in the
 * first scene still works in those loaded later. Play starts a game and Ready brings its dig scene
 * to rest; Ready must run again whenever the dig scene is rebuilt. The lookup helpers ask
 * Scene.Current at the time of the call, so they find the nodes of the scene now loaded rather
 * than those of one already left.
 */
using Digsite.Engine;
using Digsite.Game.Tests.Dig;

namespace Digsite.Game.Tests.Online;

/// <summary>
/// The online layer in scenes as the game builds them: the dig scene's buttons open the confirmation and then the
/// games service's screens, and still do after a visit to the museum, when the online object kept from the first
/// scene serves the dig scene built anew; an ad shown in a later scene quiets that scene's music.
/// </summary>
public class OnlineScenesTests
{
    /// <summary>
    /// Relative to the game's canvas, unlike the paths in Screens, which start at a scene root.
    /// </summary>
    const string Confirm = "ConfirmPanel";
    /// <summary>
    /// The order matches the screen numbers in the test data: 0 is achievements, 1 is the
    /// leaderboard, and 1 - screen gives the other one.
    /// </summary>
    static readonly string[] Screens = ["OnlineCanvas/AchievementsScreen/View", "OnlineCanvas/LeaderboardScreen/View"];

    static DigGame Play()
    {
        var game = new DigGame(setUp: ud => ud.level = 12);
        Ready(game);
        return game;
    }

    /// <summary>
    /// Stops the level's running sequences and the voice, then lets 0.2 s pass, so that nothing
    /// started with the level is still running when a test taps.
    /// </summary>
    static void Ready(DigGame game)
    {
        game.WaitForLevel();
        game.Pc.StopAllSequences();
        game.Header.EndVoice();
        game.Advance(0.2f);
    }

    /// <summary>
    /// A missing node counts as hidden here, while Find throws for it.
    /// </summary>
    static bool Shown(string path) => Scene.Current!.Find(path)?.activeInHierarchy == true;

    static Node Find(string path) => Scene.Current!.Find(path) ?? throw new InvalidOperationException($"no node \"{path}\"");

    static void TapButton(DigGame game, string name)
    {
        Node button = Find($"{OnlineButtons.Name}/Group/{name}");
        Assert.True(button.activeInHierarchy, $"the {name} button is hidden");
        game.Tap(button);
    }

    [Theory]
    [InlineData("Achievements", 0)]
    [InlineData("Leaderboard", 1)]
    public void A_button_asks_to_sign_in_then_opens_its_screen_in_the_dig_scene(string button, int screen)
    {
        using DigGame game = Play();
        TapButton(game, button);
        Assert.True(game.Canvas.FindRequired(Confirm).activeInHierarchy, "no sign-in confirmation");
        game.Tap(Confirm + "/Buttons/Yes");
        Assert.True(Shown(Screens[screen]), $"{Screens[screen]} did not open");
        Assert.False(Shown(Screens[1 - screen]));
    }

    [Fact]
    public void After_the_museum_the_rebuilt_dig_scene_buttons_still_open_the_screens()
    {
        using DigGame game = Play();
        TapButton(game, "Achievements");
        game.Tap(Confirm + "/Buttons/Yes");
        game.Tap(Find(Screens[0] + "/Panel/Close"));
        NetManager kept = NetManager.Instance!;

        SceneManager.LoadScene(MuseumScene.Name);
        game.Advance(0.5f);
        SceneManager.LoadScene(PlayScene.Name);
        game.Advance(0.1f);
        Ready(game);

        Assert.Same(kept, NetManager.Instance);
        // The player signed in before the museum visit, so the screen must open without the
        // confirmation.
        TapButton(game, "Leaderboard");
        Assert.True(Shown(Screens[1]), "the leaderboard did not open from the rebuilt dig scene");
        Assert.False(game.Canvas.FindRequired(Confirm).activeInHierarchy, "a signed-in player was asked again");
    }

    [Fact]
    public void An_ad_shown_in_the_museum_after_the_dig_scene_stops_the_museums_music()
    {
        using DigGame game = Play();
        NetManager net = NetManager.Instance!;
        // The network has to be initialised before an ad is requested below.
        game.RunUntil(() => net.adMobInitialized, what: "the ad network");
        SceneManager.LoadScene(MuseumScene.Name);
        game.Advance(0.1f);
        net.RequestAndLoadRewardedInterstitialAd();
        game.RunUntil(net.RewardAdReady, what: "an ad to be ready");
        Header museum = Scene.Current!.FindComponent<Header>()!;
        AudioSource music = game.Gm.bgAudioSource!;
        museum.SetMusic(true);
        // Waiting until the music is heard gives the last check its meaning: silence must come
        // from the ad, not from music that had yet to start.
        game.RunUntil(() => music.isPlaying, what: "the music");

        museum.QuickBuy(PartType.Coin);
        game.Tap(Find(Canvas.RootName + "/QuickBuy/Right/Buy"));

        Assert.True(Shown("OnlineCanvas/RewardedBreak/View"), "the ad is not shown");
        Assert.False(music.isPlaying, "the music plays on under the ad");
    }
}
