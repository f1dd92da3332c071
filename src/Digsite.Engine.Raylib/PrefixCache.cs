namespace Digsite.Engine.Raylib;

/// <summary>What to do with this frame's commands: render [<see cref="renderFrom"/>, <see cref="cached"/>) into the
/// cached picture (nothing when they are equal), show the cached picture when <see cref="cached"/> is above 0, then draw
/// the commands from <see cref="cached"/> on straight into the window.</summary>
readonly record struct FramePlan(int renderFrom, int cached)
{
    public bool Renders => cached > renderFrom;
}

/// <summary>
/// Decides which leading commands of a frame are kept as one picture. The picture holds the first
/// <see cref="Cached"/> commands of the last frame; it is shown as long as the new frame starts with the same ones.
/// A prefix is taken (or the picture grown to it) once it has stayed the same for <see cref="MinWindow"/> frames and
/// holds at least <see cref="WorthScreens"/> screens of fill, because showing the picture costs one screen of copy:
/// a smaller prefix is cheaper drawn. Losing the picture costs a frame drawn in full, so a command that made it stale
/// twice running (a clip's picture, a bobbing hint) is only taken in again after it has held still for twice as long
/// as the time before; a clip of a few pictures a second thus stays out of the picture for good.
/// </summary>
sealed class PrefixCache
{
    /// <summary>Fill, in screens, a prefix must hold to be cached: the copy costs one, and it must save more than that.</summary>
    public const float WorthScreens = 1.5f;
    public const int MinWindow = 4, MaxWindow = 128;

    readonly int[] commons = new int[MaxWindow];
    int seen;
    /// <summary>Where the picture last went stale (the first command that changed), and how long a prefix past it must hold still.</summary>
    int lastBreak = int.MaxValue, breakWindow = MinWindow;

    /// <summary>Commands (of the last frame) the cached picture holds; 0 when there is none.</summary>
    public int Cached { get; private set; }

    /// <summary>The picture no longer shows what the commands would draw (a resize, a lost render target).</summary>
    public void Invalidate()
    {
        Cached = 0;
        seen = 0;
    }

    /// <summary>A new scene: what the last one taught about its animations does not hold.</summary>
    public void Reset()
    {
        Invalidate();
        lastBreak = int.MaxValue;
        breakWindow = MinWindow;
    }

    /// <summary>
    /// The plan for <paramref name="frame"/>, whose first <paramref name="common"/> commands are those of the last
    /// frame; <paramref name="screen"/> is the fill of the whole window.
    /// </summary>
    public FramePlan Plan(int common, CommandList frame, float screen)
    {
        common = Math.Min(common, frame.Count);
        commons[seen % MaxWindow] = common;
        seen++;
        if (Cached > 0 && common >= Cached)
        {
            int grow = Stable();
            if (grow > Cached && frame.Fill(Cached, grow) > 0)
            {
                int from = Cached;
                Cached = grow;
                return new FramePlan(from, grow);
            }
            return new FramePlan(Cached, Cached);
        }
        if (Cached > 0)
        {
            breakWindow = common == lastBreak ? Math.Min(breakWindow * 2, MaxWindow) : MinWindow;
            lastBreak = common;
            Cached = 0;
        }
        int take = Stable();
        if (take > 0 && frame.Fill(0, take) >= WorthScreens * screen)
        {
            Cached = take;
            return new FramePlan(0, take);
        }
        return new FramePlan(0, 0);
    }

    /// <summary>
    /// The longest prefix every one of the last frames shared with the one before it: the last
    /// <see cref="MinWindow"/> frames, or the last <see cref="breakWindow"/> for a prefix past the last break.
    /// </summary>
    int Stable()
    {
        int shortRun = Shared(MinWindow);
        if (shortRun <= lastBreak) return shortRun;
        return Math.Max(lastBreak, Shared(breakWindow));
    }

    int Shared(int frames)
    {
        if (seen < frames) return 0;
        int shared = int.MaxValue;
        for (int i = 0; i < frames; i++) shared = Math.Min(shared, commons[(seen - 1 - i) % MaxWindow]);
        return shared;
    }
}
