/*
 * Pins the save format from both sides: the exact JSON text of a record and the encrypted file
 * around it. Two JSON constants serve as the expected text, and `PlainAes` makes or opens files
 * apart from `SaveCipher`, so that each direction is checked alone before the round trip. A table
 * of damaged files then goes through `SaveFile.TryRead`, which must report an outcome rather than
 * throw. The last test covers the rules for unknown and missing keys.
 */
using System.Security.Cryptography;
using System.Text;

namespace Digsite.Game.Tests.Core;

public class SaveFileFormatTests
{
    const string ShippedKey = PlainAes.ShippedKey;

    /// <summary>
    /// The exact text of `new UserData()`. Changing a default or the field order breaks it, and the
    /// key and damage tests below encrypt it as their sample.
    /// </summary>
    internal const string NewRecordJson =
        "{\"userId\":\"\",\"coins\":2000,\"gems\":16,\"eggs\":0,\"level\":1,\"score\":0,\"energy\":30,\"energyLevel\":0," +
        "\"hammerLevel\":0,\"fossilCollects\":[],\"dinosaurCompleted\":0,\"fossilCollected\":0,\"reviewed\":false," +
        "\"babies\":[],\"bgMusicOn\":true,\"soundEffectOn\":true,\"lastParkTime\":0,\"terrainGroup\":0,\"tipRecords\":[]}";

    // Every kind of value the record holds: nested records, enumerations, a 64-bit time past 32 bits, the
    // never-used time, text outside ASCII.
    internal const string FullRecordJson =
        "{\"userId\":\"玩家7\",\"coins\":12,\"gems\":3,\"eggs\":1,\"level\":104,\"score\":9050,\"energy\":0,\"energyLevel\":104," +
        "\"hammerLevel\":3,\"fossilCollects\":[{\"key\":\"dinosaur_rex\",\"startPos\":7,\"partIndexes\":[4,1],\"totalParts\":9," +
        "\"unLocked\":true}],\"dinosaurCompleted\":2,\"fossilCollected\":31,\"reviewed\":true,\"babies\":[{\"name\":\"Pyro\"," +
        "\"babySkill\":1,\"moveType\":2,\"count\":1,\"lastFeedTime\":1700000000,\"lastUseTime\":-9223372036854775808}]," +
        "\"bgMusicOn\":false,\"soundEffectOn\":true,\"lastParkTime\":4102444800123,\"terrainGroup\":2," +
        "\"tipRecords\":[{\"key\":\"tipDig\",\"count\":5}]}";

    /// <summary>
    /// Must stay equal, value for value, to `FullRecordJson`. The constructor order differs from
    /// the JSON order: in `FossilCollect` the 9 is `totalParts` and the 7 is `startPos`.
    /// `lastUseTime` is left unset, which has to come out as `long.MinValue`.
    /// </summary>
    static UserData FullRecord() => new()
    {
        userId = "玩家7",
        coins = 12,
        gems = 3,
        eggs = 1,
        level = 104,
        score = 9050,
        energy = 0,
        energyLevel = 104,
        hammerLevel = 3,
        fossilCollects = [new FossilCollect("dinosaur_rex", 9, 7, true, [4, 1])],
        dinosaurCompleted = 2,
        fossilCollected = 31,
        reviewed = true,
        babies = [new BabyInfo("Pyro", BabySkill.Fire) { moveType = MoveType.Fly, count = 1, lastFeedTime = 1700000000 }],
        bgMusicOn = false,
        soundEffectOn = true,
        lastParkTime = 4102444800123,
        terrainGroup = 2,
        tipRecords = [new TipRecord("tipDig") { count = 5 }],
    };

    [Fact]
    public void Json_text_has_the_field_order_and_plain_values()
    {
        Assert.Equal(NewRecordJson, RecordJson.Write(new UserData()));
        Assert.Equal(FullRecordJson, RecordJson.Write(FullRecord()));
    }

