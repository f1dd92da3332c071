namespace Digsite.Game;

/// <summary>Drawing orders of the dig scene's pictures; higher is drawn in front.</summary>
public static class Layers
{
    public const int tiles_broken = -2;
    public const int fossil = -1;
    public const int tiles = 0;
    public const int cracking = 1;
    /// <summary>A prize with every cell broken, ready to pick.</summary>
    public const int fossil_freed = 2;
    // Above a prize freed on its tile, whose bone it points beside; taps pass through it to the prize. Ice or lava
    // cover both.
    public const int compass = 3;
    public const int obstacleLava = 4;
    public const int obstacleIce = 5;
    public const int topBG = 6;
    public const int moutainLine = 7;
    public const int smash = 10;
    public const int fossil_picking = 11;
    public const int hammer = 12;
}
