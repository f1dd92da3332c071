using System.Collections.Concurrent;

namespace Digsite.Game;

/// <summary>
/// Actions handed over from any thread and run on the main thread, in order, when the queue is drained (once a
/// frame by <see cref="NetManager"/>).
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> pending = new();

    public int Count => pending.Count;

    public void Enqueue(Action action) => pending.Enqueue(action);

    /// <summary>Runs what was queued before this call; actions queued while draining wait for the next drain.</summary>
    public void Drain()
    {
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out Action? action); n--)
            action();
    }
}
