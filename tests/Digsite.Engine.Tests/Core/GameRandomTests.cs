namespace Digsite.Engine.Tests.Core;

public class GameRandomTests
{
    // Integer ranges leave out their upper bound; an empty range gives its lower bound.
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2, 2, new[] { -2, -1, 0, 1 })]
    [InlineData(7, 8, new[] { 7 })]
    [InlineData(5, 5, new[] { 5 })]
    [InlineData(9, 4, new[] { 9 })]
    public void An_integer_range_gives_every_value_below_its_upper_bound_and_never_that_bound(int min, int max, int[] values)
    {
        GameRandom.Seed(7);
        var seen = new SortedSet<int>();

        for (int i = 0; i < 2000; i++) seen.Add(GameRandom.Range(min, max));

        Assert.Equal(values, seen);
    }

    // Float ranges include both ends; each end is one draw in 2^24 + 1, so a seeded run looks for both within a
    // bound that is far above the expected wait.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 5f)]
    [InlineData(-0.2f, 0.1f)]    // the top end of this one is not low + (high - low) in floats
    [InlineData(2.5f, 2.5f)]
    public void A_float_range_reaches_both_ends_exactly_and_never_leaves_them(float min, float max)
    {
        GameRandom.Seed(11);
        bool sawMin = false, sawMax = false;
        const int bound = 200_000_000;

        for (int i = 0; i < bound && !(sawMin && sawMax); i++)
        {
            float v = GameRandom.Range(min, max);
            if (v < min || v > max) Assert.Fail($"draw {i} gave {v:R}, outside [{min:R}, {max:R}]");
            sawMin |= v == min;
            sawMax |= v == max;
        }

        Assert.True(sawMin, "never drew the lower end");
        Assert.True(sawMax, "never drew the upper end");
    }

    [Fact]
    public void A_seed_gives_the_same_draws_again()
    {
        static int[] Draws(int seed)
        {
            GameRandom.Seed(seed);
            return Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
    }
}
