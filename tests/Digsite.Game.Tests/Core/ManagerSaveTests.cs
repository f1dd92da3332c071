/*
 * Follows the player's record from Manager.SaveData to the enciphered file and back through the
 * next Boot. CoreGame supplies the data folder, and a second Boot on the same game stands for the
 * next run. PlainAes reads and makes the files independently of the game's own cipher code. The
 * tests cover skipped and repeated writes, unreadable saves that are moved aside, failed writes
 * with their single notice, and the choice of key.
 */
namespace Digsite.Game.Tests.Core;

public class ManagerSaveTests
{
    [Fact]
    public void Saving_an_unchanged_record_writes_once_and_a_change_writes_again()
    {
        using var game = new CoreGame();
        Manager manager = game.Boot();

        manager.SaveData();
        Assert.True(File.Exists(game.SavePath));
        // With the file gone, its absence after the next save proves that the write was skipped;
        // an identical rewrite could not be told apart by its text.
        File.Delete(game.SavePath);

        manager.SaveData();
        Assert.False(File.Exists(game.SavePath));

        manager.ud.coins -= 1;
        manager.SaveData();
        Assert.Contains("\"coins\":1999,", PlainAes.DecryptFile(game.SavePath));
    }

    [Fact]
    public void The_first_save_of_a_run_writes_even_when_the_file_already_holds_that_text()
    {
        using var game = new CoreGame();
        game.Boot().SaveData();
        string text = PlainAes.DecryptFile(game.SavePath);
        // The same text under a fresh random IV: the content matches what the next run would save,
        // but the bytes show who wrote the file.
        File.WriteAllBytes(game.SavePath, PlainAes.Encrypt(text, PlainAes.ShippedKey));

        Manager next = game.Boot();
        next.SaveData();

        byte[] file = File.ReadAllBytes(game.SavePath);
        // The first 16 bytes are the IV; finding this run's own there proves that it wrote the
        // file instead of skipping unchanged text.
        Assert.Equal(next.iAes!.IV, file[..16]);
        Assert.Equal(text, PlainAes.DecryptFile(game.SavePath));
    }

    /// <summary>
    /// The record's own id wins, and the manager's is used only when the record's is empty.
    /// </summary>
    [Theory]
    [InlineData("", "abc", "abc")]
    [InlineData("mine", "abc", "mine")]
    [InlineData("", "", "")]
    public void An_empty_player_id_is_filled_from_the_manager_at_save_time(string recordId, string managerId, string written)
    {
        using var game = new CoreGame();
        Manager manager = game.Boot();
        manager.ud.userId = recordId;
        manager.userId = managerId;

        manager.SaveData();

        Assert.StartsWith($"{{\"userId\":\"{written}\",", PlainAes.DecryptFile(game.SavePath));
    }

    [Fact]
    public void A_saved_record_is_what_the_next_run_loads()
    {
        using var game = new CoreGame();
        Manager manager = game.Boot();
        manager.ud.level = 42;
        manager.ud.fossilCollects.Add(new FossilCollect("dinosaur_d2", 2, 40, false, [1]));
        manager.babyInfoDictName["Pyro"].lastUseTime = 1_700_000_000;
        manager.SaveData();
        // Taken after the save and compared as JSON, so the check spans the fields that are
        // written, not just the three changed above.
        string written = RecordJson.Write(manager.ud);

        Manager next = game.Boot();

        Assert.NotSame(manager, next);
        Assert.Equal(written, RecordJson.Write(next.ud));
    }

    [Fact]
    public void An_unreadable_save_is_kept_aside_before_a_new_record_is_used()
    {
        using var game = new CoreGame();
        // Well-formed JSON under a different key, so only the key makes it unreadable. Its 77
        // coins could not be mistaken for a new record's 2000.
        byte[] damaged = PlainAes.Encrypt("{\"coins\":77}", "ANOTHERKEYANOTHERKEYANOTHERKEY00");
        File.WriteAllBytes(game.SavePath, damaged);
        var time = new ManualTime(1_760_000_000);
        // The clock stands still because its seconds become the suffix of the name the old save is
        // kept under.
        using var clock = time.Install();

        Manager manager = game.Boot();

        Assert.Equal(2000, manager.ud.coins);
        string aside = game.SavePath + ".unreadable-1760000000";
        Assert.Equal(aside, manager.KeptAsidePath);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // Start-up has moved the old file, not copied it, and the new record reaches the disk only
        // with the SaveData below.
        Assert.Equal(["idata.unreadable-1760000000"], game.DataFiles());

        manager.SaveData();
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(["idata", "idata.unreadable-1760000000"], game.DataFiles());
    }

