namespace Liftshot.Game.Replays;

/// <summary>
/// One recorded run: the build that played it, how it began, what it claims, and its frames in
/// their compact encoding (<see cref="FrameCodec"/>), <see cref="FrameCount"/> of them.
/// </summary>
public sealed class Replay
{
    public Replay(string build, ReplayStart start, ReplayOutcome claim, byte[] frames, int frameCount, RunTicket? ticket = null)
    {
        Ticket = ticket;
        Build = build;
        Start = start;
        Claim = claim;
        Frames = frames;
        FrameCount = frameCount;
    }

    public string Build { get; }

    public ReplayStart Start { get; }

    public ReplayOutcome Claim { get; }

    public byte[] Frames { get; }

    public int FrameCount { get; }

    /// <summary>The world board's ticket the run was played under; null for a run of this computer only.</summary>
    public RunTicket? Ticket { get; }

    /// <summary>The same run with another claim (tests forge one).</summary>
    public Replay WithClaim(ReplayOutcome claim) => new(Build, Start, claim, Frames, FrameCount, Ticket);

    /// <summary>The same run under another ticket, or none.</summary>
    public Replay WithTicket(RunTicket? ticket) => new(Build, Start, Claim, Frames, FrameCount, ticket);
}
