/*
 * Checks where a service id comes from: an environment variable wins over the settings file, and
 * built-in defaults fill what neither gives. It then reports a score and an achievement to see
 * that the games client files them under the configured ids.
 */
using System.Text.Json;
using Digsite.Game.Tests.Core;

namespace Digsite.Game.Tests.Online;

public class OnlineSettingsTests
{
    [Fact]
    public void Service_ids_come_from_the_settings_file_the_environment_winning_and_defaults_filling_the_rest()
    {
        using var game = new OnlineGame();
        game.Settings("{\"leaderBoardId\":\"board-from-file\",\"achievementIdJuniorExpert\":\"junior-from-file\",\"googleStoreUrl\":\"https://example.org/file\"}");
        // This key is also in the file with another value, so the result shows which source wins.
        using var variable = new EnvironmentVariable(GameSettings.VariableName("googleStoreUrl"), "https://example.org/env");
        game.Boot();

        var defaults = new OnlineSettings();
        Assert.Equal("board-from-file", game.Net.leaderBoardId);
        Assert.Equal("https://example.org/env", NetManager.googleStoreUrl);
        Assert.Equal(defaults.rewardAdUnitIdAndroid, NetManager.rewardAdUnitIdAndroid);
        // Configuring one achievement id must leave the table complete, with an entry for each
        // enum value.
        Assert.Equal(Enum.GetValues<Achievement>().Length, NetManager.achievementIDs.Count);
        Assert.Equal("junior-from-file", NetManager.achievementIDs[Achievement.JuniorExpert]);
        Assert.Equal(defaults.achievementIDs[Achievement.SeniorExpert], NetManager.achievementIDs[Achievement.SeniorExpert]);

        // The configured ids are the ones the service files its records under.
        game.Net.TryLogin();
        game.Net.ReportScore(10);
        game.Net.ReportAchievement(Achievement.JuniorExpert, 20);
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(game.DataFile(LocalClients.GamesFile)));
        // One report of each kind was made, so index 0 is the record in question.
        Assert.Equal("board-from-file", file.RootElement.GetProperty("scores")[0].GetProperty("leaderboard").GetString());
        Assert.Equal("junior-from-file", file.RootElement.GetProperty("achievements")[0].GetProperty("id").GetString());
    }
}