    [Fact]
    public void An_unreadable_save_that_cannot_be_moved_aside_is_never_written_over_and_the_next_start_tries_again()
    {
        using var game = new CoreGame();
        byte[] damaged = PlainAes.Encrypt("{\"coins\":77}", "ANOTHERKEYANOTHERKEYANOTHERKEY00");
        File.WriteAllBytes(game.SavePath, damaged);
        using var clock = new ManualTime(1_760_000_000).Install();
        Manager manager;
        int notices = 0;
        // Inside this block the save can be read but not renamed, so Boot finds it unreadable and
        // cannot move it aside.
        using (new ReadOnlyFolder(game.DataDir))
        {
            manager = game.Boot();
            manager.SaveFailed += () => notices++;

            Assert.True(manager.SaveBlocked);
            Assert.Null(manager.KeptAsidePath);
            Assert.Null(manager.TakeKeptAsideNotice());
            manager.ud.coins = 5;
            manager.SaveData();
        }
        // Even once the folder could take it, this run plays on in memory.
        manager.ud.coins = 6;
        // The folder is writable again, yet the block lasts for the whole run: writing now would
        // destroy the only copy of the old save. The repeated failure raises no second notice.
        manager.SaveData();

        Assert.Equal(1, notices);
        Assert.True(manager.LastSaveFailed);
        Assert.Equal(damaged, File.ReadAllBytes(game.SavePath));
        Assert.Equal(["idata"], game.DataFiles());

        // A new run starts unblocked and tries the move again, which now succeeds.
        Manager next = game.Boot();
        Assert.False(next.SaveBlocked);
        Assert.Equal(game.SavePath + ".unreadable-1760000000", next.KeptAsidePath);
        Assert.Equal(damaged, File.ReadAllBytes(next.KeptAsidePath!));
    }

    [Fact]
    public void A_second_unreadable_save_in_the_same_second_does_not_replace_the_first_one_kept()
    {
        using var game = new CoreGame();
        using var clock = new ManualTime(1_760_000_000).Install();
        // Three bytes are fewer than the 16 of an IV, so the file cannot be a save. With the clock
        // still, both damaged files ask for the same name and the second has to take the suffix
        // -2.
        File.WriteAllBytes(game.SavePath, [1, 2, 3]);
        game.Boot();
        File.WriteAllBytes(game.SavePath, [4, 5, 6]);

        game.Boot();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(game.SavePath + ".unreadable-1760000000"));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(game.SavePath + ".unreadable-1760000000-2"));
    }

    [Fact]
    public void A_failed_write_keeps_the_record_tells_the_player_once_and_retries_at_the_next_save()
    {
        using var game = new CoreGame();
        Manager manager = game.Boot();
        int notices = 0;
        manager.SaveFailed += () => notices++;
        manager.SaveData();
        // Identifies the text last written. It must stay as it is after a failed write, or the
        // next save would take the record as already stored and skip it.
        int writtenHash = manager.lastHashCode;
        byte[] before = File.ReadAllBytes(game.SavePath);
        // A folder in the way of the temporary file: the disk refuses the write.
        Directory.CreateDirectory(AtomicFile.TempPath(game.SavePath));

        manager.ud.coins = 1;
        manager.SaveData();
        manager.ud.coins = 2;
        manager.SaveData();

        Assert.Equal(1, notices);
        Assert.True(manager.LastSaveFailed);
        Assert.Equal(writtenHash, manager.lastHashCode);
        Assert.Equal(before, File.ReadAllBytes(game.SavePath));
        Assert.Equal(2, manager.ud.coins);

        Directory.Delete(AtomicFile.TempPath(game.SavePath));
        // The record has not changed since the failed attempt, so this write happens only because
        // the failure left it marked as unsaved.
        manager.SaveData();

        Assert.False(manager.LastSaveFailed);
        Assert.Contains("\"coins\":2,", PlainAes.DecryptFile(game.SavePath));
        Assert.Equal(["idata"], game.DataFiles());
        Assert.Equal(1, notices);
    }

    [Fact]
    public void A_failure_before_anyone_listens_is_told_to_the_first_listener()
    {
        using var game = new CoreGame();
        Manager manager = game.Boot();
        Directory.CreateDirectory(AtomicFile.TempPath(game.SavePath));
        // This failure has no subscriber yet and must not use up the single notice of the run.
        manager.SaveData();
        int notices = 0;
        manager.SaveFailed += () => notices++;

        manager.ud.gems = 0;
        manager.SaveData();

        Assert.Equal(1, notices);
    }

    [Fact]
    public void The_key_setting_decides_how_the_save_is_enciphered()
    {
        const string fileKey = "FFFFEEEEDDDDCCCCBBBBAAAA99998888";
        const string envKey = "0123456789ABCDEF0123456789ABCDEF";
        using var game = new CoreGame();
        // Cleared for the whole test, since a variable already set on the machine would override
        // the key in the file.
        using var noVariable = new EnvironmentVariable(GameSettings.SaveKeyVariable, null);
        File.WriteAllText(Path.Combine(game.DataDir, "settings.json"), $"{{\"saveKey\":\"{fileKey}\"}}");

        game.Boot().SaveData();
        Assert.Contains("\"coins\":2000", PlainAes.DecryptFile(game.SavePath, fileKey));

        using (new EnvironmentVariable(GameSettings.SaveKeyVariable, envKey))
        {
            // The save made with the file's key is unreadable under the variable's and is kept aside.
            Manager manager = game.Boot();
            Assert.NotNull(manager.KeptAsidePath);
            manager.SaveData();
            Assert.Contains("\"coins\":2000", PlainAes.DecryptFile(game.SavePath, envKey));
        }
    }
}
