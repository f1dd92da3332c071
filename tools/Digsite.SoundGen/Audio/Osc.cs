namespace Digsite.SoundGen.Audio;

/// <summary>A phase accumulator: frequency may change every sample without jumps in the wave.</summary>
public sealed class Osc
{
    double phase;

    public Osc(double startPhase = 0) { phase = startPhase; }

    /// <summary>Returns the current phase in [0, 1) and advances it by one sample.</summary>
    public double Step(double freq)
    {
        double p = phase;
        phase += freq / Signal.Rate;
        phase -= Math.Floor(phase);
        return p;
    }

    public double Sine(double freq) => Wave.Sine(Step(freq));

    public double Triangle(double freq) => Wave.Triangle(Step(freq));

    /// <summary>A sawtooth built from harmonics below Nyquist, so high notes do not alias into hiss.</summary>
    public double Saw(double freq, int maxHarmonics = 12) => Wave.Saw(Step(freq), freq, maxHarmonics);
}

public static class Wave
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase) => 1 - 4 * Math.Abs(phase - 0.5);

    public static double Saw(double phase, double freq, int maxHarmonics)
    {
        double sum = 0;
        for (int h = 1; h <= maxHarmonics && h * freq < Signal.Rate * 0.45; h++)
            sum += Math.Sin(2 * Math.PI * phase * h) / h;
        return sum * 0.55;
    }
}

public static class Pitch
{
    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>Parses names like "C5", "F#4", "Bb3" into MIDI note numbers.</summary>
    public static int Parse(string name)
    {
        int[] steps = [9, 11, 0, 2, 4, 5, 7];
        int note = steps[char.ToUpperInvariant(name[0]) - 'A'];
        int i = 1;
        if (name[i] == '#') { note++; i++; }
        else if (name[i] == 'b') { note--; i++; }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return note + 12 * (octave + 1);
    }
}
