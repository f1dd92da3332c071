namespace Digsite.Game;

/// <summary>A baby's next animation cycle: the values of the animation's integer parameter "next".</summary>
public enum Next
{
    End = -1,
    Idle = 0,
    Walk = 1,
    Blink = 2,
    Extra = 3,
}
