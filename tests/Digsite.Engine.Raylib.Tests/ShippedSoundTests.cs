// The point of this test is raylib's own decoder, which only this backend may call.
#pragma warning disable RS0030
using Raylib_cs;

namespace Digsite.Engine.Raylib.Tests;

/// <summary>Every sound the game ships is one raylib decodes (no audio device needed), as long as its header says.</summary>
public sealed class ShippedSoundTests
{
    [Fact]
    public void Raylib_decodes_every_shipped_sound_to_the_length_its_header_gives()
    {
        string[] files = Directory.GetFiles(Path.Combine(Resources.Root, "sounds"));
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            Wave wave = Raylib_cs.Raylib.LoadWave(file);
            try
            {
                Assert.True(wave.SampleCount > 0 && wave.SampleRate > 0, $"raylib could not decode {Path.GetFileName(file)}");
                float seconds = wave.SampleCount / (float)wave.SampleRate;
                Assert.True(SoundLength.Of(file) is float header && MathF.Abs(header - seconds) < 0.01f,
                    $"{Path.GetFileName(file)}: {seconds:0.000} s decoded, header says {SoundLength.Of(file)}");
            }
            finally
            {
                Raylib_cs.Raylib.UnloadWave(wave);
            }
        }
    }
}
