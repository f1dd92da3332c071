/*
 * Runs the local online services over files already lying in the data folder, and checks which
 * store address the settings let through. The service tests share one order: make an OnlineGame,
 * put the leftover file in place, then Boot and run one frame, so that the services start with the
 * file there. Only then does a test use game.Net and look at the disk again. The address test
 * starts no game and loads the settings from a temporary folder instead.
 */
using System.Text.Json;
using Digsite.Game.Tests.Core;

namespace Digsite.Game.Tests.Online;

/// <summary>The local services' own files in the data folder, as left by earlier runs and other builds.</summary>
public class ServiceFilesTests
{
    [Fact]
    public void A_games_file_holding_every_score_ever_keeps_only_the_best_of_each_board()
    {
        using var game = new OnlineGame();
        // Even scores go to board "a" and odd ones to "b", 2500 each, so the best are 5000 and
        // 4999. They are written in rising order, with the best last.
        var scores = Enumerable.Range(1, 5000).Select(i => new { leaderboard = i % 2 == 0 ? "a" : "b", score = (long)i, time = (long)i });
        File.WriteAllText(game.DataFile(LocalClients.GamesFile), JsonSerializer.Serialize(new { signedIn = true, scores }));
        game.Boot();
        game.Host.Frame();

        // The file is read back only after this report, so the test does not tell whether the
        // trimming happens on loading or on saving.
        game.Net.ReportScore(1);

        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(game.DataFile(LocalClients.GamesFile)));
        var kept = file.RootElement.GetProperty("scores").EnumerateArray()
            .Select(s => (s.GetProperty("leaderboard").GetString() ?? "", s.GetProperty("score").GetInt64())).ToList();
        Assert.Equal(2 * GamesProfile.BestScoresKept, kept.Count(k => k.Item1 is "a" or "b"));
        // The comparison minds the order: board "a" must stand in the file as 5000, 4998, 4996 and
        // so on, with none skipped.
        Assert.Equal(Enumerable.Range(0, GamesProfile.BestScoresKept).Select(i => ("a", 5000L - 2 * i)), kept.Where(k => k.Item1 == "a"));
        Assert.Equal(4999L, kept.Where(k => k.Item1 == "b").Max(k => k.Item2));
    }

    /// <summary>
    /// The second argument is the number of line ends expected afterwards. A half-written line
    /// without a line end also gives 2: it must be closed off before the new event, or the two
    /// would run together in one unreadable line.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("{\"event\":\"progress\",\"bonesCollected\":2,\"time\":1}\n", 2)]
    [InlineData("{\"event\":\"progress\",\"bonesCol", 2)]
    public void A_new_analytics_event_starts_on_a_line_of_its_own(string before, int lines)
    {
        using var game = new OnlineGame();
        // The empty case writes no file, so it covers the first event in a fresh data folder.
        if (before.Length > 0)
            File.WriteAllText(game.DataFile(LocalClients.AnalyticsFile), before);
        game.Boot();
        game.Host.Frame();
        game.Gm.ud.fossilCollected = 9;

        game.Net.LogProgress();

        string[] all = File.ReadAllText(game.DataFile(LocalClients.AnalyticsFile)).Split('\n');
        // Split gives one more part than there are line ends. A file that ends its last line
        // properly therefore has an empty last part, and the new event is the one before it.
        Assert.Equal(lines, all.Length - 1);
        Assert.Equal("", all[^1]);
        using JsonDocument last = JsonDocument.Parse(all[^2]);
        Assert.Equal(9, last.RootElement.GetProperty("bonesCollected").GetInt32());
    }

    [Fact]
    public void A_named_pipe_in_place_of_the_analytics_file_drops_the_event_without_hanging_or_throwing()
    {
        using var game = new OnlineGame();
        // Opening a named pipe for writing normally waits for a reader, and none comes here, so a
        // plain append would hang. Waiting for mkfifo to exit makes sure the pipe is there before
        // the services start.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [game.DataFile(LocalClients.AnalyticsFile)]))
            mkfifo.WaitForExit();
        game.Boot();
        game.Host.Frame();

        game.Net.LogProgress();

        Assert.True(File.Exists(game.DataFile(LocalClients.AnalyticsFile)));
    }

    [Fact]
    public void Temporary_files_left_by_a_run_that_died_mid_write_are_cleared_and_the_real_files_kept()
    {
        using var game = new OnlineGame();
        string games = game.DataFile(LocalClients.GamesFile), review = game.DataFile(LocalClients.ReviewFile);
        File.WriteAllText(games, "{\"signedIn\":true}");
        File.WriteAllText(games + ".4242.tmp", "{\"sig");
        // The review file has only a leftover and no real file beside it, so the clearing must not
        // depend on finding the real one.
        File.WriteAllText(review + ".4243.tmp", "{");

        game.Boot();
        game.Host.Frame();

        Assert.False(File.Exists(games + ".4242.tmp"));
        Assert.False(File.Exists(review + ".4243.tmp"));
        // The text must be unchanged to the letter, and the sign-in checked next shows that it was
        // also read.
        Assert.Equal("{\"signedIn\":true}", File.ReadAllText(games));
        Assert.True(game.Net.IsSignedIn);
    }

    /// <summary>
    /// The second value is the address expected back, and null means that the settings must be
    /// refused with an error. "example.org" fails because it names no scheme.
    /// </summary>
    public static TheoryData<string, string?> StoreAddresses => new()
    {
        { "https://example.org/digsite", "https://example.org/digsite" },
        { "http://example.org/digsite", "http://example.org/digsite" },
        { "javascript:alert(1)", null },
        { "file:///etc/passwd", null },
        { "example.org", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(StoreAddresses))]
    public void Only_a_web_address_from_the_settings_can_reach_the_clipboard(string address, string? taken)
    {
        using var dir = new TempDir();
        // Clears the environment variable that belongs to this setting, so that a value on the
        // machine running the test cannot stand in for the one in the file.
        using var noVariable = new EnvironmentVariable(GameSettings.VariableName("googleStoreUrl"), null);
        File.WriteAllText(dir.File(GameSettings.FileName), JsonSerializer.Serialize(new { googleStoreUrl = address }));

        if (taken is null)
        {
            var error = Assert.Throws<GameSettingsException>(() => OnlineSettings.From(GameSettings.Load(dir.Path)));
            Assert.Equal($"{dir.File(GameSettings.FileName)}: \"googleStoreUrl\" must be an http or https address, not \"{address}\"", error.Message);
        }
        else
        {
            Assert.Equal(taken, OnlineSettings.From(GameSettings.Load(dir.Path)).googleStoreUrl);
        }
    }
}
