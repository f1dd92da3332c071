namespace Digsite.Game;

/// <summary>A step on the dig grid. The order is also the order in which every direction is tried.</summary>
public enum Direction
{
    Right = 0,
    Down = 1,
    Left = 2,
    Up = 3,
}
