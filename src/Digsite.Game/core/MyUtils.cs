using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Small shared helpers: chance tests, the wall-clock time in Unix seconds, delayed calls.</summary>
public static class MyUtils
{
    /// <summary>Where real-world time comes from; tests put a clock of their own here.</summary>
    public static TimeProvider TimeSource { get; set; } = TimeProvider.System;

    /// <summary>True with probability <paramref name="odd"/>, drawn from the engine's shared source.</summary>
    public static bool Chance(float odd) => GameRandom.Range(0f, 1f) < odd;

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC.</summary>
    public static long NowTime() => TimeSource.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Waits <paramref name="wait"/> seconds of the game clock, then calls <paramref name="action"/> once.</summary>
    public static IEnumerator DelayCall(Action action, float wait)
    {
        yield return new WaitForSeconds(wait);
        action();
    }

    /// <summary>Waits until <paramref name="until"/> holds (checked once a frame), then calls <paramref name="action"/> once.</summary>
    public static IEnumerator DelayCall(Action action, Func<bool> until)
    {
        yield return new WaitUntil(until);
        action();
    }
}
