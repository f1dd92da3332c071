/*
 * Layers timed voices into one signal, then hands it to the shared finishing step. Flap mixes
 * filtered noise with a low sine at the moment it is given. One fixed seed supplies a further seed
 * for each flap's own generator, so the flaps' noise differs within the effect but repeats from
 * run to run.
 */
using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Effects;

/// <summary>The bat snatching a fossil: a few wing flaps around a squeaky "hee-hee-hee" cackle.</summary>
public static class BatSounds
{
    public static Signal BatGotFossil()
    {
        var rng = new Rng(501);
        var s = new Signal(0.95);
        double[] flaps = [0.0, 0.08, 0.62, 0.71, 0.8];
        foreach (double at in flaps) Flap(s, at, new Rng(rng.NextBits()));
        (double at, double pitch, double length)[] squeaks =
        [
            (0.15, 2700, 0.06), (0.25, 2550, 0.06), (0.35, 2400, 0.06), (0.45, 2600, 0.13),
        ];
        var soften = new OnePole();
        foreach (var (at, pitch, length) in squeaks)
        {
            var voice = new Osc();
            s.Add(at, length + 0.02, t =>
            {
                // The multiplier bends a squeak up, then down: 2700 Hz starts at 2295, reaches
                // 2835 at 0.018 s and ends at 2484, with a 2% wobble on top.
                double f = pitch * Env.Line(t, (0, 0.85), (length * 0.3, 1.05), (length, 0.92))
                    * (1 + 0.02 * Math.Sin(2 * Math.PI * 40 * t));
                double phase = voice.Step(f);
                double tone = Wave.Sine(phase) + 0.15 * Wave.Sine(2 * phase);
                return 0.5 * soften.LowPass(tone, 6000) * Env.Swell(t, 0.008, length - 0.02, 0.03);
            });
        }
        return EffectCatalog.Finish(s);
    }

    /// <summary>A flap is a soft puff of low air with a muffled "whup" under it.</summary>
    static void Flap(Signal s, double at, Rng rng)
    {
        var air = new Svf();
        s.Add(at, 0.09, t =>
        {
            double puff = air.LowPass(rng.Noise(), Env.Line(t, (0, 1400), (0.06, 500)), 1.1);
            double whup = 0.5 * Math.Sin(2 * Math.PI * Env.Line(t, (0, 230), (0.07, 150)) * t);
            return 0.7 * (puff + whup) * Env.Window(t, 0, 0.085);
        });
    }
}
