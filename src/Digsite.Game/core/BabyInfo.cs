using System.Text.Json.Serialization;

namespace Digsite.Game;

/// <summary>
/// One baby species: the catalogue's entry, which after start-up is the player's own record of it.
/// </summary>
public class BabyInfo
{
    public string name = "";
    public BabySkill babySkill;
    public MoveType moveType;
    public int count;
    public long lastFeedTime;
    public long lastUseTime = long.MinValue;

    public BabyInfo()
    {
    }

    public BabyInfo(string name, BabySkill babySkill)
    {
        this.name = name;
        this.babySkill = babySkill;
    }

    // Lower-case like the record's fields, since the park and dig code read them as such.
#pragma warning disable IDE1006
    /// <summary>Fed less than <see cref="Manager.babyFeedInterval"/> seconds ago.</summary>
    [JsonIgnore]
    public bool isAwake => IsAwakeAt(MyUtils.NowTime());

    /// <summary>Charge of the skill, 0 to 1.</summary>
    [JsonIgnore]
    public float percent => PercentAt(MyUtils.NowTime());
#pragma warning restore IDE1006

    // Written as a comparison against now so that a far-off feed time cannot overflow.
    public bool IsAwakeAt(long now) => lastFeedTime > now - Manager.babyFeedInterval;

    public float PercentAt(long now)
    {
        if (lastUseTime == long.MinValue)
            return 1f;
        // A species without a skill has nothing to recharge.
        if (RechargeSeconds(babySkill, count) is not double period)
            return 1f;
        // Whole seconds over a whole period: a recharge of 96 s is complete at 96 s, not a second later.
        return (float)Math.Clamp(((double)now - lastUseTime) / period, 0.0, 1.0);
    }

    /// <summary>
    /// Seconds a skill takes to recharge with <paramref name="count"/> babies: the base time × (1.2 − 0.2 × count),
    /// kept within 20 and 300; none for a species without a skill. Worked in fifths, so that the products are exact.
    /// </summary>
    public static double? RechargeSeconds(BabySkill skill, int count)
    {
        IReadOnlyDictionary<BabySkill, float> sleeps = Manager.Instance?.babySleeps ?? Manager.BaseSleeps;
        if (!sleeps.TryGetValue(skill, out float baseSleep))
            return null;
        return Math.Clamp(baseSleep * (6.0 - count) / 5.0, 20.0, 300.0);
    }
}
