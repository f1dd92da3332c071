using Digsite.SoundGen.Audio;
using Digsite.SoundGen.Checks;
using Digsite.SoundGen.Effects;
using Digsite.SoundGen.Music;

namespace Digsite.SoundGen;

/// <summary>
/// Writes every sound under assets/sounds/ from code, then measures what it wrote. Fixed seeds and no clock:
/// two runs give the same bytes. "--check" only measures the files already there; "--pcm DIR" also writes each
/// sound as a WAV file into DIR, for listening and spectrograms.
/// </summary>
public static class Program
{
    const string MusicName = "music";
    const string Extension = ".qoa";

    /// <summary>
    /// The loop's sample rate. Above 15 kHz it holds nothing louder than the noise of its shaker, 55 dB under the
    /// whole, so it keeps that band out and costs 28 % less than at the effects' rate.
    /// </summary>
    public const int MusicRate = 32000;
    const double MusicBand = 15000;

    public static int Main(string[] args)
    {
        string? dirArg = null, pcmDir = null;
        bool checkOnly = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--check") checkOnly = true;
            else if (args[i] == "--pcm" && i + 1 < args.Length) pcmDir = args[++i];
            else if (!args[i].StartsWith("--", StringComparison.Ordinal)) dirArg = args[i];
        }
        string assets = dirArg ?? FindAssets();
        string sounds = Path.Combine(assets, "sounds");
        var effectNames = EffectCatalog.all.Select(e => e.name).ToArray();
        if (!checkOnly)
        {
            // Every sound is stored compressed, in a format raylib both loads whole and streams: about a fifth of
            // the PCM's size.
            Directory.CreateDirectory(sounds);
            foreach (var (name, make) in EffectCatalog.all)
            {
                Signal effect = make();
                File.WriteAllBytes(Path.Combine(sounds, name + Extension), Qoa.Encode(ToPcm(effect.data), 1, Signal.Rate, loop: false));
                if (pcmDir != null) WavWriter.WriteMono(Path.Combine(pcmDir, name + ".wav"), effect);
                // A PCM copy from an older run would be found first.
                File.Delete(Path.Combine(sounds, name + ".wav"));
            }
            var music = MusicTrack.Render();
            short[] stereo = Interleave(LoopResampler.Resample(music.left, Signal.Rate, MusicRate, MusicBand),
                LoopResampler.Resample(music.right, Signal.Rate, MusicRate, MusicBand));
            File.WriteAllBytes(Path.Combine(sounds, MusicName + Extension), Qoa.Encode(stereo, 2, MusicRate, loop: true));
            if (pcmDir != null) WavWriter.WriteStereo(Path.Combine(pcmDir, MusicName + ".wav"), stereo, MusicRate);
            Console.WriteLine($"wrote {effectNames.Length + 1} sounds under {sounds}");
        }
        return SoundReport.Run(sounds, effectNames, MusicName, Extension, MusicRate) == 0 ? 0 : 1;
    }

    static short[] ToPcm(float[] samples) => Array.ConvertAll(samples, WavWriter.ToPcm);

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
