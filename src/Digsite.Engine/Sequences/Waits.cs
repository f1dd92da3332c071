namespace Digsite.Engine;

/// <summary>
/// A wait of a timed sequence. Yield null for "the next frame", a sequence to wait for its end, or another
/// IEnumerator to run it nested; anything else stops the sequence with an error.
/// </summary>
public abstract class Wait
{
}

/// <summary>Waits this many seconds of the game clock.</summary>
public sealed class WaitForSeconds : Wait
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Waits until the condition holds; checked once per frame, from the next frame on.</summary>
public sealed class WaitUntil : Wait
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}

/// <summary>Waits while the condition holds; checked once per frame, from the next frame on.</summary>
public sealed class WaitWhile : Wait
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
}
