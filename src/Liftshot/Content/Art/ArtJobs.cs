namespace Liftshot.Content.Art;

/// <summary>
/// Draws pictures side by side on the machine's cores. Each picture is its own job; one made
/// from others (the house card shows the gunman and the car) starts once those are drawn.
/// </summary>
internal sealed class ArtJobs
{
    private readonly List<Task> jobs = new(64);

    /// <summary>Starts drawing at once on a pool thread.</summary>
    public Task Run(Action draw)
    {
        var job = Task.Run(draw);
        jobs.Add(job);
        return job;
    }

    /// <summary>Starts drawing when every job it needs is done.</summary>
    public void After(Task[] needs, Action draw) => jobs.Add(AfterAsync(needs, draw));

    /// <summary>Done when every job is; a job's failure is passed on.</summary>
    public Task All() => Task.WhenAll(jobs);

    private static async Task AfterAsync(Task[] needs, Action draw)
    {
        await Task.WhenAll(needs).ConfigureAwait(false);
        draw();
    }
}
