namespace Digsite.Testing;

/// <summary>Named steps so that a test reads like play: do this, check that, wait until something holds.</summary>
public sealed partial class GameTestHost
{
    /// <summary>Does one named action; an exception inside it fails with the steps so far.</summary>
    public GameTestHost Do(string what, Action action)
    {
        Log.Add("do", what);
        try
        {
            action();
        }
        catch (GameTestFailure)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new GameTestFailure(Fail($"\"{what}\" threw {e.GetType().Name}: {e.Message}").Message, e);
        }
        return this;
    }

    /// <summary>Checks a condition now, without letting time pass.</summary>
    public GameTestHost Check(string what, Func<bool> condition)
    {
        Log.Add("check", what);
        if (!condition()) throw Fail($"check failed: {what}");
        return this;
    }

    /// <summary>Lets frames run until the condition holds (at most <paramref name="maxSeconds"/> of game time).</summary>
    public GameTestHost WaitUntil(string what, Func<bool> condition, float maxSeconds = 10f)
    {
        Log.Add("until", what);
        RunUntil(condition, maxSeconds, what);
        return this;
    }

    /// <summary>Lets this much game time pass.</summary>
    public GameTestHost Wait(float seconds)
    {
        Advance(seconds);
        return this;
    }
}
