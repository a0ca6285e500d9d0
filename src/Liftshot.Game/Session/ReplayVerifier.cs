using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Replays;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;

namespace Liftshot.Game.Session;

/// <summary>
/// Plays a replay file headless and says whether the run ends as its header claims. Each call
/// builds its own runtime (the runtime keeps no static state), so calls on several threads at
/// once are safe; none touches a data folder or anything stored. The pictures and sounds, which
/// a headless runtime only reads, are made once per verifier and shared by its calls.
/// </summary>
public sealed class ReplayVerifier
{
    private readonly Lazy<ContentHeadStart> content;

    public ReplayVerifier()
        : this(null)
    {
    }

    /// <summary>With pictures and sounds already begun (the game's own); null makes them on first use.</summary>
    public ReplayVerifier(ContentHeadStart? content)
    {
        this.content = content != null
            ? new Lazy<ContentHeadStart>(content)
            : new Lazy<ContentHeadStart>(ContentHeadStart.Begin, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The build this verifier accepts replays from (<see cref="BuildIdentity.Current"/>).</summary>
    public static string Build => BuildIdentity.Current;

    /// <summary>
    /// Reads and plays the file, at most <paramref name="maxFrames"/> frames (a longer run is
    /// refused unread), as fast as it goes. Cancelling the token (a time bound) stops the play
    /// between frames. Never throws for any bytes.
    /// </summary>
    public ReplayVerdict Verify(ReadOnlySpan<byte> file, int maxFrames, CancellationToken ct = default)
    {
        var replay = ReplayFile.TryRead(file, out var refusal, maxFrames: maxFrames);
        return replay == null ? ReplayVerdict.Refused(refusal) : Verify(replay, ct);
    }

    /// <summary>
    /// Plays a replay already read; its log lines go to <paramref name="log"/> (none by default),
    /// and <paramref name="atStart"/> is told as the run's scene is about to load.
    /// </summary>
    public ReplayVerdict Verify(Replay replay, CancellationToken ct = default, Log? log = null, Action? atStart = null) =>
        Verify(replay, measure: false, ct, log, atStart);

    /// <summary>
    /// As <see cref="Verify(Replay, CancellationToken, Log?, Action?)"/>; with <paramref name="measure"/>,
    /// a played run's verdict also says how it was played (<see cref="ReplayVerdict.Figures"/>).
    /// </summary>
    public ReplayVerdict Verify(Replay replay, bool measure, CancellationToken ct = default, Log? log = null, Action? atStart = null)
    {
        try
        {
            return Play(replay, measure ? new ReactionWitness() : null, ct, log, atStart);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A behaviour's fault is logged and the frame goes on; this is one outside them all.
            return ReplayVerdict.Refused(ReplayRefusal.Unplayable);
        }
    }

    private ReplayVerdict Play(Replay replay, ReactionWitness? witness, CancellationToken ct, Log? log, Action? atStart)
    {
        using var run = new ReplayRun(replay, new HeadlessBackend(), log ?? new Log(TextWriter.Null), content.Value);
        run.Begin(atStart);
        if (witness != null)
        {
            run.Runtime.FrameHooks.Add(witness);
        }
        while (run.Step())
        {
            if (ct.IsCancellationRequested)
            {
                return new ReplayVerdict(ReplayVerdictKind.Cancelled, ReplayRefusal.None, replay.Claim, run.Outcome);
            }
        }
        var outcome = run.Outcome;
        return new ReplayVerdict(ReplayVerdictKind.Played, ReplayRefusal.None, replay.Claim, outcome)
        {
            Figures = witness?.Figures(outcome.HeadShots, outcome.Score - outcome.HeadShots, outcome.Frames, FrameSteps.Of(replay).Seconds),
        };
    }
}
