using Liftshot.Protocol;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>
/// The server as it ships (tickets required, the rule holding) on a clock the test moves, and
/// the moves a player makes on it: take a ticket, let the run's time pass, post.
/// </summary>
public sealed class HonestServer : IAsyncDisposable
{
    private HonestServer(TestServerHost host, ManualClock clock)
    {
        Host = host;
        Clock = clock;
    }

    public TestServerHost Host { get; }

    public ManualClock Clock { get; }

    public static async Task<HonestServer> StartAsync(StoreKind store, IDictionary<string, string?>? settings = null)
    {
        var clock = new ManualClock();
        return new HonestServer(await TestServerHost.StartHonestAsync(store, clock, settings), clock);
    }

    /// <summary>A registered player whose requests are signed on the server's clock.</summary>
    public async Task<TestPlayer> PlayerAsync(string name)
    {
        var player = Host.Player(name, Clock);
        var answer = await player.Client.SignInAsync(name, CancellationToken.None);
        Assert.True(answer.Ok, "sign-in of " + name + ": " + answer.Status + " " + answer.Detail);
        return player;
    }

    public async Task<IssuedTicket> TicketAsync(TestPlayer player, string mode = "floor")
    {
        var answer = await player.Client.TicketAsync(player.Name, mode, CancellationToken.None);
        Assert.True(answer.Ok, "ticket for " + player.Name + ": " + answer.Status + " " + answer.Problem + " " + answer.Detail);
        return answer.Value!;
    }

    /// <summary>Posts as a player does who played the run in real time: its frames' seconds (and a game-over screen's 3 s) pass first.</summary>
    public async Task<ServerAnswer<PostedRun>> PostInTimeAsync(TestPlayer player, RecordedRun run)
    {
        Clock.Advance(TimeSpan.FromSeconds(Liftshot.Game.Replays.FrameSteps.Of(run.Replay).Seconds + 3));
        return await player.PostAsync(run.File);
    }

    public ValueTask DisposeAsync() => Host.DisposeAsync();
}
