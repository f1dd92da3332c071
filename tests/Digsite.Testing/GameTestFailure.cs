namespace Digsite.Testing;

/// <summary>A test step that could not be done or whose check did not hold; the message carries the steps so far.</summary>
public sealed class GameTestFailure : Exception
{
    public GameTestFailure(string message) : base(message) { }
    public GameTestFailure(string message, Exception inner) : base(message, inner) { }
}
