using System.Runtime.InteropServices;
using Liftshot.Game.Session;

namespace Liftshot.Hosting;

/// <summary>
/// SIGTERM (a desktop logging out) and SIGINT (Ctrl+C in a terminal) end the game as its close
/// button does: the handler only asks the frame loop to stop, and the loop saves, closes the
/// window and returns, so the game exits 0 with nothing lost.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    private StopSignals(PosixSignalRegistration[] registrations)
    {
        this.registrations = registrations;
    }

    public static StopSignals Register(GameHost host) => Register(host.RequestStop);

    /// <summary>Tells <paramref name="stop"/> of either signal (from the signal's thread: it must only ask); the caller's loop ends and exits 0.</summary>
    public static StopSignals Register(Action stop)
    {
        void Stop(PosixSignalContext context)
        {
            // Keep the process alive: the main loop finishes the frame, saves and exits.
            context.Cancel = true;
            stop();
        }
        return new StopSignals([PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop), PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop)]);
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
