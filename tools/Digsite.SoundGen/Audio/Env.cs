namespace Digsite.SoundGen.Audio;

/// <summary>Amplitude shapes over local time t in seconds. All start from zero to avoid clicks.</summary>
public static class Env
{
    /// <summary>Smooth rise over <paramref name="attack"/>, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static double Perc(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return Math.Sin(0.5 * Math.PI * t / attack);
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, hold at level 1 until <paramref name="release"/> starts at <paramref name="holdEnd"/>, raised-cosine fall.</summary>
    public static double Swell(double t, double attack, double holdEnd, double release)
    {
        if (t < 0) return 0;
        if (t < attack) return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        if (t < holdEnd) return 1;
        double r = (t - holdEnd) / release;
        return r >= 1 ? 0 : 0.5 + 0.5 * Math.Cos(Math.PI * r);
    }

    /// <summary>A bump that rises and falls inside [start, end], zero outside.</summary>
    public static double Window(double t, double start, double end)
    {
        if (t <= start || t >= end) return 0;
        return Math.Sin(Math.PI * (t - start) / (end - start));
    }

    /// <summary>Linear interpolation through (time, value) points; flat beyond the ends.</summary>
    public static double Line(double t, params (double time, double value)[] points)
    {
        if (t <= points[0].time) return points[0].value;
        for (int i = 1; i < points.Length; i++)
        {
            if (t <= points[i].time)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        }
        return points[^1].value;
    }
}
