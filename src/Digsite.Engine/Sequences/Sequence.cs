using System.Collections;

namespace Digsite.Engine;

/// <summary>One running timed sequence: a stack of iterators and the wait it is parked on.</summary>
public sealed class Sequence
{
    readonly Stack<IEnumerator> stack = new();
    internal readonly Behaviour owner;
    double resumeAt = double.NegativeInfinity;
    Func<bool>? until;
    bool untilValue;
    Sequence? waitingFor;
    long startedFrame;
    long steppedFrame = -1;

    public bool finished { get; private set; }

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public void Stop()
    {
        finished = true;
        stack.Clear();
    }

    /// <summary>Runs steps until the sequence parks on a wait or ends.</summary>
    internal void Step(bool firstRun)
    {
        if (finished) return;
        if (!firstRun)
        {
            // Once a frame, whether the scheduler gets here first or a sequence that waits on this one.
            if (steppedFrame == Time.frameCount) return;
            steppedFrame = Time.frameCount;
            if (!Ready()) return;
        }
        until = null;
        waitingFor = null;
        resumeAt = double.NegativeInfinity;
        while (!finished && stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }
            if (finished) return;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    startedFrame = Time.frameCount;
                    resumeAt = double.NegativeInfinity;
                    return;
                case WaitForSeconds w:
                    resumeAt = Time.timeAsDouble + w.seconds;
                    startedFrame = Time.frameCount;
                    return;
                case WaitUntil u:
                    until = u.condition;
                    untilValue = true;
                    startedFrame = Time.frameCount;
                    return;
                case WaitWhile ww:
                    until = ww.condition;
                    untilValue = false;
                    startedFrame = Time.frameCount;
                    return;
                case Sequence s:
                    waitingFor = s;
                    startedFrame = Time.frameCount;
                    if (s.finished) continue;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    // `yield return 1f` would read as "one second" and wait one frame; refuse it instead.
                    Stop();
                    throw new InvalidOperationException(
                        $"a sequence of {owner.GetType().Name} yielded {top.Current.GetType().Name} \"{top.Current}\"; " +
                        "yield null, a Wait (WaitForSeconds, WaitUntil, WaitWhile), a Sequence or an IEnumerator");
            }
        }
        finished = true;
    }

    bool Ready()
    {
        if (Time.frameCount <= startedFrame) return false;
        if (waitingFor != null)
        {
            // Step the awaited sequence now, so that its end is seen this frame wherever it stands in the list.
            waitingFor.Step(firstRun: false);
            return waitingFor.finished;
        }
        if (until != null) return until() == untilValue;
        // A small tolerance keeps sums of fixed frame steps from landing a hair short of the wait.
        return Time.timeAsDouble + 1e-6 >= resumeAt;
    }
}

/// <summary>The scheduler of all timed sequences, stepped once per frame after the updates.</summary>
public static class Sequences
{
    static readonly List<Sequence> running = new();
    static readonly List<Sequence> adding = new();
    static bool stepping;

    internal static Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine);
        if (owner.destroyed) { s.Stop(); return s; }
        (stepping ? adding : running).Add(s);
        s.Step(firstRun: true);
        return s;
    }

    internal static void StopAll(Behaviour owner)
    {
        foreach (Sequence s in running)
            if (s.owner == owner) s.Stop();
        foreach (Sequence s in adding)
            if (s.owner == owner) s.Stop();
    }

    /// <summary>Number of sequences that have not finished (for tests and the frame harness).</summary>
    public static int RunningCount
    {
        get
        {
            int n = 0;
            foreach (Sequence s in running) if (!s.finished) n++;
            return n;
        }
    }

    internal static void StepAll()
    {
        stepping = true;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                Sequence s = running[i];
                if (s.finished) continue;
                if (s.owner.destroyed) { s.Stop(); continue; }
                s.Step(firstRun: false);
            }
        }
        finally
        {
            stepping = false;
            running.RemoveAll(static s => s.finished);
            running.AddRange(adding);
            adding.Clear();
        }
    }

    internal static void Clear()
    {
        foreach (Sequence s in running) s.Stop();
        running.Clear();
        adding.Clear();
    }
}
