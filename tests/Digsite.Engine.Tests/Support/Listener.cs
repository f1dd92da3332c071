namespace Digsite.Engine.Tests.Support;

/// <summary>A behaviour whose operations animation events call; it notes what it heard and when in the state.</summary>
sealed class Listener : Behaviour
{
    public readonly List<(string what, float at)> heard = new();
    public Action? onHit;

    float StateTime => node.GetRequired<Animator>().stateSeconds;

    public void Hit()
    {
        heard.Add(("hit", StateTime));
        onHit?.Invoke();
    }

    public void Say(string word) => heard.Add((word, StateTime));
}
