/*
 * Synthesises three effects, each by adding layers to a fresh Signal that then goes through
 * EffectCatalog.Finish. Signal.Add calls its function once per sample in time order, so the
 * oscillators, filters and generators a layer captures advance along with the sound. Fixed seeds
 * make the random draws repeat from run to run, but the layers of an effect share one sequence, so
 * adding, removing or reordering draws changes the noise and random choices after them.
 */
using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Effects;

/// <summary>The babies' tools and the hatching egg: cute first, never scary.</summary>
public static class BabySounds
{
    /// <summary>A small rising-falling roar through a vowel-like filter, then a swelling whoosh of flame.</summary>
    public static Signal BabyFire()
    {
        var rng = new Rng(401);
        var s = new Signal(1.15);
        var voice = new Osc();
        var vowelA = new Svf();
        var vowelB = new Svf();
        var soften = new OnePole();
        s.Add(0, 0.6, t =>
        {
            double pitch = Env.Line(t, (0, 300), (0.14, 470), (0.5, 330)) * (1 + 0.03 * Math.Sin(2 * Math.PI * 7 * t));
            double growl = 1 - 0.3 * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 28 * t));
            double src = voice.Saw(pitch, 10) * growl;
            // Both resonators hear the same source sample, and each has its own Svf because a call
            // advances the filter's state.
            double vowel = vowelA.BandPass(src, 850, 2.2) + 0.6 * vowelB.BandPass(src, 1450, 3);
            return 0.9 * soften.LowPass(vowel, 3200) * Env.Swell(t, 0.04, 0.4, 0.18);
        });
        var flame = new Svf();
        var flicker = new Svf();
        s.Add(0.22, 0.93, t =>
        {
            double cutoff = Env.Line(t, (0, 350), (0.3, 2400), (0.9, 700));
            double roar = flame.LowPass(rng.Noise(), cutoff, 1.3);
            double hiss = 0.25 * flicker.BandPass(rng.Noise(), cutoff * 1.8, 2);
            return 0.75 * (roar + hiss) * Env.Swell(t, 0.25, 0.4, 0.5);
        });
        for (int i = 0; i < 7; i++)
        {
            // The last pop starts at 0.35 + 0.54 + 0.05 = 0.94 s at the latest, so it ends inside
            // the 1.15 s buffer.
            double at = 0.35 + 0.09 * i + rng.Range(0, 0.05);
            var pop = new Svf();
            // A pop takes a single draw from rng as its seed, so changing its length leaves the
            // later pops alone.
            var noise = new Rng(rng.NextBits());
            s.Add(at, 0.04, t => 0.3 * pop.BandPass(noise.Noise(), 2200, 3) * Env.Perc(t, 0.0005, 0.006));
        }
        return EffectCatalog.Finish(s);
    }

    /// <summary>Glassy pings scattered over a pentatonic set on top of a soft icy shimmer and a rising glint.</summary>
    public static Signal BabyIce()
    {
        var rng = new Rng(402);
        var s = new Signal(1.0);
        var glint = new Osc();
        s.Add(0, 0.35, t => 0.35 * glint.Sine(Env.Line(t, (0, 1300), (0.3, 2600))) * Env.Swell(t, 0.05, 0.15, 0.15));
        var air = new Svf();
        var airTop = new OnePole();
        s.Add(0, 1.0, t => 0.12 * airTop.LowPass(air.HighPass(rng.Noise(), 6000), 11000) * Env.Swell(t, 0.1, 0.35, 0.55));
        int[] notes = [88, 91, 93, 96, 98, 100, 103, 105];
        for (int i = 0; i < 16; i++)
        {
            double at = 0.03 + i * 0.045 + rng.Range(0, 0.03);
            // Next stays below 1, so the index stops at 7, the last note.
            double f = Pitch.Midi(notes[(int)(rng.Next() * notes.Length)]);
            // The fade factor falls from 1 for the first ping to 0.375 for the sixteenth, so the
            // scatter thins out without reaching silence.
            double level = 0.5 * rng.Range(0.6, 1) * (1 - i / 24.0);
            double decay = rng.Range(0.05, 0.14);
            s.Add(at, 1.0 - at, t => level * Tones.Chime(t, f, decay));
        }
        return EffectCatalog.Finish(s);
    }

    /// <summary>Three little shell cracks, then a happy two-note "cheep cheep".</summary>
    public static Signal Hatch()
    {
        var rng = new Rng(403);
        var s = new Signal(1.0);
        double[] cracks = [0.02, 0.15, 0.27];
        foreach (double at in cracks)
        {
            // Next is below 1, so the cast adds 0 to 2 and a crack has three to five clicks.
            int clicks = 3 + (int)(rng.Next() * 3);
            for (int c = 0; c < clicks; c++)
            {
                var shell = new Svf();
                var round = new OnePole();
                var noise = new Rng(rng.NextBits());
                double centre = rng.Range(1800, 3600);
                s.Add(at + rng.Range(0, 0.025), 0.04, t =>
                    round.LowPass(0.6 * shell.BandPass(noise.Noise(), centre, 3) * Env.Perc(t, 0.0006, 0.005), 6000));
            }
            s.Add(at, 0.06, t => 0.3 * Math.Sin(2 * Math.PI * 950 * t) * Env.Perc(t, 0.001, 0.012));
        }
        Chirp(s, 0.45, 1500, 2300, 2000);
        // The first chirp ends at 0.61 s, so the two do not overlap.
        Chirp(s, 0.64, 1800, 2700, 2400);
        return EffectCatalog.Finish(s);
    }

    static void Chirp(Signal s, double at, double from, double peak, double to)
    {
        var bird = new Osc();
        s.Add(at, 0.16, t =>
        {
            double f = Env.Line(t, (0, from), (0.05, peak), (0.14, to)) * (1 + 0.015 * Math.Sin(2 * Math.PI * 30 * t));
            // The frequency changes at each sample, so the phase is accumulated rather than
            // computed from t. One Step feeds both partials, since a second call would advance the
            // phase twice per sample.
            double phase = bird.Step(f);
            return 0.55 * (Wave.Sine(phase) + 0.2 * Wave.Sine(2 * phase)) * Env.Swell(t, 0.012, 0.09, 0.05);
        });
    }
}
