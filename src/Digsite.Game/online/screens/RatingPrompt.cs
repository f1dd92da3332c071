using Digsite.Engine;
using static Digsite.Game.PanelFill;

namespace Digsite.Game;

/// <summary>Our own rating prompt: five stars, "later" or "never". The answer goes to whoever opened it.</summary>
public sealed class RatingPrompt : OverlayScreen
{
    public const int StarCount = 5;
    /// <summary>How long the chosen stars and the thanks stay up before the prompt closes.</summary>
    public const float ThanksSeconds = 0.8f;

    Action<ReviewRecord>? answered;
    bool closing;

    public void Open(Action<ReviewRecord> onAnswer)
    {
        answered = onAnswer;
        closing = false;
        Node panel = Panel;
        SetText(panel, "Text", Text("RatingPrompt/View/Panel/Text"));
        for (int n = 1; n <= StarCount; n++)
        {
            int stars = n;
            Bind(panel, "Stars/Star" + n, () => Rate(stars));
        }
        Bind(panel, "Buttons/Later", () => Answer(new ReviewRecord { result = ReviewRecord.Later }));
        Bind(panel, "Buttons/Never", () => Answer(new ReviewRecord { result = ReviewRecord.Never }));
        ShowStars(0);
        ShowView();
    }

    /// <summary>Taps on a star: the stars light up to it, thanks are said, then the prompt closes.</summary>
    public void Rate(int stars)
    {
        if (!IsOpen || closing) return;
        closing = true;
        ShowStars(stars);
        SetText(View, "Panel/Text", Text("Notice/RatingThanks"));
        StartSequence(MyUtils.DelayCall(() => Answer(new ReviewRecord { result = ReviewRecord.Rated, stars = stars }), ThanksSeconds));
    }

    void ShowStars(int lit)
    {
        for (int n = 1; n <= StarCount; n++)
            SetPicture(View.Find("Panel/Stars/Star" + n), Resources.LoadSprite(n <= lit ? "images/star" : "images/star_off"));
    }

    void Answer(ReviewRecord answer)
    {
        if (!IsOpen) return;
        HideView();
        Action<ReviewRecord>? done = answered;
        answered = null;
        done?.Invoke(answer);
    }

    protected override void OnDestroy()
    {
        // Removed with the prompt up: no answer.
        Action<ReviewRecord>? done = answered;
        answered = null;
        done?.Invoke(new ReviewRecord());
    }
}
