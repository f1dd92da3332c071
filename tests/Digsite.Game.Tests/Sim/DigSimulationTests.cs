/*
 * Plays whole levels with the simulated player and judges it by its exit code, its printed lines
 * and the save it leaves. Most tests follow one path: write a UserData record into a fresh
 * temporary folder, open a GameRun over it, call DigSimulation.Play, then read the lines and the
 * saved record. The output holds one line per level won, or a line saying why play stopped, and
 * then a summary. Folders made by the helpers belong to the calling test, which deletes them in
 * its finally block.
 */
using System.Text.Json;
using Digsite.Engine;
using Digsite.Sim;

namespace Digsite.Game.Tests.Sim;

public class DigSimulationTests
{
    [Fact]
    public void TheSimulationWinsLevelsByTapsAndLeavesTheRecordOnTheNextLevel()
    {
        // A scratch run starts at level 1, so four wins must leave the record at level 5.
        using var run = new GameRun(seed: 5, scratch: true);
        var output = new StringWriter();

        int code = DigSimulation.Play(run, 4, output);

        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, code);
        // Four level lines and the summary, which is why the summary is read at index 4.
        Assert.Equal(5, lines.Length);
        for (int level = 1; level <= 4; level++)
            Assert.StartsWith($"level {level}: taps ", lines[level - 1]);
        Assert.Contains("4 levels won of 4", lines[4]);
        Assert.EndsWith("record at level 5", lines[4].TrimEnd());
        Assert.Equal(5, GameFolder.Saved(run.Manager).level);
    }

    [Fact]
    public void A_run_of_its_own_leaves_nothing_behind_for_the_next()
    {
        string data = Path.Combine(Path.GetTempPath(), "digsite-sim-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new StringWriter();
            Assert.Equal(0, DigSimulation.Run(2, 3, data, first));
            // Run opens and closes its own GameRun. The static instances must be null afterwards,
            // or the second Run below would meet the state of the first.
            Assert.Null(GameRun.Current);
            Assert.Null(Manager.Instance);
            Assert.Null(NetManager.Instance);

            // The same seed over a fresh folder plays the same levels again, whatever the run before left.
            var again = new StringWriter();
            Assert.Equal(0, DigSimulation.Run(2, 3, null, again));
            Assert.Equal(first.ToString(), again.ToString());
        }
        finally
        {
            // Delete throws on a missing folder, so this also requires that Run created the folder
            // it was given and kept it.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The real catalogue's fossils in file order: each key with the indexes of its parts.</summary>
    static List<(string key, int[] parts)> CatalogueFossils()
    {
        using JsonDocument catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameFolder.RepositoryAssets(), "gdata.json")));
        // The key is the category and the name joined by an underscore, the form in which the
        // records below name a fossil. Part indexes are read from the file, not assumed to count
        // up from zero.
        return [.. catalogue.RootElement.GetProperty("fossils").EnumerateArray()
            .Select(f => (key: f.GetProperty("category").GetString() + "_" + f.GetProperty("name").GetString(),
                parts: f.GetProperty("parts").EnumerateArray().Select(p => p.GetProperty("index").GetInt32()).ToArray()))];
    }

    /// <summary>A fresh data folder whose save is <paramref name="record"/>.</summary>
    static string FolderWith(UserData record)
    {
        string data = Path.Combine(Path.GetTempPath(), "digsite-sim-record-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        string file = Path.Combine(data, "record.json");
        // The record goes through the JSON writer and the import tool, so the run loads it as it
        // would load an imported save. The caller must delete the returned folder.
        File.WriteAllText(file, RecordJson.Write(record));
        SaveTool.Import(file, data);
        return data;
    }

    /// <summary>
    /// A record held at the museum gate: the one unlocked fossil is complete, and the one locked card (the second
    /// slot, 1000 coins) costs more than the coins.
    /// </summary>
    static string GateFolder(int coins)
    {
        List<(string key, int[] parts)> fossils = CatalogueFossils();
        (string key, int[] parts) complete = fossils[0], started = fossils[1];
        // The numbers must agree with each other: fossilCollected counts all parts of the complete
        // fossil plus the single part of the started one, so a first fossil of 5 parts gives 6.
        // energyLevel is one behind level, as in the other records here.
        return FolderWith(new UserData
        {
            level = 12,
            energyLevel = 11,
            coins = coins,
            fossilCollected = complete.parts.Length + 1,
            fossilCollects =
            [
                new FossilCollect(complete.key, complete.parts.Length, 2, true, complete.parts),
                new FossilCollect(started.key, started.parts.Length, 9, false, [started.parts[0]]),
            ],
        });
    }

    [Fact]
    public void A_run_that_finds_every_fossil_before_its_levels_are_played_says_the_game_is_over()
    {
        List<(string key, int[] parts)> fossils = CatalogueFossils();
        // Every fossil is entered with all its parts and the total is their sum, so no part is
        // left for level 260 to hide.
        string data = FolderWith(new UserData
        {
            level = 260,
            energyLevel = 259,
            fossilCollected = fossils.Sum(f => f.parts.Length),
            fossilCollects = [.. fossils.Select(f => new FossilCollect(f.key, f.parts.Length, 1, true, f.parts))],
        });
        try
        {
            using var run = new GameRun(seed: 2, dataFolder: data);
            var output = new StringWriter();

            int code = DigSimulation.Play(run, 3, output);

            string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // A run that ends early returns 1 and prints no level line: the reason comes first and
            // the summary follows it directly.
            Assert.Equal(1, code);
            Assert.Equal("every fossil is found: the game is over in level 260", lines[0].TrimEnd());
            Assert.Contains("0 levels won of 3", lines[1]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Held_at_the_museum_gate_the_player_watches_coin_breaks_until_the_card_is_paid_then_digs_on()
    {
        // With 300 coins against a card of 1000, the player is 700 short and can go on only by
        // earning coins.
        string data = GateFolder(coins: 300);
        try
        {
            using var run = new GameRun(seed: 8, dataFolder: data);
            var output = new StringWriter();

            int code = DigSimulation.Play(run, 1, output);

            // The printed lines serve as the failure message, since the exit code alone does not
            // show where the run stopped.
            Assert.True(code == 0, output.ToString());
            UserData saved = GameFolder.Saved(run.Manager);
            // Slot 1 is the locked card of GateFolder. Unlocked here and level 13 below show that
            // the gate was passed and level 12 was then won.
            Assert.True(saved.fossilCollects[1].unLocked);
            Assert.Equal(13, saved.level);
            Assert.StartsWith("level 12: ", output.ToString());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_visit_that_makes_no_progress_ends_the_run_with_a_line_naming_the_scene_and_the_panel()
    {
        string data = GateFolder(coins: 300);
        try
        {
            using var run = new GameRun(seed: 8, dataFolder: data);
            // A museum whose coin offer cannot be taken: the player taps the card, the offer opens, and nothing moves.
            SceneManager.Register(MuseumScene.Name, scene =>
            {
                // Registered under the museum's real name, so the game's own scene change reaches
                // this version. The real builder runs first because the buy button must exist
                // before it can be hidden.
                MuseumScene.Build(scene);
                scene.Find("Canvas/QuickBuy/" + HeaderPanels.QuickBuyBuyPath)!.SetActive(false);
            });
            var output = new StringWriter();

            int code = DigSimulation.Play(run, 1, output);

            string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(1, code);
            Assert.Equal(2, lines.Length);
            // The offer's text is fetched from the game's own messages, so the check follows the
            // wording instead of repeating it.
            string offer = run.Manager.GetText("Notice/shortOfCoins");
            Assert.StartsWith($"stuck in scene \"Museum\" on the quick purchase \"{offer}\": no progress for 60 s of game clock (level 12, coins 300,",
                lines[0]);
            Assert.Contains("0 levels won of 1", lines[1]);
            // Counted from the last change: the level start's energy, a few seconds into the run.
            Assert.InRange(Time.time, DigSimulation.StuckSeconds, DigSimulation.StuckSeconds + 10f);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_simulated_player_calls_a_ready_blast_baby_onto_a_target_and_its_recharge_runs_with_the_game_clock()
    {
        string data = Path.Combine(Path.GetTempPath(), "digsite-sim-tools-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // A low level with three blast babies already owned, so the tool can be used from the
            // first level and its recharge is short enough to end within the run.
            var record = new UserData
            {
                level = 3,
                energyLevel = 2,
                babies = [new BabyInfo(BlastBaby.Species, BabySkill.BlastRow) { moveType = MoveType.Fly, count = 3 }],
            };
            string file = Path.Combine(data, "record.json");
            File.WriteAllText(file, RecordJson.Write(record));
            SaveTool.Import(file, data);
            using var run = new GameRun(seed: 5, dataFolder: data);
            var output = new StringWriter();

            Assert.Equal(0, DigSimulation.Play(run, 8, output));

            // Eight level lines come first and the summary is at index 8. From "tools used 2, ..."
            // the parse below cuts the text after "tools used " and takes what stands before the
            // comma, 2; the eight numbers are then added up.
            string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Three babies recharge in 144 s of game clock: more than one call in eight levels.
            int used = lines.Take(8).Sum(l => int.Parse(l.Split("tools used ")[1].Split(',')[0], System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(used >= 2, output.ToString());
            // The summary's total must equal the sum of the level lines.
            Assert.Contains($"tools used {used},", lines[8]);
            // Read from the save, not from memory: the time of the last call has to be written out
            // with the record.
            Assert.NotEqual(long.MinValue, GameFolder.Saved(run.Manager).babies.First(b => b.babySkill == BabySkill.BlastRow).lastUseTime);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
