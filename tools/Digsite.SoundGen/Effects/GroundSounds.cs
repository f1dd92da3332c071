using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Effects;

/// <summary>The dig grid: hitting rock, denting earth, breaking a tile.</summary>
public static class GroundSounds
{
    /// <summary>A dull clunk: low knock whose pitch sags, a hard inharmonic ring and a short gritty band of noise.</summary>
    public static Signal Stone()
    {
        var rng = new Rng(301);
        var s = new Signal(0.3);
        var thump = new Osc();
        var grit = new Svf();
        var tone = new OnePole();
        s.Add(0, 0.3, t =>
        {
            double knock = thump.Sine(Env.Line(t, (0, 190), (0.08, 130))) * Env.Perc(t, 0.002, 0.055);
            double ring = 0.35 * Math.Sin(2 * Math.PI * 430 * t) * Env.Perc(t, 0.001, 0.04)
                + 0.15 * Math.Sin(2 * Math.PI * 1130 * t) * Env.Perc(t, 0.001, 0.018);
            double dust = 0.5 * grit.BandPass(rng.Noise(), 750, 2.5) * Env.Perc(t, 0.001, 0.025);
            return tone.LowPass(knock + ring + dust, 2800);
        });
        return EffectCatalog.Finish(s);
    }

    /// <summary>A soft thud into earth with a little crumbly crunch on top.</summary>
    public static Signal Dig()
    {
        var rng = new Rng(302);
        var s = new Signal(0.32);
        var thump = new Osc();
        var crunch = new Svf();
        double grain = 0;
        s.Add(0, 0.32, t =>
        {
            double low = thump.Sine(Env.Line(t, (0, 95), (0.1, 55))) * Env.Perc(t, 0.004, 0.07);
            // Random grain gates make the noise sound like soil particles rather than hiss.
            if (rng.Next() < 0.004) grain = rng.Range(0.4, 1);
            grain *= 0.997;
            double soil = crunch.LowPass(rng.Noise(), 1400, 0.9) * grain * Env.Perc(t, 0.003, 0.09);
            return low + 0.7 * soil;
        });
        return EffectCatalog.Finish(s);
    }

    /// <summary>The tile cracks open, then bits of debris patter down and thin out.</summary>
    public static Signal Smash()
    {
        var rng = new Rng(303);
        var s = new Signal(0.75);
        var thump = new Osc();
        var burst = new Svf();
        var rumble = new Svf();
        var soften = new OnePole();
        s.Add(0, 0.75, t => soften.LowPass(
            0.9 * thump.Sine(Env.Line(t, (0, 120), (0.12, 60))) * Env.Perc(t, 0.003, 0.08)
            + 0.5 * burst.BandPass(rng.Noise(), 1600, 1.2) * Env.Perc(t, 0.001, 0.035)
            + 0.35 * rumble.LowPass(rng.Noise(), 600) * Env.Perc(t, 0.004, 0.14), 5000));
        double when = 0.02;
        while (when < 0.62)
        {
            double level = 0.5 * Math.Exp(-when / 0.22) * rng.Range(0.4, 1);
            double centre = rng.Range(800, 3000);
            double decay = rng.Range(0.005, 0.016);
            var bit = new Svf();
            var round = new OnePole();
            var noise = new Rng(rng.NextBits());
            double ping = rng.Range(1300, 2400);
            s.Add(when, 0.12, t => round.LowPass(
                level * (bit.BandPass(noise.Noise(), centre, 4) * 1.6 + 0.25 * Math.Sin(2 * Math.PI * ping * t))
                * Env.Perc(t, 0.0008, decay), 6000));
            // Debris falls thickly at first and thins out, like bits rolling off a pile.
            when += rng.Range(0.008, 0.03) * (1 + when * 2.5);
        }
        return EffectCatalog.Finish(s);
    }
}
