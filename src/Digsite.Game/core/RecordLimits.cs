namespace Digsite.Game;

/// <summary>
/// The ranges a saved count can have in play. A save edited by hand or damaged in a way the cipher lets through can
/// hold anything: a negative wallet, or int.MaxValue eggs that the park would try to lay out one by one.
/// </summary>
public static class RecordLimits
{
    /// <summary>More eggs than the park can show waiting; found eggs beyond it are not counted.</summary>
    public const int MaxEggs = 999;
    public const int MaxHammerLevel = 3;

    /// <summary>Brings every count into its range; a record already in range is left as it is.</summary>
    public static void Clamp(UserData ud)
    {
        ud.coins = Math.Max(0, ud.coins);
        ud.gems = Math.Max(0, ud.gems);
        ud.score = Math.Max(0, ud.score);
        ud.energy = Math.Max(0, ud.energy);
        ud.eggs = Math.Clamp(ud.eggs, 0, MaxEggs);
        ud.level = Math.Max(1, ud.level);
        ud.hammerLevel = Math.Clamp(ud.hammerLevel, 0, MaxHammerLevel);
        ud.fossilCollected = Math.Max(0, ud.fossilCollected);
        ud.dinosaurCompleted = Math.Max(0, ud.dinosaurCompleted);
        foreach (BabyInfo baby in ud.babies)
            baby.count = Math.Clamp(baby.count, 0, Egg.MaxBabies);
    }

    /// <summary><paramref name="value"/> + <paramref name="change"/>, stopping at the ends of int instead of wrapping.</summary>
    public static int Add(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);
}
