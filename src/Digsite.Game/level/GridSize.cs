namespace Digsite.Game;

/// <summary>The fixed size of the dig grid, shared by the level builder and the dig controller.</summary>
public static class GridSize
{
    public const int rows = 8;
    public const int cols = 6;
    /// <summary>Side of one square tile in world units.</summary>
    public const float tileHeight = 1.8f;
}
