using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Music;

/// <summary>One note of each instrument, rendered to a mono buffer that the arrangement places and pans.</summary>
public static class Instruments
{
    static float[] Render(double seconds, Func<double, double> sample)
    {
        var buffer = new float[Signal.At(seconds)];
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)sample((double)i / Signal.Rate);
        return buffer;
    }

    /// <summary>Higher bars ring shorter, as real ones do; the filter keeps the mallet from sounding glassy.</summary>
    public static float[] Marimba(int note, double velocity)
    {
        double f = Pitch.Midi(note);
        double decay = 0.42 * Math.Sqrt(523.25 / f);
        var soften = new OnePole();
        return Render(decay * 9, t => velocity * soften.LowPass(Tones.Marimba(t, f, decay), 4500 + 2500 * velocity));
    }

    public static float[] Kalimba(int note, double velocity)
    {
        double f = Pitch.Midi(note);
        return Render(5.0, t => velocity * Tones.Kalimba(t, f, 0.55));
    }

    /// <summary>
    /// A warm pad chord: each tone is a filtered sawtooth, detuned by <paramref name="cents"/> so the left and
    /// right renders beat slowly against each other.
    /// </summary>
    public static float[] Pad(int[] notes, double holdSeconds, double cents, Rng rng)
    {
        const double attack = 0.6, release = 1.3;
        var oscs = notes.Select(_ => new Osc(rng.Next())).ToArray();
        double[] freqs = notes.Select(n => Pitch.Midi(n + cents / 100)).ToArray();
        var lowA = new OnePole();
        var lowB = new OnePole();
        double breath = rng.Range(0, 1);
        return Render(holdSeconds + release, t =>
        {
            double sum = 0;
            for (int i = 0; i < oscs.Length; i++) sum += oscs[i].Saw(freqs[i], 6);
            double cutoff = 1000 + 250 * Math.Sin(2 * Math.PI * (0.2 * t + breath));
            return lowB.LowPass(lowA.LowPass(sum, cutoff), cutoff * 1.5) * Env.Swell(t, attack, holdSeconds, release);
        });
    }

    /// <summary>A round plucked bass: mostly sine with a touch of the octave so small speakers still hear it.</summary>
    public static float[] Bass(int note, double holdSeconds)
    {
        double f = Pitch.Midi(note);
        return Render(holdSeconds + 0.12, t =>
        {
            double w = 2 * Math.PI * f * t;
            double tone = Math.Sin(w) + 0.25 * Math.Sin(2 * w) + 0.06 * Math.Sin(3 * w);
            return tone * Env.Perc(t, 0.01, 0.7) * Env.Swell(t, 0.0001, holdSeconds, 0.12);
        });
    }

    /// <summary>A soft shaker grain: bright noise with a rounded attack, no sharp tick.</summary>
    public static float[] Shaker(Rng rng)
    {
        var high = new Svf();
        var top = new OnePole();
        return Render(0.1, t => top.LowPass(high.HighPass(rng.Noise(), 4500), 10000) * Env.Swell(t, 0.012, 0.022, 0.06));
    }

    public static float[] Woodblock()
    {
        return Render(0.12, t =>
            (Math.Sin(2 * Math.PI * 1250 * t) + 0.35 * Math.Sin(2 * Math.PI * 2950 * t) * Math.Exp(-t / 0.006))
            * Env.Perc(t, 0.0008, 0.025));
    }
}
