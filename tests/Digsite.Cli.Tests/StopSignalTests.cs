using System.Diagnostics;
using Digsite.Game;

namespace Digsite.Cli.Tests;

/// <summary>A stop signal ends the run like closing the window: saved first, exit 0. A kill leaves no lock behind.</summary>
public class StopSignalTests
{
    /// <summary>Starts a long headless run and returns once its stop signals are hooked (the log opens after).</summary>
    static Process StartLongRun(Folder data)
    {
        using var watcher = new FileSystemWatcher(data.Path, GameLog.FileName);
        Process game = Process.Start(ProgramRun.StartInfo(["--data-dir", data.Path, "--headless", "--frames", "2000000000"]))!;
        // The log is written whole, then renamed into place.
        if (!File.Exists(data.File(GameLog.FileName)))
            watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Renamed, 60_000);
        return game;
    }

    [Fact]
    public void A_game_killed_outright_leaves_no_lock_that_blocks_the_next_start()
    {
        using var data = new Folder();
        using (Process killed = StartLongRun(data))
        {
            Assert.Equal(ExitCodes.AlreadyRunning, ProgramRun.Run(["--data-dir", data.Path, "--headless"]).exitCode);
            killed.Kill();
            killed.WaitForExit();
        }

        RunResult next = ProgramRun.Run(["--data-dir", data.Path, "--headless", "--frames", "2"]);

        Assert.True(next.exitCode == 0, next.ToString());
        Assert.True(File.Exists(data.File(DataFolderLock.FileName)));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_saves_before_the_game_ends(string signal)
    {
        using var data = new Folder();
        // Started with no save: the run's own last save is the only way one can appear.
        using Process game = StartLongRun(data);
        Send(signal, game);
        // A shell starts background jobs with SIGINT ignored and the game rightly keeps that; a TERM then ends it.
        if (signal == "INT" && InterruptIgnoredHere()) Send("TERM", game);

        RunResult result = ProgramRun.Finish(game);

        Assert.True(result.exitCode == 0, result.ToString());
        Assert.Equal(2000, data.ReadSave().coins);
    }

    static void Send(string signal, Process game)
    {
        using Process kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Whether this process was started with SIGINT ignored, which its children inherit.</summary>
    static bool InterruptIgnoredHere()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                return (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & 0x2) != 0;
        return false;
    }
}
