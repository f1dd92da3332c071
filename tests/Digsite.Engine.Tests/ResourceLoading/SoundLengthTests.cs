/*
 * Checks that a sound's length can be worked out from its header bytes. Each case builds a minimal
 * file in memory, writes it to a temporary path and compares the result with the expected seconds,
 * where null means that no length can be given.
 */
using System.Buffers.Binary;

namespace Digsite.Engine.Tests.ResourceLoading;

public sealed class SoundLengthTests : IDisposable
{
    readonly string file = Path.Combine(Path.GetTempPath(), "digsite-sound-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// File.Delete doesn't throw when the file is absent, so this also works if a test fails before
    /// writing it.
    /// </summary>
    public void Dispose() => File.Delete(file);

    /// <summary>A 16-bit PCM WAV: a LIST chunk before "fmt ", then <paramref name="dataBytes"/> of silence.</summary>
    static byte[] Wav(int rate, int channels, int dataBytes)
    {
        // The parts are the RIFF header 12, LIST 8 + 4, "fmt " 8 + 16 and the data header 8, so
        // "fmt " starts at 24 and "data" at 48.
        var b = new byte[12 + 12 + 24 + 8 + dataBytes];
        "RIFF"u8.CopyTo(b);
        "WAVE"u8.CopyTo(b.AsSpan(8));
        "LIST"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 4);
        "fmt "u8.CopyTo(b.AsSpan(24));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(36), rate);
        // Bytes per second: 22050 × 2 channels × 2 bytes = 88200, so 264600 data bytes last 3 s.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), rate * channels * 2);
        "data"u8.CopyTo(b.AsSpan(48));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(52), dataBytes);
        return b;
    }

    /// <summary>A QOA file header and the start of its first frame header.</summary>
    static byte[] Qoa(uint samples, int rate, int channels)
    {
        var b = new byte[16];
        "qoaf"u8.CopyTo(b);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(4), samples);
        b[8] = (byte)channels;
        // The rate is a 24-bit big-endian number: 44100 is 0x00AC44, stored as 00 AC 44.
        b[9] = (byte)(rate >> 16); b[10] = (byte)(rate >> 8); b[11] = (byte)rate;
        return b;
    }

    /// <summary>
    /// QOA samples count per channel, so 44100 × 64 at 44100 Hz is 64 s in stereo too. An
    /// unrecognised format gives 0.5, while a known one with an unusable header gives null.
    /// </summary>
    public static TheoryData<string, byte[], float?> Files => new()
    {
        { "mono WAV", Wav(44100, 1, 88200), 1f },
        { "stereo WAV", Wav(22050, 2, 22050 * 4 * 3), 3f },
        { "QOA", Qoa(44100 * 64, 44100, 2), 64f },
        { "QOA at 48 kHz", Qoa(24000, 48000, 1), 0.5f },
        { "QOA without a frame", "qoaf\0\0\0\x10"u8.ToArray(), null },
        { "QOA at no rate", Qoa(1000, 0, 1), null },
        { "WAV cut short", "RIFF"u8.ToArray(), null },
        { "another format", "OggS............"u8.ToArray(), 0.5f },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_length_comes_from_the_header_alone(string what, byte[] bytes, float? seconds)
    {
        File.WriteAllBytes(file, bytes);

        float? length = SoundLength.Of(file);

        Assert.True(seconds is null ? length is null : length is float l && MathF.Abs(l - seconds.Value) < 1e-4f, $"{what}: {length}");
    }
}
