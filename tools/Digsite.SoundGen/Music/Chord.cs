namespace Digsite.SoundGen.Music;

/// <summary>A triad by name ("C", "Am", "F#m"): root pitch class and its three tones.</summary>
public sealed record Chord(string Name, int Root, int[] Tones)
{
    public static Chord Parse(string name)
    {
        bool minor = name.EndsWith('m');
        string rootName = minor ? name[..^1] : name;
        int[] pcs = [9, 11, 0, 2, 4, 5, 7];
        int root = pcs[rootName[0] - 'A'];
        if (rootName.Length > 1) root += rootName[1] == '#' ? 1 : -1;
        root = (root + 12) % 12;
        int third = minor ? 3 : 4;
        return new Chord(name, root, [root, (root + third) % 12, (root + 7) % 12]);
    }

    /// <summary>The chord's tones placed inside [low, low + 12): close voicings that move little between chords.</summary>
    public int[] VoicedFrom(int low) => Tones.Select(pc => low + ((pc - low) % 12 + 12) % 12).Order().ToArray();

    /// <summary>The root as a MIDI note inside [low, low + 12).</summary>
    public int RootFrom(int low) => low + ((Root - low) % 12 + 12) % 12;

    public int FifthFrom(int low) => low + ((Tones[2] - low) % 12 + 12) % 12;
}
