using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;

namespace Liftshot.Hosting;

/// <summary>"--replay FILE" in a window: the run is watched until the watcher leaves (Esc, the close button, or a stop signal).</summary>
public static class ReplayWatch
{
    public static int Run(Replay replay, GameOptions options, ContentHeadStart? content, TextWriter errors)
    {
        if (!Program.TryCreateBackend(options, out var window, out var error))
        {
            errors.WriteLine(error);
            return 2;
        }
        using (window)
        {
            var writer = new HeldBackWriter(Console.Out);
            using var watcher = new ReplayWatcher(replay, window!, new Log(writer) { PrefixFrame = options.LogFrame }, content);
            // SIGTERM or SIGINT leaves the run as Esc does, and the watching ends with 0.
            using var signals = StopSignals.Register(watcher.Leave);
            watcher.Begin(() => writer.Open = true);
            for (long f = 0; !watcher.Left && (options.Frames == null || f < options.Frames); f++)
            {
                watcher.WindowFrame();
            }
            if (options.Screenshot != null && !window!.SaveScreenshot(options.Screenshot))
            {
                errors.WriteLine("could not save a screenshot to " + options.Screenshot);
            }
        }
        return 0;
    }
}
