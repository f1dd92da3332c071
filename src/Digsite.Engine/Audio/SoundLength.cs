using System.Buffers.Binary;

namespace Digsite.Engine;

/// <summary>A sound file's duration read from its header alone (PCM WAV or QOA), so nothing is decoded to know it.</summary>
public static class SoundLength
{
    /// <summary>
    /// Seconds of sound in the file; null for a damaged WAV or QOA header (the sound is left out); half a second
    /// for a format whose header this does not read.
    /// </summary>
    public static float? Of(string file)
    {
        Span<byte> head = stackalloc byte[16];
        int n;
        try
        {
            using FileStream fs = File.OpenRead(file);
            n = fs.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (n >= 4 && head[..4].SequenceEqual("RIFF"u8)) return WavHeader.Length(file);
        if (n >= 4 && head[..4].SequenceEqual("qoaf"u8)) return n >= 12 ? Qoa(head) : null;
        return Unknown;
    }

    const float Unknown = 0.5f;

    // "qoaf", samples per channel, then the first frame's header: channels, 24-bit sample rate.
    static float? Qoa(ReadOnlySpan<byte> head)
    {
        uint samples = BinaryPrimitives.ReadUInt32BigEndian(head[4..]);
        int rate = head[9] << 16 | head[10] << 8 | head[11];
        return rate > 0 && head[8] > 0 ? samples / (float)rate : null;
    }
}
