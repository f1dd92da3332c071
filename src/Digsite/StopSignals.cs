using System.Runtime.InteropServices;
using Digsite.Engine;

namespace Digsite;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C, a logout, a system shutdown) end the run like closing the window: the loop stops
/// after its frame and the run's end saves, instead of the process dying with unsaved progress. Hooked before the
/// game starts, so a signal during start-up is kept and passed on once the game is there.
/// </summary>
public sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = [];
    readonly object gate = new();
    GameHost? host;
    bool requested;

    public StopSignals()
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                Request();
            }));
        }
    }

    /// <summary>From now on a signal stops <paramref name="game"/>; one that came before stops it at once.</summary>
    public void Attach(GameHost game)
    {
        lock (gate)
        {
            host = game;
            if (requested) game.RequestStop();
        }
    }

    void Request()
    {
        lock (gate)
        {
            requested = true;
            host?.RequestStop();
        }
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration r in registrations)
            r.Dispose();
    }
}
