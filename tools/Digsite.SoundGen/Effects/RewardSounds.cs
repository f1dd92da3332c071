using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Effects;

/// <summary>Happy sounds for getting something: the pick-up chime and the hammer-upgrade fanfare.</summary>
public static class RewardSounds
{
    /// <summary>Two bright bell notes a fourth apart (B5 then E6), the second ringing out.</summary>
    public static Signal Pickup()
    {
        var s = new Signal(0.6);
        s.Add(0, 0.6, t => 0.7 * Tones.Chime(t, Pitch.Midi(83), 0.07));
        s.Add(0.075, 0.525, t => Tones.Chime(t, Pitch.Midi(88), 0.2));
        return EffectCatalog.Finish(s);
    }

    /// <summary>A quick rising C-major arpeggio that lands on a held, gently shimmering chord.</summary>
    public static Signal Upgrade()
    {
        var s = new Signal(1.15);
        int[] run = [72, 76, 79, 84, 88];
        for (int i = 0; i < run.Length; i++)
        {
            double f = Pitch.Midi(run[i]);
            s.Add(i * 0.07, 1.15, t => 0.55 * Brassy(t, f, 0.12));
        }
        int[] chord = [84, 88, 91];
        double start = run.Length * 0.07;
        foreach (int n in chord)
        {
            double f = Pitch.Midi(n);
            s.Add(start, 1.15 - start, t => 0.45 * Brassy(t, f, 0.3) * (1 + 0.08 * Math.Sin(2 * Math.PI * 5.5 * t)));
        }
        s.Add(start, 1.15 - start, t => 0.25 * Tones.Chime(t, Pitch.Midi(96), 0.15));
        // The triangle's upper harmonics reach the top of the range; round them off so the fanfare stays mellow.
        var mellow = new OnePole();
        for (int i = 0; i < s.Length; i++) s.data[i] = (float)mellow.LowPass(s.data[i], 6000);
        return EffectCatalog.Finish(s);
    }

    /// <summary>Triangle plus a few odd harmonics: a soft toy-trumpet colour.</summary>
    static double Brassy(double t, double freq, double decay)
    {
        double w = 2 * Math.PI * freq * t;
        double tone = Wave.Triangle(freq * t % 1.0) * 0.6 + Math.Sin(w) * 0.5 + 0.12 * Math.Sin(3 * w);
        return tone * Env.Perc(t, 0.006, decay);
    }
}
