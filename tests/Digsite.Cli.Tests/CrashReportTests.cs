/*
 * Calls CrashReport.Report directly and reads back what reached the console and the log.
 * Console.Error and the platform's data path belong to the whole process, so the constructor
 * redirects both and Dispose puts them back. xUnit makes a new instance for each test, which gives
 * each one its own folder and captured text.
 */
using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Cli.Tests;

/// <summary>
/// The last stop of an exception nothing caught, in the program's own process: the exception goes into
/// digsite.log in the data folder and the console names that file; with no log to write, the console keeps it all.
/// </summary>
public sealed class CrashReportTests : IDisposable
{
    readonly Folder data = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the console from before
    /// the redirection.
    /// </summary>
    readonly TextWriter console = Console.Error;
    readonly StringWriter said = new();

    public CrashReportTests()
    {
        Console.SetError(said);
        Platform.SetPersistentDataPath(data.Path);
    }

    /// <summary>
    /// The log is closed before the folder that holds it is disposed.
    /// </summary>
    public void Dispose()
    {
        Console.SetError(console);
        GameLog.Close();
        Platform.SetPersistentDataPath(null);
        data.Dispose();
    }

    [Fact]
    public void The_exception_goes_to_the_log_and_the_console_names_the_log()
    {
        int code = CrashReport.Report(Thrown(new InvalidOperationException("the bones fell apart")));

        Assert.Equal(CrashReport.ExitCode, code);
        string log = File.ReadAllText(data.File(GameLog.FileName));
        Assert.Contains("crash: System.InvalidOperationException: the bones fell apart", log);
        // The helper's name can only come from the stack trace, so this shows that the log got the
        // trace and not just the message.
        Assert.Contains(nameof(Thrown), log);
        Assert.Equal(CrashReport.Message(data.File(GameLog.FileName)), said.ToString().Trim());
        Assert.DoesNotContain("   at ", said.ToString());
    }

    [Fact]
    public void A_crash_joins_the_section_of_the_run_that_opened_the_log()
    {
        GameLog.Open(data.Path);
        GameLog.Info("level 3 started");

        CrashReport.Report(Thrown(new ArgumentOutOfRangeException("row")));

        string[] lines = File.ReadAllLines(data.File(GameLog.FileName));
        // A single run header shows that the crash was added to the open section and did not start
        // a second one.
        Assert.Single(lines, l => l.StartsWith(GameLog.RunHeader, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("info: level 3 started", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("crash: System.ArgumentOutOfRangeException", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_log_to_write_the_console_keeps_the_whole_exception()
    {
        // A plain file stands where the data folder should be, so no log can be created below it
        // and Report falls back to printing the exception itself.
        string blocked = data.File("not-a-folder");
        File.WriteAllText(blocked, "");
        Platform.SetPersistentDataPath(blocked);

        CrashReport.Report(Thrown(new FormatException("bad tooth count")));

        Assert.Contains("no log file could be written", said.ToString());
        Assert.Contains("System.FormatException: bad tooth count", said.ToString());
    }

    /// <summary>
    /// Throwing is what fills in the stack trace; an exception that was only constructed has none.
    /// </summary>
    static Exception Thrown(Exception e)
    {
        try
        {
            throw e;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
