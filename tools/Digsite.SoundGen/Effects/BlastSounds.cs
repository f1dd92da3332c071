using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Effects;

/// <summary>The blast baby at work: a toy drum beat that sends a whoosh along the rows, then rubble settling.</summary>
public static class BlastSounds
{
    /// <summary>Two quick drum taps, a deep boom with a falling pitch, a rising-falling rush of air, then gravel.</summary>
    public static Signal Blast()
    {
        var rng = new Rng(1101);
        var s = new Signal(1.2);
        foreach (double at in new[] { 0.0, 0.09 })
        {
            var skin = new Osc();
            var slap = new Svf();
            var noise = new Rng(rng.NextBits());
            s.Add(at, 0.12, t => 0.45 * skin.Sine(Env.Line(t, (0, 240), (0.05, 170))) * Env.Perc(t, 0.001, 0.03)
                + 0.25 * slap.BandPass(noise.Noise(), 1800, 2) * Env.Perc(t, 0.0005, 0.01));
        }
        var boom = new Osc();
        var body = new Svf();
        s.Add(0.18, 0.7, t => 0.95 * boom.Sine(Env.Line(t, (0, 110), (0.25, 48), (0.7, 38))) * Env.Perc(t, 0.003, 0.22)
            + 0.4 * body.LowPass(rng.Noise(), 420, 1.1) * Env.Perc(t, 0.002, 0.12));
        var rush = new Svf();
        s.Add(0.2, 0.75, t =>
        {
            double sweep = Env.Line(t, (0, 500), (0.25, 3800), (0.75, 900));
            return 0.5 * rush.BandPass(rng.Noise(), sweep, 1.6) * Env.Swell(t, 0.12, 0.3, 0.45);
        });
        double when = 0.42;
        while (when < 1.1)
        {
            double level = 0.35 * Math.Exp(-(when - 0.42) / 0.3) * rng.Range(0.4, 1);
            var bit = new Svf();
            var noise = new Rng(rng.NextBits());
            double centre = rng.Range(700, 2600), decay = rng.Range(0.006, 0.018);
            s.Add(when, 0.1, t => level * 1.5 * bit.BandPass(noise.Noise(), centre, 4) * Env.Perc(t, 0.0008, decay));
            when += rng.Range(0.012, 0.04) * (1 + (when - 0.42) * 3);
        }
        return EffectCatalog.Finish(s);
    }
}
