namespace Digsite.Game;

/// <summary>A save command was given something it cannot use; the message says what and why.</summary>
public sealed class SaveToolException : Exception
{
    public SaveToolException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
