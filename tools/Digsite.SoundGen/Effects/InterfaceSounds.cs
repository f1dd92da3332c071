using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Effects;

/// <summary>Small sounds of the interface: button click, narrator blip, the compass ping.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft wooden tick: a brief high click over a short rounded body.</summary>
    public static Signal Button()
    {
        var s = new Signal(0.08);
        var body = new Osc();
        var soften = new OnePole();
        s.Add(0, 0.08, t =>
        {
            double tick = 0.35 * Math.Sin(2 * Math.PI * 1900 * t) * Env.Perc(t, 0.0005, 0.005);
            double knock = body.Sine(Env.Line(t, (0, 760), (0.04, 620))) * Env.Perc(t, 0.001, 0.018);
            return soften.LowPass(tick + knock, 5000);
        });
        return EffectCatalog.Finish(s);
    }

    /// <summary>One tiny voiced syllable; played for each revealed letter, so it must be short and round.</summary>
    public static Signal VoiceBlip()
    {
        var s = new Signal(0.06);
        var voice = new Osc();
        var mouth = new Svf();
        s.Add(0, 0.06, t =>
        {
            double phase = voice.Step(Env.Line(t, (0, 520), (0.05, 450)));
            double src = Wave.Triangle(phase) * 0.6 + Wave.Sine(phase) * 0.6;
            return (mouth.BandPass(src, 950, 1.2) + 0.5 * Wave.Sine(phase)) * Env.Swell(t, 0.004, 0.012, 0.035);
        });
        return EffectCatalog.Finish(s);
    }

    /// <summary>Two gentle sonar beeps, each with a faint echo, the second slightly softer.</summary>
    public static Signal FossilDetected()
    {
        var s = new Signal(0.85);
        double[] beeps = [0.0, 0.3];
        for (int i = 0; i < beeps.Length; i++)
        {
            double level = i == 0 ? 1 : 0.8;
            s.Add(beeps[i], 0.45, t => level * Ping(t));
            s.Add(beeps[i] + 0.11, 0.4, t => level * 0.22 * Ping(t));
        }
        return EffectCatalog.Finish(s);
    }

    static double Ping(double t)
    {
        double f = 1046.5 * (1 - 0.012 * (1 - Math.Exp(-t / 0.05)));
        double w = 2 * Math.PI * f * t;
        return (Math.Sin(w) + 0.12 * Math.Sin(2 * w)) * Env.Perc(t, 0.008, 0.09);
    }
}
