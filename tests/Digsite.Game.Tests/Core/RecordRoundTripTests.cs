/*
 * Generates random player records and checks that each one comes back unchanged from an encrypted
 * save. The small generators feed the larger ones, up to a whole `UserData`. The test turns each
 * record into JSON, writes it through `SaveFile`, reads it with a second cipher object and
 * compares JSON texts.
 */
using CsCheck;

namespace Digsite.Game.Tests.Core;

public class RecordRoundTripTests
{
    static readonly Gen<string> Text = Gen.String[Gen.Char, 0, 12];

    static readonly Gen<FossilCollect> Collect =
        Gen.Select(Text, Gen.Int, Gen.Int, Gen.Bool, Gen.Int[0, 30].List[0, 6],
            (key, total, start, unlocked, indexes) => new FossilCollect(key, total, start, unlocked, indexes));

    static readonly Gen<BabyInfo> Baby =
        Gen.Select(Text, Gen.Enum<BabySkill>(), Gen.Enum<MoveType>(), Gen.Int, Gen.Long, Gen.Long,
            (name, skill, move, count, fed, used) =>
                new BabyInfo(name, skill) { moveType = move, count = count, lastFeedTime = fed, lastUseTime = used });

    /// <summary>
    /// `dinosaurCompleted`, `fossilCollected` and `terrainGroup` are not set here, so they keep
    /// their defaults. The remainder keeps its sign, so `hammerLevel` runs from -3 to 3: -7 % 4 is
    /// -3.
    /// </summary>
    static readonly Gen<UserData> Record =
        Gen.Select(Text, Gen.Int.Array[8], Gen.Long, Gen.Bool.Array[3], Collect.List[0, 3], Baby.List[0, 3],
                Gen.Select(Text, Gen.Int, (k, c) => new TipRecord(k) { count = c }).List[0, 3],
                (id, ints, park, flags, collects, babies, tips) => new UserData
                {
                    userId = id,
                    coins = ints[0], gems = ints[1], eggs = ints[2], level = ints[3], score = ints[4],
                    energy = ints[5], energyLevel = ints[6], hammerLevel = ints[7] % 4,
                    reviewed = flags[0], bgMusicOn = flags[1], soundEffectOn = flags[2],
                    lastParkTime = park, fossilCollects = collects, babies = babies, tipRecords = tips,
                });

    [Fact]
    public void Any_record_survives_a_save_and_a_load()
    {
        using var dir = new TempDir();
        string path = dir.File("idata");
        var cipher = new SaveCipher(PlainAes.ShippedKey);

        // One writer at a time, as the game saves only from its main thread.
        Record.Sample(record =>
        {
            string json = RecordJson.Write(record);
            SaveFile.Write(path, cipher, json);
            SaveFile.Outcome outcome = SaveFile.TryRead(path, new SaveCipher(PlainAes.ShippedKey), out UserData? back, out string? fault);
            Assert.True(outcome == SaveFile.Outcome.Read, fault);
            Assert.Equal(json, RecordJson.Write(back!));
            // Decrypts the file without `SaveFile`, so a writer and a reader that agree on a wrong
            // format still fail.
            Assert.Equal(json, PlainAes.DecryptFile(path));
        }, iter: 300, threads: 1);
    }
}
