/*
 * Opens a park with three eggs and the largest number of coins for time away, then checks that
 * none of them lies in the pond and that no coin covers an egg or its price. The seeds vary the
 * random places.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

public class MeadowTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Eggs_and_coins_for_time_away_lie_on_the_meadow_and_off_the_eggs_bubbles(int seed)
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 3;
            foreach (string name in new[] { "Trike", "Steggy", "Bronty" })
            {
                BabyInfo b = ud.babies.Find(x => x.name == name)!;
                b.count = 1;
                b.lastFeedTime = ParkGame.Start - 60;
            }
            // Two hours away reach the coin cap, which makes the meadow as crowded as time away
            // can make it.
            ud.lastParkTime = ParkGame.Start - 7200;
        }, seed);
        Game.Park park = game.Park;
        Assert.Equal(3, park.eggNodes.Count);
        Assert.Equal(Game.Park.MaxAwayCoins, game.CoinsLying);

        foreach (Node egg in park.eggNodes)
            Assert.True(egg.position.Y >= Game.Park.waterLine, $"{egg.name} at {egg.position} lies in the pond");
        foreach (Node coin in park.coinsT.Children)
        {
            // A coin's position is its middle, so the radius is taken off to test its lower edge.
            Assert.True(coin.position.Y - Game.Park.CoinRadius >= Game.Park.waterLine, $"a coin at {coin.position} lies in the pond");
            Assert.False(park.CoversStill(coin.position), $"a coin at {coin.position} covers an egg or its price");
        }
    }
}
