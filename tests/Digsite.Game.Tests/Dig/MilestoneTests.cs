/*
 * Checks the reports that go to the games service: achievement progress for completed dinosaurs
 * and the score at every third level start, as well as the level each next hammer needs.
 * RecordingGames takes the place of the games client inside the local clients and keeps the calls
 * in lists, which the tests compare in order. The count of dinosaurs lives in the user data, so
 * tests set it there before calling GameUtils.UpdateAchievement, and it grows even when the player
 * is signed out.
 */
namespace Digsite.Game.Tests.Dig;

public class MilestoneTests
{
    /// <summary>A games service that only writes down what it is told.</summary>
    sealed class RecordingGames : IGamesClient
    {
        /// <summary>
        /// Read on each query, so a test chooses the signed-in or signed-out case when it creates
        /// the recorder.
        /// </summary>
        public bool signedIn = true;
        public readonly List<(string id, double progress)> progress = [];
        public readonly List<long> scores = [];

        public void Activate(bool debugLog) { }
        public bool IsSignedIn => signedIn;
        /// <summary>
        /// Answers at once, inside the call, so no test has to wait for a sign-in.
        /// </summary>
        public void Authenticate(bool interactive, Action<bool> done) => done(signedIn);
        /// <summary>
        /// The call is only noted and done is not invoked, so nothing passed as a callback runs.
        /// </summary>
        public void ReportProgress(string achievementId, double value, Action<bool> done) => progress.Add((achievementId, value));
        public void ReportScore(long score, string leaderboardId, Action<bool> done) => scores.Add(score);
        public void ShowAchievementsUI() { }
        public void ShowLeaderboardUI(string leaderboardId) { }
    }

    /// <summary>
    /// Builds the usual local clients and replaces only the games service; the caller keeps the
    /// recorder and reads its lists afterwards. The game is returned before its level is ready, so
    /// a test can still change the user data.
    /// </summary>
    static DigGame Start(RecordingGames games, int level = 2) => new(setUp: ud => ud.level = level, clients: (host, settings) =>
    {
        OnlineClients local = LocalClients.Create(host, settings);
        local.games = games;
        return local;
    });

    static string Id(Achievement a) => NetManager.achievementIDs[a];

    // completed dinosaurs after this one, whether it was a full step, the reports as "name percent"
    [Theory]
    [InlineData(1, true, "FirstDinosaurCompleted 100", "JuniorExpert 20")]
    [InlineData(3, false, "JuniorExpert 60")]
    [InlineData(5, true, "JuniorExpert 100", "IntermediateExpert 50")]
    [InlineData(7, false, "IntermediateExpert 70")]
    [InlineData(10, true, "IntermediateExpert 100", "SeniorExpert 47.61905")]
    [InlineData(15, false, "SeniorExpert 71.42857")]
    [InlineData(21, true, "SeniorExpert 100")]
    [InlineData(22, false)]
    public void ACompletedDinosaurRaisesTheCountAndReportsItsMilestones(int completed, bool fullStep, params string[] reports)
    {
        var games = new RecordingGames();
        using DigGame game = Start(games);
        game.WaitForLevel();
        FossilInfo dinosaur = game.Gm.fossilInfos.First(f => f.category == GameUtils.DinosaurCategory);
        // The record lists the index of every part, which makes the dinosaur whole.
        var record = new FossilCollect(dinosaur.key, dinosaur.parts.Count, 1, true, dinosaur.parts.Select(p => p.index));
        // The count starts one short, so this single completion brings it to the number of the
        // case.
        game.Ud.dinosaurCompleted = completed - 1;

        Assert.True(GameUtils.UpdateAchievement(record));

        Assert.Equal(completed, game.Ud.dinosaurCompleted);
        // The reports must match in number and order. The percentages are the count over the size
        // of the milestone: 1 of 5 gives 20, 5 of 10 gives 50 and 10 of 21 gives 47.61905. At 5
        // one milestone is filled and the next is reported too.
        Assert.Equal(reports.Length, games.progress.Count);
        for (int i = 0; i < reports.Length; i++)
        {
            string[] report = reports[i].Split(' ');
            Assert.Equal(Id(Enum.Parse<Achievement>(report[0])), games.progress[i].id);
            Assert.Equal(double.Parse(report[1], System.Globalization.CultureInfo.InvariantCulture), games.progress[i].progress, 3);
        }
        games.progress.Clear();
        // Asks about the count just reached: the answer is true when it fills a milestone exactly,
        // at 1, 5, 10 or 21, and false between them and at 22.
        Assert.Equal(fullStep, GameUtils.UpdateAchievement(PartType.Fossil));
    }

    [Fact]
    public void OnlyAWholeDinosaurCountsAndTheCountDoesNotWaitForTheGamesService()
    {
        var games = new RecordingGames { signedIn = false };
        using DigGame game = Start(games);
        game.WaitForLevel();
        FossilInfo dinosaur = game.Gm.fossilInfos.First(f => f.category == GameUtils.DinosaurCategory);
        FossilInfo other = game.Gm.fossilInfos.First(f => f.category != GameUtils.DinosaurCategory);
        var whole = new FossilCollect(dinosaur.key, dinosaur.parts.Count, 1, true, dinosaur.parts.Select(p => p.index));
        // Leaving out a single part is enough to keep the dinosaur from counting.
        var partial = new FossilCollect(dinosaur.key, dinosaur.parts.Count, 1, true, dinosaur.parts.Skip(1).Select(p => p.index));
        var notADinosaur = new FossilCollect(other.key, other.parts.Count, 1, true, other.parts.Select(p => p.index));

        Assert.False(GameUtils.UpdateAchievement(partial));
        Assert.False(GameUtils.UpdateAchievement(notADinosaur));
        // Neither refused record may have touched the count, so the whole one must bring it to
        // exactly 1.
        Assert.Equal(0, game.Ud.dinosaurCompleted);
        // Signed out: the count still grows, nothing is reported.
        Assert.True(GameUtils.UpdateAchievement(whole));
        Assert.Equal(1, game.Ud.dinosaurCompleted);
        Assert.Empty(games.progress);
    }

    // hammer level now → the next one and the player level it needs, for a catalogue of 300 parts
    [Theory]
    [InlineData(0, 1, 40)]
    [InlineData(1, 2, 60)]
    [InlineData(2, 3, 120)]
    [InlineData(3, 4, 0)]
    public void TheNextHammerNeedsALevelThatGrowsWithTheCatalogue(int hammer, int next, int required)
    {
        // The pair is compared as one value, so the next hammer and its level must both match;
        // after hammer 3 the required level is 0.
        Assert.Equal((next, required), GameUtils.NextHammerLevel(hammer, totalParts: 300));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    public void EveryThirdLevelReportsTheScoreWhenItStarts(int level, bool reported)
    {
        var games = new RecordingGames();
        using DigGame game = Start(games, level);
        // The score is set before the level comes up, because the report is sent while it starts.
        // Levels 3 and 6 report it once, and 1 and 2 leave the list empty.
        game.Ud.score = 1234;
        game.WaitForLevel();
        Assert.Equal(reported ? [1234L] : [], games.scores);
    }
}
