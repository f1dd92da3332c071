/*
 * Tests the weighted choice and the chance roll. `PickByWeight` takes its random number as an
 * argument, so its edges are tested with exact values, while `RandomElementByWeight` and `Chance`
 * are seeded and counted over many draws.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Core;

public class WeightedPickTests
{
    /// <summary>
    /// Names the weights a, b, c by position. When nothing is picked the default tuple comes back,
    /// so the name is null.
    /// </summary>
    static string? Pick(float[] weights, double u)
        => IEnumerableExtensions.PickByWeight(weights.Select((w, i) => (name: "abcdef"[i].ToString(), w)), e => e.w, u).name;

    /// <summary>
    /// The target is `u` times the total. For weights 1, 1, 2 and 0.75 it is 3; the running sums
    /// are 1, 2 and 4, so c is the first to reach it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 2f }, 0.0, "a")]
    [InlineData(new[] { 1f, 1f, 2f }, 0.25, "a")]     // target 1 equals the first sum
    [InlineData(new[] { 1f, 1f, 2f }, 0.2500001, "b")]
    [InlineData(new[] { 1f, 1f, 2f }, 0.5, "b")]
    [InlineData(new[] { 1f, 1f, 2f }, 0.75, "c")]
    [InlineData(new[] { 1f, 1f, 2f }, 0.9999999, "c")]
    [InlineData(new[] { 0f, 0f, 0f }, 0.7, "a")]      // total 0: target 0 matches at once
    [InlineData(new[] { 0f, 3f }, 0.0, "a")]          // a zero weight wins only as the very first
    [InlineData(new[] { 0f, 3f }, 0.01, "b")]
    [InlineData(new[] { 2f, 0f, 2f }, 0.5, "a")]
    [InlineData(new[] { 2f, 0f, 2f }, 0.5000001, "c")]
    public void The_walk_returns_the_first_element_whose_running_sum_reaches_the_target(float[] weights, double u, string expected)
    {
        Assert.Equal(expected, Pick(weights, u));
    }

    [Fact]
    public void An_empty_sequence_gives_the_empty_value()
    {
        Assert.Null(IEnumerableExtensions.PickByWeight(Array.Empty<string>(), _ => 1f, 0.3));
        Assert.Equal(0, IEnumerableExtensions.PickByWeight(Array.Empty<int>(), _ => 1f, 0.3));
        Assert.Null(Array.Empty<string>().RandomElementByWeight(_ => 1f));
    }

    [Fact]
    public void A_target_that_rounding_leaves_above_the_last_sum_gives_the_empty_value()
    {
        // Summed in double the total rises above 1; each float step of the walk is lost to rounding.
        float[] weights = [1f, 5e-8f, 5e-8f];
        // The double sum 1.0000001 rounds up to the next float above 1. In the walk, 1 + 5e-8 is
        // less than half a float step and stays 1, so the target is never reached.
        Assert.True(weights.Sum() > 1f);

        Assert.Equal(0f, IEnumerableExtensions.PickByWeight(weights, w => w, 0.9999999999));
    }

    [Fact]
    public void The_sequence_is_walked_once_even_when_it_is_lazy()
    {
        int made = 0;
        IEnumerable<int> Numbers()
        {
            for (int i = 1; i <= 3; i++)
            {
                made++;
                yield return i;
            }
        }

        // The target is 0.99 * 6 = 5.94 and the sums are 1, 3 and 6, so the walk needs the last
        // element. Enumerating the source a second time for the total would push `made` above 3.
        Assert.Equal(3, IEnumerableExtensions.PickByWeight(Numbers(), n => n, 0.99));
        Assert.Equal(3, made);
    }

    [Fact]
    public void Weights_one_one_two_give_the_third_about_half_the_time()
    {
        // The seed makes the draws repeatable, so the ranges below cannot fail by chance from run
        // to run.
        GameRandom.Seed(1234);
        string[] names = ["a", "b", "c"];
        float[] weights = [1f, 1f, 2f];
        var counts = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };

        for (int i = 0; i < 20_000; i++)
            counts[names.RandomElementByWeight(n => weights[Array.IndexOf(names, n)])!]++;

        // The expected counts are 10,000 for c and 5,000 each for a and b. The ranges are more
        // than four standard deviations wide on either side.
        Assert.InRange(counts["c"], 9_600, 10_400);
        Assert.InRange(counts["a"], 4_700, 5_300);
        Assert.InRange(counts["b"], 4_700, 5_300);
    }

    [Fact]
    public void Chance_of_zero_is_never_true_and_of_one_half_about_half_the_time()
    {
        GameRandom.Seed(99);
        int halves = 0;
        for (int i = 0; i < 20_000; i++)
        {
            Assert.False(MyUtils.Chance(0f));
            Assert.False(MyUtils.Chance(-1f));
            if (MyUtils.Chance(0.5f))
                halves++;
        }

        Assert.InRange(halves, 9_600, 10_400);
    }
}
