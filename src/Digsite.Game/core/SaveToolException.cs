namespace Digsite.Game;

/// <summary>A save command was given something it cannot use; the message says what and why.</summary>
public sealed class SaveToolException : Exception
{
    /// <summary>The file given to the command is not a record the game can use.</summary>
    public const int BadFile = 2;
    /// <summary>The data folder cannot take the save.</summary>
    public const int FolderNotWritable = 3;
    /// <summary>There is no save to export.</summary>
    public const int NoSave = 1;

    public SaveToolException(string message, Exception? inner = null, int exitCode = BadFile)
        : base(message, inner)
    {
        ExitCode = exitCode;
    }

    /// <summary>The exit code the command ends with (the README's table).</summary>
    public int ExitCode { get; }
}
