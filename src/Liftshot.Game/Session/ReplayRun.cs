using Liftshot.Game.Replays;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;

namespace Liftshot.Game.Session;

/// <summary>
/// A recorded run played again in a runtime of its own: booted to the run's start, then given
/// the recorded frames one by one. It ends when the run's scene gives way to another (as the
/// recorded run did) or when the frames run out; its outcome is the hub's state at that moment.
/// </summary>
public sealed class ReplayRun : IDisposable
{
    private readonly Replay replay;
    private readonly FrameDecoder frames;
    private ReplayOutcome? endedAt;

    /// <summary>Shown through <paramref name="machine"/> (a window, or headless); the log gets the run's lines from its first.</summary>
    public ReplayRun(Replay replay, IBackend machine, Log log, ContentHeadStart? content = null, bool logFrame = false)
    {
        this.replay = replay;
        frames = new FrameDecoder(replay);
        Backend = new ReplayBackend(machine, frames);
        var options = new GameOptions { Headless = machine.IsHeadless, Replaying = replay.Start, Record = false, LogFrame = logFrame || log.PrefixFrame };
        Host = new GameHost(options, Backend, log, content);
    }

    public GameHost Host { get; }

    public ReplayBackend Backend { get; }

    public Runtime Runtime => Host.Runtime;

    public ReplayOutcome Claim => replay.Claim;

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed => frames.Given;

    /// <summary>The run's scene has given way, or every frame was played.</summary>
    public bool Ended => endedAt != null || Backend.Ended;

    /// <summary>The run as it stands: its end once it ended, else the state after the last frame played.</summary>
    public ReplayOutcome Outcome => endedAt ?? RunOutcome.Of(Runtime, replay.Start.Mode, 0, frames.Given);

    public bool Matches => Ended && Outcome == replay.Claim;

    /// <summary>Boots the runtime and loads the run's scene at the moment it was recorded to begin; <paramref name="atStart"/> is told just before.</summary>
    public void Begin(Action? atStart = null)
    {
        Host.BootReplay(atStart);
        Runtime.Scenes.Swapping += OnSwapping;
    }

    /// <summary>Plays the next recorded frame; false when the run has ended.</summary>
    public bool Step()
    {
        if (Ended)
        {
            return false;
        }
        var dt = Backend.BeginFrame();
        if (Backend.Ended)
        {
            return false;
        }
        Runtime.Tick(dt);
        return !Ended;
    }

    private void OnSwapping(string scene)
    {
        if (scene == replay.Start.Mode)
        {
            return;
        }
        endedAt ??= RunOutcome.Of(Runtime, replay.Start.Mode, 0, frames.Given);
    }

    public void Dispose() => Host.Dispose();
}
