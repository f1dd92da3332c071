using Digsite.Engine;

namespace Digsite.Game;

// The park's half of the click routing: a pressed coin is collected by the park.
public partial class DoClick
{
    public Park? park;

    partial void FindPark(Scene scene) => park ??= scene.FindLastingComponent<Park>();

    partial void CollectCoin() => park?.CollectCoin(node);
}
