/*
 * Loads a sound file into one array of samples per channel, with the rate taken from the file.
 * Read sends names ending in exactly .qoa to Qoa.Decode and splits the result by channel;
 * otherwise it walks the RIFF chunks, takes the format from fmt and returns at the first data
 * chunk. A wrong signature, another sample format or a missing data chunk throws
 * InvalidDataException.
 */
using System.Text;

namespace Digsite.SoundGen.Checks;

/// <summary>Reads back the 16-bit PCM and QOA files we write, to measure them; other formats are refused.</summary>
public sealed record WavData(int Rate, int Channels, short[][] Samples)
{
    /// <summary>
    /// Both readers give the channels one common length, so the first stands for the rest.
    /// </summary>
    public int Frames => Samples[0].Length;

    public static WavData Read(string file)
    {
        if (file.EndsWith(".qoa", StringComparison.Ordinal)) return ReadQoa(file);
        using var r = new BinaryReader(File.OpenRead(file), Encoding.ASCII);
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException(file + ": not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException(file + ": not a WAVE file");
        int rate = 0, channels = 0, bits = 0;
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            string id = new(r.ReadChars(4));
            // Chunks other than fmt and data are skipped with their pad byte: a size of 5 moves on
            // by 6.
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                short format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                if (format != 1 || bits != 16) throw new InvalidDataException($"{file}: format {format}, {bits} bits; expected 16-bit PCM");
                // The fields above take 16 bytes; a longer fmt chunk, say 18, has its remaining 2
                // skipped.
                r.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // Zero channels means fmt has not been read yet, and the frame count below divides
                // by it.
                if (channels == 0) throw new InvalidDataException(file + ": data before fmt");
                int frames = size / (2 * channels);
                var samples = Enumerable.Range(0, channels).Select(_ => new short[frames]).ToArray();
                for (int i = 0; i < frames; i++)
                    for (int c = 0; c < channels; c++)
                        samples[c][i] = r.ReadInt16();
                return new WavData(rate, channels, samples);
            }
            else r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new InvalidDataException(file + ": no data chunk");
    }

    static WavData ReadQoa(string file)
    {
        (short[] data, int channels, int rate) = Audio.Qoa.Decode(File.ReadAllBytes(file));
        int frames = data.Length / channels;
        var samples = Enumerable.Range(0, channels).Select(_ => new short[frames]).ToArray();
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++)
                samples[c][i] = data[i * channels + c];
        return new WavData(rate, channels, samples);
    }
}
