namespace Digsite.Engine;

/// <summary>The game clock: the only source of time inside the game. The host advances it once per frame.</summary>
public static class Time
{
    static double now;

    /// <summary>Seconds of game clock since the host started.</summary>
    public static float time => (float)now;

    /// <summary>The same, in double precision (used by waits so that long runs stay exact).</summary>
    public static double timeAsDouble => now;

    public static float deltaTime { get; private set; }
    public static long frameCount { get; private set; }

    internal static void Advance(float dt)
    {
        deltaTime = dt;
        now += dt;
        frameCount++;
    }

    internal static void Reset()
    {
        now = 0;
        deltaTime = 0;
        frameCount = 0;
    }
}
