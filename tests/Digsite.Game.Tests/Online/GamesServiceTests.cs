/*
 * Drives sign-in, achievements and the leaderboard by tapping the buttons and panels, then reads
 * the outcome from the labels and from the games client's JSON file in the test's data folder. A
 * test starts with an empty folder unless it writes a file before Boot. Reports go through
 * NetManager, which passes them on while signed in, and the screens show what the client kept.
 * Restart boots again over the same folder, which separates what was remembered from what was
 * merely in memory.
 */
using System.Text.Json;
using Digsite.Engine;
using Digsite.Game.Tests.Core;

namespace Digsite.Game.Tests.Online;

public class GamesServiceTests
{
    const string AchievementsButton = "OnlineButtons/Group/Achievements";
    const string LeaderboardButton = "OnlineButtons/Group/Leaderboard";
    const string Confirm = "Canvas/ConfirmPanel";
    const string Achievements = "OnlineCanvas/AchievementsScreen/View";
    const string Leaderboard = "OnlineCanvas/LeaderboardScreen/View";

    [Fact]
    public void Sign_in_is_asked_for_by_the_confirmation_and_remembered_for_the_next_run()
    {
        using var game = new OnlineGame().Boot();
        game.Host.Frame();
        Assert.False(game.Net.IsSignedIn, "a new player is not signed in without being asked");

        game.Tap(AchievementsButton);
        Assert.True(game.IsShown(Confirm));
        Assert.Equal(game.Gm.GetText("Notice/ConfirmLogin"), game.TextOf(Confirm + "/Text"));
        Assert.False(game.IsShown(AchievementsButton), "the buttons step aside while a panel is up");
        game.Tap(Confirm + "/Buttons/No");
        Assert.False(game.IsShown(Confirm));
        Assert.False(game.Net.IsSignedIn);
        // Refusing must leave no file behind, since the next start would read its sign-in state
        // from there.
        Assert.False(File.Exists(game.DataFile(LocalClients.GamesFile)));

        // Signing in opens the screen that was asked for, without a second tap.
        game.Tap(LeaderboardButton);
        game.Tap(Confirm + "/Buttons/Yes");
        Assert.True(game.Net.IsSignedIn);
        Assert.True(game.IsShown(Leaderboard));
        Assert.False(game.IsShown(Achievements));
        // The open screen has to be closed first: Tap throws when its target is hidden or covered,
        // and the buttons are hidden while a panel is up.
        game.Tap(Leaderboard + "/Panel/Close");
        Assert.False(game.IsShown(Leaderboard));
        game.Tap(AchievementsButton);
        Assert.True(game.IsShown(Achievements));
        Assert.False(game.IsShown(Confirm));

        game.Restart();
        game.Host.Frame();
        Assert.True(game.Net.IsSignedIn, "the player who signed in once is signed in at the next start");
    }

    [Fact]
    public void Empty_entries_in_the_services_file_are_dropped_rather_than_breaking_the_reports_and_screens()
    {
        using var game = new OnlineGame();
        // Written before Boot so that the client finds it when it starts. The nulls are valid JSON
        // but hold no record, and "signedIn" spares the test the confirmation panel.
        File.WriteAllText(game.DataFile(LocalClients.GamesFile), "{\"signedIn\":true,\"achievements\":[null],\"scores\":[null]}");
        game.Boot();
        game.Host.Frame();
        Assert.True(game.Net.IsSignedIn);

        game.Net.ReportAchievement(Achievement.JuniorExpert, 40);
        game.Gm.ud.score = 300;
        game.Tap(LeaderboardButton);

        Assert.True(game.IsShown(Leaderboard));
        // No score was reported by hand: the 300 comes from the player data, sent by the tap on
        // the leaderboard button. Row1 staying hidden shows that the null entry was not counted as
        // a score.
        Assert.Equal("300", game.TextOf(Leaderboard + "/Panel/Rows/Row0/Score"));
        Assert.False(game.IsShown(Leaderboard + "/Panel/Rows/Row1"));
        game.Tap(Leaderboard + "/Panel/Close");
        game.Tap(AchievementsButton);
        Assert.Equal("40%", game.TextOf(Achievements + "/Panel/Rows/Row" + (int)Achievement.JuniorExpert + "/Percent"));
    }

    [Fact]
    public void Missing_pictures_on_the_achievements_page_leave_gaps_rather_than_boxes()
    {
        // The list must be set before Boot, which builds the asset folder without these pictures.
        using var game = new OnlineGame { missingPictures = ["star", "achievements"] };
        game.Boot();
        // Signs in directly, without the confirmation panel, so the later tap opens the page at
        // once.
        game.Net.TryLogin();
        game.Net.ReportAchievement(Achievement.FirstDinosaurCompleted, 100);

        game.Tap(AchievementsButton);

        // Rows are numbered by the enum's integer value, so reordering Achievement changes which
        // row a path means.
        string row = Achievements + "/Panel/Rows/Row" + (int)Achievement.FirstDinosaurCompleted;
        Assert.Equal("100%", game.TextOf(row + "/Percent"));
        // The image nodes stay in place with an alpha of 0, so the row keeps its layout and draws
        // nothing where the picture is missing.
        foreach (string picture in new[] { "/Star", "/Icon" })
            Assert.Equal(0, game.Find(row + picture).GetComponent<Image>()!.color.a);
        // A picture that is there still shows.
        Assert.Equal("star_off", game.Find(Achievements + "/Panel/Rows/Row" + (int)Achievement.SeniorExpert + "/Star").GetComponent<Image>()!.sprite!.name);
    }

