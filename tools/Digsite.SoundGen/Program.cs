using Digsite.SoundGen.Audio;
using Digsite.SoundGen.Checks;
using Digsite.SoundGen.Effects;
using Digsite.SoundGen.Music;

namespace Digsite.SoundGen;

/// <summary>
/// Writes every sound under assets/sounds/ from code, then measures what it wrote. Fixed seeds and no clock:
/// two runs give the same bytes. "--check" only measures the files already there.
/// </summary>
public static class Program
{
    const string MusicName = "music";
    const string MusicExtension = ".qoa";

    public static int Main(string[] args)
    {
        string? dirArg = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
        string assets = dirArg ?? FindAssets();
        string sounds = Path.Combine(assets, "sounds");
        bool checkOnly = args.Contains("--check");
        var effectNames = EffectCatalog.all.Select(e => e.name).ToArray();
        if (!checkOnly)
        {
            foreach (var (name, make) in EffectCatalog.all)
                WavWriter.WriteMono(Path.Combine(sounds, name + ".wav"), make());
            var music = MusicTrack.Render();
            // The loop is streamed while it plays, so it is stored compressed in a format raylib streams.
            File.WriteAllBytes(Path.Combine(sounds, MusicName + MusicExtension), Qoa.Encode(Interleave(music.left, music.right), 2, Signal.Rate, loop: true));
            Console.WriteLine($"wrote {effectNames.Length + 1} sounds under {sounds}");
        }
        return SoundReport.Run(sounds, effectNames, MusicName, MusicExtension) == 0 ? 0 : 1;
    }

    static short[] Interleave(float[] left, float[] right)
    {
        if (left.Length != right.Length) throw new ArgumentException("channels differ in length");
        var o = new short[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            o[2 * i] = WavWriter.ToPcm(left[i]);
            o[2 * i + 1] = WavWriter.ToPcm(right[i]);
        }
        return o;
    }

    static string FindAssets()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets")))
            dir = dir.Parent;
        if (dir == null) throw new DirectoryNotFoundException("no assets/ folder above " + AppContext.BaseDirectory);
        return Path.Combine(dir.FullName, "assets");
    }
}
