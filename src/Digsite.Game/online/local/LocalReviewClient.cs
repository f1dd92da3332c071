using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// A store review of our own: preparing a flow takes a moment, launching it opens the <see cref="RatingPrompt"/>,
/// and the answer is kept in its own file. A player who rated or said never is not asked again (the launch then
/// completes without a prompt, as a store does). "Later" completes with an error, so the game keeps its question
/// for later; flows are refused for a day after it. With its failure switch on, every request fails.
/// </summary>
public sealed class LocalReviewClient : IReviewClient
{
    public const float RequestSeconds = 0.2f;
    public const long LaterPauseSeconds = 24 * 60 * 60;

    readonly Behaviour runner;
    readonly string file;
    readonly bool fail;
    readonly Func<OnlineScreens?> screens;
    ReviewRecord record;

    /// <param name="screens">Where the prompt is shown, asked when a flow is launched.</param>
    public LocalReviewClient(Behaviour runner, string file, bool fail, Func<OnlineScreens?> screens)
    {
        this.runner = runner;
        this.file = file;
        this.fail = fail;
        this.screens = screens;
        record = LocalFile.Read<ReviewRecord>(file);
    }

    public ReviewRecord Record => record;

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var request = new ReviewOperation<ReviewInfo>();
        runner.StartSequence(MyUtils.DelayCall(() =>
        {
            long now = MyUtils.NowTime();
            if (fail)
                request.Fail("the store cannot be reached");
            else if (record.result == ReviewRecord.Later && now - record.time < LaterPauseSeconds)
                request.Fail("the player asked to be asked later");
            else
                request.Complete(new ReviewInfo(now));
        }, RequestSeconds));
        return request;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
    {
        var launch = new ReviewOperation<bool>();
        if (record.Answered)
        {
            launch.Complete(true);
            return launch;
        }
        RatingPrompt? prompt = screens()?.ratingPrompt;
        if (prompt is null || prompt.IsOpen)
        {
            launch.Fail("there is no prompt to show");
            return launch;
        }
        prompt.Open(answer =>
        {
            if (answer.result.Length > 0)
            {
                record = answer;
                record.time = MyUtils.NowTime();
                LocalFile.Write(file, record);
            }
            if (answer.result == ReviewRecord.Later || answer.result.Length == 0)
                launch.Fail("not answered");
            else
                launch.Complete(true);
        });
        return launch;
    }
}
