/*
 * Steps through a clip's sprites by elapsed time: Play rewinds the clock, Update advances it, and
 * both go through Show, which puts the matching frame on the node.
 */
namespace Digsite.Engine;

/// <summary>A short clip of frames (the upgrade panel's previews).</summary>
public sealed class VideoClip
{
    public readonly Sprite[] frames;
    public readonly float framesPerSecond;
    public readonly string path;

    public VideoClip(string path, Sprite[] frames, float framesPerSecond = 12f)
    {
        this.path = path; this.frames = frames; this.framesPerSecond = framesPerSecond;
    }

    public float length => frames.Length / framesPerSecond;
}

/// <summary>Plays a video clip on the node's image, looping.</summary>
public sealed class VideoPlayer : Behaviour
{
    public VideoClip? clip;
    public bool isLooping = true;
    public bool playOnAwake = true;
    float t;
    bool playing;

    public bool isPlaying => playing && clip != null;

    protected override void Start() { if (playOnAwake) Play(); }

    public void Play() { playing = true; t = 0; Show(); }
    public void Stop() { playing = false; }

    protected override void Update()
    {
        // Time stands still without a clip, so one assigned after Play starts at its first frame.
        if (!playing || clip == null || clip.frames.Length == 0) return;
        t += Time.deltaTime;
        // Returning before Show keeps the last drawn frame up; at the full length the index would
        // wrap to frame 0.
        if (!isLooping && t >= clip.length) { playing = false; return; }
        Show();
    }

    void Show()
    {
        if (clip == null || clip.frames.Length == 0) return;
        // With 24 frames at 12 per second, t = 2.1 gives 25 % 24 = frame 1.
        int i = (int)(t * clip.framesPerSecond) % clip.frames.Length;
        if (node.GetComponent<Image>() is Image img) img.sprite = clip.frames[i];
        else if (node.GetComponent<SpriteRenderer>() is SpriteRenderer sr) sr.sprite = clip.frames[i];
    }
}
