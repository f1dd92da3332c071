namespace Digsite.Game;

/// <summary>Kind of buried prize. The numbers are what the save and the catalogue hold.</summary>
public enum PartType
{
    Fossil = 0,
    Egg = 1,
    Coin = 2,
    Gem = 3,
    Hammer = 4,
    Energy = 5,
}
