namespace Digsite.SoundGen.Audio;

/// <summary>Struck tones shared by the effects and the music, as closed-form functions of local time.</summary>
public static class Tones
{
    /// <summary>A soft bell: the fundamental rings longest, the upper partials fade fast so it never gets piercing.</summary>
    public static double Chime(double t, double freq, double decay)
    {
        if (t < 0) return 0;
        double w = 2 * Math.PI * freq * t;
        double body = Math.Sin(w) * Env.Perc(t, 0.002, decay);
        double octave = 0.28 * Math.Sin(2 * w) * Env.Perc(t, 0.002, decay * 0.45);
        double bell = 0.12 * Math.Sin(2.76 * w) * Env.Perc(t, 0.001, decay * 0.25);
        return body + octave + bell;
    }

    /// <summary>A wooden bar: strong fundamental, the bar's typical overtone near four times the pitch, a quick mallet knock.</summary>
    public static double Marimba(double t, double freq, double decay)
    {
        if (t < 0) return 0;
        double w = 2 * Math.PI * freq * t;
        double body = Math.Sin(w) * Env.Perc(t, 0.0015, decay);
        double overtone = 0.22 * Math.Sin(3.93 * w) * Env.Perc(t, 0.001, decay * 0.16);
        double knock = 0.05 * Math.Sin(9.2 * w) * Env.Perc(t, 0.0008, 0.012);
        return body + overtone + knock;
    }

    /// <summary>A kalimba tine: long round fundamental and a faint inharmonic ping at the strike.</summary>
    public static double Kalimba(double t, double freq, double decay)
    {
        if (t < 0) return 0;
        double w = 2 * Math.PI * freq * t;
        double body = Math.Sin(w + 0.15 * Math.Sin(w) * Math.Exp(-t / 0.05)) * Env.Perc(t, 0.002, decay);
        double tine = 0.1 * Math.Sin(5.4 * w) * Env.Perc(t, 0.001, 0.03);
        return body + tine;
    }
}
