namespace Digsite.Game;

/// <summary>Kinds of tappable world objects; the value is set on each object in the scene.</summary>
public enum BtnType
{
    Tile = 0,
    Fossil = 1,
    CoinInPark = 2,
    Forward = 3,
    HeaderCoin = 4,
    HeaderGem = 5,
    Energy = 6,
    EnergyRecharge = 7,
}
