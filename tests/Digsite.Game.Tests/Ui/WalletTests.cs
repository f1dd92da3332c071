/*
 * Exercises the coin, gem and score counters and the quick-purchase panel, whose reward comes from
 * an ad. Each test boots a scene, sets values in the user's record and calls the header, then
 * compares the record, the texts on screen and the save file. A FakeAd put into the header's
 * adRequest decides the result and the waiting time, and must be in place before Buy is tapped.
 * The energy offer needs a dig controller, so that test builds a second game with a bare one.
 */
namespace Digsite.Game.Tests.Ui;

/// <summary>The counters and the quick purchase, as the player sees them in a scene without a dig level.</summary>
public sealed class WalletTests : IDisposable
{
    readonly UiGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A change of 0 is not saved even with the flag set, and a change of 25 coins is not saved
    /// without it. The last row checks that spending counts as a change too.
    /// </summary>
    [Theory]
    [InlineData("coins", 0, true, false)]
    [InlineData("coins", 25, false, false)]
    [InlineData("coins", 25, true, true)]
    [InlineData("gems", 0, true, false)]
    [InlineData("gems", -3, true, true)]
    public void A_counter_shows_the_value_and_saves_only_a_real_change(string currency, int change, bool save, bool saved)
    {
        game.Boot();
        Header header = game.Header;
        bool coins = currency == "coins";
        // A value set behind the header's back shows on the next refresh.
        if (coins) game.Ud.coins = 1234; else game.Ud.gems = 1234;

        // Only the coin call takes the save flag; for gems the flag in the row goes unused, and
        // both gem rows have it true.
        if (coins) header.UpdateCoins(change, save); else header.UpdateGems(change);

        Assert.Equal((1234 + change).ToString(), game.TextOf(coins ? "Header/Coins/Text" : "Header/Gems/Text"));
        // Nothing has written a file before the update, so its mere existence tells whether this
        // call saved.
        Assert.Equal(saved, File.Exists(game.SavePath));
    }

