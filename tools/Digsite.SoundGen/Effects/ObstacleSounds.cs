using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Effects;

/// <summary>The obstacles as they come: ice that creaks and crackles as it creeps, lava that blurps and hisses.</summary>
public static class ObstacleSounds
{
    /// <summary>A slow glassy creak under a bed of fine crackles and a few bright ticks, growing then settling.</summary>
    public static Signal IceCreep()
    {
        var rng = new Rng(501);
        var s = new Signal(1.15);
        // The creak: a low rubbed tone whose pitch wanders, through a narrow body resonance.
        var rub = new Osc();
        var body = new Svf();
        s.Add(0.03, 1.1, t =>
        {
            double pitch = Env.Line(t, (0, 140), (0.4, 185), (0.7, 160), (1.1, 210));
            double stick = 0.55 + 0.45 * Math.Sin(2 * Math.PI * 23 * t + 2 * Math.Sin(2 * Math.PI * 3.1 * t));
            return 0.5 * body.BandPass(rub.Saw(pitch, 14) * stick, 900, 5) * Env.Swell(t, 0.2, 0.7, 0.38);
        });
        // Crackles: many tiny filtered clicks, denser in the middle.
        for (int i = 0; i < 70; i++)
        {
            double at = 0.04 + 1.05 * Math.Pow(rng.Next(), 0.9);
            double level = 0.25 * rng.Range(0.4, 1) * Env.Window(at, 0, 1.12);
            double f = rng.Range(3000, 7500);
            var click = new Svf();
            var noise = new Rng(rng.NextBits());
            s.Add(at, 0.03, t => level * click.BandPass(noise.Noise(), f, 6) * Env.Perc(t, 0.0004, 0.004));
        }
        // A few clear ticks, like ice plates touching.
        for (int i = 0; i < 6; i++)
        {
            double at = 0.15 + i * 0.15 + rng.Range(0, 0.06);
            double f = Pitch.Midi(rng.Range(96, 103));
            var tick = new Osc();
            s.Add(at, 0.12, t => 0.18 * tick.Sine(f) * Env.Perc(t, 0.001, 0.025));
        }
        return EffectCatalog.Finish(s);
    }

    /// <summary>Thick bubbles rising and popping in a low rumble, with a soft hiss of heat.</summary>
    public static Signal LavaBubble()
    {
        var rng = new Rng(502);
        var s = new Signal(1.2);
        var rumble = new Svf();
        var rumbleTone = new Osc();
        s.Add(0, 1.2, t =>
        {
            double low = rumble.LowPass(rng.Noise(), 180, 0.9);
            return (0.9 * low + 0.12 * rumbleTone.Sine(55 + 6 * Math.Sin(2 * Math.PI * 0.7 * t))) * Env.Swell(t, 0.15, 0.8, 0.4);
        });
        var hiss = new Svf();
        var hissTop = new OnePole();
        s.Add(0.08, 1.1, t => 0.06 * hissTop.LowPass(hiss.HighPass(rng.Noise(), 4500), 9000) * Env.Swell(t, 0.3, 0.7, 0.35));
        // Each bubble: a rising sine "blurp" that ends in a small pop.
        for (int i = 0; i < 7; i++)
        {
            double at = 0.06 + i * 0.14 + rng.Range(0, 0.05);
            double f0 = rng.Range(90, 160), rise = rng.Range(1.8, 2.8), len = rng.Range(0.08, 0.16);
            double level = rng.Range(0.5, 0.9);
            var blurp = new Osc();
            s.Add(at, len + 0.05, t => level * blurp.Sine(f0 * (1 + (rise - 1) * Math.Min(t / len, 1))) * Env.Window(t, 0, len + 0.04));
            var pop = new Svf();
            var noise = new Rng(rng.NextBits());
            s.Add(at + len, 0.03, t => 0.35 * level * pop.BandPass(noise.Noise(), 1400, 3) * Env.Perc(t, 0.0005, 0.006));
        }
        return EffectCatalog.Finish(s);
    }
}
