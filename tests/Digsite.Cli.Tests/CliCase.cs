using Digsite.Game;

namespace Digsite.Cli.Tests;

/// <summary>What one case runs: the arguments, and the environment when it differs.</summary>
public sealed record Arranged(string[] args, Dictionary<string, string?>? env = null)
{
    public static implicit operator Arranged(string[] args) => new(args);
}

/// <summary>
/// One row of a table: how to set the folder up, and what the person must see: the exit code and the one line
/// that names the file or option and the fault. A save written before a refused run must be byte for byte the same
/// after it; a run that went on must still hold its progress.
/// </summary>
public sealed record CliCase(string name, int exit, string message, Func<Folder, Arranged> arrange, bool unprivileged = false, bool withSave = true,
    Action<Folder>? after = null)
{
    public override string ToString() => name;

    /// <summary>Runs the case in a fresh data folder and checks everything it promises.</summary>
    public RunResult Check()
    {
        using var data = new Folder();
        byte[]? save = withSave ? data.WriteSave() : null;
        Arranged run = arrange(data);
        RunResult result = ProgramRun.Run(run.args, run.env, unprivileged);

        Assert.True(exit == result.exitCode, $"{name}: wanted exit {exit}\n{result}");
        // A run that goes on tells the person in the game and in the log; the log stands in for the screen here.
        string log = File.Exists(data.File("digsite.log")) ? File.ReadAllText(data.File("digsite.log")) : "";
        string said = result.stderr + "\n" + result.stdout + "\n" + log;
        Assert.True(said.Contains(message, StringComparison.Ordinal), $"{name}: wanted \"{message}\"\n{result}");
        // One clear line, not a stack trace.
        Assert.DoesNotContain("   at ", result.stderr);
        Assert.DoesNotContain("Unhandled exception", result.stderr);
        if (save != null && exit == ExitCodes.Ok)
        {
            // A run that went on saved again (with this run's own vector): the progress is what must be the same.
            UserData after = data.ReadSave();
            Assert.Equal((1234, 56, 7), (after.coins, after.gems, after.level));
        }
        else if (save != null)
            Assert.Equal(save, File.ReadAllBytes(data.SavePath));
        after?.Invoke(data);
        return result;
    }

    /// <summary>The table as theory data: the rows by name, so a failure names its row.</summary>
    public static TheoryData<string> Names(IEnumerable<CliCase> table)
    {
        var data = new TheoryData<string>();
        foreach (CliCase c in table) data.Add(c.name);
        return data;
    }
}

/// <summary>The repository's own files, for cases that start from a copy of the shipped assets.</summary>
public static class Repo
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Digsite.slnx"))) return dir.FullName;
            throw new InvalidOperationException("the repository root is not above the test folder");
        }
    }

    public static string Assets => Path.Combine(Root, "assets");

    /// <summary>An assets folder with the shipped catalogue and translations only (pictures and sounds are then gaps).</summary>
    public static string TextAssets(Folder into)
    {
        string dir = into.File("assets");
        Directory.CreateDirectory(dir);
        File.SetUnixFileMode(dir, (UnixFileMode)0b111_101_101);
        foreach (string name in new[] { "gdata.json", "texts.txt" })
        {
            File.Copy(Path.Combine(Assets, name), Path.Combine(dir, name));
            File.SetUnixFileMode(Path.Combine(dir, name), (UnixFileMode)0b110_100_100);
        }
        return dir;
    }
}
