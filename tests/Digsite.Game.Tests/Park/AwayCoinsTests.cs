/*
 * Checks how many coins are paid for time away, what a coin is worth and which coins one press
 * collects. The first three tests call Park's static formulas directly. The other two open a whole
 * park through ParkGame, whose callback fills the save data the park then starts from.
 */
namespace Digsite.Game.Tests.Park;

public class AwayCoinsTests
{
    [Theory]
    [InlineData(60, 3, 8)]          // (int)(60 / 1.5 × 0.1 × 3) = 12, × 0.7 = 8.4
    [InlineData(7200, 1, 30)]       // two hours: the cap
    [InlineData(15, 1, 1)]          // one coin dropped, 0.7 of it rounds up
    [InlineData(22, 1, 1)]          // 1.46 truncates to 1 coin before the 70 %
    [InlineData(3600 * 24 * 365 * 50L, 9, 30)] // a huge absence stays capped
    [InlineData(60, 0, 0)]          // nobody awake
    [InlineData(-600, 3, 0)]        // the clock went back
    public void Coins_for_time_away(long secondsAway, int awake, int expected)
    {
        const long last = 1_700_000_000;
        Assert.Equal(expected, Game.Park.AwayCoins(last + secondsAway, last, awake));
    }

    [Fact]
    public void First_visit_pays_nothing_however_long_ago()
    {
        // A last visit of 0 stands for no visit yet. Taken as a real time, it would be an absence
        // of 1.7 billion seconds and pay the full 30 coins.
        Assert.Equal(0, Game.Park.AwayCoins(1_700_000_000, 0, 5));
    }

    /// <summary>
    /// The value rises by 10 for the third and the fourth dinosaur, but nine give 50 and not 80, so
    /// the growth does not go on at that pace.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 20)]
    [InlineData(4, 30)]
    [InlineData(9, 50)]
    public void Coin_value_grows_with_unlocked_dinosaurs(int unlocked, int value)
    {
        Assert.Equal(value, Game.Park.CoinValue(unlocked));
    }

    [Fact]
    public void Only_babies_awake_on_return_drop_coins_and_the_visit_time_is_kept()
    {
        using var game = new ParkGame(ud =>
        {
            ud.babies.Find(b => b.name == "Trike")!.count = 3;
            ud.babies.Find(b => b.name == "Trike")!.lastFeedTime = ParkGame.Start - 100;
            // Fed 13 hours ago: asleep, adds nothing.
            ud.babies.Find(b => b.name == "Steggy")!.count = 2;
            ud.babies.Find(b => b.name == "Steggy")!.lastFeedTime = ParkGame.Start - 13 * 3600;
            ud.lastParkTime = ParkGame.Start - 60;
        });
        // Three awake for 60 seconds make 12 coins, of which 8 are dropped. Counting the two
        // sleepers as well would make 20 and drop 14.
        Assert.Equal(8, game.CoinsLying);
        Assert.Equal(ParkGame.Start, game.Ud.lastParkTime);
    }

    [Fact]
    public void Pressing_a_coin_collects_those_within_three_units()
    {
        using var game = new ParkGame(ud =>
        {
            ud.lastParkTime = 0;
            ud.coins = 100;
        });
        Game.Park park = game.Park;
        Assert.Equal(0, game.CoinsLying);
        // From the pressed coin the others lie 2.5, 2.9 and 3.5 units away, so only the last is
        // out of reach.
        Engine.Node pressed = park.DropCoin(new(4f, 8f, 0f));
        park.DropCoin(new(6.5f, 8f, 0f));
        park.DropCoin(new(4f, 10.9f, 0f));
        Engine.Node far = park.DropCoin(new(4f, 11.5f, 0f));
        game.Advance(0.1f);
        game.PressWorld(pressed);
        Assert.Equal(1, game.CoinsLying);
        Assert.Same(far, park.coinsT.GetChild(0));
        Assert.Equal(100 + 3 * park.coinValue, game.Ud.coins);
        Assert.Contains(game.Host.Backend.SilentAudio.Played, s => s.path == "sounds/pickup");
    }
}
