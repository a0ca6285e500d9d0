using Liftshot.Game.Online;
using Liftshot.Game.Session;
using Liftshot.Platform;
using Liftshot.Platform.Services;
using Liftshot.Platform.Storage;
using Liftshot.Protocol;
using Liftshot.Server.Tests.Fixtures;
using Microsoft.AspNetCore.TestHost;

namespace Liftshot.Server.Tests.Client;

/// <summary>
/// The game's online service against the in-process server, with a data folder of its own. Its
/// requests run on the calling thread and are answered before the call returns, so a test counts
/// pumps, never the clock; <c>threaded</c> keeps the game's own thread-pool requests for a test
/// about requests still on their way. Without a server the service goes to the real network.
/// </summary>
internal sealed class OnlineServiceHarness : IDisposable
{
    /// <summary>More pumps than any exchange here takes (a sign-in and a post, a name refused then taken).</summary>
    private const int MostPumps = 8;

    private readonly TempFolder? folder;
    private readonly bool immediate;

    /// <summary>
    /// A game whose data folder already holds <paramref name="storedName"/> when given; in
    /// <paramref name="dataDir"/> (a game started again on the same folder) when given, else a folder
    /// of its own. <paramref name="posts"/>, when given, stands between the game and the server's runs.
    /// </summary>
    public OnlineServiceHarness(TestServerHost? server, Uri? address = null, string? storedName = null, bool threaded = false, HttpMessageHandler? served = null,
        string? dataDir = null, Func<HttpMessageHandler, HttpMessageHandler>? posts = null)
    {
        folder = dataDir == null ? new TempFolder() : null;
        DataDir = dataDir ?? folder!.Path;
        Log = new Log(TextWriter.Null, captureLines: true);
        Saves = SaveFolder.Direct(DataDir, Log);
        Names = new OnlinePlayerFile(Saves, Log);
        if (storedName != null)
        {
            Names.Save(storedName);
        }
        Keys = new PrivateKeyFile(Saves, Log);
        var handler = server?.App.GetTestServer().CreateHandler() ?? served;
        if (handler != null && posts != null)
        {
            handler = posts(handler);
        }
        immediate = handler != null && !threaded;
        if (threaded)
        {
            // The game's requests wait on the thread pool, which other tests' blocking waits crowd on a
            // loaded machine: enough threads at hand that a request starts at once instead of when the pool grows.
            ThreadPool.GetMinThreads(out var workers, out var completions);
            ThreadPool.SetMinThreads(Math.Max(workers, 64), completions);
        }
        if (immediate)
        {
            handler = new AnsweredInPlace(handler!);
        }
        var account = new OnlineAccount(address ?? new Uri("http://localhost/"), Keys, Names, handler);
        var connection = immediate ? ServerConnection.Immediate(handler!) : ServerConnection.Network;
        Pending = new PendingRuns(Saves, Log);
        Account = account;
        Connection = connection;
        Service = new OnlineGamesService(new LocalGamesService(Saves, Log, new SystemClock()), account, Log, Names.Load(), connection: connection,
            verify: (replay, cancel) => GameVerifier.Verify(replay, cancel), pending: Pending);
    }

    /// <summary>The game's own check of a world run before it is shown, made once for every test.</summary>
    public static ReplayVerifier GameVerifier { get; } = new();

    public Log Log { get; }

    /// <summary>The player's account and connection, for the game's other online parts (the daily challenge).</summary>
    public OnlineAccount Account { get; }

    public ServerConnection Connection { get; }

    public SaveFolder Saves { get; }

    public OnlinePlayerFile Names { get; }

    public PrivateKeyFile Keys { get; }

    public OnlineGamesService Service { get; }

    public PendingRuns Pending { get; }

    /// <summary>Signs in (the stored or given name) until a ticket for the one-gun floor is at hand, and takes it, as a run starting would.</summary>
    public IssuedTicket TakeTicket(string mode = "Floor")
    {
        if (Service.PlayerName == null)
        {
            // Its answer first: a ticket asked under the stored name before the server knows the player
            // is refused, and when that refusal comes after the sign-in's own asks nothing asks again.
            Service.SignIn(_ => { });
            PumpUntil(() => !Service.NameBusy);
        }
        Service.Tickets.Refill();
        PumpUntil(() => Service.Tickets.Held == Liftshot.Game.Replays.RunModes.All.Count);
        var grant = Service.Tickets.Take(mode)!;
        var ticket = grant.Ticket!;
        return new IssuedTicket(ticket.Id, mode.ToLowerInvariant(), grant.Seed, ticket.IssuedAtMs, ticket.ExpiresAtMs);
    }

    public string DataDir { get; }

    /// <summary>
    /// Pumps as frames would until <paramref name="done"/> holds: within a few pumps through the
    /// in-process server; on the real network, until its answer comes (or a minute passes, only a backstop).
    /// </summary>
    public void PumpUntil(Func<bool> done)
    {
        if (immediate)
        {
            for (var pumps = 0; pumps < MostPumps && !done(); pumps++)
            {
                Service.Pump();
            }
            Assert.True(done(), "the service had not answered after " + MostPumps + " pumps");
            return;
        }
        var until = DateTime.UtcNow.AddMinutes(1);
        while (!done() && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            Service.Pump();
        }
        Assert.True(done(), "the service did not answer in time");
    }

    /// <summary>The completion's flag, once a pump has delivered it.</summary>
    public bool Complete(Action<Action<bool>> call)
    {
        bool? result = null;
        call(ok => result = ok);
        Assert.Null(result);
        PumpUntil(() => result != null);
        return result!.Value;
    }

    public void Dispose()
    {
        Service.Dispose();
        folder?.Dispose();
    }
}
