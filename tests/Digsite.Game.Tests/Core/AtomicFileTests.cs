/*
 * Checks that AtomicFile either replaces a file completely or leaves the old one as it was. Each
 * test works in its own temporary folder and looks at both the target's bytes and the folder's
 * full listing, so a stray temporary file fails it too.
 */
namespace Digsite.Game.Tests.Core;

public class AtomicFileTests
{
    [Fact]
    public void Replacing_leaves_the_new_bytes_and_no_temporary_file()
    {
        using var dir = new TempDir();
        string path = dir.File("idata");
        File.WriteAllBytes(path, [1, 2, 3]);

        AtomicFile.Write(path, [4, 5]);

        Assert.Equal([4, 5], File.ReadAllBytes(path));
        Assert.Equal(["idata"], dir.Names());
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_whole()
    {
        using var dir = new TempDir();
        string path = dir.File("idata");
        File.WriteAllBytes(path, [1, 2, 3]);

        // Four bytes go out before the failure, so writing straight into the target would have
        // damaged it. The callback's exception must also reach the caller.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write([7, 7, 7, 7]);
            throw new IOException("disk full");
        }));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(["idata"], dir.Names());
    }

    [Fact]
    public void Leftovers_of_runs_that_died_mid_write_are_removed_and_nothing_else()
    {
        using var dir = new TempDir();
        string path = dir.File("idata");
        File.WriteAllBytes(path, [1]);
        File.WriteAllBytes(path + ".4242.tmp", [2]);
        File.WriteAllBytes(path + ".unreadable-1760000000", [3]);
        File.WriteAllBytes(dir.File("settings.json"), [4]);

        // Only the name ending in ".tmp" goes; the ".unreadable-" copy shares the prefix and must
        // survive.
        AtomicFile.RemoveLeftovers(path);

        Assert.Equal(["idata", "idata.unreadable-1760000000", "settings.json"], dir.Names());
    }

    [Fact]
    public void A_write_into_a_missing_folder_fails_without_leaving_anything()
    {
        using var dir = new TempDir();
        string path = Path.Combine(dir.Path, "gone", "idata");

        // ThrowsAny also accepts subclasses such as DirectoryNotFoundException, which Throws would
        // reject.
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, [1]));
        Assert.Empty(dir.Names());
    }
}
