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
}
