using System.Threading.Channels;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Runs;

/// <summary>
/// A fixed set of worker threads that play replays, fed by a bounded queue. A submission that
/// finds the queue full is turned away at once instead of waiting; each replay is bounded in
/// frames and in time, so a worker is always free again.
/// </summary>
public sealed class VerifierPool : IDisposable
{
    private readonly Channel<Job> queue;
    private readonly Thread[] workers;
    private readonly IRunVerifier verifier;
    private readonly VerificationLimits limits;
    private readonly ILogger<VerifierPool> log;
    private int busy;
    private long verified;

    public VerifierPool(IRunVerifier verifier, IOptions<VerificationLimits> limits, ILogger<VerifierPool> log)
    {
        this.verifier = verifier;
        this.limits = limits.Value;
        this.log = log;
        queue = Channel.CreateBounded<Job>(new BoundedChannelOptions(Math.Max(1, this.limits.QueueLength))
        {
            FullMode = BoundedChannelFullMode.Wait,
            SingleReader = false,
            SingleWriter = false,
        });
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
    public int Waiting => queue.Reader.Count;

    public int WorkerCount => workers.Length;

    /// <summary>Queues <paramref name="replay"/>; null when the queue is full.</summary>
    public Task<RunVerdict>? TryVerify(byte[] replay, CancellationToken abandoned)
    {
        var job = new Job(replay, abandoned);
        return queue.Writer.TryWrite(job) ? job.Verdict.Task : null;
    }

    public void Dispose()
    {
        queue.Writer.TryComplete();
        foreach (var worker in workers)
        {
            worker.Join(TimeSpan.FromSeconds(5));
        }
    }

    private void Work()
    {
        while (queue.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            if (queue.Reader.TryRead(out var job))
            {
                Run(job);
            }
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
            job.Verdict.TrySetResult(Play(job));
        }
        finally
        {
            Interlocked.Decrement(ref busy);
        }
    }

    /// <summary>A verifier that throws has met a replay it cannot play: that replay is refused, the worker goes on.</summary>
    private RunVerdict Play(Job job)
    {
        using var bound = CancellationTokenSource.CreateLinkedTokenSource(job.Abandoned);
        bound.CancelAfter(limits.MaxTime);
        try
        {
            var verdict = verifier.Verify(job.Replay, limits.MaxFrames, bound.Token);
            Interlocked.Increment(ref verified);
            return verdict;
        }
        catch (OperationCanceledException)
        {
            return RunVerdict.Refused("The replay took longer to play than the server allows.");
        }
        catch (Exception e)
        {
            log.LogError("Verifier failed on a replay: {Error}", e.GetType().Name);
            return RunVerdict.Refused("The replay could not be played.");
        }
    }

    private sealed class Job(byte[] replay, CancellationToken abandoned)
    {
        public byte[] Replay { get; } = replay;

        public CancellationToken Abandoned { get; } = abandoned;

        public TaskCompletionSource<RunVerdict> Verdict { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
