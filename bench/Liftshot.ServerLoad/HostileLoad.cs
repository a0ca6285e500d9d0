using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Protocol;

namespace Liftshot.ServerLoad;

/// <summary>
/// The "hostile" mode: four free accounts post long replays whose claims are edited (so each
/// plays to the end and is refused), every other post a fresh edit and the rest the same bytes
/// again, each account keeping several posts in flight as fast as the server lets it; meanwhile
/// three genuine players each post a short real run every four seconds (as often as a player who
/// never stops could finish runs, and within their allowance of runs a minute). Every client has an address of its
/// own, as it would behind the proxy (X-Forwarded-For from a trusted proxy). Reports how long the
/// genuine runs took to be answered and how the hostile posts were answered.
/// </summary>
internal sealed class HostileLoad(Uri server, HostileSettings settings, Replay longRun, List<byte[]> genuineRuns)
{
    private readonly ConcurrentDictionary<string, int> hostileAnswers = new();
    private const int GenuinePlayers = 3;

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(4);

    private readonly Latencies genuine = new();
    private int edits;
    private int genuineRefused;

    public async Task<HostileResult> RunAsync(Func<int> busyWorkers)
    {
        var hostile = new List<(string Name, ServerClient Client)>();
        for (var i = 0; i < settings.Accounts; i++)
        {
            hostile.Add(await SignInAsync("Hostile " + (i + 1), "198.51.100." + (i + 1)));
        }
        var players = new List<(string Name, ServerClient Client)>();
        for (var i = 0; i < GenuinePlayers; i++)
        {
            players.Add(await SignInAsync("Genuine " + (i + 1), "203.0.113." + (i + 1)));
        }
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(settings.Seconds));
        var busy = SampleAsync(busyWorkers, stop.Token);
        var posting = hostile.SelectMany(h => Enumerable.Range(0, settings.InFlight).Select(_ => HostileAsync(h.Name, h.Client, stop.Token))).ToList();
        // The hostile posts get going first, so the genuine player arrives to a busy server.
        await Task.Delay(TimeSpan.FromSeconds(2));
        await Task.WhenAll(players.Select((p, i) => GenuineAsync(p.Name, p.Client, genuineRuns.Where((_, n) => n % GenuinePlayers == i), i, stop.Token)));
        await Task.WhenAll(posting);
        return new HostileResult(genuine, genuineRefused, new Dictionary<string, int>(hostileAnswers), await busy);
    }

    private async Task<(string Name, ServerClient Client)> SignInAsync(string name, string address)
    {
        var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 64 }) { BaseAddress = server, Timeout = TimeSpan.FromSeconds(120) };
        http.DefaultRequestHeaders.Add("X-Forwarded-For", address);
        var client = new ServerClient(http, PlayerIdentity.Create());
        var answer = await client.SignInAsync(name, default);
        return answer.Ok ? (name, client) : throw new InvalidOperationException("could not register " + name + ": " + answer.Detail);
    }

    /// <summary>Posts without pause: a fresh claim edit, then the same bytes again, and so on.</summary>
    private async Task HostileAsync(string name, ServerClient client, CancellationToken stop)
    {
        byte[]? last = null;
        var fresh = true;
        while (!stop.IsCancellationRequested)
        {
            var replay = fresh || last == null ? Edited() : last;
            var answer = await client.PostRunAsync(name, replay, CancellationToken.None);
            hostileAnswers.AddOrUpdate(Describe(answer), 1, (_, n) => n + 1);
            last = replay;
            fresh = !fresh;
            if (answer.Status == 429)
            {
                await Task.Delay(50, CancellationToken.None);
            }
        }
    }

    /// <summary>The long run, claiming a point more each time, so no two edits share a hash.</summary>
    private byte[] Edited()
    {
        var more = Interlocked.Increment(ref edits);
        return ReplayFile.Write(longRun.WithClaim(longRun.Claim with { Score = longRun.Claim.Score + more }));
    }

    private async Task GenuineAsync(string name, ServerClient client, IEnumerable<byte[]> runs, int index, CancellationToken stop)
    {
        await Task.Delay(TimeSpan.FromSeconds(Pause.TotalSeconds * index / GenuinePlayers), CancellationToken.None);
        foreach (var run in runs)
        {
            if (stop.IsCancellationRequested)
            {
                return;
            }
            var clock = Stopwatch.StartNew();
            var answer = await client.PostRunAsync(name, run, CancellationToken.None);
            genuine.Add(clock.Elapsed.TotalMilliseconds);
            if (answer.Status != 201)
            {
                Interlocked.Increment(ref genuineRefused);
                Console.Error.WriteLine("genuine run answered " + answer.Status + " " + answer.Problem + ": " + answer.Detail);
            }
            await Task.Delay(Pause, CancellationToken.None);
        }
    }

    /// <summary>How many verifiers were busy, on average over the run, sampled ten times a second.</summary>
    private static async Task<double> SampleAsync(Func<int> busyWorkers, CancellationToken stop)
    {
        long sum = 0;
        var samples = 0;
        while (!stop.IsCancellationRequested)
        {
            sum += busyWorkers();
            samples++;
            await Task.Delay(100, CancellationToken.None);
        }
        return samples == 0 ? 0 : sum / (double)samples;
    }

    private static string Describe(ServerAnswer<PostedRun> answer)
    {
        var why = answer.Status == 429 && answer.Detail != null
            ? answer.Detail.Contains("share of the verifiers", StringComparison.Ordinal) ? " (verifier time spent)"
            : answer.Detail.Contains("as many replays waiting", StringComparison.Ordinal) ? " (replays in flight)"
            : answer.Detail.Contains("runs from this player", StringComparison.Ordinal) ? " (runs a minute)"
            : answer.Detail.Contains("verifier is busy", StringComparison.Ordinal) ? " (queue full)"
            : " (requests a minute)"
            : "";
        return answer.Status.ToString(CultureInfo.InvariantCulture) + " " + (answer.Problem ?? "stored") + why;
    }
}

/// <summary>What the hostile mode saw.</summary>
internal sealed record HostileResult(Latencies Genuine, int GenuineRefused, Dictionary<string, int> HostileAnswers, double AverageBusy);

/// <summary>The options of the hostile mode.</summary>
internal sealed record HostileSettings(int Seconds, int Accounts, int InFlight, int LongFrames, int GenuineFrames, bool Unfair);
