namespace Digsite.Game.Tests.Core;

/// <summary>A wall clock that stands still until the test moves it.</summary>
sealed class ManualTime : TimeProvider
{
    public long unixSeconds;

    public ManualTime(long unixSeconds) { this.unixSeconds = unixSeconds; }

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(unixSeconds);

    /// <summary>Puts this clock behind MyUtils.NowTime until disposed.</summary>
    public IDisposable Install()
    {
        TimeProvider previous = MyUtils.TimeSource;
        MyUtils.TimeSource = this;
        return new Undo(() => MyUtils.TimeSource = previous);
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
