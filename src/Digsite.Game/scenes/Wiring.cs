using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The check every controller makes when its scene starts: the builder hands it its nodes and objects, and one
/// it was not given stops the scene there, by name, instead of doing nothing later.
/// </summary>
public static class Wiring
{
    /// <summary>Fails naming the controller, its node and every part in <paramref name="parts"/> that is missing.</summary>
    public static void Require(Behaviour owner, params (string name, object? value)[] parts)
    {
        string[] missing = [.. parts.Where(p => p.value is null).Select(p => p.name)];
        if (missing.Length > 0)
            throw new InvalidOperationException(
                $"{owner.GetType().Name} on \"{owner.node.PathFromRoot}\" was not given {string.Join(", ", missing)} by its scene's builder");
    }
}
