namespace Digsite.Engine.Raylib;

/// <summary>
/// What to do with this frame's commands, in this order: render [<see cref="baseFrom"/>, <see cref="baseTo"/>) into
/// the base picture; when <see cref="topCopy"/>, copy the base picture into the top one; render
/// [<see cref="topFrom"/>, <see cref="topTo"/>) into the top picture; show the picture <see cref="show"/> names; draw
/// the commands from <see cref="replayFrom"/> on straight into the window.
/// </summary>
readonly record struct FramePlan(int baseFrom, int baseTo, bool topCopy, int topFrom, int topTo, CachedPicture show, int replayFrom);

enum CachedPicture : byte { None, Base, Top }

/// <summary>
/// Decides which leading commands of a frame are drawn from cached pictures. There are two, each holding the first
/// commands of the last frame: the base, meant to last, and on top of it the top, which holds more and is made again
/// from the base whenever a command past the base changes. A frame shows the longer one that still matches it and
/// draws only the rest.
/// <para>
/// The base is taken (or grown) once a prefix has stayed the same for <see cref="MinWindow"/> frames and holds at least
/// <see cref="WorthScreens"/> screens of fill: showing it costs one screen of copy, so a smaller prefix is cheaper
/// drawn. Losing the base costs a frame drawn in full, so a command that made it stale twice running (a clip's picture,
/// a bobbing hint) is only taken into it again after it has held still for twice as long as the time before; and a
/// base that went stale young, wherever, makes the next one wait twice as long (see <see cref="YoungBase"/>).
/// </para>
/// <para>
/// The top is made as soon as the commands after the base match the last frame's and hold a screen of fill or more:
/// making it costs one copy of the base, paid back by the first frame it spares. So a clip of a few pictures a second
/// costs a copy when its picture changes, not everything drawn over it in every frame. A command past the base that
/// made the top stale twice running (typed text) is, like one in the base, only taken in after holding still longer.
/// </para>
/// </summary>
sealed class PrefixCache
{
    /// <summary>Fill, in screens, a prefix must hold to be cached: the copy costs one, and it must save more than that.</summary>
    public const float WorthScreens = 1.5f;
    /// <summary>Fill, in screens, past the base that a top must hold: it costs one copy of the base each time it is made.</summary>
    public const float TopWorthScreens = 1f;
    public const int MinWindow = 4, MaxWindow = 128;
    /// <summary>
    /// A base stale within this many frames died young. Each one makes the next wait twice as long (one that lived
    /// longer halves it): where the start keeps changing at different places (babies that stop and walk on), the
    /// frame is drawn in full rather than cached and lost again every few frames, each time a frame of one more copy.
    /// </summary>
    public const int YoungBase = 64;

    readonly int[] commons = new int[MaxWindow];
    int seen;
    /// <summary>Where the base last went stale (the first command that changed), and how long a prefix past it must hold still.</summary>
    int lastBreak = int.MaxValue, breakWindow = MinWindow;
    /// <summary>The same for the top, whose first wait is one frame.</summary>
    int lastTopBreak = int.MaxValue, topWindow = 1;
    /// <summary>How long a prefix must hold still before a new base is taken, and the frame the base was taken.</summary>
    int freshWindow = MinWindow, baseTakenAt;

    /// <summary>Commands (of the last frame) the base picture holds; 0 when there is none.</summary>
    public int Base { get; private set; }

    /// <summary>Commands (of the last frame) the top picture holds; 0 when there is none, else more than <see cref="Base"/>.</summary>
    public int Top { get; private set; }

    /// <summary>The pictures no longer show what the commands would draw (a resize, a lost render target).</summary>
    public void Invalidate()
    {
        Base = Top = 0;
        seen = 0;
    }

    /// <summary>The top picture could not be made: the frame goes on from the base.</summary>
    public void DropTop() => Top = 0;

    /// <summary>A new scene: what the last one taught about its animations does not hold.</summary>
    public void Reset()
    {
        Invalidate();
        lastBreak = lastTopBreak = int.MaxValue;
        breakWindow = freshWindow = MinWindow;
        topWindow = 1;
    }

    /// <summary>
    /// The plan for <paramref name="frame"/>, whose first <paramref name="common"/> commands are those of the last
    /// frame; <paramref name="screen"/> is the fill of the whole window.
    /// </summary>
    public FramePlan Plan(int common, CommandList frame, float screen) => Last = MakePlan(common, frame, screen);

    /// <summary>The last frame's plan, for the benchmarks' look at slow frames.</summary>
    public FramePlan Last { get; private set; }

    FramePlan MakePlan(int common, CommandList frame, float screen)
    {
        common = Math.Min(common, frame.Count);
        commons[seen % MaxWindow] = common;
        seen++;
        int baseFrom = 0, baseTo = 0;
        if (Base > 0 && common >= Base)
        {
            int grow = Stable();
            if (grow > Base && frame.Fill(Base, grow) > 0)
            {
                (baseFrom, baseTo) = (Base, grow);
                Base = grow;
                if (Top <= Base) Top = 0;
            }
        }
        else
        {
            if (Base > 0)
            {
                breakWindow = common == lastBreak ? Math.Min(breakWindow * 2, MaxWindow) : MinWindow;
                lastBreak = common;
                freshWindow = seen - baseTakenAt < YoungBase ? Math.Min(freshWindow * 2, MaxWindow) : Math.Max(freshWindow / 2, MinWindow);
            }
            Base = Top = 0;
            int take = Math.Min(Stable(), Shared(freshWindow));
            if (take > 0 && frame.Fill(0, take) >= WorthScreens * screen)
            {
                (baseFrom, baseTo) = (0, take);
                Base = take;
                baseTakenAt = seen;
            }
        }
        if (Base == 0) return new FramePlan(0, 0, false, 0, 0, CachedPicture.None, 0);
        // A top break the base has since grown past says nothing about what lies beyond it.
        if (lastTopBreak < Base)
        {
            lastTopBreak = int.MaxValue;
            topWindow = 1;
        }

        bool topCopy = false;
        int topFrom = 0, topTo = 0;
        if (Top > 0 && common >= Top)
        {
            int grow = TopStable(common);
            if (grow > Top && frame.Fill(Top, grow) > 0) (topFrom, topTo) = (Top, grow);
        }
        else
        {
            // Past the base, a change right after it is the price the top is there to pay; one further on is not.
            if (Top > 0 && common > Base)
            {
                topWindow = common == lastTopBreak ? Math.Min(topWindow * 2, MaxWindow) : 1;
                lastTopBreak = common;
            }
            Top = 0;
            int take = TopStable(common);
            if (take > Base && frame.Fill(Base, take) >= TopWorthScreens * screen)
            {
                topCopy = true;
                (topFrom, topTo) = (Base, take);
            }
        }
        if (topTo > 0) Top = topTo;
        return Top > 0
            ? new FramePlan(baseFrom, baseTo, topCopy, topFrom, topTo, CachedPicture.Top, Top)
            : new FramePlan(baseFrom, baseTo, false, 0, 0, CachedPicture.Base, Base);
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

    int TopStable(int common) =>
        common <= lastTopBreak ? common : Math.Max(lastTopBreak, Shared(topWindow));

    int Shared(int frames)
    {
        if (seen < frames) return 0;
        int shared = int.MaxValue;
        for (int i = 0; i < frames; i++) shared = Math.Min(shared, commons[(seen - 1 - i) % MaxWindow]);
        return shared;
    }
}
