using Digsite.Engine;

namespace Digsite.Game;

public static class IEnumerableExtensions
{
    /// <summary>
    /// Picks one element with probability proportional to its weight. Gives the first element when every weight is
    /// zero, and the type's empty value for an empty sequence.
    /// </summary>
    public static T? RandomElementByWeight<T>(this IEnumerable<T> sequence, Func<T, float> weightSelector)
    {
        // A uniform double in [0, 1) from the run's shared source, so a seeded run picks the same.
        double u = GameRandom.Range(0, int.MaxValue) / (double)int.MaxValue;
        return PickByWeight(sequence, weightSelector, u);
    }

    /// <summary>The walk of <see cref="RandomElementByWeight{T}"/> for a given draw <paramref name="u"/> in [0, 1).</summary>
    internal static T? PickByWeight<T>(IEnumerable<T> sequence, Func<T, float> weightSelector, double u)
    {
        IReadOnlyList<T> items = sequence as IReadOnlyList<T> ?? [.. sequence];
        float total = items.Sum(weightSelector);
        float target = total * (float)u;
        float running = 0f;
        foreach (T item in items)
        {
            running += weightSelector(item);
            if (target <= running)
                return item;
        }
        // Empty, or rounding left the target just above the last sum.
        return default;
    }
}
