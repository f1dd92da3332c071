/*
 * Runs the real program on copies of the shipped text assets, most of them broken in one way, and
 * checks the exit code and the message. Each row of Table holds a function that prepares the
 * folder and returns the arguments; it runs only when CliCase.Check calls it with a fresh folder.
 * xUnit gets just the row names from Cases, and the test finds its row again by name.
 */
using System.Text.Json.Nodes;

namespace Digsite.Cli.Tests;

/// <summary>The catalogue and the translation table the game starts from.</summary>
public class CatalogueTable
{
    static Arranged Export(Folder d, string assets) =>
        new(["--data-dir", d.Path, "save", "export"], new() { ["DIGSITE_ASSETS"] = assets });

    /// <summary>
    /// The frame count makes the run end by itself, and headless means no display is needed.
    /// </summary>
    static Arranged Game(Folder d, string assets) =>
        new(["--data-dir", d.Path, "--headless", "--frames", "2"], new() { ["DIGSITE_ASSETS"] = assets });

    /// <summary>The shipped catalogue with one change.</summary>
    static Func<Folder, Arranged> Changed(Action<JsonObject> change) => d =>
    {
        // Edits the copy inside the case's own folder, so the shipped catalogue stays as it is for
        // the other rows.
        string assets = Repo.TextAssets(d);
        string file = Path.Combine(assets, "gdata.json");
        JsonObject catalogue = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        change(catalogue);
        File.WriteAllText(file, catalogue.ToJsonString());
        return Export(d, assets);
    };

    /// <summary>
    /// The first row's range, 0 to 2147483647 with both ends counted, holds 2147483648 pictures,
    /// one more than an int can hold, so the expected message also shows that the count did not
    /// wrap. The permission rows run unprivileged because root can read a file whatever its mode
    /// bits say.
    /// </summary>
    static readonly CliCase[] Table =
    [
        new("a tile range over the whole of int", ExitCodes.BadFile, "gdata.json: terrain group 0 names 2147483648 stone pictures; at most 10000 are allowed",
            Changed(c => c["tileDatas"]![0]!["tiles"] = new JsonArray(0, 2147483647))),
        new("no fossils", ExitCodes.BadFile, "gdata.json: \"fossils\" is empty; the game needs at least one fossil",
            Changed(c => c["fossils"] = new JsonArray())),
        new("not JSON", ExitCodes.BadFile, "gdata.json: not a valid catalogue", d =>
        {
            string assets = Repo.TextAssets(d);
            File.WriteAllText(Path.Combine(assets, "gdata.json"), "{\"fossils\":");
            return Export(d, assets);
        }),
        new("an unreadable catalogue", ExitCodes.BadFile, "gdata.json: cannot be read (permission denied)", d =>
        {
            string assets = Repo.TextAssets(d);
            Folder.Unreadable(Path.Combine(assets, "gdata.json"));
            return Export(d, assets);
        }, unprivileged: true),
        new("an unreadable translation table", ExitCodes.BadFile, "texts.txt: cannot be read (permission denied)", d =>
        {
            string assets = Repo.TextAssets(d);
            Folder.Unreadable(Path.Combine(assets, "texts.txt"));
            return Game(d, assets);
        }, unprivileged: true),
        new("the shipped catalogue", ExitCodes.Ok, "\"coins\":1234", d => Export(d, Repo.TextAssets(d))),
    ];

    public static TheoryData<string> Cases => CliCase.Names(Table);

    /// <summary>
    /// Single throws when two rows share a name, so names in Table must be unique.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_catalogue_fault_gives_one_line_and_its_exit_code_and_keeps_the_old_save(string name) =>
        Table.Single(c => c.name == name).Check();
}
