/*
 * Filters audio one sample per call and keeps the running state in the instance, so each stream
 * needs its own filter, fed in time order. Svf.Process computes three responses at once, and its
 * helper methods call it and return one; OnePole gets its high-pass by subtracting its low-pass
 * from the input. RemoveDc runs that high-pass over a whole Signal in place.
 */
namespace Digsite.SoundGen.Audio;

/// <summary>State-variable filter (topology-preserving form): stays stable while the cutoff sweeps.</summary>
public sealed class Svf
{
    double ic1, ic2;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Process(double x, double cutoff, double q)
    {
        // The upper limit, 19845 Hz at a rate of 44100, keeps the tangent below its pole.
        cutoff = Math.Clamp(cutoff, 10, Signal.Rate * 0.45);
        double g = Math.Tan(Math.PI * cutoff / Signal.Rate);
        double k = 1 / q;
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
    }

    /// <summary>
    /// Process advances the state by one sample, so to use two responses of the same sample, call
    /// Process once and read the properties.
    /// </summary>
    public double LowPass(double x, double cutoff, double q = 0.707) { Process(x, cutoff, q); return Low; }

    public double BandPass(double x, double cutoff, double q) { Process(x, cutoff, q); return Band; }

    public double HighPass(double x, double cutoff, double q = 0.707) { Process(x, cutoff, q); return High; }
}

/// <summary>One-pole smoothing filter; gentle 6 dB/octave roll-off for taming brightness.</summary>
public sealed class OnePole
{
    double y;

    public double LowPass(double x, double cutoff)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * cutoff / Signal.Rate);
        y += a * (x - y);
        return y;
    }

    public double HighPass(double x, double cutoff) => x - LowPass(x, cutoff);
}

public static class SignalFilters
{
    /// <summary>Removes any DC offset that asymmetric shapes leave behind.</summary>
    public static void RemoveDc(this Signal s, double cutoff = 25)
    {
        var hp = new OnePole();
        for (int i = 0; i < s.Length; i++) s.data[i] = (float)hp.HighPass(s.data[i], cutoff);
    }
}
