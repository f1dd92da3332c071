namespace Digsite.Game;

/// <summary>The dig-level tool a baby species gives. The numbers are what the save holds.</summary>
public enum BabySkill
{
    None = 0,
    Fire = 1,
    BlastRow = 2,
    Ice = 3,
}
