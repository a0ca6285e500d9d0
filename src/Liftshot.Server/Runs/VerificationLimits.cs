using Liftshot.Game.Replays;

namespace Liftshot.Server.Runs;

/// <summary>How much verifying the server does at once and how much any one replay may take.</summary>
public sealed class VerificationLimits
{
    /// <summary>Replays played at the same moment; one per core by default.</summary>
    public int Workers { get; set; } = Environment.ProcessorCount;

    /// <summary>Replays that may wait for a worker; past this a submission is told to come back later.</summary>
    public int QueueLength { get; set; } = Environment.ProcessorCount * 4;

    /// <summary>The longest run a replay may hold: an hour at 60 frames a second.</summary>
    public int MaxFrames { get; set; } = ReplayFile.MostFrames;

    /// <summary>Wall-clock time one replay may take on a worker before it is given up.</summary>
    public TimeSpan MaxTime { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>What a full queue asks the client to wait before trying again.</summary>
    public TimeSpan RetryAfter { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Replays one player may have waiting or playing at once; past it, come back later.</summary>
    public int PlayerInFlight { get; set; } = 2;

    /// <summary>Worker time one player's replays may take in <see cref="PlayerWindow"/>, in seconds; spent as they play.</summary>
    public double PlayerSeconds { get; set; } = 60;

    /// <summary>The window over which <see cref="PlayerSeconds"/> comes back, evenly.</summary>
    public TimeSpan PlayerWindow { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>How long a refused replay is remembered by its hash, and refused again without being played.</summary>
    public TimeSpan RememberRefusals { get; set; } = TimeSpan.FromHours(1);

    /// <summary>The most refused replays remembered at once; past it, the oldest are forgotten first.</summary>
    public int RememberedRefusals { get; set; } = 100_000;
}