    /// <summary>
    /// In the first row the plain sum would pass int.MaxValue by 5 and wrap to a negative number;
    /// the counter must stop at the top. The last two rows check that spending is still exact, from
    /// the top and down to 0.
    /// </summary>
    [Theory]
    [InlineData("coins", int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData("gems", int.MaxValue, 4, int.MaxValue)]
    [InlineData("score", int.MaxValue - 1, 100, int.MaxValue)]
    [InlineData("coins", int.MaxValue, -1000, int.MaxValue - 1000)]
    [InlineData("gems", 3, -3, 0)]
    public void Gains_stop_at_the_top_instead_of_wrapping_negative(string counter, int start, int change, int expected)
    {
        game.Boot();
        Header header = game.Header;
        UserData ud = game.Ud;
        // Each branch sets its start value just before the call, so the limit is reached in one
        // step. Any name other than coins or gems means the score.
        Action update = counter switch
        {
            "coins" => () => { ud.coins = start; header.UpdateCoins(change); },
            "gems" => () => { ud.gems = start; header.UpdateGems(change); },
            _ => () => { ud.score = start; header.UpdateScore(change); },
        };

        update();

        int now = counter switch { "coins" => ud.coins, "gems" => ud.gems, _ => ud.score };
        Assert.Equal(expected, now);
    }

    [Fact]
    public void The_score_is_never_saved_by_itself_but_rides_along_with_the_next_coin_change()
    {
        game.Boot();

        game.Header.UpdateScore(50);
        // A change of 0 only refreshes the counter: the score stays 50 and still nothing is
        // written.
        game.Header.UpdateScore(0);

        Assert.Equal(50, game.Ud.score);
        Assert.False(File.Exists(game.SavePath));
        // A single coin is enough, because the save writes the whole record and the 50 points go
        // with it.
        game.Header.UpdateCoins(1);
        Assert.Equal(50, game.Saved()!.score);
    }

    /// <summary>
    /// A result of 1 pays the full offer. A result of -1 raises the failure notice and still pays
    /// 50 coins, but no gems.
    /// </summary>
    [Theory]
    [InlineData(PartType.Coin, 1, 400, 0, false)]
    [InlineData(PartType.Coin, -1, 50, 0, true)]
    [InlineData(PartType.Gem, 1, 0, 4, false)]
    [InlineData(PartType.Gem, -1, 0, 0, true)]
    public void A_quick_purchase_credits_the_ad_result(PartType type, int adResult, int coinsGained, int gemsGained, bool failNotice)
    {
        game.Boot();
        var ad = new FakeAd(adResult);
        game.Header.adRequest = ad.Show;
        // Taken before the purchase, so the checks compare gains and do not depend on what a new
        // record starts with.
        int coins = game.Ud.coins, gems = game.Ud.gems;

        game.Header.QuickBuy(type);
        game.Settle();
        // The panel names the full reward whatever the ad will answer, so "x 400" is also expected
        // in the row that ends up paying 50.
        Assert.Equal(type == PartType.Coin ? "x 400" : "x 4", game.TextOf("QuickBuy/Right/Text"));
        Assert.Equal(game.Gm.GetText(type == PartType.Coin ? "Notice/shortOfCoins" : "Notice/shortOfGems"), game.TextOf("QuickBuy/Title"));
        game.Tap("QuickBuy/Right/Buy");
        Assert.True(game.Find("QuickBuy/Right/Loading").activeSelf);
        // The extra 0.1 s carries the clock past the ad's wait, so that its callback has run
        // before the checks.
        game.Host.Advance(ad.seconds + 0.1f);

        Assert.False(game.Find("QuickBuy").activeSelf);
        Assert.Equal(coins + coinsGained, game.Ud.coins);
        Assert.Equal(gems + gemsGained, game.Ud.gems);
        Assert.Equal((coins + coinsGained).ToString(), game.TextOf("Header/Coins/Text"));
        Assert.Equal(failNotice, game.Find("ConfirmPanel").activeSelf);
        if (failNotice)
            Assert.Equal(game.Gm.GetText("Notice/AdFail"), game.TextOf("ConfirmPanel/Text"));
        // The pick-up sound plays even for a credit of nothing.
        Assert.Contains(game.Played, p => p.path == "sounds/pickup");
        // A credit saves at once; a credit of nothing has nothing to save.
        UserData? saved = game.Saved();
        // Of the four rows, only the failed gem ad gains nothing, and there no save file may
        // exist.
        if (coinsGained + gemsGained == 0)
            Assert.Null(saved);
        else
            Assert.Equal((game.Ud.coins, game.Ud.gems), (saved!.coins, saved.gems));
    }

    [Fact]
    public void An_ad_closed_before_its_reward_credits_nothing_and_a_second_tap_waits_for_the_first()
    {
        game.Boot();
        // With a null result the fake ad waits its half second and ends without calling back, so
        // the header hears nothing.
        var ad = new FakeAd(null);
        game.Header.adRequest = ad.Show;
        int coins = game.Ud.coins;

        game.Header.QuickBuy(PartType.Coin);
        game.Settle();
        game.Tap("QuickBuy/Right/Buy");
        // The first request is still open, so this tap must not start another; the count of 1
        // below confirms it.
        game.Tap("QuickBuy/Right/Buy");
        game.Host.Advance(2f);

        Assert.Equal(1, ad.requests);
        Assert.Equal(coins, game.Ud.coins);
        Assert.True(game.Find("QuickBuy").activeSelf);
        Assert.True(game.Find("QuickBuy/Right/Loading").activeSelf);
        // Refilling the panel clears the wait; closing it hides it.
        game.Header.QuickBuy(PartType.Gem);
        Assert.False(game.Find("QuickBuy/Right/Loading").activeSelf);
        game.Settle();
        game.Tap("QuickBuy/Close");
        Assert.False(game.Find("QuickBuy").activeSelf);
    }

    [Fact]
    public void A_tap_on_a_refilled_panel_while_an_ad_is_on_its_way_shows_the_wait_and_pays_once()
    {
        game.Boot();
        // Three seconds keep the ad pending through the refill, the settling and the second tap.
        var ad = new FakeAd(1) { seconds = 3 };
        game.Header.adRequest = ad.Show;
        int coins = game.Ud.coins;

        game.Header.QuickBuy(PartType.Coin);
        game.Settle();
        game.Tap("QuickBuy/Right/Buy");
        game.Header.QuickBuy(PartType.Coin);
        // Refilling hides the wait although the first ad is still running, so the panel looks
        // ready to buy again.
        Assert.False(game.Find("QuickBuy/Right/Loading").activeSelf);
        game.Settle();
        game.Tap("QuickBuy/Right/Buy");

        Assert.True(game.Find("QuickBuy/Right/Loading").activeSelf);
        // The settling after the first tap has already used up 0.25 s of the ad's time, so a full
        // 3 s more is sure to reach its answer. One request and one payment must be all that
        // results from two taps.
        game.Host.Advance(ad.seconds);
        Assert.Equal(1, ad.requests);
        Assert.Equal(coins + Manager.coinsPerAd, game.Ud.coins);
        Assert.False(game.Find("QuickBuy").activeSelf);
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(-1, 6)]
    public void The_energy_offer_goes_to_the_dig_level(int adResult, int energyGained)
    {
        // BareDig.Add runs while the scene is built, so that the header finds a dig controller.
        // This game is separate from the class's own, which stays unbooted here.
        using var dig = new UiGame(BareDig.Add);
        dig.Boot();
        // Wiring must follow Boot, since it looks up the controller in the current scene and
        // copies the manager and record into it.
        BareDig.Wire(dig);
        dig.Header.adRequest = new FakeAd(adResult).Show;
        // Starting from 0 makes the final energy equal to the gain: 20 for a watched ad, 6 for a
        // failed one.
        dig.Ud.energy = 0;

        dig.Header.QuickBuy(PartType.Energy);
        dig.Settle();
        dig.Tap("QuickBuy/Right/Buy");
        dig.Host.Advance(1f);

        Assert.Equal(energyGained, dig.Ud.energy);
        Assert.False(dig.Find("QuickBuy").activeSelf);
    }

    [Fact]
    public void A_title_key_replaces_the_title_of_the_kind()
    {
        game.Boot();

        // The key changes only the title. The reward text remains that of the energy offer, and
        // the panel opens even though this scene has no dig controller.
        game.Header.QuickBuy(PartType.Energy, "Notice/rechargeEnergy");

        Assert.Equal(game.Gm.GetText("Notice/rechargeEnergy"), game.TextOf("QuickBuy/Title"));
        Assert.Equal("x 20", game.TextOf("QuickBuy/Right/Text"));
        Assert.True(game.Header.UIShowing());
    }
}
