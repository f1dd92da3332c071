namespace Digsite.SoundGen.Music;

/// <summary>
/// The tune: 24 bars of 4/4 in C major at 90 bpm, sections A, B, A'. Bar 24 sits on G so the loop falls
/// back onto the C of bar 1. Melody cells are "note:eighths", "-" is a rest.
/// </summary>
public static class Score
{
    public const int Bpm = 90;
    public const int BeatsPerBar = 4;
    public const int Bars = 24;

    // 90 bpm gives exactly 29400 samples a beat, so bar lines fall on whole samples and the loop is exact.
    public const int SamplesPerBeat = 44100 * 60 / Bpm;
    public const int SamplesPerBar = SamplesPerBeat * BeatsPerBar;
    public const int LoopSamples = SamplesPerBar * Bars;

    /// <summary>One entry per bar; two names split the bar into halves.</summary>
    public static readonly string[] chords =
    [
        "C", "Am", "F", "G", "C", "Am", "F G", "C",
        "F", "G", "Em", "Am", "F", "G", "Dm", "G",
        "C", "Am", "F", "G", "C", "Em", "F", "G",
    ];

    public static readonly string[] melody =
    [
        "E5:2 G5:2 C6:3 G5:1", "A5:3 G5:1 E5:2 C5:2", "F5:2 A5:2 C6:2 A5:2", "B5:2 A5:1 G5:1 D5:4",
        "E5:2 G5:2 C6:2 E6:2", "D6:2 C6:1 A5:1 E5:4", "F5:2 A5:2 G5:2 B5:2", "C6:6 -:2",

        "A5:3 G5:1 F5:2 A5:2", "G5:3 F5:1 D5:2 G5:2", "E5:2 G5:2 B5:3 A5:1", "C6:4 A5:2 E5:2",
        "F5:2 A5:2 C6:2 D6:2", "B5:3 A5:1 G5:4", "A5:2 F5:2 D5:2 F5:2", "G5:3 D5:1 B4:2 D5:2",

        "E5:2 G5:2 C6:3 G5:1", "A5:3 G5:1 E5:2 C5:2", "F5:2 A5:2 C6:2 A5:2", "B5:2 A5:1 G5:1 D5:4",
        "E5:2 G5:2 C6:2 E6:2", "D6:2 B5:1 G5:1 E5:4", "F5:2 A5:2 C6:2 A5:2", "G5:2 B5:2 D6:2 B5:1 G5:1",
    ];

    public enum Section { A, B, AReprise }

    public static Section SectionOf(int bar) => bar < 8 ? Section.A : bar < 16 ? Section.B : Section.AReprise;

    /// <summary>The chord sounding at a given eighth of a bar.</summary>
    public static Chord ChordAt(int bar, int eighth)
    {
        string[] names = chords[bar].Split(' ');
        return Chord.Parse(names.Length == 1 || eighth < 4 ? names[0] : names[1]);
    }

    /// <summary>(start eighth, MIDI note, length in eighths) of each melody note in a bar.</summary>
    public static IEnumerable<(int start, int note, int length)> MelodyNotes(int bar)
    {
        int at = 0;
        foreach (string cell in melody[bar].Split(' '))
        {
            string[] parts = cell.Split(':');
            int length = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "-") yield return (at, Audio.Pitch.Parse(parts[0]), length);
            at += length;
        }
        if (at != 8) throw new InvalidDataException($"melody bar {bar + 1} has {at} eighths, not 8");
    }
}
