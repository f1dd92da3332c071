namespace Digsite.SoundGen.Audio;

/// <summary>Our own small generator (xorshift64*), so a seed gives the same sounds on every runtime.</summary>
public sealed class Rng
{
    ulong state;

    public Rng(ulong seed) { state = seed * 0x9E3779B97F4A7C15UL + 1; }

    public ulong NextBits()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    public double Range(double low, double high) => low + (high - low) * Next();

    /// <summary>White noise in [-1, 1).</summary>
    public double Noise() => Next() * 2 - 1;
}
