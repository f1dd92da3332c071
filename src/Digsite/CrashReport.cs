using Digsite.Game;

namespace Digsite;

/// <summary>The last stop of an exception nothing else caught: into the log, and the player learns where it is.</summary>
public static class CrashReport
{
    /// <summary>Exit code of a run that ended on an unexpected error.</summary>
    public const int ExitCode = 70;

    public static int Report(Exception? error)
    {
        string? log = error == null ? null : GameLog.Crash(error);
        Console.Error.WriteLine(Message(log));
        if (error != null && log == null) Console.Error.WriteLine(error);
        return ExitCode;
    }

    /// <summary>What the player is told, on the console and in the window.</summary>
    public static string Message(string? logPath) => logPath == null
        ? "Digsite stopped on an unexpected error (no log file could be written)."
        : $"Digsite stopped on an unexpected error. The details are in {logPath}";
}
