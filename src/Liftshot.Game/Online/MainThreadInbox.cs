using System.Collections.Concurrent;

namespace Liftshot.Game.Online;

/// <summary>
/// Work finished on other threads, waiting to be applied on the main thread at the next pump,
/// so game state is only ever touched by the frame. An empty pump allocates nothing.
/// </summary>
public sealed class MainThreadInbox
{
    private readonly ConcurrentQueue<Action> waiting = new();

    public int Count => waiting.Count;

    public void Post(Action action) => waiting.Enqueue(action);

    /// <summary>Runs what was waiting when it began; what arrives meanwhile waits for the next pump.</summary>
    public void Drain(Action<Exception> failed)
    {
        for (var n = waiting.Count; n > 0 && waiting.TryDequeue(out var action); n--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failed(e);
            }
        }
    }
}