    [Fact]
    public void A_failing_games_service_keeps_offering_sign_in_and_records_nothing()
    {
        using var game = new OnlineGame();
        game.Settings("{\"games\":\"fail\"}");
        game.Boot();

        game.Tap(AchievementsButton);
        game.Tap(Confirm + "/Buttons/Yes");
        game.Net.ReportAchievement(Achievement.HammerUpgrade, 100);
        // Answering Yes did not sign the player in, so this second tap brings the confirmation
        // back instead of the achievements screen.
        game.Tap(AchievementsButton);

        Assert.False(game.Net.IsSignedIn);
        Assert.True(game.IsShown(Confirm));
        Assert.False(game.IsShown(Achievements));
        Assert.False(File.Exists(game.DataFile(LocalClients.GamesFile)));
    }

    [Fact]
    public void The_leaderboard_button_sends_the_current_score_before_opening_the_board()
    {
        // Installed before the game boots so that both scores are dated by this clock. Disposal
        // runs in reverse order, so the game ends before the clock is removed.
        var clock = new ManualTime(1_790_000_000);
        using IDisposable installed = clock.Install();
        using var game = new OnlineGame().Boot();
        game.Net.TryLogin();
        game.Net.ReportScore(1200);
        // Three days are 259,200 seconds, enough to give the two scores different dates on the
        // board.
        clock.unixSeconds += 3 * 24 * 60 * 60;
        game.Gm.ud.score = 4321;

        game.Tap(LeaderboardButton);

        Assert.True(game.IsShown(Leaderboard));
        // The tap itself sent 4321. It is both the later and the higher score, so this order fits
        // sorting by either; the older 1200 keeps its own row.
        Assert.Equal(["4321", "1200"], [game.TextOf(Leaderboard + "/Panel/Rows/Row0/Score"), game.TextOf(Leaderboard + "/Panel/Rows/Row1/Score")]);
        Assert.Equal(LeaderboardScreen.Day(clock.unixSeconds), game.TextOf(Leaderboard + "/Panel/Rows/Row0/Date"));
        Assert.Equal(LeaderboardScreen.Day(1_790_000_000), game.TextOf(Leaderboard + "/Panel/Rows/Row1/Date"));
        Assert.False(game.IsShown(Leaderboard + "/Panel/Rows/Row2"));
        Assert.False(game.IsShown(Leaderboard + "/Panel/Empty"));
        game.Tap(Leaderboard + "/Panel/Close");
        Assert.False(game.IsShown(Leaderboard));
    }

    [Fact]
    public void Achievement_progress_is_kept_in_its_own_file_while_signed_in_and_never_goes_down()
    {
        using var game = new OnlineGame().Boot();
        NetManager net = game.Net;
        // Made before TryLogin, so it must be dropped rather than stored for later. The 0% read
        // for this achievement after the restart confirms it.
        net.ReportAchievement(Achievement.SeniorExpert, 50);
        net.ReportScore(999);
        Assert.False(File.Exists(game.DataFile(LocalClients.GamesFile)), "reports made while signed out are lost");

        net.TryLogin();
        net.ReportAchievement(Achievement.JuniorExpert, 40);
        // A lower value after a higher one: the stored progress must stay at 40.
        net.ReportAchievement(Achievement.JuniorExpert, 20);
        net.ReportAchievement(Achievement.FirstDinosaurCompleted, 100);
        using (JsonDocument file = JsonDocument.Parse(File.ReadAllText(game.DataFile(LocalClients.GamesFile))))
        {
            // ToDictionary throws on a repeated id, so this also proves that the two reports for
            // one achievement ended in a single record.
            var progress = file.RootElement.GetProperty("achievements").EnumerateArray()
                .ToDictionary(a => a.GetProperty("id").GetString()!, a => a.GetProperty("progress").GetDouble());
            Assert.Equal(new Dictionary<string, double>
            {
                [NetManager.achievementIDs[Achievement.JuniorExpert]] = 40,
                [NetManager.achievementIDs[Achievement.FirstDinosaurCompleted]] = 100,
            }, progress);
        }

        game.Restart();
        game.Host.Frame();
        game.Tap(AchievementsButton);

        string first = Achievements + "/Panel/Rows/Row" + (int)Achievement.FirstDinosaurCompleted;
        string junior = Achievements + "/Panel/Rows/Row" + (int)Achievement.JuniorExpert;
        string senior = Achievements + "/Panel/Rows/Row" + (int)Achievement.SeniorExpert;
        Assert.Equal(["First Dinosaur", "100%", "Junior Expert", "40%", "0%"],
            [game.TextOf(first + "/Name"), game.TextOf(first + "/Percent"), game.TextOf(junior + "/Name"), game.TextOf(junior + "/Percent"), game.TextOf(senior + "/Percent")]);
        Assert.Equal("star", game.Find(first + "/Star").GetComponent<Image>()!.sprite!.name);
        Assert.Equal("star_off", game.Find(junior + "/Star").GetComponent<Image>()!.sprite!.name);
        // The fill is measured against its own bar: at 40% it must be 0.4 of the bar's width,
        // within 0.01. At 0% the fill is hidden altogether.
        float barWidth = game.Find(junior + "/Bar").rectTransform!.width;
        Assert.Equal(0.4f * barWidth, game.Find(junior + "/Bar/Fill").rectTransform!.width, 0.01f);
        Assert.False(game.IsShown(senior + "/Bar/Fill"));
    }
}
