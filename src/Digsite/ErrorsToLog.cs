using System.Text;
using Digsite.Game;

namespace Digsite;

/// <summary>
/// Standard error of a window run, copied line by line into the log: a window program started from the desktop
/// (on Windows it has no console at all) still leaves its messages where the player can find them.
/// </summary>
sealed class ErrorsToLog(TextWriter console) : TextWriter
{
    readonly StringBuilder line = new();

    public override Encoding Encoding => console.Encoding;

    public static void Install() => Console.SetError(TextWriter.Synchronized(new ErrorsToLog(Console.Error)));

    public override void Write(char value)
    {
        console.Write(value);
        if (value == '\n') Flush();
        else if (value != '\r') line.Append(value);
    }

    public override void Write(string? value)
    {
        if (value == null) return;
        foreach (char c in value) Write(c);
    }

    public override void Flush()
    {
        console.Flush();
        if (line.Length == 0) return;
        GameLog.Warn(line.ToString());
        line.Clear();
    }
}
