using System.Diagnostics;
using Digsite.Game;

namespace Digsite.Cli.Tests;

/// <summary>A stop signal ends the run like closing the window: saved first, exit 0.</summary>
public class StopSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_saves_before_the_game_ends(string signal)
    {
        using var data = new Folder();
        using var watcher = new FileSystemWatcher(data.Path, GameLog.FileName);
        // Started with no save: the run's own last save is the only way one can appear.
        using Process game = Process.Start(ProgramRun.StartInfo(["--data-dir", data.Path, "--headless", "--frames", "2000000000"]))!;
        // The log opens once the signals are hooked (written whole, then renamed into place).
        if (!File.Exists(data.File(GameLog.FileName)))
            watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Renamed, 60_000);
        using (Process kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();

        RunResult result = ProgramRun.Finish(game);

        Assert.True(result.exitCode == 0, result.ToString());
        Assert.Equal(2000, data.ReadSave().coins);
    }
}
