namespace Digsite.Game;

/// <summary>Milestones reported to the games service, in this order.</summary>
public enum Achievement
{
    FirstDinosaurCompleted = 0,
    SecondBabyHatched = 1,
    HammerUpgrade = 2,
    JuniorExpert = 3,
    IntermediateExpert = 4,
    SeniorExpert = 5,
}
