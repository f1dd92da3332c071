/*
 * Exercises the header's messages in a booted game: the one confirmation panel, which notices
 * share, and tips counted per key in the user record. Panel tests open it, tap its buttons and
 * check what is visible and which action ran. Tip tests advance the host's clock to either side of
 * the moment a tip should appear or hide, and read the counts from the live record or the save.
 */
using Digsite.Engine;
using Kit = Digsite.Game.Ui;

namespace Digsite.Game.Tests.Ui;

/// <summary>The confirmation panel, notices, the save-failure notice and the tips with their career limits.</summary>
public sealed class NoticeTests : IDisposable
{
    readonly UiGame game = new(scene =>
    {
        Node canvas = scene.Find("Canvas")!;
        Node tip = Kit.Label(canvas, "Tip", "", 40, Kit.Centre, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 100));
        // Starts hidden, so a tip found active was shown by the header.
        tip.SetActive(false);
    });

    public void Dispose() => game.Dispose();

    Node Tip => game.Find("Tip");

    [Fact]
    public void A_notice_is_200_units_shorter_than_a_panel_with_an_icon_and_has_only_the_yes_button()
    {
        game.Boot();
        Header header = game.Header;
        int yesRuns = 0;

        header.ConfirmPanel("With icon", "more", "images/coin", () => yesRuns++, true);
        // Measured now, because the notice below reuses and resizes the same panel.
        var withIcon = UiGame.Size(game.Find("ConfirmPanel"));
        Assert.True(game.Find("ConfirmPanel/Buttons/No").activeSelf);
        Assert.True(game.Find("ConfirmPanel/Icon").activeSelf);
        game.Settle();
        // No closes the panel without running the yes action, so the counter stays at 0.
        game.Tap("ConfirmPanel/Buttons/No");
        Assert.False(game.Find("ConfirmPanel").activeSelf);
        Assert.Equal(0, yesRuns);

        header.Notice("Plain");
        var plain = UiGame.Size(game.Find("ConfirmPanel"));
        Assert.Equal(withIcon.X, plain.X);
        Assert.Equal(withIcon.Y - 200, plain.Y);
        Assert.Equal("Plain", game.TextOf("ConfirmPanel/Text"));
        Assert.False(game.Find("ConfirmPanel/Buttons/No").activeSelf);
        Assert.False(game.Find("ConfirmPanel/TextExtra").activeSelf);
        Assert.False(game.Find("ConfirmPanel/Icon").activeSelf);
        Assert.True(header.UIShowing());
        game.Settle();
        game.Tap("ConfirmPanel/Buttons/Yes");
        Assert.False(game.Find("ConfirmPanel").activeSelf);
        // The earlier yes action was dropped with the rebinding.
        Assert.Equal(0, yesRuns);
    }

    [Fact]
    public void Yes_closes_the_panel_before_its_action_runs()
    {
        game.Boot();
        // Starts true so that an action that never ran fails the test as well.
        bool shownDuringAction = true;

        game.Header.ConfirmPanel("Go?", actionYes: () => shownDuringAction = game.Find("ConfirmPanel").activeSelf);
        game.Settle();
        game.Tap("ConfirmPanel/Buttons/Yes");

        Assert.False(shownDuringAction);
    }

    [Fact]
    public void A_save_kept_aside_is_told_once_with_where_it_was_kept()
    {
        // Three bytes that do not load as a save; they must be in place before the boot reads the
        // file.
        File.WriteAllBytes(game.SavePath, [1, 2, 3]);
        // The fixed clock supplies the number at the end of the kept file's name, which makes the
        // path predictable.
        using var clock = new Core.ManualTime(1_760_000_000).Install();
        game.Boot();
        string kept = game.SavePath + ".unreadable-1760000000";

        Assert.True(game.Find("ConfirmPanel").activeSelf);
        Assert.Equal(game.Gm.GetText(Manager.KeptAsideKey).Replace("{0}", kept, StringComparison.Ordinal), game.TextOf("ConfirmPanel/Text"));
        Assert.Contains(kept, game.TextOf("ConfirmPanel/Text"));
        game.Settle();
        game.Tap("ConfirmPanel/Buttons/Yes");
        // Loading the scene again gives the notice a second chance to appear, and it must not.
        SceneManager.LoadScene("Play");
        game.Host.Frames(2);

        Assert.False(game.Find("ConfirmPanel").activeSelf);
    }

    [Fact]
    public void A_failed_save_is_told_once_per_run_and_the_record_stays()
    {
        // The boot comes first, so that only writing meets the folder and not the loading of the
        // save.
        game.Boot();
        // A folder where the save file belongs makes every write fail.
        Directory.CreateDirectory(game.SavePath);

        game.Header.UpdateCoins(10);
        Assert.True(game.Find("ConfirmPanel").activeSelf);
        Assert.Equal(game.Gm.GetText("Notice/SaveFailed"), game.TextOf("ConfirmPanel/Text"));
        game.Settle();
        game.Tap("ConfirmPanel/Buttons/Yes");
        // The second failure stays silent, yet both additions count in memory: 2000 + 10 + 10 =
        // 2020.
        game.Header.UpdateCoins(10);

        Assert.False(game.Find("ConfirmPanel").activeSelf);
        Assert.Equal(2020, game.Ud.coins);
    }

    /// <summary>
    /// With a limit of 3, a count of 2 still shows and becomes 3, and a count of 3 refuses. A limit
    /// of 0 means no limit, so even the banned count does not stop such a tip.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(1, 1, false)]
    [InlineData(3, Header.BannedTipCount, false)]
    [InlineData(0, 50, true)]
    [InlineData(0, Header.BannedTipCount, true)]
    public void A_tip_shows_until_its_career_limit(int maxTimes, int countBefore, bool shows)
    {
        game.Boot();
        game.Ud.tipRecords.Add(new TipRecord("hint") { count = countBefore });

        bool shown = game.Header.TryShowTip("hint", Tip, 4, maxTimes, "Dig here!");

        Assert.Equal(shows, shown);
        Assert.Equal(shows, Tip.activeSelf);
        // Only a showing raises the count; a refused call leaves it as it was.
        Assert.Equal(shows ? countBefore + 1 : countBefore, game.Ud.tipRecords.Single(r => r.key == "hint").count);
        if (!shows)
            return;
        Assert.Equal("Dig here!", Tip.GetRequired<Label>().text);
        // The two steps stop at 3.9 and 4.1 seconds, on either side of the duration of 4.
        game.Host.Advance(3.9f);
        Assert.True(Tip.activeSelf);
        game.Host.Advance(0.2f);
        Assert.False(Tip.activeSelf);
    }

    [Fact]
    public void A_tip_of_three_showings_answers_false_from_the_fourth_call_and_a_count_without_an_object_counts_too()
    {
        game.Boot();
        Header header = game.Header;

        // No limit is passed, so the default of three applies, and a null node still uses up a
        // showing.
        bool[] answers = [.. Enumerable.Range(0, 4).Select(_ => header.TryShowTip("upgrade1", null))];

        Assert.Equal([true, true, true, false], answers);
        // The coin change brings a save, through which the tip count reaches the file. It is 3,
        // not 4, as the refused call did not count.
        header.UpdateCoins(1);
        Assert.Equal(3, game.Saved()!.tipRecords.Single(r => r.key == "upgrade1").count);
    }

    [Fact]
    public void Banning_marks_a_counted_tip_hides_it_and_creates_no_record_for_an_unknown_one()
    {
        game.Boot();
        Header header = game.Header;
        // This showing creates the record that the ban then marks; banning alone creates none.
        header.TryShowTip("upgrade2", Tip);

        header.BanTip("upgrade2", Tip);
        header.BanTip("never", null);

        Assert.False(Tip.activeSelf);
        Assert.Equal(Header.BannedTipCount, game.Ud.tipRecords.Single(r => r.key == "upgrade2").count);
        Assert.DoesNotContain(game.Ud.tipRecords, r => r.key == "never");
        Assert.False(header.TryShowTip("upgrade2", Tip));
    }

    [Fact]
    public void A_second_tip_of_a_group_cancels_the_first_ones_hide()
    {
        game.Boot();
        Header header = game.Header;

        header.TryShowTip("compassA", Tip, 8, 0, "first", routineGroup: "compass");
        game.Host.Advance(2f);
        header.TryShowTip("compassB", Tip, 8, 0, "second", routineGroup: "compass");

        // Now 8.5 seconds after the first call, whose hide was due at 8. The second call came at
        // 2, so its own hide is due at 10 and has happened by 10.5.
        game.Host.Advance(6.5f);
        Assert.True(Tip.activeSelf);
        Assert.Equal("second", Tip.GetRequired<Label>().text);
        game.Host.Advance(2f);
        Assert.False(Tip.activeSelf);
    }

    [Fact]
    public void A_tip_that_waits_longer_than_its_duration_stays_once_shown()
    {
        game.Boot();

        // Both times run from the call: the hide at 1 second finds the tip still hidden, the
        // showing follows at 3, and nothing is left to hide it. A tip meant to disappear needs a
        // duration longer than its wait.
        game.Header.TryShowTip("late", Tip, duration: 1, wait: 3);

        game.Host.Advance(2f);
        Assert.False(Tip.activeSelf);
        game.Host.Advance(1.1f);
        Assert.True(Tip.activeSelf);
        game.Host.Advance(10f);
        Assert.True(Tip.activeSelf);
    }
}
