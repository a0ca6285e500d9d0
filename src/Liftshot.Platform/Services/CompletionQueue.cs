namespace Liftshot.Platform.Services;

/// <summary>
/// Completions of service calls, held until the runtime's once-a-frame pump, so a caller's
/// operation always returns before its completion runs, as with an online service.
/// </summary>
internal sealed class CompletionQueue
{
    private readonly Log log;
    private List<Pending> waiting = new();
    private List<Pending> delivering = new();

    public CompletionQueue(Log log)
    {
        this.log = log;
    }

    /// <summary>How many completions wait for the next pump.</summary>
    public int Count => waiting.Count;

    public void Enqueue(Action<bool> completion, bool success) => waiting.Add(new Pending(completion, success));

    /// <summary>Runs every waiting completion once; ones queued meanwhile wait for the next pump.</summary>
    public void Deliver()
    {
        if (waiting.Count == 0)
        {
            return;
        }
        (waiting, delivering) = (delivering, waiting);
        foreach (var pending in delivering)
        {
            Run(pending);
        }
        delivering.Clear();
    }

    /// <summary>A completion that throws is logged and does not rob the others of theirs.</summary>
    private void Run(Pending pending)
    {
        try
        {
            pending.Completion(pending.Success);
        }
        catch (Exception e)
        {
            log.Write("Service completion failed: " + e.GetType().Name + ": " + e.Message);
        }
    }

    private readonly record struct Pending(Action<bool> Completion, bool Success);
}
