using Liftshot.Server.Hosting;
using Liftshot.Server.Runs;
using Liftshot.Server.Tests.Fixtures;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Liftshot.Server.Tests.EndToEnd;

/// <summary>The real server on a free loopback port, over a SQLite file of its own.</summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly Fixtures.TempFolder folder = new();
    private WebApplication? app;

    public Uri Address { get; private set; } = null!;

    public IServiceProvider Services => app!.Services;

    /// <summary>
    /// As the in-memory test server: runs recorded ahead need no ticket and the plausibility rule
    /// only logs, unless <paramref name="extra"/> says otherwise (it comes later, so it wins).
    /// </summary>
    public static Task<LoopbackServer> StartAsync(IRunVerifier verifier, params string[] extra) => StartAsync(verifier, null, extra);

    /// <summary>The same, with the server's log lines captured in <paramref name="log"/>.</summary>
    public static Task<LoopbackServer> StartAsync(IRunVerifier verifier, CapturedLog? log, params string[] extra) =>
        StartOwnAsync(verifier, log, null, ["--Tickets:Required", "false", "--Plausibility:Mode", "Log", "--Tickets:ClockTolerance", "01:00:00", .. extra]);

    /// <summary>The same on <paramref name="clock"/> (a test's, for how fast the refusal log's allowance comes back).</summary>
    public static Task<LoopbackServer> StartAsync(IRunVerifier verifier, CapturedLog log, TimeProvider clock, params string[] extra) =>
        StartOwnAsync(verifier, log, clock, ["--Tickets:Required", "false", "--Plausibility:Mode", "Log", "--Tickets:ClockTolerance", "01:00:00", .. extra]);

    /// <summary>The server with every default of its own: tickets required, the rule holding.</summary>
    public static Task<LoopbackServer> StartHonestAsync(IRunVerifier verifier, params string[] extra) => StartOwnAsync(verifier, null, null, extra);

    /// <summary>As above, on <paramref name="clock"/> (a test's, for tickets' ages and arrivals).</summary>
    public static Task<LoopbackServer> StartHonestAsync(IRunVerifier verifier, TimeProvider clock, params string[] extra) => StartOwnAsync(verifier, null, clock, extra);

    private static async Task<LoopbackServer> StartOwnAsync(IRunVerifier verifier, CapturedLog? log, TimeProvider? clock, string[] extra)
    {
        var server = new LoopbackServer();
        string[] args = ["--data-dir", server.folder.Path, "--urls", "http://127.0.0.1:0", .. extra];
        server.app = await ServerApp.CreateAsync(args, builder =>
        {
            builder.Services.AddSingleton(verifier);
            if (log != null)
            {
                builder.Logging.AddProvider(log);
            }
            if (clock != null)
            {
                builder.Services.AddSingleton(clock);
            }
        });
        await server.app.StartAsync();
        var bound = server.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Address = new Uri(bound + "/");
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        if (app != null)
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
        // Removed last, after the app that keeps its data there has stopped and been disposed.
        folder.Dispose();
    }
}
