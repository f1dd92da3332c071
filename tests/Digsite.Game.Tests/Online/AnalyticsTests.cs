/*
 * Checks that progress reports reach the local analytics file as one JSON object per line in the
 * order they were logged, and that no file appears when the settings make analytics fail.
 */
using System.Text.Json;

namespace Digsite.Game.Tests.Online;

public class AnalyticsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_progress_event_is_one_json_line_unless_the_dependencies_are_missing(bool fail)
    {
        using var game = new OnlineGame();
        if (fail) game.Settings("{\"analytics\":\"fail\"}");
        game.Boot();
        game.Host.Frame();

        foreach (int bones in new[] { 3, 7 })
        {
            game.Gm.ud.fossilCollected = bones;
            game.Net.LogProgress();
        }

        string file = game.DataFile(LocalClients.AnalyticsFile);
        Assert.Equal(!fail, File.Exists(file));
        if (fail) return;
        // Parsing line by line throws if an event is split over lines or two share one.
        var events = File.ReadAllLines(file).Select(line =>
        {
            using JsonDocument e = JsonDocument.Parse(line);
            return (e.RootElement.GetProperty("event").GetString(), e.RootElement.GetProperty("bonesCollected").GetInt32());
        });
        Assert.Equal([("progress", 3), ("progress", 7)], events);
    }
}
