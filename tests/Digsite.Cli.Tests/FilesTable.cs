/*
 * Runs the game for two frames against data folders in which the save, the games file or the
 * review file has been swapped for a pipe, an endless device, an oversized file or garbage bytes.
 * Each row of Table prepares a Folder, names the expected exit code and a fragment of text, and
 * may inspect the folder afterwards. The theory receives only row names and looks the row up again
 * before calling Check.
 */
using Digsite.Game;

namespace Digsite.Cli.Tests;

/// <summary>
/// Files of the data folder that are not what they should be: a named pipe, /dev/zero, a huge file, a save that
/// cannot be read. The game must neither hang nor fill its memory, and must not lose a save it cannot read.
/// </summary>
public class FilesTable
{
    /// <summary>
    /// The frame limit makes a run end by itself, so one that does not end points to a hang on the
    /// odd file.
    /// </summary>
    static Arranged Game(Folder d) => new[] { "--data-dir", d.Path, "--headless", "--frames", "2" };

    static string[] KeptAside(Folder d) => Directory.GetFileSystemEntries(d.Path, SaveFile.FileName + ".unreadable-*");

    /// <summary>
    /// Multiples of 7 cut to a byte, so they wrap past 255: index 36 gives 252, index 37 gives 259
    /// - 256 = 3.
    /// </summary>
    static readonly byte[] Undecipherable = [.. Enumerable.Range(0, 48).Select(i => (byte)(i * 7))];

    static readonly CliCase[] Table =
    [
        new("the save is a named pipe", ExitCodes.Ok, "idata is not an ordinary file); it was kept as", d =>
        {
            d.MakeFifo(SaveFile.FileName);
            return Game(d);
        }, withSave: false, after: d => Assert.Single(KeptAside(d))),
        new("the save is /dev/zero", ExitCodes.Ok, "idata is not an ordinary file); it was kept as", d =>
        {
            d.LinkTo(SaveFile.FileName, "/dev/zero");
            return Game(d);
        }, withSave: false, after: d => Assert.Single(KeptAside(d))),
        new("the save is huge", ExitCodes.Ok, "idata is larger than 4194304 bytes); it was kept as", d =>
        {
            // The default length is 67108864 bytes, sixteen times the 4194304 in the message. The
            // length check afterwards shows that the whole file was moved aside, not a cut copy.
            d.WriteHuge(SaveFile.FileName);
            return Game(d);
        }, withSave: false, after: d => Assert.Equal(64L * 1024 * 1024, new FileInfo(Assert.Single(KeptAside(d))).Length)),
        new("an unreadable save is kept aside", ExitCodes.Ok, "it was kept as", d =>
        {
            File.WriteAllBytes(d.SavePath, Undecipherable);
            return Game(d);
        }, withSave: false, after: d =>
        {
            Assert.Equal(Undecipherable, File.ReadAllBytes(Assert.Single(KeptAside(d))));
            Assert.Equal(2000, d.ReadSave().coins);
        }),
        new("an unreadable save that cannot be moved aside is never written over", ExitCodes.Ok, "", d =>
        {
            File.WriteAllBytes(d.SavePath, Undecipherable);
            // The save has to be written before this, since nothing can be created in a locked
            // folder. The lock stops renames but not writes into an existing file, so the byte
            // comparison below is what shows the save was left alone.
            d.MakeReadOnly();
            return Game(d);
        }, withSave: false, after: d =>
        {
            Assert.Equal(Undecipherable, File.ReadAllBytes(d.SavePath));
            Assert.Equal([SaveFile.FileName], Directory.GetFileSystemEntries(d.Path).Select(Path.GetFileName));
        }),
        new("the games file is a named pipe", ExitCodes.Ok, "", d =>
        {
            d.MakeFifo(LocalClients.GamesFile);
            return Game(d);
        }),
        new("the games file is /dev/zero", ExitCodes.Ok, "", d =>
        {
            d.LinkTo(LocalClients.GamesFile, "/dev/zero");
            return Game(d);
        }),
        new("the games file is huge", ExitCodes.Ok, "", d =>
        {
            d.WriteHuge(LocalClients.GamesFile);
            return Game(d);
        }),
        new("the review file is a named pipe", ExitCodes.Ok, "", d =>
        {
            d.MakeFifo(LocalClients.ReviewFile);
            return Game(d);
        }),
    ];

    public static TheoryData<string> Cases => CliCase.Names(Table);

    /// <summary>
    /// Single throws when two rows share a name, so names must stay unique within Table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_odd_file_neither_hangs_nor_loses_the_save(string name) =>
        Table.Single(c => c.name == name).Check();
}
