namespace Digsite.SoundGen.Audio;

/// <summary>A mono buffer of float samples at the one rate every sound uses.</summary>
public sealed class Signal
{
    public const int Rate = 44100;

    public readonly float[] data;

    public Signal(double seconds) : this((int)Math.Round(seconds * Rate)) { }

    public Signal(int samples) { data = new float[samples]; }

    public int Length => data.Length;

    public double Duration => (double)data.Length / Rate;

    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds a rendered sample function over [start, start + seconds); t is local time in seconds.</summary>
    public void Add(double start, double seconds, Func<double, double> sample)
    {
        int from = At(start);
        int count = At(seconds);
        for (int i = 0; i < count; i++)
        {
            int j = from + i;
            if (j < 0 || j >= data.Length) continue;
            data[j] += (float)sample((double)i / Rate);
        }
    }

    public void Mix(Signal other, double start, double gain = 1.0)
    {
        int from = At(start);
        for (int i = 0; i < other.Length; i++)
        {
            int j = from + i;
            if (j >= 0 && j < data.Length) data[j] += (float)(other.data[i] * gain);
        }
    }

    public double Peak()
    {
        double peak = 0;
        foreach (float s in data) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public void Scale(double gain)
    {
        for (int i = 0; i < data.Length; i++) data[i] = (float)(data[i] * gain);
    }

    /// <summary>Scales so the loudest sample sits at the given level in dBFS.</summary>
    public void NormalisePeak(double dbfs)
    {
        double peak = Peak();
        if (peak > 0) Scale(Math.Pow(10, dbfs / 20) / peak);
    }

    /// <summary>Raised-cosine ramps at both ends, so a clip starts and stops at exactly zero.</summary>
    public void FadeEdges(double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(At(inSeconds), data.Length);
        int fadeOut = Math.Min(At(outSeconds), data.Length);
        for (int i = 0; i < fadeIn; i++) data[i] *= (float)Ramp((double)i / fadeIn);
        for (int i = 0; i < fadeOut; i++) data[data.Length - 1 - i] *= (float)Ramp((double)i / fadeOut);
    }

    static double Ramp(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
