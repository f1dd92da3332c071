/*
 * Checks how the save export and import commands, and the choice of save key, answer missing,
 * invalid, unreadable or oversized input. Each row of Table fills a fresh Folder, returns the
 * arguments and sometimes environment variables, and gives the exit code and text fragment to
 * expect. Rows that depend on file permissions ask for an unprivileged run. The theory finds its
 * row by name and leaves the run and the comparison to Check.
 */
using Digsite.Game;

namespace Digsite.Cli.Tests;

/// <summary>The save commands, and saves the game cannot read.</summary>
public class SaveTable
{
    /// <summary>
    /// The file to import is a path of its own and need not lie in the data folder, which is how
    /// /dev/zero can be passed straight in.
    /// </summary>
    static string[] Import(Folder d, string file) => ["--data-dir", d.Path, "save", "import", file];

    /// <summary>
    /// The "typo" row relies on Folder.File only joining paths: the folder it names is not created,
    /// so export meets a data folder that does not exist.
    /// </summary>
    static readonly CliCase[] Table =
    [
        new("export of a folder with no save", SaveToolException.NoSave, "there is no save in this folder (no idata)",
            d => new[] { "--data-dir", d.Path, "save", "export" }, withSave: false),
        new("export of a folder that does not exist", SaveToolException.NoSave, "there is no save in this folder",
            d => new[] { "--data-dir", d.File("typo"), "save", "export" }),
        new("import of negative coins", ExitCodes.BadFile, "\"coins\" is -5; it cannot be below 0",
            d => Import(d, d.Write("in.json", "{\"coins\":-5}"))),
        new("import of negative gems", ExitCodes.BadFile, "\"gems\" is -1; it cannot be below 0",
            d => Import(d, d.Write("in.json", "{\"gems\":-1}"))),
        new("import into a read-only folder", ExitCodes.BadFolder, "the save cannot be written there",
            d =>
            {
                // Written before the folder is locked, because nothing can be created in it
                // afterwards. The input stays readable, so the failure comes from writing the save
                // and gives BadFolder, not BadFile.
                string file = d.Write("in.json", "{\"coins\":5}");
                d.MakeReadOnly();
                return Import(d, file);
            }),
        new("import of a file that cannot be read", ExitCodes.BadFile, "in.json: cannot be read (permission denied)",
            d =>
            {
                string file = d.Write("in.json", "{\"coins\":5}");
                // Removes all permission bits, which root would ignore; hence the unprivileged
                // flag on this row. Folder.Write opens the file to everyone, so this has to come
                // after it.
                Folder.Unreadable(file);
                return Import(d, file);
            }, unprivileged: true),
        new("import of a missing file", ExitCodes.BadFile, "missing.json: cannot be read", d => Import(d, d.File("missing.json"))),
        new("import of a named pipe", ExitCodes.BadFile, "is not an ordinary file", d => Import(d, d.MakeFifo("in.json"))),
        new("import of /dev/zero", ExitCodes.BadFile, "is not an ordinary file", d => Import(d, "/dev/zero")),
        new("import of a huge file", ExitCodes.BadFile, "is larger than 4194304 bytes", d => Import(d, d.WriteHuge("in.json"))),
        new("a save key too short in the settings", ExitCodes.BadFile, "settings.json: \"saveKey\" must be at least 32 ASCII characters; it has 5",
            d =>
            {
                // "short" has 5 characters, the count the message reports against the minimum of
                // 32.
                d.Write("settings.json", "{\"saveKey\":\"short\"}");
                return new[] { "--data-dir", d.Path, "save", "export" };
            }),
        new("a save key that is not ASCII", ExitCodes.BadFile, "\"saveKey\" must be at least 32 ASCII characters; it has a character that is not ASCII",
            d =>
            {
                // The key has exactly 32 characters, the last one outside ASCII. It therefore
                // passes the length rule, and only the character rule can refuse it.
                d.Write("settings.json", "{\"saveKey\":\"3B9D51C7E4280F6A9D1C57B3E08F2A6é\"}");
                return new[] { "--data-dir", d.Path, "--headless" };
            }),
        new("a save key variable too short", ExitCodes.BadFile, "DIGSITE_SAVE_KEY: the save key must be at least 32 ASCII characters; it has 3",
            d => new Arranged(["--data-dir", d.Path, "--headless"], new() { ["DIGSITE_SAVE_KEY"] = "abc" })),
        new("a save key longer than 32 characters is cut to 32", ExitCodes.Ok, "",
            d => new Arranged(["--data-dir", d.Path, "--headless", "--frames", "2"], new() { ["DIGSITE_SAVE_KEY"] = GameSettings.DefaultSaveKey + "-and-more" })),
    ];

    public static TheoryData<string> Cases => CliCase.Names(Table);

    /// <summary>
    /// A row name must occur once in Table, as Single throws on none or several.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_save_fault_gives_one_line_and_its_exit_code_and_keeps_the_old_save(string name) =>
        Table.Single(c => c.name == name).Check();
}
