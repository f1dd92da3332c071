namespace Digsite.Engine;

/// <summary>
/// The one shared random source of a run. Integer ranges exclude the upper bound; float ranges include both ends.
/// </summary>
public static class GameRandom
{
    static Random source = new();

    /// <summary>Restarts the source from a seed, for reproducible runs and tests.</summary>
    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Uniform integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float in [minInclusive, maxInclusive], both ends reachable.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        // 2^24 + 1 evenly spaced steps so that both ends come out exactly.
        const int steps = 1 << 24;
        float t = source.Next(steps + 1) / (float)steps;
        if (t >= 1f) return maxInclusive;
        // low + (high - low) · t can round a hair past the top end.
        float v = minInclusive + (maxInclusive - minInclusive) * t;
        return minInclusive <= maxInclusive ? MathF.Min(v, maxInclusive) : MathF.Max(v, maxInclusive);
    }

    /// <summary>Uniform float in [0, 1], both ends included.</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>A non-negative 31-bit integer draw.</summary>
    public static int NextInt() => source.Next();
}
