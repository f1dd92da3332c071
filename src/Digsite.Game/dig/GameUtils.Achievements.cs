namespace Digsite.Game;

// Milestones for the games service, the completed-dinosaur count, and what the next hammer needs.
public partial class GameUtils
{
    public const string DinosaurCategory = "dinosaur";
    public const int HighestHammerLevel = 3;

    /// <summary>
    /// True when the record is a complete dinosaur; then the completed count has grown and is reported. The answer
    /// does not depend on the games service.
    /// </summary>
    public static bool UpdateAchievement(FossilCollect fossilCollect)
    {
        Manager? gm = Manager.Instance;
        if (gm is null || !gm.fossilInfoDict.TryGetValue(fossilCollect.key, out FossilInfo? fossil))
            return false;
        if (fossilCollect.partIndexes.Count != fossil.parts.Count || fossil.category != DinosaurCategory)
            return false;
        gm.ud.dinosaurCompleted += 1;
        UpdateAchievement(PartType.Fossil);
        return true;
    }

    /// <summary>Reports the milestone of an event: a completed dinosaur, a hatch, a hammer upgrade. True on a full step.</summary>
    public static bool UpdateAchievement(PartType partType)
    {
        NetManager? net = NetManager.Instance;
        Manager? gm = Manager.Instance;
        if (net is null || gm is null || !net.IsSignedIn)
            return false;
        UserData ud = gm.ud;
        switch (partType)
        {
            case PartType.Hammer:
                UpdateAchievementProgress(Achievement.HammerUpgrade, 100f);
                return true;
            case PartType.Egg:
                if (ud.babies.Sum(b => b.count) < 2)
                    return false;
                UpdateAchievementProgress(Achievement.SecondBabyHatched, 100f);
                return true;
            case PartType.Fossil:
                return DinosaurMilestone(ud.dinosaurCompleted);
            default:
                return false;
        }
    }

    static bool DinosaurMilestone(int n)
    {
        if (n == 1)
        {
            UpdateAchievementProgress(Achievement.FirstDinosaurCompleted, 100f);
            UpdateAchievementProgress(Achievement.JuniorExpert, n / 5f * 100f);
            return true;
        }
        if (n <= 5)
        {
            UpdateAchievementProgress(Achievement.JuniorExpert, n / 5f * 100f);
            if (n != 5)
                return false;
            UpdateAchievementProgress(Achievement.IntermediateExpert, 50f);
            return true;
        }
        if (n <= 10)
        {
            UpdateAchievementProgress(Achievement.IntermediateExpert, n / 10f * 100f);
            if (n != 10)
                return false;
            UpdateAchievementProgress(Achievement.SeniorExpert, 47.61905f);
            return true;
        }
        if (n <= 21)
        {
            UpdateAchievementProgress(Achievement.SeniorExpert, n / 21f * 100f);
            return n == 21;
        }
        return false;
    }

    /// <summary>Sends a progress in percent to the games service; nothing waits for the answer.</summary>
    public static void UpdateAchievementProgress(Achievement achievement, float progress) =>
        NetManager.Instance?.ReportAchievement(achievement, progress);

    /// <summary>The next hammer level and the player level it needs (rounded down to tens).</summary>
    public static (int next, int levelRequired) NextHammerLevel(int currentLevel, int totalParts)
    {
        int required = currentLevel switch
        {
            0 => 40,
            1 => (int)(totalParts / 1.5f * 0.3f),
            2 => (int)(totalParts / 1.5f * 0.6f),
            _ => 0,
        };
        return (currentLevel + 1, required / 10 * 10);
    }
}
