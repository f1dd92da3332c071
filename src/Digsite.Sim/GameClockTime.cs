using Digsite.Engine;

namespace Digsite.Sim;

/// <summary>
/// The simulated player's wall clock: it moves with the game clock from the moment the run starts, so that babies
/// recharge and the park's hours pass as they would for a person playing, however fast the headless run goes.
/// Made after the host, which starts the game clock from zero.
/// </summary>
sealed class GameClockTime(DateTimeOffset start) : TimeProvider
{
    // Whole seconds from a whole second: the same run ticks over at the same frames every time.
    readonly DateTimeOffset from = DateTimeOffset.FromUnixTimeSeconds(start.ToUnixTimeSeconds());
    readonly double startTime = Time.timeAsDouble;

    public override DateTimeOffset GetUtcNow() => from + TimeSpan.FromSeconds(Time.timeAsDouble - startTime);
}
