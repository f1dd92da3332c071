namespace Digsite.Game;

/// <summary>How a baby gets about in the park. The numbers are what the save holds.</summary>
public enum MoveType
{
    Swim = 0,
    Walk = 1,
    Fly = 2,
}
