using Microsoft.Extensions.Options;

namespace Liftshot.Server.Runs;

/// <summary>
/// A verdict and the worker time its replay took; <paramref name="OfTheMoment"/> when the verdict
/// came from the moment (the time bound reached on a busy machine, a fault) rather than the bytes.
/// </summary>
public sealed record Verification(RunVerdict Verdict, TimeSpan Played, bool OfTheMoment = false);

/// <summary>
/// A fixed set of worker threads that play replays, fed by a bounded queue that is fair between
/// players (<see cref="FairQueue{T}"/>). A submission that finds the queue full, or its player
/// with too many replays in it, is turned away at once instead of waiting; each replay is
/// bounded in frames and in time, so a worker is always free again.
/// </summary>
public sealed class VerifierPool : IDisposable
{
    private readonly FairQueue<Job> queue;
    private readonly SemaphoreSlim ready = new(0);
    private readonly CancellationTokenSource closing = new();
    private readonly Thread[] workers;
    private readonly IRunVerifier verifier;
    private readonly VerificationLimits limits;
    private readonly ILogger<VerifierPool> log;
    private readonly TimeProvider clock;
    private int busy;
    private long verified;

    public VerifierPool(IRunVerifier verifier, IOptions<VerificationLimits> limits, ILogger<VerifierPool> log, TimeProvider clock)
    {
        this.verifier = verifier;
        this.clock = clock;
        this.limits = limits.Value;
        this.log = log;
        queue = new FairQueue<Job>(Math.Max(1, this.limits.QueueLength), Math.Max(1, this.limits.PlayerInFlight));
        workers = new Thread[Math.Max(1, this.limits.Workers)];
        for (var i = 0; i < workers.Length; i++)
        {
            workers[i] = new Thread(Work) { IsBackground = true, Name = "replay verifier " + i };
            workers[i].Start();
        }
    }

    /// <summary>Replays being played right now.</summary>
    public int Busy => Volatile.Read(ref busy);

    /// <summary>Replays played to a verdict since start.</summary>
    public long Verified => Interlocked.Read(ref verified);

    /// <summary>Replays queued for a worker.</summary>
    public int Waiting => queue.Count;

    public int WorkerCount => workers.Length;

    /// <summary>Queues <paramref name="replay"/> of <paramref name="player"/>; null, with the reason, when it is not taken.</summary>
    public Task<Verification>? TryVerify(long player, byte[] replay, CancellationToken abandoned, out QueueRefusal refusal)
    {
        var job = new Job(player, replay, abandoned);
        refusal = queue.TryAdd(player, job);
        if (refusal != QueueRefusal.None)
        {
            return null;
        }
        ready.Release();
        return job.Verdict.Task;
    }

    public void Dispose()
    {
        closing.Cancel();
        foreach (var worker in workers)
        {
            worker.Join(TimeSpan.FromSeconds(5));
        }
        closing.Dispose();
    }

    private void Work()
    {
        WorkerPriority.Lower();
        try
        {
            while (true)
            {
                ready.Wait(closing.Token);
                if (queue.TryTake(out var player, out var job))
                {
                    Run(job);
                    queue.Done(player);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void Run(Job job)
    {
        if (job.Abandoned.IsCancellationRequested)
        {
            job.Verdict.TrySetCanceled(job.Abandoned);
            return;
        }
        Interlocked.Increment(ref busy);
        try
        {
            // Timed on the server's clock, as the budget that is charged with it runs on.
            var started = clock.GetTimestamp();
            var (verdict, ofTheMoment) = Play(job);
            job.Verdict.TrySetResult(new Verification(verdict, clock.GetElapsedTime(started), ofTheMoment));
        }
        finally
        {
            Interlocked.Decrement(ref busy);
        }
    }

    /// <summary>A verifier that throws has met a replay it cannot play: that replay is refused, the worker goes on.</summary>
    private (RunVerdict Verdict, bool OfTheMoment) Play(Job job)
    {
        using var bound = CancellationTokenSource.CreateLinkedTokenSource(job.Abandoned);
        bound.CancelAfter(limits.MaxTime);
        try
        {
            var verdict = verifier.Verify(job.Replay, limits.MaxFrames, bound.Token);
            Interlocked.Increment(ref verified);
            return (verdict, bound.IsCancellationRequested);
        }
        catch (OperationCanceledException)
        {
            return (RunVerdict.Refused("The replay took longer to play than the server allows."), true);
        }
        catch (Exception e)
        {
            log.LogError("Verifier failed on a replay: {Error}", e.GetType().Name);
            return (RunVerdict.Refused("The replay could not be played."), true);
        }
    }

    private sealed class Job(long player, byte[] replay, CancellationToken abandoned)
    {
        public long Player { get; } = player;

        public byte[] Replay { get; } = replay;

        public CancellationToken Abandoned { get; } = abandoned;

        public TaskCompletionSource<Verification> Verdict { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
