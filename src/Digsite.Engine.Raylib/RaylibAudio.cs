/*
 * Hands out integer handles for clips and playbacks and maps them to raylib's objects through
 * dictionaries. Load records only a path and a length; Play creates the clip's Sound or Music on
 * first use and keeps it for later plays. Stop and IsPlaying get from a playback id to its clip,
 * and from there to the raylib object. Update has to be called regularly while the game runs,
 * because it refills the streams and forgets effects that have ended.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Sound through raylib. A clip is only looked at when loaded; an effect is read whole when it first plays, a loop
/// is only ever streamed. With no audio device every call goes to a silent stand-in, so the game runs the same
/// without sound.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    readonly bool ready;
    readonly SilentAudio silent = new();
    readonly Dictionary<int, string> files = new();
    readonly Dictionary<int, Sound> sounds = new();
    readonly Dictionary<int, Music> streams = new();
    /// <summary>
    /// The flag tells which dictionary holds the clip's object: streams when true, sounds when
    /// false.
    /// </summary>
    readonly Dictionary<int, (int clip, bool music)> playbacks = new();
    readonly List<int> finished = new();
    /// <summary>
    /// Incremented before use, so the first handle is 1 and never meets the -1 that Play returns on
    /// failure.
    /// </summary>
    int nextClip, nextPlayback;

    public RaylibAudio()
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        // Has to come before InitAudioDevice, whose device search triggers the messages.
        QuietAlsa.Install();
        InitAudioDevice();
        ready = IsAudioDeviceReady();
    }

    public bool DeviceReady => ready;

    public AudioClip? Load(string file, string resourcePath)
    {
        if (!ready) return silent.Load(file, resourcePath);
        if (!File.Exists(file)) return null;
        if (SoundLength.Of(file) is not float seconds) return null;
        int h = ++nextClip;
        files[h] = file;
        return new AudioClip(h, resourcePath, seconds);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!ready) return silent.Play(clip, volume, loop);
        if (!files.TryGetValue(clip.handle, out string? file)) return -1;
        int id = ++nextPlayback;
        if (loop)
        {
            if (!streams.TryGetValue(clip.handle, out Music m))
            {
                m = LoadMusicStream(file);
                // No frames means loading failed; nothing is stored, so the next Play tries the
                // file again.
                if (m.FrameCount == 0) return -1;
                m.Looping = true;
                streams[clip.handle] = m;
            }
            SetMusicVolume(m, volume);
            PlayMusicStream(m);
            playbacks[id] = (clip.handle, true);
        }
        else
        {
            if (!sounds.TryGetValue(clip.handle, out Sound sound))
            {
                sound = LoadSound(file);
                if (sound.FrameCount == 0) return -1;
                sounds[clip.handle] = sound;
            }
            SetSoundVolume(sound, volume);
            PlaySound(sound);
            playbacks[id] = (clip.handle, false);
        }
        return id;
    }

    public void Stop(int playback)
    {
        if (!ready) { silent.Stop(playback); return; }
        // Removing the entry first makes a repeated Stop, or one given -1, do nothing.
        if (!playbacks.Remove(playback, out var p)) return;
        if (p.music && streams.TryGetValue(p.clip, out Music m)) StopMusicStream(m);
        else if (!p.music && sounds.TryGetValue(p.clip, out Sound e)) StopSound(e);
    }

    public bool IsPlaying(int playback)
    {
        if (!ready) return silent.IsPlaying(playback);
        if (!playbacks.TryGetValue(playback, out var p)) return false;
        if (p.music) return streams.TryGetValue(p.clip, out Music m) && IsMusicStreamPlaying(m);
        return sounds.TryGetValue(p.clip, out Sound e) && IsSoundPlaying(e);
    }

    public void Update()
    {
        if (!ready) return;
        foreach (Music m in streams.Values) UpdateMusicStream(m);
        finished.Clear();
        // Only effects are dropped here; a loop keeps its entry until Stop. Ids are gathered
        // first, so the dictionary is not changed while it is enumerated.
        foreach (var kv in playbacks)
            if (!kv.Value.music && sounds.TryGetValue(kv.Value.clip, out Sound e) && !IsSoundPlaying(e)) finished.Add(kv.Key);
        foreach (int id in finished) playbacks.Remove(id);
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (Music m in streams.Values) UnloadMusicStream(m);
        foreach (Sound e in sounds.Values) UnloadSound(e);
        // Closed last, after the streams and sounds that depend on the device are unloaded.
        CloseAudioDevice();
    }
}