    [Fact]
    public void A_game_written_file_opens_with_any_AES_decoder()
    {
        using var dir = new TempDir();
        string path = dir.File("idata");
        var cipher = new SaveCipher(ShippedKey);

        SaveFile.Write(path, cipher, RecordJson.Write(FullRecord()));

        // The file is the 16-byte vector followed by whole 16-byte AES blocks, so the length after
        // the vector must divide by 16.
        byte[] file = File.ReadAllBytes(path);
        Assert.Equal(cipher.IV, file[..16]);
        Assert.Equal(0, (file.Length - 16) % 16);
        Assert.Equal(FullRecordJson, PlainAes.Decrypt(file, ShippedKey));
    }

    [Fact]
    public void A_file_made_outside_the_game_reads_as_the_same_record()
    {
        using var dir = new TempDir();
        string path = dir.File("idata");
        // The game's own writer takes no part here, so a reader that only understands that
        // writer's mistakes fails.
        File.WriteAllBytes(path, PlainAes.Encrypt(FullRecordJson, ShippedKey));

        SaveFile.Outcome outcome = SaveFile.TryRead(path, new SaveCipher(ShippedKey), out UserData? record, out _);

        Assert.Equal(SaveFile.Outcome.Read, outcome);
        Assert.Equal(FullRecordJson, RecordJson.Write(record!));
        // Checked on the object as well as in the text, because both times lie outside the 32-bit
        // range and would be lost in a narrower type.
        Assert.Equal(long.MinValue, record!.babies[0].lastUseTime);
        Assert.Equal(4102444800123, record.lastParkTime);
    }

    [Fact]
    public void Writing_and_reading_back_round_trips()
    {
        using var dir = new TempDir();
        string path = dir.File("idata");
        var cipher = new SaveCipher(ShippedKey);
        SaveFile.Write(path, cipher, RecordJson.Write(FullRecord()));

        // A later run has its own cipher object and vector.
        SaveFile.TryRead(path, new SaveCipher(ShippedKey), out UserData? record, out _);

        Assert.Equal(FullRecordJson, RecordJson.Write(record!));
    }

    [Fact]
    public void One_run_uses_one_vector_and_runs_differ()
    {
        var first = new SaveCipher(ShippedKey);
        var second = new SaveCipher(ShippedKey);

        // The first 16 bytes are the vector. They match for two different texts because the vector
        // belongs to the cipher object, while a second object gets another.
        Assert.Equal(first.Encrypt("a")[..16], first.Encrypt("b")[..16]);
        Assert.NotEqual(first.IV, second.IV);
    }

    [Fact]
    public void Only_the_first_32_characters_of_the_key_text_count()
    {
        // The cipher gets a longer key text, yet the file opens with the shipped key alone, so the
        // extra characters had no effect on the key.
        byte[] file = new SaveCipher(ShippedKey + "anything after").Encrypt(NewRecordJson);

        Assert.Equal(NewRecordJson, PlainAes.Decrypt(file, ShippedKey));
    }

    /// <summary>
    /// The first text is too short. The second has 32 characters, but its last one is outside ASCII
    /// and would take two bytes in UTF-8, so counting characters alone would not catch it.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("3B9D51C7E4280F6A9D1C57B3E08F2A6é")]
    public void A_key_text_that_cannot_make_a_256_bit_key_is_refused(string keyText)
    {
        Assert.Throws<ArgumentException>(() => new SaveCipher(keyText));
    }

