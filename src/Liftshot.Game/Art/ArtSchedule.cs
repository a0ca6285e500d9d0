namespace Liftshot.Game.Art;

/// <summary>
/// Draws pictures side by side on the machine's cores: a few at once, the longest chain first
/// (the logo before the house card drawn from it), and each only once what it needs is done. A
/// picture whose needs are done goes ahead of every waiting picture with a shorter chain, so the
/// house card starts the moment its last part is drawn, not behind the small pictures.
/// </summary>
internal sealed class ArtSchedule
{
    private readonly IReadOnlyList<ArtJob> jobs;
    private readonly int atOnce;
    private readonly Func<Action, Task> startWorker;
    private readonly List<int>[] waiting;
    private readonly int[] order;
    private readonly int[] needsLeft;
    private readonly Stage[] stage;
    private readonly List<Exception> faults = [];
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock gate = new();
    private int ready;
    private int working;
    private int finished;

    private ArtSchedule(IReadOnlyList<ArtJob> jobs, int atOnce, Func<Action, Task> startWorker)
    {
        this.jobs = jobs;
        this.atOnce = atOnce;
        this.startWorker = startWorker;
        waiting = Dependents(jobs);
        order = ByChain(Chains(jobs, waiting));
        needsLeft = new int[jobs.Count];
        stage = new Stage[jobs.Count];
    }

    private enum Stage
    {
        Waiting,
        Ready,
        Taken,
        Finished,
    }

    /// <summary>Done when every job is; a job's failure is passed on, and a job whose needs failed is not drawn.</summary>
    public static Task Run(IReadOnlyList<ArtJob> jobs, int atOnce) => Run(jobs, atOnce, Task.Run);

    /// <summary>As <see cref="Run(IReadOnlyList{ArtJob}, int)"/>, each worker set going by <paramref name="startWorker"/> (a test keeps their tasks).</summary>
    internal static Task Run(IReadOnlyList<ArtJob> jobs, int atOnce, Func<Action, Task> startWorker) =>
        new ArtSchedule(jobs, atOnce, startWorker).Start();

    /// <summary>
    /// The jobs by priority: by the length of the chain of jobs that waits on each, longest
    /// first, then as listed. A job's needs therefore always come before it.
    /// </summary>
    public static int[] LongestChainFirst(IReadOnlyList<ArtJob> jobs) => ByChain(Chains(jobs, Dependents(jobs)));

    private Task Start()
    {
        if (jobs.Count == 0)
        {
            return Task.CompletedTask;
        }
        lock (gate)
        {
            for (var i = 0; i < jobs.Count; i++)
            {
                needsLeft[i] = jobs[i].Needs.Length;
                if (needsLeft[i] == 0)
                {
                    MakeReady(i);
                }
            }
            CallWorkers();
        }
        return done.Task;
    }

    /// <summary>One of the few workers: draws the best ready picture until none is ready.</summary>
    private void Work()
    {
        while (true)
        {
            int job;
            lock (gate)
            {
                job = TakeBest();
                if (job < 0)
                {
                    working--;
                    return;
                }
            }
            Exception? fault = null;
            try
            {
                jobs[job].Draw();
            }
            catch (Exception e)
            {
                fault = e;
            }
            lock (gate)
            {
                Finish(job, fault, drawn: fault == null);
                EndWhenAllFinished();
                CallWorkers();
            }
        }
    }

    private void CallWorkers()
    {
        while (working < atOnce && ready > working)
        {
            working++;
            _ = startWorker(Work);
        }
    }

    private int TakeBest()
    {
        foreach (var job in order)
        {
            if (stage[job] == Stage.Ready)
            {
                stage[job] = Stage.Taken;
                ready--;
                return job;
            }
        }
        return -1;
    }

    private void MakeReady(int job)
    {
        stage[job] = Stage.Ready;
        ready++;
    }

    /// <summary>
    /// Marks a job done and readies what waited only for it; what follows a job not drawn is
    /// finished undrawn, in this same call, so the drawing is ended by its caller and only once.
    /// </summary>
    private void Finish(int job, Exception? fault, bool drawn)
    {
        stage[job] = Stage.Finished;
        finished++;
        if (fault != null)
        {
            faults.Add(fault);
        }
        foreach (var next in waiting[job])
        {
            if (stage[next] != Stage.Waiting)
            {
                continue;
            }
            if (!drawn)
            {
                Finish(next, fault: null, drawn: false);
            }
            else if (--needsLeft[next] == 0)
            {
                MakeReady(next);
            }
        }
    }

    private void EndWhenAllFinished()
    {
        if (finished == jobs.Count)
        {
            if (faults.Count > 0)
            {
                done.SetException(faults);
            }
            else
            {
                done.SetResult();
            }
        }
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

    private static int[] Chains(IReadOnlyList<ArtJob> jobs, List<int>[] waiting)
    {
        var chain = new int[jobs.Count];
        for (var i = 0; i < jobs.Count; i++)
        {
            ChainFrom(i, jobs, waiting, chain);
        }
        return chain;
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

    /// <summary>Longest chain first and, among equal chains, as listed (plain loops: this runs at every start-up, before anything is compiled).</summary>
    private static int[] ByChain(int[] chain)
    {
        var byChain = new int[chain.Length];
        var placed = 0;
        for (var length = chain.Length; length > 0 && placed < byChain.Length; length--)
        {
            for (var i = 0; i < chain.Length; i++)
            {
                if (chain[i] == length)
                {
                    byChain[placed++] = i;
                }
            }
        }
        return byChain;
    }
}
