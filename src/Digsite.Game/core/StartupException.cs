namespace Digsite.Game;

/// <summary>A data file the game cannot start without is broken; the message names the file and the fault.</summary>
public abstract class StartupException : Exception
{
    protected StartupException(string file, string message, Exception? inner = null)
        : base(message, inner)
    {
        File = file;
    }

    /// <summary>The broken file.</summary>
    public string File { get; }
}
