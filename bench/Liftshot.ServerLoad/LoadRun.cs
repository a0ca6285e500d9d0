/*
 * Drives posters and board readers against a server through one HttpClient, then checks what the
 * server kept. PrepareAsync must come first, since it fills the poster list that TicketsAsync and
 * Assign index into; Assign then fills the queues that RunAsync drains. RunAsync remembers the
 * stored runs, and CheckAsync reads them back afterwards. Posters and readers run concurrently, so
 * what they share is kept in concurrent collections, interlocked counters or the locked Latencies.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Liftshot.Game.Online;

namespace Liftshot.ServerLoad;

/// <summary>What the load did: posts by outcome, the posting window, and the board reads' times.</summary>
internal sealed record LoadResult(int Posted, int Accepted, int TooMany, int Refused, double Seconds, double CpuSeconds, Latencies Reads);

/// <summary>
/// The clients of one load run: each poster is a player of its own with its own key and its own
/// share of the runs; readers read the top ten of the board without pause.
/// </summary>
internal sealed class LoadRun(Uri server, LoadSettings settings)
{
    /// <summary>
    /// Shared by posters, readers and the final check, so all of them together open at most 512
    /// connections.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = 512 }) { BaseAddress = server, Timeout = TimeSpan.FromSeconds(60) };
    /// <summary>
    /// A poster's position here is the number that travels with its tickets and files, so the order
    /// must not change after PrepareAsync.
    /// </summary>
    private readonly List<(string Name, ServerClient Client, ConcurrentQueue<byte[]> Runs)> posters = [];
    /// <summary>
    /// Keeps the posted bytes as well, for CheckAsync to compare with what the server returns.
    /// </summary>
    private readonly ConcurrentBag<(string Player, long Id, long Score, byte[] Replay)> accepted = [];

    /// <summary>
    /// Signs the posters in one after another and throws at the first failure, so a load never
    /// starts with fewer players than asked for.
    /// </summary>
    public async Task PrepareAsync()
    {
        for (var i = 0; i < settings.Posters; i++)
        {
            var name = "Load " + (i + 1);
            var client = new ServerClient(http, PlayerIdentity.Create());
            var signedIn = await client.SignInAsync(name, default);
            if (!signedIn.Ok)
            {
                throw new InvalidOperationException("could not register " + name + ": " + signedIn.Detail);
            }
            posters.Add((name, client, new ConcurrentQueue<byte[]>()));
        }
    }

    /// <summary><paramref name="count"/> tickets, the posters taking turns, as each player's game asks before a run.</summary>
    public async Task<List<(int Poster, Liftshot.Protocol.IssuedTicket Ticket)>> TicketsAsync(int count)
    {
        // Up to 32 requests finish in any order, so each ticket carries its poster's index. With 3
        // posters and 7 tickets, poster 0 gets three and the others two each.
        var tickets = new ConcurrentBag<(int, Liftshot.Protocol.IssuedTicket)>();
        await Parallel.ForEachAsync(Enumerable.Range(0, count), new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (i, cancel) =>
        {
            var poster = posters[i % posters.Count];
            var answer = await poster.Client.TicketAsync(poster.Name, "floor", cancel);
            tickets.Add((i % posters.Count, answer.Value ?? throw new InvalidOperationException("no ticket for " + poster.Name + ": " + answer.Detail)));
        });
        return [.. tickets];
    }

    /// <summary>Each run goes to the poster whose ticket it carries.</summary>
    public void Assign(IEnumerable<(int Poster, byte[] File)> runs)
    {
        foreach (var (poster, file) in runs)
        {
            // The index must be one TicketsAsync handed out; a run queued under another poster
            // would be posted in the wrong player's name.
            posters[poster].Runs.Enqueue(file);
        }
    }

    public async Task<LoadResult> RunAsync()
    {
        using var stop = new CancellationTokenSource();
        var reads = new Latencies();
        // Slot 0 counts stored runs, 1 the 429 answers, 2 everything else. An array because async
        // methods can't take ref parameters.
        var counts = new int[3];
        var readers = Enumerable.Range(0, settings.Readers).Select(_ => ReadAsync(reads, stop.Token)).ToList();
        var clock = Stopwatch.StartNew();
        // Processor time of this whole process, the clients' own work included.
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var posting = posters.Select(p => PostAsync(p, counts, stop.Token)).ToList();
        stop.CancelAfter(TimeSpan.FromSeconds(settings.Seconds));
        // The token is looked at only between posts, so posts under way at the deadline still
        // finish, and the measured seconds can exceed the setting.
        await Task.WhenAll(posting);
        var seconds = clock.Elapsed.TotalSeconds;
        var cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        // Not cancelled yet means the queues emptied before the time was up. The readers stop only
        // on this token, so without the cancel the wait below would never end.
        if (!stop.IsCancellationRequested)
        {
            Console.WriteLine("note: the recorded runs ran out after " + seconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " s");
            stop.Cancel();
        }
        await Task.WhenAll(readers);
        // Posted counts answers, not distinct runs: one run answered 429 twice and then stored
        // adds 3 to Posted, 2 to TooMany and 1 to Accepted.
        return new LoadResult(counts[0] + counts[1] + counts[2], counts[0], counts[1], counts[2], seconds, cpuSeconds, reads);
    }

    /// <summary>The same reads with nobody posting.</summary>
    public async Task<Latencies> IdleReadsAsync(TimeSpan length)
    {
        using var stop = new CancellationTokenSource(length);
        var reads = new Latencies();
        await Task.WhenAll(Enumerable.Range(0, settings.Readers).Select(_ => ReadAsync(reads, stop.Token)));
        return reads;
    }

    /// <summary>Every accepted run's replay is the posted file, and each player's row holds their best accepted score.</summary>
    public async Task<(int Checked, int Missing)> CheckAsync()
    {
        // Meant for after RunAsync, when nothing adds to the accepted runs any more.
        var reader = new ServerClient(http, PlayerIdentity.Create());
        var missing = 0;
        foreach (var run in accepted)
        {
            var stored = await reader.ReplayAsync(run.Id, default);
            // A replay that can't be fetched counts as missing, just like one whose bytes differ.
            missing += stored != null && stored.AsSpan().SequenceEqual(run.Replay) ? 0 : 1;
        }
        foreach (var player in accepted.GroupBy(run => run.Player))
        {
            var row = await reader.AroundAsync("floor", player.Key, 0, default);
            var best = player.Max(run => run.Score);
            missing += row.Ok && row.Value!.Rows.Count == 1 && row.Value.Rows[0].Score == best ? 0 : 1;
        }
        // Two kinds of check are summed: 10 accepted runs from 3 players make 13 checks.
        return (accepted.Count + accepted.Select(run => run.Player).Distinct().Count(), missing);
    }

    private async Task PostAsync((string Name, ServerClient Client, ConcurrentQueue<byte[]> Runs) poster, int[] counts, CancellationToken stop)
    {
        // The stop is tested first, so no run is taken off the queue after the deadline.
        while (!stop.IsCancellationRequested && poster.Runs.TryDequeue(out var replay))
        {
            // Not given the stop token, so a post once sent is answered and counted.
            var answer = await poster.Client.PostRunAsync(poster.Name, replay, CancellationToken.None);
            if (answer.Ok && answer.Value!.Stored)
            {
                Interlocked.Increment(ref counts[0]);
                accepted.Add((poster.Name, answer.Value.Id, answer.Value.Score, replay));
            }
            else if (answer.Status == 429)
            {
                Interlocked.Increment(ref counts[1]);
                // Goes to the back of this poster's own queue, so a limited run is tried again
                // later instead of being lost.
                poster.Runs.Enqueue(replay);
                await Task.Delay(250, CancellationToken.None);
            }
            else
            {
                Interlocked.Increment(ref counts[2]);
                Console.Error.WriteLine("refused: " + answer.Status + " " + answer.Detail);
            }
        }
    }

    private async Task ReadAsync(Latencies into, CancellationToken stop)
    {
        var reader = new ServerClient(http, PlayerIdentity.Create());
        while (!stop.IsCancellationRequested)
        {
            var clock = Stopwatch.StartNew();
            var board = await reader.BoardAsync("floor", 0, 10, CancellationToken.None);
            // Only successful reads are timed; a failed one is left out and the next starts at
            // once.
            if (board.Ok)
            {
                into.Add(clock.Elapsed.TotalMilliseconds);
            }
        }
    }
}
