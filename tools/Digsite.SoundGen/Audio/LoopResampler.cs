namespace Digsite.SoundGen.Audio;

/// <summary>
/// Brings a loop to a lower sample rate with a windowed-sinc low-pass (Blackman window, 128 taps). The loop is read
/// as a circle, so the filter at the seam sees the end before the start, exactly as the player hears it.
/// </summary>
public static class LoopResampler
{
    const int HalfTaps = 64;

    /// <summary>
    /// The loop at <paramref name="toRate"/>; its length in seconds must be a whole number of output samples.
    /// Everything above <paramref name="passBelow"/> Hz is filtered out before the new rate could fold it back.
    /// </summary>
    public static float[] Resample(float[] loop, int fromRate, int toRate, double passBelow)
    {
        if (toRate > fromRate) throw new ArgumentOutOfRangeException(nameof(toRate), "only to a lower rate");
        if ((long)loop.Length * toRate % fromRate != 0) throw new ArgumentException("the loop is not a whole number of samples at the new rate");
        int g = Gcd(fromRate, toRate), step = fromRate / g, phases = toRate / g;
        float[][] kernels = Kernels(phases, passBelow / fromRate);
        int n = loop.Length, outLength = (int)((long)n * toRate / fromRate);
        var o = new float[outLength];
        for (int j = 0; j < outLength; j++)
        {
            // Output sample j lies at input position j * step / phases: a whole part and one of `phases` fractions.
            long at = (long)j * step;
            int whole = (int)(at / phases), phase = (int)(at % phases);
            float[] k = kernels[phase];
            double sum = 0;
            for (int t = 0; t < k.Length; t++)
            {
                int i = whole - HalfTaps + 1 + t;
                i = ((i % n) + n) % n;
                sum += loop[i] * k[t];
            }
            o[j] = (float)sum;
        }
        return o;
    }

    /// <summary>One kernel per fractional position, each summing to 1 so a steady level stays the same.</summary>
    static float[][] Kernels(int phases, double cutoff)
    {
        var kernels = new float[phases][];
        for (int p = 0; p < phases; p++)
        {
            double frac = (double)p / phases;
            var k = new double[2 * HalfTaps];
            double total = 0;
            for (int t = 0; t < k.Length; t++)
            {
                // Distance from the output position to input sample (whole - HalfTaps + 1 + t).
                double x = t - HalfTaps + 1 - frac;
                double arg = 2 * cutoff * x;
                double sinc = Math.Abs(arg) < 1e-12 ? 1 : Math.Sin(Math.PI * arg) / (Math.PI * arg);
                double w = (x + HalfTaps) / (2.0 * HalfTaps);
                double blackman = 0.42 - 0.5 * Math.Cos(2 * Math.PI * w) + 0.08 * Math.Cos(4 * Math.PI * w);
                k[t] = sinc * Math.Max(0, blackman);
                total += k[t];
            }
            kernels[p] = k.Select(v => (float)(v / total)).ToArray();
        }
        return kernels;
    }

    static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);
}
