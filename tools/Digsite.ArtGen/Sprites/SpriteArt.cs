/*
 * Hands the same PngOut to each picture generator in turn; a new generator makes nothing through
 * GenerateAll until its call is listed here, and an exception in one stops those after it.
 */
using Digsite.ArtGen.Common;

namespace Digsite.ArtGen.Sprites;

/// <summary>Every picture that is not a fossil, theme by theme.</summary>
public static class SpriteArt
{
    public static void GenerateAll(PngOut png)
    {
        Tiles.Generate(png);
        Prizes.Generate(png);
        Icons.Generate(png);
        Cards.Generate(png);
        Ui.Generate(png);
        WorldObjects.Generate(png);
        Lava.Generate(png);
        ObstacleArt.Generate(png);
        BatArt.Generate(png);
        Babies.Generate(png);
        BlastArt.Generate(png);
        Backgrounds.Generate(png);
        Videos.Generate(png);
        AppIcon.Generate(png);
    }
}
