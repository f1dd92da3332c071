/*
 * Checks the two time rules of BabyInfo: how far a tool has recharged since its last use, and
 * whether a baby is still awake after feeding. Each test installs a ManualTime as the clock, so
 * times are exact Unix seconds. The state is worked out when percent or isAwake is read, so moving
 * the clock changes the answer of an existing baby.
 */
namespace Digsite.Game.Tests.Core;

public class BabyInfoTests
{
    const long Now = 1_750_000_000;

    /// <summary>
    /// Charge is elapsed time over period, held between 0 and 1. The period is 144 s less 24 s per
    /// count for Fire, and double that for BlastRow, then held between 20 and 300 s. Fire with
    /// count 5 has 144 - 120 = 24 s, so 12 s gives 0.5.
    /// </summary>
    public static TheoryData<BabySkill, int, long, float> Charges() => new()
    {
        // skill, count, seconds since last use (long.MinValue: never used), expected charge
        { BabySkill.Fire, 0, long.MinValue, 1f },
        { BabySkill.BlastRow, 9, long.MinValue, 1f },
        { BabySkill.Fire, 1, 60, 0.5f },          // period 120
        { BabySkill.Fire, 0, 72, 0.5f },          // period 144
        { BabySkill.Ice, 0, 144, 1f },
        { BabySkill.Ice, 0, 10_000, 1f },         // never above full
        { BabySkill.BlastRow, 0, 144, 0.5f },     // period 288
        { BabySkill.Fire, 5, 12, 0.5f },          // period 24
        { BabySkill.Fire, 6, 10, 0.5f },          // 0 s raised to the 20 s floor
        { BabySkill.Fire, 40, 10, 0.5f },         // a negative period, too
        { BabySkill.BlastRow, -1, 150, 0.5f },    // 336 s cut to the 300 s ceiling
        { BabySkill.Fire, 0, 0, 0f },
        { BabySkill.Fire, 0, -30, 0f },           // used "in the future": a clock set back
        { BabySkill.None, 0, 5, 1f },             // nothing to recharge
    };

    [Theory]
    [MemberData(nameof(Charges))]
    public void Charge_follows_the_recharge_period(BabySkill skill, int count, long secondsSinceUse, float expected)
    {
        using var clock = new ManualTime(Now).Install();
        // The never-used marker is stored as it stands, because subtracting long.MinValue from Now
        // would overflow.
        var baby = new BabyInfo("b", skill)
        {
            count = count,
            lastUseTime = secondsSinceUse == long.MinValue ? long.MinValue : Now - secondsSinceUse,
        };

        Assert.Equal(expected, baby.percent, 0.0001f);
    }

    [Theory]
    [InlineData(BabySkill.Fire, 1, 120)]
    [InlineData(BabySkill.Fire, 2, 96)]
    [InlineData(BabySkill.Ice, 2, 96)]
    [InlineData(BabySkill.Ice, 3, 72)]
    [InlineData(BabySkill.BlastRow, 1, 240)]
    [InlineData(BabySkill.BlastRow, 2, 192)]
    [InlineData(BabySkill.BlastRow, 3, 144)]
    public void A_tool_is_ready_on_the_second_its_recharge_ends_and_not_before(BabySkill skill, int count, long seconds)
    {
        var time = new ManualTime(Now);
        using var clock = time.Install();
        var baby = new BabyInfo("b", skill) { count = count, lastUseTime = Now };

        Assert.Equal(seconds, BabyInfo.RechargeSeconds(skill, count));
        time.unixSeconds = Now + seconds - 1;
        // One second short must read strictly below 1, so rounding up early would fail here.
        Assert.True(baby.percent < 1f, $"ready {seconds - 1} s after use");
        time.unixSeconds = Now + seconds;
        Assert.Equal(1f, baby.percent);
    }

    /// <summary>
    /// The limit of 43200 s is exclusive. A feed time in the future counts as awake, and the row
    /// with Now gives a feed time of 0, the default of a baby never fed.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(43199, true)]
    [InlineData(43200, false)]
    [InlineData(43201, false)]
    [InlineData(-600, true)]
    [InlineData(Now, false)]
    public void Awake_for_twelve_hours_after_feeding(long secondsSinceFeed, bool awake)
    {
        using var clock = new ManualTime(Now).Install();
        var baby = new BabyInfo("b", BabySkill.None) { lastFeedTime = Now - secondsSinceFeed };

        Assert.Equal(awake, baby.isAwake);
    }

    [Fact]
    public void Awake_turns_false_as_the_clock_passes_the_interval_and_a_far_past_feed_time_does_not_overflow()
    {
        var time = new ManualTime(Now);
        using var clock = time.Install();
        var fed = new BabyInfo("b", BabySkill.Fire) { lastFeedTime = Now };
        // Subtracting long.MinValue from the clock wraps round to a negative age, which would look
        // like a feeding in the future and keep the baby awake.
        var ancient = new BabyInfo("c", BabySkill.Fire) { lastFeedTime = long.MinValue };

        time.unixSeconds = Now + 43199;
        Assert.True(fed.isAwake);
        time.unixSeconds = Now + 43200;
        Assert.False(fed.isAwake);
        Assert.False(ancient.isAwake);
    }
}
