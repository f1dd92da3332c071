/*
 * Checks what Manager.Awake-time start-up, driven by CoreGame.Boot, builds from the catalogue and
 * an optional save: the player's record, the lookup tables, the fossil order and the screen scale.
 * A save is merged with the catalogue, and the tables then point into that same record, so the
 * identity of objects matters as much as their values. The last tests show that a broken or
 * missing catalogue ends start-up with an exception.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Core;

public class ManagerStartupTests
{
    [Fact]
    public void A_first_start_gives_a_new_players_record_with_the_catalogues_babies_and_writes_nothing()
    {
        using var game = new CoreGame();
        // A run that died mid-write left only its temporary file.
        File.WriteAllBytes(Path.Combine(game.DataDir, "idata.999999.tmp"), [1, 2]);
        Manager manager = game.Boot();
        UserData ud = manager.ud;

        Assert.Equal((2000, 16, 30, 1, 0, 0), (ud.coins, ud.gems, ud.energy, ud.level, ud.score, ud.eggs));
        Assert.True(ud.bgMusicOn && ud.soundEffectOn);
        Assert.Empty(ud.fossilCollects);
        Assert.Empty(ud.tipRecords);
        Assert.Equal(["Pyro", "Nessie", "Frosty"], ud.babies.Select(b => b.name));
        Assert.Equal(MoveType.Fly, ud.babies[2].moveType);
        // Start-up only builds the record in memory; no save exists until SaveData is called, and
        // the leftover temporary file is not listed either.
        Assert.Empty(game.DataFiles());
        Assert.Equal(1 + 2 + 3 + 4 + 5 + 6 + 7 + 8, manager.totalParts);
        Assert.Equal(game.SavePath, manager.idataPath);
    }

    [Fact]
    public void Loading_the_first_scene_again_keeps_exactly_one_manager_and_its_record()
    {
        using var game = new CoreGame();
        Manager manager = game.Boot();
        UserData record = manager.ud;
        // Any value other than a new record's 2000 would do: it shows if a reload replaced or
        // reset the record.
        record.coins = 5;

        game.ReloadScene();
        game.ReloadScene();

        Scene scene = SceneManager.ActiveScene!;
        // Looks at every root object of the scene, so a second manager left there by a reload
        // would make Assert.Single fail.
        var managers = scene.Roots.Select(r => r.GetComponent<Manager>()).OfType<Manager>().ToList();
        Assert.Same(manager, Assert.Single(managers));
        Assert.Same(manager, Manager.Instance);
        Assert.Same(record, manager.ud);
        Assert.Equal(5, manager.ud.coins);
    }

    [Fact]
    public void A_saved_record_gains_missing_species_at_the_end_and_keeps_its_own()
    {
        using var game = new CoreGame();
        // Frosty is saved with its own values; a species the catalogue dropped stays in the record.
        string saved = "{\"babies\":[{\"name\":\"Frosty\",\"babySkill\":3,\"count\":2,\"lastFeedTime\":99}," +
                       "{\"name\":\"Retired\",\"babySkill\":0}]}";
        File.WriteAllBytes(game.SavePath, PlainAes.Encrypt(saved, PlainAes.ShippedKey));

        Manager manager = game.Boot();

        // Saved babies keep their places, and species missing from the save follow in catalogue
        // order: Frosty and Retired, then Pyro and Nessie.
        Assert.Equal(["Frosty", "Retired", "Pyro", "Nessie"], manager.ud.babies.Select(b => b.name));
        Assert.Equal((2, 99L), (manager.ud.babies[0].count, manager.ud.babies[0].lastFeedTime));
        // Pyro was not in the save, so its move type has to come from the catalogue.
        Assert.Equal(MoveType.Walk, manager.ud.babies[2].moveType);
    }

    [Fact]
    public void A_saved_species_the_catalogue_does_not_list_stays_in_the_record_but_out_of_the_lookups()
    {
        using var game = new CoreGame();
        // First in the list and with the fire skill: it would win the fire lookup and name the pictures loaded.
        string saved = "{\"babies\":[{\"name\":\"../../evil\",\"babySkill\":1,\"count\":1}]}";
        File.WriteAllBytes(game.SavePath, PlainAes.Encrypt(saved, PlainAes.ShippedKey));

        Manager manager = game.Boot();

        // The unlisted baby also has skill 1, which is Fire, and comes first, so a lookup built
        // from the raw record would return it instead of Pyro.
        Assert.Equal("Pyro", manager.babyInfoDictSkill[BabySkill.Fire].name);
        Assert.DoesNotContain("../../evil", manager.babyInfoDictName.Keys);
        Assert.Equal(["Pyro", "Nessie", "Frosty"], manager.KnownBabies().Select(b => b.name));
        manager.SaveData();
        // Leaving it out of the lookups must not remove it from the player's data, so it is still
        // written back.
        Assert.Contains("\"name\":\"../../evil\"", PlainAes.DecryptFile(game.SavePath));
    }

    [Fact]
    public void Lookup_tables_hold_the_records_own_objects()
    {
        using var game = new CoreGame();
        Manager manager = game.Boot();

        // Same objects, not equal copies: a change made to a copy would be lost when the record is
        // saved.
        foreach (BabyInfo baby in manager.ud.babies)
            Assert.Same(baby, manager.babyInfoDictName[baby.name]);
        Assert.Same(manager.babyInfoDictName["Pyro"], manager.babyInfoDictSkill[BabySkill.Fire]);
        Assert.Same(manager.babyInfoDictName["Frosty"], manager.babyInfoDictSkill[BabySkill.Ice]);
        Assert.DoesNotContain(BabySkill.None, manager.babyInfoDictSkill.Keys);
        // Three babies give two entries, because Nessie has no skill and None is not used as a
        // key.
        Assert.Equal(2, manager.babyInfoDictSkill.Count);
        foreach (FossilInfo fossil in manager.fossilInfos)
            Assert.Same(fossil, manager.fossilInfoDict[fossil.key]);

        // A change through a table is a change of the record.
        manager.babyInfoDictSkill[BabySkill.Fire].count = 3;
        Assert.Contains("\"name\":\"Pyro\",\"babySkill\":1,\"moveType\":1,\"count\":3", RecordJson.Write(manager.ud));
    }

    [Fact]
    public void Each_run_draws_its_own_fossil_order_and_lookups_by_key_stay_the_same()
    {
        var orders = new List<string>();
        // The fourth seed repeats the first: seeds 1, 2 and 3 must give three different orders,
        // and the second use of 1 must give its first order again.
        foreach (int seed in new[] { 1, 2, 3, 1 })
        {
            using var game = new CoreGame();
            Manager manager = game.Boot(seed);
            orders.Add(string.Join(",", manager.fossilInfos.Select(f => f.key)));
            Assert.Equal(CoreGame.FossilKeys.Order(), manager.fossilInfoDict.Keys.Order());
            Assert.Equal(CoreGame.FossilKeys.Order(), manager.fossilInfos.Select(f => f.key).Order());
        }

        Assert.Equal(3, orders.Take(3).Distinct().Count());
        Assert.Equal(orders[0], orders[3]);
    }

    /// <summary>
    /// Each item is placed by the draw at its own index: draws 5, 1, 3 for a, b, c sort to 1, 3, 5
    /// and give b, c, a. The row with int.MinValue and int.MaxValue catches a comparison by
    /// subtraction, which would overflow.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 1, 3 }, "b,c,a")]
    [InlineData(new[] { 2, 2, 1, 2 }, "c,a,b,d")]   // equal draws keep the items' order
    [InlineData(new[] { 0, int.MinValue, int.MaxValue, -1 }, "b,d,a,c")]
    [InlineData(new int[0], "")]
    public void Fossils_are_ordered_by_their_draws(int[] draws, string expected)
    {
        string[] items = [.. "abcd".Take(draws.Length).Select(c => c.ToString())];

        Assert.Equal(expected, string.Join(",", Manager.OrderByDraws(items, draws)));
    }

    [Fact]
    public void Ordering_by_draws_matches_a_stable_sort_with_many_ties()
    {
        var random = new Random(7);
        for (int round = 0; round < 20; round++)
        {
            // Forty draws from the eleven values -5 to 5 are bound to repeat. LINQ's OrderBy is
            // stable, so it serves as the reference for how ties fall.
            int[] draws = [.. Enumerable.Range(0, 40).Select(_ => random.Next(-5, 6))];
            int[] items = [.. Enumerable.Range(0, 40)];

            Assert.Equal(items.OrderBy(i => draws[i]), Manager.OrderByDraws(items, draws));
        }
    }

    [Fact]
    public void The_reference_screen_needs_no_stretch()
    {
        using var game = new CoreGame();
        Manager manager = game.Boot();

        Assert.Equal(10.8f / 22.4f, Manager.standardAspect);
        // A scale of 1 means no stretch; the tolerance allows for float rounding in the division
        // of aspects.
        Assert.Equal(1f, manager.viewPortXScale, 0.00001f);
        Assert.NotNull(manager.bgAudioSource);
    }

    [Fact]
    public void A_broken_catalogue_stops_start_up_naming_the_file()
    {
        // The tiles list holds a single number, too few for a range, and the error must name the
        // full path of the catalogue.
        using var game = new CoreGame(catalogue: "{\"tileDatas\":[{\"tiles\":[1]}]}");

        var error = Assert.Throws<CatalogueException>(() => game.Boot());

        Assert.Equal(Path.Combine(game.AssetsDir, "gdata.json"), error.File);
        Assert.Contains("range values", error.Message);
    }

    [Fact]
    public void A_missing_catalogue_stops_start_up()
    {
        using var game = new CoreGame();
        // Removed after CoreGame has set up its folders and before Boot, which is when the
        // catalogue is read.
        File.Delete(Path.Combine(game.AssetsDir, "gdata.json"));

        var error = Assert.Throws<CatalogueException>(() => game.Boot());

        Assert.Contains("gdata.json: the catalogue is missing", error.Message);
    }
}
