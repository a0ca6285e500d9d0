using Liftshot.Game.Online;
using Liftshot.Protocol;
using Liftshot.Server.Hosting;
using Liftshot.Server.Runs;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>The real server in process, on the test host, over a store of its own and the given verifier.</summary>
public sealed class TestServerHost : IAsyncDisposable
{
    private readonly List<PlayerIdentity> identities = [];

    private readonly bool ownsStore;

    private TestServerHost(WebApplication app, TestStore store, bool ownsStore)
    {
        this.ownsStore = ownsStore;
        App = app;
        Store = store;
        Client = app.GetTestClient();
    }

    public WebApplication App { get; }

    public TestStore Store { get; }

    public HttpClient Client { get; }

    /// <summary>
    /// The server with <paramref name="settings"/> over its defaults, but for the honest board's:
    /// the tests of what a run is, how boards rank and how sign-in goes post bot runs recorded
    /// ahead, so unless the settings say otherwise a run needs no ticket and the plausibility
    /// rule only logs (see <see cref="Unticketed"/>). <see cref="StartHonestAsync"/> keeps every default.
    /// </summary>
    public static async Task<TestServerHost> StartAsync(StoreKind kind, IRunVerifier verifier, IDictionary<string, string?>? settings = null) =>
        await StartOnAsync(await TestStore.CreateAsync(kind), verifier, settings, ownsStore: true);

    /// <summary>The server as it ships: tickets required, the plausibility rule holding; its clock is <paramref name="clock"/>.</summary>
    public static async Task<TestServerHost> StartHonestAsync(StoreKind kind, ManualClock clock, IDictionary<string, string?>? settings = null) =>
        await StartOnAsync(await TestStore.CreateAsync(kind), TestRuns.Verifier, settings, ownsStore: true, clock, honest: true);

    /// <summary>Settings with tickets not required and the plausibility rule in log-only mode, unless they say otherwise.</summary>
    public static Dictionary<string, string?> Unticketed(IDictionary<string, string?>? settings)
    {
        var merged = new Dictionary<string, string?>(settings ?? new Dictionary<string, string?>());
        merged.TryAdd("Tickets:Required", "false");
        merged.TryAdd("Plausibility:Mode", "Log");
        // A run recorded a moment ago (its frames lasting seconds) may carry a ticket just taken.
        merged.TryAdd("Tickets:ClockTolerance", "01:00:00");
        return merged;
    }

    /// <summary>A server on a store the caller keeps (to start a second server on it).</summary>
    public static async Task<TestServerHost> StartOnAsync(TestStore store, IRunVerifier verifier, IDictionary<string, string?>? settings = null, bool ownsStore = false,
        TimeProvider? clock = null, bool honest = false)
    {
        settings = honest ? settings : Unticketed(settings);
        var app = await ServerApp.CreateAsync(store.Args, builder =>
        {
            builder.WebHost.UseTestServer();
            builder.Configuration.AddInMemoryCollection(settings ?? new Dictionary<string, string?>());
            builder.Services.AddSingleton(verifier);
            if (clock != null)
            {
                builder.Services.AddSingleton(clock);
            }
        });
        await app.StartAsync();
        return new TestServerHost(app, store, ownsStore);
    }

    /// <summary>One text from the server's own store (a test reads what was kept beside a run).</summary>
    public async Task<string?> ScalarTextAsync(string sql)
    {
        var db = App.Services.GetRequiredService<Liftshot.Server.Storage.Database>();
        await using var connection = await db.OpenAsync(CancellationToken.None);
        await using var command = Liftshot.Server.Storage.Database.Command(connection, sql);
        return (await command.ExecuteScalarAsync()) as string;
    }

    /// <summary>Runs SQL on the server's own store, as an operator's hand would.</summary>
    public async Task ExecuteAsync(string sql)
    {
        var db = App.Services.GetRequiredService<Liftshot.Server.Storage.Database>();
        await using var connection = await db.OpenAsync(CancellationToken.None);
        await using var command = Liftshot.Server.Storage.Database.Command(connection, sql);
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>A player with a fresh key, not yet registered.</summary>
    public TestPlayer Player(string name, TimeProvider? clock = null)
    {
        var identity = PlayerIdentity.Create();
        identities.Add(identity);
        return new TestPlayer(name, identity, new ServerClient(Client, identity, clock));
    }

    /// <summary>A registered player.</summary>
    public async Task<TestPlayer> SignedInAsync(string name)
    {
        var player = Player(name);
        var answer = await player.Client.SignInAsync(name, CancellationToken.None);
        Assert.True(answer.Ok, "sign-in of " + name + ": " + answer.Status + " " + answer.Detail);
        return player;
    }

    public async ValueTask DisposeAsync()
    {
        await App.StopAsync();
        await App.DisposeAsync();
        if (ownsStore)
        {
            await Store.DisposeAsync();
        }
        foreach (var identity in identities)
        {
            identity.Dispose();
        }
    }
}

/// <summary>A name, a key and a client that signs with it.</summary>
public sealed record TestPlayer(string Name, PlayerIdentity Identity, ServerClient Client)
{
    public Task<ServerAnswer<PostedRun>> PostAsync(byte[] replay) => Client.PostRunAsync(Name, replay, CancellationToken.None);
}
