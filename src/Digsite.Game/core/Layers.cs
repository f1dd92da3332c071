namespace Digsite.Game;

/// <summary>Drawing orders of the dig scene's pictures; higher is drawn in front.</summary>
public static class Layers
{
    public const int tiles_broken = -2;
    public const int fossil = -1;
    public const int tiles = 0;
    public const int cracking = 1;
    public const int obstacleLava = 2;
    public const int obstacleIce = 3;
    public const int topBG = 4;
    public const int moutainLine = 5;
    public const int compass = 6;
    public const int smash = 10;
    public const int fossil_picking = 11;
    public const int hammer = 12;
}
