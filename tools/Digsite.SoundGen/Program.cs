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
            WavWriter.WriteStereo(Path.Combine(sounds, MusicName + ".wav"), ToSignal(music.left), ToSignal(music.right));
            Console.WriteLine($"wrote {effectNames.Length + 1} sounds under {sounds}");
        }
        return SoundReport.Run(sounds, effectNames, MusicName) == 0 ? 0 : 1;
    }

    static Signal ToSignal(float[] channel)
    {
        var s = new Signal(channel.Length);
        channel.CopyTo(s.data, 0);
        return s;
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
