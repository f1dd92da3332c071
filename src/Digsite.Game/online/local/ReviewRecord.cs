namespace Digsite.Game;

/// <summary>What the player answered the rating prompt ("review.json").</summary>
public sealed class ReviewRecord
{
    public const string Rated = "rated";
    public const string Later = "later";
    public const string Never = "never";

    /// <summary>"rated", "later", "never", or empty before the first answer.</summary>
    public string result = "";
    /// <summary>1 to 5 when rated.</summary>
    public int stars;
    public long time;

    public bool Answered => result is Rated or Never;
}
