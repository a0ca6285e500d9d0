using Liftshot.Game.Replays;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Session;

/// <summary>
/// Shows a recorded run in the window at its own pace: Space pauses and goes on, Right doubles
/// the speed (up to eight times), Left halves it, Esc leaves. At the run's end its last moment of
/// play (the floor before it turned red) stays, marked as the end, until the watcher leaves. The window's own input steers the watching and never reaches
/// the replayed game, which is given only the recorded frames.
/// </summary>
public sealed class ReplayWatcher : IDisposable
{
    private const int FastestSpeed = 8;

    private readonly IBackend window;
    private readonly ReplayRun run;
    private readonly ReplayMarks marks = new();
    private readonly InputFrame controls = new();
    private readonly DrawList lastPlayed = new();
    private readonly DrawList lastMoment = new();
    private bool lastMomentHeld;
    private int speed = 1;
    private volatile bool leaving;

    /// <summary>Watches through <paramref name="window"/>, which it does not close.</summary>
    public ReplayWatcher(Replay replay, IBackend window, Log log, ContentHeadStart? content = null, bool silent = false)
    {
        this.window = window;
        run = new ReplayRun(replay, new BorrowedWindow(window, silent), log, content);
        // Frames are played unseen and the last one shown once a window frame, at any speed.
        run.Backend.Presenting = false;
    }

    public ReplayRun Run => run;

    /// <summary>Whose run this is, shown over it when it is another player's; null for the player's own.</summary>
    public string? Whose
    {
        get => marks.Whose;
        init => marks.Whose = value;
    }

    public bool Paused { get; private set; }

    public int Speed => speed;

    /// <summary>The watcher pressed Esc or closed the window.</summary>
    public bool Left { get; private set; }

    public void Begin(Action? atStart = null) => run.Begin(atStart);

    /// <summary>Leaves at the next window frame, as Esc does; safe from any thread (a stop signal).</summary>
    public void Leave() => leaving = true;

    /// <summary>Plays until the watcher leaves or the window closes.</summary>
    public void WatchToTheEnd()
    {
        while (!Left)
        {
            WindowFrame();
        }
    }

    /// <summary>One frame of the window: the watcher's keys, then as many replay frames as the speed asks.</summary>
    public void WindowFrame()
    {
        window.BeginFrame();
        window.ReadInput(controls);
        Steer();
        if (Left)
        {
            return;
        }
        marks.Status = run.Ended ? "END" : Paused ? "PAUSED" : speed > 1 ? "x" + speed : string.Empty;
        var frames = Paused ? 0 : speed;
        for (var i = 0; i < frames && run.Step(); i++)
        {
            Note(run.Runtime.Renderer.Last);
        }
        Show();
    }

    private void Steer()
    {
        if (leaving || window.ShouldQuit || Pressed(Key.Escape))
        {
            Left = true;
            return;
        }
        if (Pressed(Key.Space) || Pressed(PadButton.South))
        {
            Paused = !Paused;
        }
        if (Pressed(Key.Right))
        {
            speed = Math.Min(FastestSpeed, speed * 2);
        }
        if (Pressed(Key.Left))
        {
            speed = Math.Max(1, speed / 2);
        }
    }

    /// <summary>
    /// Holds the pictures the run's end shows: the last one played, and the last moment of play
    /// itself, which is the picture before the one in which the floor asked to keep what was on
    /// the screen (as it turned red).
    /// </summary>
    private void Note(DrawList played)
    {
        if (played.KeepShownPicture && !lastMomentHeld && lastPlayed.Count > 0)
        {
            lastMoment.CopyFrom(lastPlayed);
            lastMomentHeld = true;
        }
        if (!played.Unstarted)
        {
            lastPlayed.CopyFrom(played);
        }
    }

    /// <summary>
    /// The replay's last frame with the marks over it (a paused one is shown again). Once the run
    /// has ended its last moment of play stays, never the first frame of the scene it gave way to.
    /// </summary>
    private void Show()
    {
        var list = run.Runtime.Renderer.Last;
        if (run.Ended)
        {
            list = lastMomentHeld ? lastMoment : lastPlayed.Count > 0 ? lastPlayed : list;
        }
        var count = list.Count;
        // The watched run's own ending never replaces the picture the game keeps of the run just played.
        list.KeepShownPicture = false;
        marks.DrawOver(list);
        window.Render(list);
        list.Truncate(count);
    }

    private bool Pressed(Key key) => controls.KeysPressed.Contains(key);

    private bool Pressed(PadButton button) => controls.PadPressed.Contains(button);

    public void Dispose() => run.Dispose();
}
