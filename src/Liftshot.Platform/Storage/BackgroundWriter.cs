namespace Liftshot.Platform.Storage;

/// <summary>
/// Writes stored files on a thread of its own, so no frame ever waits for a disk. Only the latest
/// state of each file is kept: a file asked for three times while the disk is busy is written
/// once more, with the last of them. The game's end waits for it with <see cref="Drain"/>.
/// </summary>
public sealed class BackgroundWriter : IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<string, Func<byte[]>> latest = new(StringComparer.Ordinal);
    private readonly Queue<string> order = new();
    private readonly Func<string, byte[], (bool Ok, string Problem)> write;
    private readonly Action<string, bool, string> outcome;
    private readonly Thread thread;
    private bool busy;
    private bool stopping;

    /// <summary>
    /// <paramref name="outcome"/> hears of each write (path, success, problem) on the writer's
    /// thread; <paramref name="write"/> is the atomic write, replaced by tests that hold the disk still.
    /// </summary>
    public BackgroundWriter(Action<string, bool, string> outcome, Func<string, byte[], (bool Ok, string Problem)>? write = null)
    {
        this.outcome = outcome;
        this.write = write ?? WriteAtomically;
        thread = new Thread(Run) { IsBackground = true, Name = "Liftshot saves" };
        thread.Start();
    }

    /// <summary>Files waiting or being written.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
            {
                return latest.Count + (busy ? 1 : 0);
            }
        }
    }

    /// <summary>
    /// Asks for the file at <paramref name="path"/> to hold what <paramref name="render"/> makes;
    /// it is called on the writer's thread, so it must read only a snapshot. Returns at once.
    /// </summary>
    public void Enqueue(string path, Func<byte[]> render)
    {
        lock (gate)
        {
            if (stopping)
            {
                return;
            }
            if (!latest.ContainsKey(path))
            {
                order.Enqueue(path);
            }
            latest[path] = render;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until everything asked for so far is on the disk; false when <paramref name="timeout"/> passed first.</summary>
    public bool Drain(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (latest.Count > 0 || busy)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !thread.IsAlive)
                {
                    return false;
                }
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    /// <summary>Finishes what was asked for (up to a few seconds), then stops the thread.</summary>
    public void Dispose()
    {
        Drain(TimeSpan.FromSeconds(10));
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join(TimeSpan.FromSeconds(1));
    }

    private static (bool, string) WriteAtomically(string path, byte[] bytes) =>
        (AtomicFile.TryWrite(path, bytes, out var problem), problem);

    private void Run()
    {
        while (TakeNext(out var path, out var render))
        {
            WriteOne(path, render);
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    private bool TakeNext(out string path, out Func<byte[]> render)
    {
        lock (gate)
        {
            while (order.Count == 0 && !stopping)
            {
                Monitor.Wait(gate);
            }
            if (order.Count == 0)
            {
                path = string.Empty;
                render = null!;
                return false;
            }
            path = order.Dequeue();
            render = latest[path];
            latest.Remove(path);
            busy = true;
            return true;
        }
    }

    /// <summary>A write that throws (a render that fails, a disk that lies) is a failed write, never a dead writer.</summary>
    private void WriteOne(string path, Func<byte[]> render)
    {
        bool ok;
        string problem;
        try
        {
            (ok, problem) = write(path, render());
        }
        catch (Exception e)
        {
            (ok, problem) = (false, e.Message);
        }
        try
        {
            outcome(path, ok, problem);
        }
        catch (Exception)
        {
            // Telling of a write must not stop the next one.
        }
    }
}
