/*
 * Exercises the run log through the file it leaves on disk: sections for each run, how many are
 * kept, the byte cap, crash entries and a folder that cannot be used. xUnit builds a new instance
 * for each test case, so each gets its own temporary folder, while GameLog is static and carries
 * its state from one test into the next. The usual path is Open, some lines, Close and then
 * reading the text back. Dispose closes the log again for a test that ends with it still open.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Core;

public sealed class GameLogTests : IDisposable
{
    readonly TempDir dir = new();

    public void Dispose()
    {
        // Closed before the folder is released, because a writer left open, as after the crash
        // test that never calls Close, would otherwise still point at this folder when the next
        // test starts.
        GameLog.Close();
        dir.Dispose();
    }

    string Text() => File.ReadAllText(dir.File(GameLog.FileName));

    /// <summary>
    /// Counts only lines that begin with the header, so header text inside a message is not taken
    /// for a run.
    /// </summary>
    static int Runs(string text) => text.Split('\n').Count(l => l.StartsWith(GameLog.RunHeader, StringComparison.Ordinal));

    [Fact]
    public void Each_run_gets_a_section_and_only_the_last_few_runs_are_kept()
    {
        // Three runs more than are kept, so messages 1 to 3 must drop out and exactly KeptRuns
        // sections remain.
        for (int run = 1; run <= GameLog.KeptRuns + 3; run++)
        {
            GameLog.Open(dir.Path);
            GameLog.Info($"message of run {run}");
            GameLog.Close();
        }

        string text = Text();
        Assert.Equal(GameLog.KeptRuns, Runs(text));
        // The line break ends the number; without it "run 1" would also match "run 10".
        for (int run = 1; run <= 3; run++) Assert.DoesNotContain($"message of run {run}\n", text);
        for (int run = 4; run <= GameLog.KeptRuns + 3; run++) Assert.Contains($"info: message of run {run}\n", text);
        Assert.StartsWith(GameLog.RunHeader + Platform.Version + " run started", text);
        Assert.Equal([GameLog.FileName], dir.Names());
    }

    [Fact]
    public void A_run_that_writes_too_much_stops_at_the_cap_and_a_crash_still_gets_in()
    {
        GameLog.Open(dir.Path);
        string chatter = new('x', 1000);
        // Offers about twice the cap, as each of the 2 * RunByteCap / 1000 lines carries 1000
        // characters.
        for (int i = 0; i < 2 * GameLog.RunByteCap / 1000; i++) GameLog.Warn(chatter);
        GameLog.Crash(new InvalidOperationException("the last straw"));
        GameLog.Close();

        long size = new FileInfo(dir.File(GameLog.FileName)).Length;
        // The lower bound shows that the log was not cut far too early; the extra 4096 bytes leave
        // room for the notice of dropped lines and the crash, which is written even past the cap.
        Assert.InRange(size, GameLog.RunByteCap / 2, GameLog.RunByteCap + 4096);
        string text = Text();
        Assert.Contains("later lines are dropped", text);
        Assert.Contains("crash: System.InvalidOperationException: the last straw", text);
    }

    [Fact]
    public void Many_capped_runs_keep_the_file_bounded()
    {
        string chatter = new('y', 4000);
        for (int run = 0; run < 3 * GameLog.KeptRuns; run++)
        {
            GameLog.Open(dir.Path);
            // RunByteCap / 2000 lines of 4000 characters come to about twice the cap, so each run
            // reaches it.
            for (int i = 0; i < GameLog.RunByteCap / 2000; i++) GameLog.Info(chatter);
            GameLog.Close();
        }

        Assert.InRange(new FileInfo(dir.File(GameLog.FileName)).Length, 0, GameLog.KeptRuns * (GameLog.RunByteCap + 1024));
        Assert.Equal(GameLog.KeptRuns, Runs(Text()));
    }

    /// <summary>
    /// Text before the first header line is dropped, a missing final line break is added, and a
    /// limit of 0 keeps nothing. In the last row the first "==== Digsite" stands inside a line and
    /// so starts no section.
    /// </summary>
    [Theory]
    [InlineData("", 4, "")]
    [InlineData("stray text of some other program\n", 4, "")]
    [InlineData("cut line\n==== Digsite 1 a ====\none\n==== Digsite 1 b ====\ntwo\n", 4, "==== Digsite 1 a ====\none\n==== Digsite 1 b ====\ntwo\n")]
    [InlineData("==== Digsite 1 a ====\none\n==== Digsite 1 b ====\ntwo", 1, "==== Digsite 1 b ====\ntwo\n")]
    [InlineData("==== Digsite 1 a ====\none\n", 0, "")]
    [InlineData("text mentioning ==== Digsite inside a line\n==== Digsite 1 a ====\n", 4, "==== Digsite 1 a ====\n")]
    public void Rotation_keeps_whole_sections_from_their_header_lines(string text, int runs, string expected) =>
        Assert.Equal(expected, GameLog.KeepLastRuns(text, runs));

    [Fact]
    public void A_crash_before_any_run_opened_the_log_opens_it_in_the_data_folder()
    {
        Platform.SetPersistentDataPath(dir.Path);
        try
        {
            // Nothing has called Open here: Crash has to open the log itself and return the path
            // it wrote to.
            string? written = GameLog.Crash(new FormatException("bad number"));

            Assert.Equal(dir.File(GameLog.FileName), written);
            Assert.Contains("crash: System.FormatException: bad number", Text());
        }
        finally
        {
            Platform.SetPersistentDataPath(null);
        }
    }

    [Fact]
    public void A_log_that_cannot_be_written_leaves_the_game_running_without_one()
    {
        // A plain file stands where the folder should be, so the log cannot be created there
        // whatever the user's permissions.
        string blocked = dir.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the data folder should be");

        GameLog.Open(blocked);
        GameLog.Info("goes nowhere");

        Assert.False(GameLog.IsOpen);
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocked));
    }

    [Fact]
    public void Lines_carry_the_wall_clock_time_and_before_opening_go_nowhere()
    {
        GameLog.Info("before any run");
        // 1,767,000,000 seconds after the Unix epoch is 2025-12-29 09:20:00 UTC, the time expected
        // in both the header and the error line.
        using (new ManualTime(1_767_000_000).Install())
        {
            GameLog.Open(dir.Path);
            GameLog.Error("save moved aside", new IOException("unreadable"));
        }
        GameLog.Close();

        string text = Text();
        Assert.Contains("run started 2025-12-29 09:20:00Z", text);
        Assert.Contains("09:20:00 error: save moved aside\nSystem.IO.IOException: unreadable", text.ReplaceLineEndings("\n"));
        Assert.DoesNotContain("before any run", text);
    }
}
