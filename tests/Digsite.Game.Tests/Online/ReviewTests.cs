/*
 * Follows a review request through its two steps: PrepareReview obtains a flow, which turns
 * ReadyToReview true, and TryReview waits the given delay and then launches it. Both are sequences
 * started on the header, so they move on as the host runs frames. The outcome is read from the
 * prompt, from the player's reviewed flag and from the review client's own file, which can
 * disagree with the save.
 */
using System.Text.Json;
using Digsite.Game.Tests.Core;

namespace Digsite.Game.Tests.Online;

public class ReviewTests
{
    const string Prompt = "OnlineCanvas/RatingPrompt/View";
    /// <summary>
    /// Game seconds handed to TryReview as its delay before the launch.
    /// </summary>
    const float DigWait = 2.5f;

    [Fact]
    public void The_review_is_prepared_one_find_early_and_launched_on_the_next()
    {
        using var game = new OnlineGame().Boot();
        NetManager net = game.Net;
        Assert.False(net.ReadyToReview());

        // The find before the prompt is due.
        game.Header.StartSequence(net.PrepareReview());
        game.Until(net.ReadyToReview, maxSeconds: 1);
        Assert.False(game.IsShown(Prompt));

        // The next find.
        game.Header.StartSequence(net.TryReview(DigWait));
        // Stops 0.1 s short of the delay, at 2.4 s, to show that the prompt does not come early;
        // the next 0.1 s completes it.
        game.Host.Advance(DigWait - 0.1f);
        Assert.False(game.IsShown(Prompt));
        game.Host.Advance(0.1f);
        Assert.True(game.IsShown(Prompt));
        Assert.Equal("Enjoying Digsite?", game.TextOf(Prompt + "/Panel/Title"));

        game.Tap(Prompt + "/Panel/Stars/Star4");
        // Tapping the fourth star lights stars one to four and leaves the fifth off.
        Assert.Equal(["star", "star", "star", "star", "star_off"],
            Enumerable.Range(1, 5).Select(n => game.Find(Prompt + "/Panel/Stars/Star" + n).GetComponent<Engine.Image>()!.sprite!.name));
        // The prompt stays up for ThanksSeconds after a rating, so its closing is checked just
        // after that.
        game.Host.Advance(RatingPrompt.ThanksSeconds + 0.1f);

        Assert.False(game.IsShown(Prompt));
        Assert.True(game.Gm.ud.reviewed);
        Assert.False(net.ReadyToReview());
        using JsonDocument stored = JsonDocument.Parse(File.ReadAllText(game.DataFile(LocalClients.ReviewFile)));
        Assert.Equal(("rated", 4), (stored.RootElement.GetProperty("result").GetString(), stored.RootElement.GetProperty("stars").GetInt32()));
    }

    [Fact]
    public void Finds_close_together_launch_one_prompt()
    {
        CountingReviewClient? review = null;
        using var game = new OnlineGame
        {
            clients = (host, settings) =>
            {
                OnlineClients local = LocalClients.Create(host, settings);
                // The old factory is taken out first. Calling local.reviewFactory inside the new
                // lambda would make it call itself without end.
                Func<IReviewClient> make = local.reviewFactory;
                local.reviewFactory = () => review = new CountingReviewClient(make());
                return local;
            },
        };
        game.Boot();
        NetManager net = game.Net;
        game.Header.StartSequence(net.PrepareReview());
        game.Until(net.ReadyToReview, maxSeconds: 1);

        game.Header.StartSequence(net.TryReview(DigWait));
        game.Host.Advance(1);
        game.Header.StartSequence(net.TryReview(DigWait));
        // The first delay ends at 2.5 s and the second, started at 1 s, at 3.5 s. Both have run
        // out here, so a second launch would already show in the count.
        game.Host.Advance(DigWait);
        Assert.True(game.IsShown(Prompt));
        Assert.Equal(1, review!.launches);
        game.Tap(Prompt + "/Panel/Buttons/Never");
        // Runs on for another full delay, to catch a launch that comes after the prompt has
        // closed.
        game.Host.Advance(DigWait);

        Assert.False(game.IsShown(Prompt));
        Assert.Equal(1, review.launches);
        Assert.True(game.Gm.ud.reviewed);
    }

    sealed class CountingReviewClient(IReviewClient inner) : IReviewClient
    {
        public int launches;

        public ReviewOperation<ReviewInfo> RequestReviewFlow() => inner.RequestReviewFlow();

        public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
        {
            // Counts the call before passing it on, so a launch is counted even if the inner
            // client shows no prompt.
            launches++;
            return inner.LaunchReviewFlow(info);
        }
    }

    [Fact]
    public void Later_keeps_the_question_for_another_day()
    {
        var clock = new ManualTime(1_790_000_000);
        using IDisposable installed = clock.Install();
        using var game = new OnlineGame().Boot();
        NetManager net = game.Net;
        game.Header.StartSequence(net.PrepareReview());
        game.Until(net.ReadyToReview, maxSeconds: 1);
        game.Header.StartSequence(net.TryReview(DigWait));
        game.Until(() => game.IsShown(Prompt), maxSeconds: DigWait + 1);

        game.Tap(Prompt + "/Panel/Buttons/Later");
        game.Host.Frame();
        Assert.False(game.Gm.ud.reviewed);
        Assert.False(net.ReadyToReview());

        // Within the pause after "Later", preparing must yield no flow.
        game.Header.StartSequence(net.PrepareReview());
        game.Host.Advance(1);
        Assert.False(net.ReadyToReview(), "asked again too soon");

        // Moves the clock instead of running frames. Exactly LaterPauseSeconds is enough for the
        // question to be allowed again.
        clock.unixSeconds += LocalReviewClient.LaterPauseSeconds;
        game.Header.StartSequence(net.PrepareReview());
        game.Until(net.ReadyToReview, maxSeconds: 1);
    }

    [Fact]
    public void A_player_who_answered_is_never_asked_again()
    {
        using var game = new OnlineGame();
        // The client's file already holds an answer while the new save has reviewed unset.
        File.WriteAllText(game.DataFile(LocalClients.ReviewFile), "{\"result\":\"never\",\"stars\":0,\"time\":1}");
        game.Boot();
        NetManager net = game.Net;

        // As after a lost save: the record forgot, the store did not.
        game.Header.StartSequence(net.PrepareReview());
        // A flow is still prepared despite the stored answer. The launch then ends without a
        // prompt and sets reviewed, which brings the save back in line.
        game.Until(net.ReadyToReview, maxSeconds: 1);
        game.Header.StartSequence(net.TryReview(DigWait));
        game.Host.Advance(DigWait + 0.1f);

        Assert.False(game.IsShown(Prompt));
        Assert.True(game.Gm.ud.reviewed);
    }

    [Fact]
    public void A_failing_review_service_never_prepares_a_flow()
    {
        using var game = new OnlineGame();
        game.Settings("{\"review\":\"fail\"}");
        game.Boot();

        game.Header.StartSequence(game.Net.PrepareReview());
        game.Host.Advance(2);
        // With no flow prepared, TryReview must run out without a prompt and without marking the
        // player as having reviewed.
        game.Header.StartSequence(game.Net.TryReview(DigWait));
        game.Host.Advance(DigWait + 1);

        Assert.False(game.Net.ReadyToReview());
        Assert.False(game.IsShown(Prompt));
        Assert.False(game.Gm.ud.reviewed);
    }
}
