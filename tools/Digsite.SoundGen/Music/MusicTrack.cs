/*
 * Renders the whole loop as one stereo mix. Render walks the bars in order; for each, Melody,
 * Harmony and Rhythm render single notes and pass them to Place, which writes them into both a dry
 * mix and a reverb send. The reverb's output is then added to the dry mix, which is centred and
 * scaled. The three share one random generator, so adding, dropping or reordering a draw changes
 * the notes after it.
 */
using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Music;

/// <summary>Arranges the score: marimba melody, pad, bass and shaker throughout, kalimba and woodblock for colour.</summary>
public static class MusicTrack
{
    public const double PeakDb = -4;
    const int Eighth = Score.SamplesPerBeat / 2;

    public static LoopMix Render()
    {
        var rng = new Rng(601);
        var dry = new LoopMix(Score.LoopSamples);
        var send = new LoopMix(Score.LoopSamples);
        for (int bar = 0; bar < Score.Bars; bar++)
        {
            int barStart = bar * Score.SamplesPerBar;
            var section = Score.SectionOf(bar);
            Melody(dry, send, rng, bar, barStart, section);
            Harmony(dry, send, rng, bar, barStart, section);
            Rhythm(dry, send, rng, barStart, section);
        }
        var wet = Reverb.Process(send);
        dry.AddFrom(wet, 2.4);
        // The reverb shifts both mean and peak, and removing the mean can move the peak again, so
        // scaling comes last.
        dry.RemoveDc();
        dry.NormalisePeak(PeakDb);
        return dry;
    }

    /// <summary>
    /// A first-bar note jittered early has a negative start; LoopMix.Add wraps it to the loop's
    /// end.
    /// </summary>
    static void Place(LoopMix dry, LoopMix send, int start, float[] note, double gain, double pan, double sendLevel)
    {
        dry.Add(start, note, gain, pan);
        send.Add(start, note, gain * sendLevel, pan);
    }

    // Small deterministic timing and touch differences keep the mallets from sounding machine-stamped.
    static int Jitter(Rng rng, double seconds) => (int)Math.Round(rng.Range(-seconds, seconds) * Signal.Rate);

    static void Melody(LoopMix dry, LoopMix send, Rng rng, int bar, int barStart, Score.Section section)
    {
        foreach (var (start, note, length) in Score.MelodyNotes(bar))
        {
            int at = barStart + start * Eighth;
            double accent = start % 4 == 0 ? 1.0 : 0.85;
            Place(dry, send, at + Jitter(rng, 0.002), Instruments.Marimba(note, accent * rng.Range(0.9, 1)), 0.5, 0.1, 0.35);
            // Long notes get a lighter second stroke, as a player would keep a wooden bar sounding.
            if (length >= 4)
                Place(dry, send, at + length / 2 * Eighth, Instruments.Marimba(note, 0.45), 0.5, 0.1, 0.35);
            if (section == Score.Section.AReprise)
                Place(dry, send, at + Jitter(rng, 0.003), Instruments.Marimba(ThirdBelow(note), 0.5), 0.5, -0.3, 0.4);
        }
    }

    static void Harmony(LoopMix dry, LoopMix send, Rng rng, int bar, int barStart, Score.Section section)
    {
        string[] names = Score.chords[bar].Split(' ');
        // A bar of 117600 samples with two names, such as "F G", gives each chord 58800.
        int span = Score.SamplesPerBar / names.Length;
        for (int half = 0; half < names.Length; half++)
        {
            var chord = Chord.Parse(names[half]);
            int at = barStart + half * span;
            double hold = (double)span / Signal.Rate;
            int[] voicing = chord.VoicedFrom(55);
            Place(dry, send, at, Instruments.Pad(voicing, hold, -7, rng), 0.07, -0.6, 0.5);
            Place(dry, send, at, Instruments.Pad(voicing, hold, 7, rng), 0.07, 0.6, 0.5);
        }
        double beat = (double)Score.SamplesPerBeat / Signal.Rate;
        for (int b = 0; b < Score.BeatsPerBar; b++)
        {
            if (b == 1) continue;
            var chord = Score.ChordAt(bar, b * 2);
            // Beat 2 has no bass and beat 4 takes the fifth. Both notes are folded into 40 to 51,
            // so the fifth can lie below the root: C gives 48, then 43.
            int note = b == 3 ? chord.FifthFrom(40) : chord.RootFrom(40);
            double hold = b == 0 ? beat * 0.9 : beat * 0.8;
            Place(dry, send, barStart + b * Score.SamplesPerBeat, Instruments.Bass(note, hold), b == 0 ? 0.34 : 0.26, 0, 0.05);
        }
        if (section == Score.Section.A) return;
        double level = section == Score.Section.B ? 0.2 : 0.13;
        for (int e = 0; e < 8; e++)
        {
            var chord = Score.ChordAt(bar, e);
            int[] tones = chord.VoicedFrom(60);
            // Tones are sorted by pitch, so tones[0] is the lowest and not always the root. C
            // gives 60, 64, 67 and the pattern 60 67 76 67 72 67 76 67; Am gives 60, 64, 69.
            int[] pattern = [tones[0], tones[2], tones[1] + 12, tones[2], tones[0] + 12, tones[2], tones[1] + 12, tones[2]];
            Place(dry, send, barStart + e * Eighth + Jitter(rng, 0.003), Instruments.Kalimba(pattern[e], rng.Range(0.8, 1)), level, -0.35, 0.45);
        }
    }

    static void Rhythm(LoopMix dry, LoopMix send, Rng rng, int barStart, Score.Section section)
    {
        // Off-beat eighths are the louder ones.
        double[] shake = [0.35, 0.8, 0.45, 0.9, 0.35, 0.8, 0.45, 0.9];
        for (int e = 0; e < 8; e++)
            Place(dry, send, barStart + e * Eighth + Jitter(rng, 0.003), Instruments.Shaker(rng), 0.09 * shake[e], 0.4, 0.1);
        if (section != Score.Section.B) return;
        foreach (int b in (int[])[1, 3])
            Place(dry, send, barStart + b * Score.SamplesPerBeat, Instruments.Woodblock(), 0.06, -0.2, 0.25);
    }

    /// <summary>The note a diatonic third below in C major, for the reprise's second voice.</summary>
    static int ThirdBelow(int note)
    {
        int[] scale = [0, 2, 4, 5, 7, 9, 11];
        int pc = note % 12;
        int index = Array.IndexOf(scale, pc);
        if (index < 0) return note - 3;
        int target = index - 2;
        int octave = note / 12;
        // Stepping below C borrows from the octave beneath: 72 has index 0, target -2 becomes 5,
        // and the result is 5 * 12 + 9 = 69.
        if (target < 0) { target += 7; octave--; }
        return octave * 12 + scale[target];
    }
}
