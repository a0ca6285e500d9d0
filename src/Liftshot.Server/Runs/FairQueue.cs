namespace Liftshot.Server.Runs;

/// <summary>Why a replay was not queued.</summary>
public enum QueueRefusal
{
    None,

    /// <summary>Every place in the queue is taken.</summary>
    Full,

    /// <summary>The player has as many replays waiting or playing as one player may.</summary>
    PlayerBusy,
}

/// <summary>
/// The verifiers' queue, fair between players: a worker takes the next replay of the player
/// with the fewest replays playing right now, and of those the one served longest ago (a player
/// never served first, in the order they came). So one player's backlog waits behind every other
/// player's first run, however early it came. A player has at most <c>perPlayer</c> replays
/// waiting or playing at once.
/// </summary>
public sealed class FairQueue<T>(int capacity, int perPlayer)
{
    private readonly Lock gate = new();
    private readonly Dictionary<long, Queue<T>> waiting = [];
    private readonly Dictionary<long, int> playing = [];
    private readonly Dictionary<long, long> lastServed = [];
    private readonly List<long> turns = [];
    private long served;
    private int count;

    public int Count
    {
        get
        {
            lock (gate)
            {
                return count;
            }
        }
    }

    public QueueRefusal TryAdd(long player, T item)
    {
        lock (gate)
        {
            if (count >= capacity)
            {
                return QueueRefusal.Full;
            }
            var mine = waiting.GetValueOrDefault(player);
            if ((mine?.Count ?? 0) + playing.GetValueOrDefault(player) >= perPlayer)
            {
                return QueueRefusal.PlayerBusy;
            }
            if (mine == null)
            {
                waiting[player] = mine = new Queue<T>();
                turns.Add(player);
            }
            mine.Enqueue(item);
            count++;
            return QueueRefusal.None;
        }
    }

    /// <summary>The next replay to play, marked as playing for its player until <see cref="Done"/>.</summary>
    public bool TryTake(out long player, out T item)
    {
        lock (gate)
        {
            if (turns.Count == 0)
            {
                (player, item) = (0, default!);
                return false;
            }
            var at = LeastServed();
            player = turns[at];
            var mine = waiting[player];
            item = mine.Dequeue();
            count--;
            turns.RemoveAt(at);
            if (mine.Count == 0)
            {
                waiting.Remove(player);
            }
            else
            {
                turns.Add(player);
            }
            playing[player] = playing.GetValueOrDefault(player) + 1;
            ForgetIdleIfMany();
            lastServed[player] = ++served;
            return true;
        }
    }

    /// <summary>A replay of <paramref name="player"/> has finished playing.</summary>
    public void Done(long player)
    {
        lock (gate)
        {
            if (playing.TryGetValue(player, out var now) && now > 1)
            {
                playing[player] = now - 1;
            }
            else
            {
                playing.Remove(player);
            }
        }
    }

    /// <summary>The player in turn with the fewest replays playing and, of those, served longest ago.</summary>
    private int LeastServed()
    {
        var best = 0;
        for (var i = 1; i < turns.Count; i++)
        {
            if (Standing(turns[i]).CompareTo(Standing(turns[best])) < 0)
            {
                best = i;
            }
        }
        return best;
    }

    private (int Playing, long LastServed) Standing(long player) => (playing.GetValueOrDefault(player), lastServed.GetValueOrDefault(player));

    /// <summary>When many players have been served, forgets when those with nothing queued or playing were.</summary>
    private void ForgetIdleIfMany()
    {
        if (lastServed.Count <= 10_000)
        {
            return;
        }
        foreach (var player in lastServed.Keys.Where(p => !waiting.ContainsKey(p) && !playing.ContainsKey(p)).ToList())
        {
            lastServed.Remove(player);
        }
    }
}
