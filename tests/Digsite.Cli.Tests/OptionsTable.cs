/*
 * Starts the program with command lines or data folders it must refuse, plus one stale lock file
 * it must accept, and states the exit code and message expected. Some rows of Table take the data
 * folder's lock in the test process itself. Those locks go into held because they must outlive the
 * row's lambda, and the theory releases them whether Check returns or throws.
 */
using Digsite.Game;

namespace Digsite.Cli.Tests;

/// <summary>Options and folders given on the command line.</summary>
public class OptionsTable
{
    static string[] Game(Folder d, params string[] more) => ["--data-dir", d.Path, "--headless", "--frames", "2", .. more];

    // Locks the test holds for the length of a case, as a running game would.
    static readonly List<DataFolderLock> held = [];

    /// <summary>
    /// The bad numbers fall outside the ranges quoted in the messages: 0x500 has a first side of 0,
    /// below 100, and 1e9 seconds is above 3600.
    /// </summary>
    static readonly CliCase[] Table =
    [
        new("--after Infinity", ExitCodes.Usage, "--after wants a number of seconds from 0 to 3600, not \"Infinity\"", d => Game(d, "--after", "Infinity")),
        new("--after NaN", ExitCodes.Usage, "--after wants a number of seconds from 0 to 3600, not \"NaN\"", d => Game(d, "--after", "NaN")),
        new("--after 1e9", ExitCodes.Usage, "--after wants a number of seconds from 0 to 3600", d => Game(d, "--after", "1e9")),
        new("--window 99999x99999", ExitCodes.Usage, "--window wants WxH with each side from 100 to 8192 pixels, not \"99999x99999\"", d => Game(d, "--window", "99999x99999")),
        new("--window 0x500", ExitCodes.Usage, "--window wants WxH with each side from 100 to 8192 pixels", d => Game(d, "--window", "0x500")),
        new("--data-dir empty", ExitCodes.Usage, "--data-dir needs a folder, not an empty value", _ => new[] { "--data-dir", "", "save", "export" }),
        new("--data-dir is a file", ExitCodes.BadFolder, "is a file, not a folder", d => new[] { "--data-dir", d.SavePath, "--headless" }),
        new("--data-dir under a file", ExitCodes.BadFolder, "cannot be made", d => new[] { "--data-dir", Path.Combine(d.SavePath, "sub"), "save", "import", "x.json" }),
        new("--data-dir in a read-only folder", ExitCodes.BadFolder, "cannot be made", d =>
        {
            string parent = d.File("locked");
            Directory.CreateDirectory(parent);
            // Only the parent is locked, and only once it exists. The folder "new" below it is not
            // there yet, so the program would have to create it and cannot. Folder.Dispose later
            // lifts the lock so that the parent can be deleted.
            d.MakeReadOnly(parent);
            return new[] { "--data-dir", Path.Combine(parent, "new"), "--headless" };
        }),
        new("--screenshot under a file", ExitCodes.BadFolder, "the folder of the screenshot", d => Game(d, "--screenshot", Path.Combine(d.SavePath, "shot.png"))),
        new("a second copy on the same folder", ExitCodes.AlreadyRunning, "the game is already running with the data folder", d =>
        {
            held.Add(DataFolderLock.TryTake(d.Path)!);
            return Game(d);
        }),
        new("a stale lock from a killed game", ExitCodes.Ok, "", d =>
        {
            // Writes the lock file without taking the lock, so neither its presence nor the number
            // in it may stop the game from starting.
            d.Write(DataFolderLock.FileName, "12345\n");
            return Game(d);
        }),
        new("a second import while the game runs", ExitCodes.AlreadyRunning, "already running", d =>
        {
            // The import file holds valid coins, which leaves the held lock as the reason for the
            // refusal.
            held.Add(DataFolderLock.TryTake(d.Path)!);
            return new[] { "--data-dir", d.Path, "save", "import", d.Write("in.json", "{\"coins\":5}") };
        }),
    ];

    public static TheoryData<string> Cases => CliCase.Names(Table);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_bad_option_or_folder_gives_one_line_and_its_exit_code(string name)
    {
        try
        {
            Table.Single(c => c.name == name).Check();
        }
        finally
        {
            // held is static and shared by the cases, so it is emptied after disposal; otherwise
            // the next case would dispose the same locks again.
            lock (held)
            {
                foreach (DataFolderLock l in held) l.Dispose();
                held.Clear();
            }
        }
    }
}
