using Digsite.ArtGen.Fossils.Core;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>Every fossil of the game in catalogue order.</summary>
public static class Roster
{
    public static IEnumerable<Func<Skeleton>> All()
    {
        yield return Theropods.Tyrannosaurus;
    }
}