    /// <summary>
    /// Each row holds a label for the failure message and the bytes of a file. The early rows break
    /// the encryption layer; the later ones decrypt properly and fail only when the text is read as
    /// a record.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        byte[] good = PlainAes.Encrypt(NewRecordJson, ShippedKey);
        // The fixed seed gives the same noise in each run, so a failure can be repeated.
        var random = new Random(7);
        byte[] noise = new byte[200];
        random.NextBytes(noise);
        byte[] flipped = (byte[])good.Clone();
        // A change in the last cipher block scrambles that whole block on decryption, and with it
        // the padding that ends the text.
        flipped[^1] ^= 0x5A;
        // The cuts hit different checks: 9 bytes cannot fill the vector, 16 leave no data, 5 bytes
        // less leaves a block of 11, and 16 less keeps whole blocks but loses the one with the
        // padding.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "shorter than the vector", good[..9] },
            { "cut after the vector", good[..16] },
            { "cut inside a block", good[..(good.Length - 5)] },
            { "cut a whole block short", good[..(good.Length - 16)] },
            { "last block damaged", flipped },
            { "random bytes", noise },
            { "another key", PlainAes.Encrypt(NewRecordJson, "0000000000000000000000000000000A") },
            { "not JSON", PlainAes.Encrypt("coins=5", ShippedKey) },
            { "JSON but no record", PlainAes.Encrypt("null", ShippedKey) },
            { "an array", PlainAes.Encrypt("[1,2]", ShippedKey) },
            { "a null where text belongs", PlainAes.Encrypt("{\"userId\":null}", ShippedKey) },
            { "a null list entry", PlainAes.Encrypt("{\"babies\":[null]}", ShippedKey) },
            { "a number as text", PlainAes.Encrypt("{\"coins\":\"5\"}", ShippedKey) },
            { "bad UTF-8", BadUtf8File() },
        };
    }

    /// <summary>
    /// Builds the plaintext from bytes, since encoding a string would give valid UTF-8. 0xC3 opens
    /// a two-byte sequence, but 0x28 is not a continuation byte, so decoding has to fail. The
    /// vector goes in front, as the file format needs.
    /// </summary>
    static byte[] BadUtf8File()
    {
        using Aes aes = Aes.Create();
        aes.Key = PlainAes.Key(ShippedKey);
        byte[] plain = [.. "{\"userId\":\""u8, 0xC3, 0x28, .. "\"}"u8];
        byte[] iv = new byte[16];
        return [.. iv, .. aes.EncryptCbc(plain, iv)];
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_unreadable_not_a_crash(string what, byte[] file)
    {
        using var dir = new TempDir();
        string path = dir.File("idata");
        File.WriteAllBytes(path, file);

        SaveFile.Outcome outcome = SaveFile.TryRead(path, new SaveCipher(ShippedKey), out UserData? record, out string? fault);

        // The label is the assertion message, so a failing row names its kind of damage.
        Assert.True(outcome == SaveFile.Outcome.Unreadable, what);
        Assert.Null(record);
        Assert.False(string.IsNullOrEmpty(fault));
    }

    [Fact]
    public void No_file_is_missing_rather_than_unreadable()
    {
        using var dir = new TempDir();

        // The folder exists but holds no file. Callers can thus tell a first start from a damaged
        // save.
        Assert.Equal(SaveFile.Outcome.Missing, SaveFile.TryRead(dir.File("idata"), new SaveCipher(ShippedKey), out _, out _));
    }

    [Fact]
    public void Reading_matches_keys_by_name_ignores_unknown_ones_and_keeps_defaults_for_missing_ones()
    {
        // The keys are out of order, one is unknown with a nested value, and the list entries are
        // incomplete, so defaults must also apply inside nested records.
        const string json = "{\"tipRecords\":[{\"count\":2}],\"futureField\":{\"a\":[1]},\"gems\":5," +
                            "\"babies\":[{\"name\":\"Nessie\"}],\"fossilCollects\":[{\"key\":\"k\",\"totalParts\":2}],\"coins\":7}";

        UserData record = RecordJson.ReadUserData(json)!;

        // 7 and 5 come from the text; energy 30, level 1 and music on are the defaults of a new
        // record.
        Assert.Equal((7, 5, 30, 1, true), (record.coins, record.gems, record.energy, record.level, record.bgMusicOn));
        Assert.Equal(long.MinValue, record.babies[0].lastUseTime);
        Assert.Equal(BabySkill.None, record.babies[0].babySkill);
        Assert.Equal(1, record.fossilCollects[0].startPos);
        Assert.Empty(record.fossilCollects[0].partIndexes);
        Assert.Equal(("", 2), (record.tipRecords[0].key, record.tipRecords[0].count));
    }
}
