namespace Digsite.SoundGen.Music;

/// <summary>
/// A stereo buffer exactly one loop long. Anything written past the end wraps to the start, so note tails
/// and reverb ring on into bar 1 and the seam is as smooth as any other point.
/// </summary>
public sealed class LoopMix
{
    public readonly float[] left;
    public readonly float[] right;

    public LoopMix(int samples)
    {
        left = new float[samples];
        right = new float[samples];
    }

    public int Length => left.Length;

    /// <summary>Adds a mono render at <paramref name="start"/>, panned with equal power (-1 left, +1 right).</summary>
    public void Add(int start, float[] mono, double gain, double pan)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        float gl = (float)(gain * Math.Cos(angle));
        float gr = (float)(gain * Math.Sin(angle));
        int n = Length;
        for (int i = 0; i < mono.Length; i++)
        {
            int j = ((start + i) % n + n) % n;
            left[j] += mono[i] * gl;
            right[j] += mono[i] * gr;
        }
    }

    public void AddFrom(LoopMix other, double gain)
    {
        for (int i = 0; i < Length; i++)
        {
            left[i] += (float)(other.left[i] * gain);
            right[i] += (float)(other.right[i] * gain);
        }
    }

    /// <summary>Subtracts each channel's mean: exact for a looping signal, where a filter would need warming up.</summary>
    public void RemoveDc()
    {
        Centre(left);
        Centre(right);
    }

    static void Centre(float[] channel)
    {
        double mean = 0;
        foreach (float s in channel) mean += s;
        mean /= channel.Length;
        for (int i = 0; i < channel.Length; i++) channel[i] = (float)(channel[i] - mean);
    }

    public void NormalisePeak(double dbfs)
    {
        double peak = 0;
        for (int i = 0; i < Length; i++) peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        if (peak <= 0) return;
        float gain = (float)(Math.Pow(10, dbfs / 20) / peak);
        for (int i = 0; i < Length; i++)
        {
            left[i] *= gain;
            right[i] *= gain;
        }
    }
}
