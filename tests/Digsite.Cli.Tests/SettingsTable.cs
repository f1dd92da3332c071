/*
 * Puts a broken, odd or valid settings.json into the data folder and starts a two-frame headless
 * run, expecting BadFile with a message for the faults and Ok for a web address. Rows that only
 * differ in file content use With; the others build a pipe, link, huge file or unreadable file
 * themselves and then call Run.
 */
namespace Digsite.Cli.Tests;

/// <summary>The settings file of the data folder.</summary>
public class SettingsTable
{
    static Arranged Run(Folder d) => new[] { "--data-dir", d.Path, "--headless", "--frames", "2" };

    /// <summary>
    /// Returns a function instead of acting at once, because the folder does not exist yet when
    /// Table is built. The text is written when the case is prepared.
    /// </summary>
    static Func<Folder, Arranged> With(string text) => d =>
    {
        d.Write("settings.json", text);
        return Run(d);
    };

    /// <summary>
    /// The first two rows differ in kind: a cut-off object does not parse at all, while [1] is
    /// valid JSON of the wrong shape.
    /// </summary>
    static readonly CliCase[] Table =
    [
        new("not JSON", ExitCodes.BadFile, "settings.json: not valid JSON", With("{\"saveKey\":")),
        new("not an object", ExitCodes.BadFile, "settings.json: the settings must be one JSON object", With("[1]")),
        new("unreadable", ExitCodes.BadFile, "settings.json: cannot be read (permission denied)", d =>
        {
            // Write returns the path after opening the file to everyone, and Unreadable then takes
            // every permission away. The content {} is a valid object, so permission is the fault
            // met, provided the run is not root.
            Folder.Unreadable(d.Write("settings.json", "{}"));
            return Run(d);
        }, unprivileged: true),
        new("a named pipe", ExitCodes.BadFile, "settings.json: is not an ordinary file", d =>
        {
            d.MakeFifo("settings.json");
            return Run(d);
        }),
        new("/dev/zero", ExitCodes.BadFile, "settings.json: is not an ordinary file", d =>
        {
            // The name is an ordinary one but the link leads to a device that has no end, so
            // reading until end of file would not finish.
            d.LinkTo("settings.json", "/dev/zero");
            return Run(d);
        }),
        new("a huge file", ExitCodes.BadFile, "settings.json: is larger than 4194304 bytes", d =>
        {
            d.WriteHuge("settings.json");
            return Run(d);
        }),
        new("a store address that runs script", ExitCodes.BadFile,
            "settings.json: \"googleStoreUrl\" must be an http or https address, not \"javascript:alert(1)\"",
            With("{\"googleStoreUrl\":\"javascript:alert(1)\"}")),
        new("a store address of a local file", ExitCodes.BadFile, "\"appleStoreUrl\" must be an http or https address",
            With("{\"appleStoreUrl\":\"file:///etc/passwd\"}")),
        new("a web store address", ExitCodes.Ok, "", With("{\"googleStoreUrl\":\"https://example.com/digsite\"}")),
    ];

    public static TheoryData<string> Cases => CliCase.Names(Table);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_settings_fault_gives_one_line_and_its_exit_code_and_keeps_the_old_save(string name) =>
        Table.Single(c => c.name == name).Check();
}
