namespace Digsite.Game;

// The park's half of the click routing: a pressed coin is collected by the park.
public partial class DoClick
{
    public Park? park;

    Park ScenePark => park ?? throw NotGiven(nameof(park));

    partial void CheckPark() => _ = ScenePark;

    partial void CollectCoin() => ScenePark.CollectCoin(node);
}
