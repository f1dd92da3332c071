namespace Digsite.Engine;

/// <summary>A sound loaded once by path; <see cref="handle"/> is the backend's id.</summary>
public sealed class AudioClip
{
    public readonly int handle;
    public readonly string path;
    public readonly float length;
    public string name => Path.GetFileName(path);

    public AudioClip(int handle, string path, float length) { this.handle = handle; this.path = path; this.length = length; }
    public override string ToString() => path;
}

/// <summary>Plays one clip at a time; a new play cuts the previous one off. Looping sources stream (music).</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    int playback = -1;

    public bool isPlaying => playback >= 0 && Audio.Backend.IsPlaying(playback);

    public void Play()
    {
        Stop();
        if (clip == null) return;
        playback = Audio.Backend.Play(clip, volume, loop);
    }

    /// <summary>Plays a clip once without changing <see cref="clip"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float scale = 1f)
    {
        if (oneShot == null) return;
        Audio.Backend.Play(oneShot, volume * scale, false);
    }

    public void Stop()
    {
        if (playback >= 0) Audio.Backend.Stop(playback);
        playback = -1;
    }

    internal override void RunDestroy() => Stop();

    protected override void OnCloned(Component original) => playback = -1;
}

/// <summary>The sound device as the engine sees it.</summary>
public interface IAudioBackend
{
    /// <summary>Loads a sound file; null when it is missing or unreadable.</summary>
    AudioClip? Load(string file, string resourcePath);
    /// <summary>Starts a playback and returns its id.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int playback);
    bool IsPlaying(int playback);
    /// <summary>Called once per frame (streams refill their buffers).</summary>
    void Update();
}

public static class Audio
{
    internal static IAudioBackend Backend { get; set; } = new SilentAudio();
}

/// <summary>
/// No sound device: plays are recorded, and a playback counts as playing for its clip's length of game clock.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    readonly Dictionary<int, (AudioClip clip, double until, bool loop)> playing = new();
    int next;
    int nextClip;

    /// <summary>Every play so far: the clip's resource path and the game-clock time.</summary>
    public List<(string path, float time)> Played { get; } = new();

    public AudioClip? Load(string file, string resourcePath)
    {
        if (!File.Exists(file)) return null;
        return SoundLength.Of(file) is float seconds ? new AudioClip(++nextClip, resourcePath, seconds) : null;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.path, Time.time));
        int id = ++next;
        playing[id] = (clip, Time.timeAsDouble + clip.length, loop);
        return id;
    }

    public void Stop(int playback) => playing.Remove(playback);

    public bool IsPlaying(int playback) =>
        playing.TryGetValue(playback, out var p) && (p.loop || Time.timeAsDouble < p.until);

    public void Update() { }
}
