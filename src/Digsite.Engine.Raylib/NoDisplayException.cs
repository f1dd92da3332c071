namespace Digsite.Engine.Raylib;

/// <summary>The window system could not open a window (no display, or no OpenGL).</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException(string message) : base(message) { }
}
