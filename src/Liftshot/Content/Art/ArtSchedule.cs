namespace Liftshot.Content.Art;

/// <summary>
/// Draws pictures side by side on the machine's cores: a few at once, the longest chain first
/// (the logo before the house card drawn from it), and each only once what it needs is done.
/// </summary>
internal static class ArtSchedule
{
    /// <summary>Done when every job is; a job's failure is passed on, and a job whose needs failed is not drawn.</summary>
    public static Task Run(IReadOnlyList<ArtJob> jobs, int atOnce)
    {
        var slots = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, atOnce).ConcurrentScheduler;
        var started = new Task[jobs.Count];
        foreach (var i in LongestChainFirst(jobs))
        {
            started[i] = Start(jobs[i], started, slots);
        }
        return Task.WhenAll(started);
    }

    /// <summary>
    /// The jobs in the order they are set going: by the length of the chain of jobs that waits on
    /// each, longest first, then as listed. A job's needs therefore always come before it.
    /// </summary>
    public static int[] LongestChainFirst(IReadOnlyList<ArtJob> jobs)
    {
        var waiting = Dependents(jobs);
        var chain = new int[jobs.Count];
        for (var i = 0; i < jobs.Count; i++)
        {
            ChainFrom(i, jobs, waiting, chain);
        }
        return ByChain(chain);
    }

    /// <summary>Longest chain first and, among equal chains, as listed (plain loops: this runs at every start-up, before anything is compiled).</summary>
    private static int[] ByChain(int[] chain)
    {
        var order = new int[chain.Length];
        var placed = 0;
        for (var length = chain.Length; length > 0 && placed < order.Length; length--)
        {
            for (var i = 0; i < chain.Length; i++)
            {
                if (chain[i] == length)
                {
                    order[placed++] = i;
                }
            }
        }
        return order;
    }

    private static Task Start(ArtJob job, Task[] started, TaskScheduler slots)
    {
        if (job.Needs.Length == 0)
        {
            return Task.Factory.StartNew(job.Draw, CancellationToken.None, TaskCreationOptions.DenyChildAttach, slots);
        }
        var needs = new Task[job.Needs.Length];
        for (var k = 0; k < needs.Length; k++)
        {
            needs[k] = started[job.Needs[k]];
        }
        return Task.WhenAll(needs).ContinueWith(
            done =>
            {
                done.GetAwaiter().GetResult();
                job.Draw();
            },
            CancellationToken.None,
            TaskContinuationOptions.DenyChildAttach,
            slots);
    }

    private static List<int>[] Dependents(IReadOnlyList<ArtJob> jobs)
    {
        var waiting = new List<int>[jobs.Count];
        for (var i = 0; i < jobs.Count; i++)
        {
            waiting[i] = [];
        }
        for (var i = 0; i < jobs.Count; i++)
        {
            foreach (var need in jobs[i].Needs)
            {
                if (need < 0 || need >= jobs.Count || need == i)
                {
                    throw new InvalidOperationException($"The picture \"{jobs[i].Name}\" waits for a job that is not another one of the list.");
                }
                waiting[need].Add(i);
            }
        }
        return waiting;
    }

    /// <summary>How many jobs, this one included, follow one after another from it; −1 while still being worked out, so a loop is caught.</summary>
    private static int ChainFrom(int job, IReadOnlyList<ArtJob> jobs, List<int>[] waiting, int[] chain)
    {
        if (chain[job] > 0)
        {
            return chain[job];
        }
        if (chain[job] < 0)
        {
            throw new InvalidOperationException($"The picture \"{jobs[job].Name}\" is drawn from itself by way of others.");
        }
        chain[job] = -1;
        var longest = 0;
        foreach (var next in waiting[job])
        {
            longest = Math.Max(longest, ChainFrom(next, jobs, waiting, chain));
        }
        chain[job] = longest + 1;
        return chain[job];
    }
}
