/*
 * Writes a 44-byte header followed by interleaved 16-bit samples. Both public writers hand Write a
 * function from frame and channel to a float, and Write passes each value through ToPcm, creating
 * the folder if needed and replacing an existing file.
 */
using System.Text;

namespace Digsite.SoundGen.Audio;

/// <summary>Writes 16-bit PCM WAV files. Samples are clamped to [-1, 1] and rounded, no dither, so output is exact.</summary>
public static class WavWriter
{
    public static void WriteMono(string file, Signal s) => Write(file, 1, Signal.Rate, s.Length, (i, _) => s.data[i]);

    /// <summary>Interleaved 16-bit samples, left first, as they are.</summary>
    public static void WriteStereo(string file, short[] interleaved, int rate) =>
        Write(file, 2, rate, interleaved.Length / 2, (i, ch) => interleaved[2 * i + ch] / 32767f);

    static void Write(string file, int channels, int rate, int frames, Func<int, int, float> sample)
    {
        const int bits = 16;
        int blockAlign = channels * bits / 8;
        int dataBytes = frames * blockAlign;
        // The full path is taken first so that a bare file name still yields a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size counts what follows it: 4 bytes for WAVE, 24 for the fmt chunk, 8 for the
        // data header, then the samples.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bits);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        for (int i = 0; i < frames; i++)
            for (int ch = 0; ch < channels; ch++)
                w.Write(ToPcm(sample(i, ch)));
    }

    public static short ToPcm(float x) => (short)Math.Round(Math.Clamp(x, -1f, 1f) * 32767.0);
}
