namespace Digsite.Game;

/// <summary>What lies on top of a tile and keeps it from being dug.</summary>
public enum Obstacle
{
    None = 0,
    Ice = 1,
    Lava = 2,
}
