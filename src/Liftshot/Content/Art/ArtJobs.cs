namespace Liftshot.Content.Art;

/// <summary>
/// Draws pictures side by side on the machine's cores. Each picture is its own job; one made
/// from others (the house card shows the gunman and the car) starts once those are drawn.
/// </summary>
internal sealed class ArtJobs
{
    private readonly List<Task> jobs = new(64);
    private readonly TaskScheduler scheduler;

    public ArtJobs(int atOnce)
    {
        scheduler = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, atOnce).ConcurrentScheduler;
    }

    /// <summary>Starts drawing as soon as one of the job slots is free.</summary>
    public Task Run(Action draw)
    {
        var job = Task.Factory.StartNew(draw, CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler);
        jobs.Add(job);
        return job;
    }

    /// <summary>Starts drawing when every job it needs is done (a failure among them is passed on).</summary>
    public void After(Task[] needs, Action draw) =>
        jobs.Add(Task.WhenAll(needs).ContinueWith(
            done =>
            {
                done.GetAwaiter().GetResult();
                draw();
            },
            CancellationToken.None,
            TaskContinuationOptions.DenyChildAttach,
            scheduler));

    /// <summary>Done when every job is; a job's failure is passed on.</summary>
    public Task All() => Task.WhenAll(jobs);
}
