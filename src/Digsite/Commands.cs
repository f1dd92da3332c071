using Digsite.Engine;
using Digsite.Game;
using Digsite.Sim;

namespace Digsite;

/// <summary>The sub-commands that run without a window.</summary>
public static class Commands
{
    /// <summary>Faults at start-up that a person must fix (a bad catalogue, translation or settings file).</summary>
    public static bool IsStartupFault(Exception e) =>
        e is StartupException or SaveToolException || e.InnerException is StartupException;

    /// <summary>The exit code of a fault that <see cref="IsStartupFault"/> accepts.</summary>
    public static int ExitCodeOf(Exception e) => e is SaveToolException s ? s.ExitCode : ExitCodes.BadFile;

    public static bool UsesScratchFolder(Options o) => o.command == "sim" && o.dataDir is null;

    public static bool IsExport(Options o) => o.command == "save" && o.commandArgs.FirstOrDefault() == "export";

    /// <summary>Runs that write the save, and so must be the only copy on their data folder.</summary>
    public static bool WritesSave(Options o) => o.command switch
    {
        null => true,
        "save" => o.commandArgs.FirstOrDefault() == "import",
        "sim" => o.dataDir != null,
        _ => false,
    };

    public static int Save(Options o)
    {
        string dataDir = IsExport(o) ? o.dataDir ?? Platform.DefaultDataPath() : Platform.PersistentDataPath;
        string verb = o.commandArgs.Count > 0 ? o.commandArgs[0] : "";
        switch (verb)
        {
            case "export":
                Console.WriteLine(SaveTool.Export(dataDir, Console.Error));
                return 0;
            case "import":
                if (o.commandArgs.Count < 2)
                {
                    Console.Error.WriteLine("digsite: save import needs a FILE");
                    return 64;
                }
                SaveTool.Import(o.commandArgs[1], dataDir);
                Console.WriteLine($"imported {o.commandArgs[1]} into {Path.Combine(dataDir, "idata")}");
                return 0;
            default:
                Console.Error.WriteLine("digsite: usage: save export | save import FILE");
                return 64;
        }
    }

    /// <summary>
    /// The run of a command: the options' seed, data folder and language. The level printer and the simulated player
    /// start from seed 1 unless told; the simulated player plays in a scratch folder unless given one.
    /// </summary>
    public static GameRun NewRun(Options o) => o.command switch
    {
        "sim" => new GameRun(seed: o.seed ?? 1, dataFolder: o.dataDir, scratch: o.dataDir is null, language: o.lang),
        "level" => new GameRun(seed: o.seed ?? 1, dataFolder: o.dataDir, language: o.lang),
        _ => new GameRun(seed: o.seed, dataFolder: o.dataDir, language: o.lang),
    };

    public static int Level(Options o, GameRun run)
    {
        if (o.level < 1)
        {
            Console.Error.WriteLine("digsite: --level starts at 1");
            return 64;
        }
        Console.Write(LevelPrinter.Print(run, o.level));
        return 0;
    }

    public static int Sim(Options o, GameRun run)
    {
        if (o.levels < 1)
        {
            Console.Error.WriteLine("digsite: --levels starts at 1");
            return 64;
        }
        return DigSimulation.Play(run, o.levels, Console.Out);
    }
}
