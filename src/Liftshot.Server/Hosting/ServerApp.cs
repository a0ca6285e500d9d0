/*
 * Builds the web application in a fixed order: listening address, services, the caller's
 * adjustments, container, store schema, then middleware and routes. CreateAsync drives these steps
 * and returns the application without starting it, so no request is served before the schema is
 * migrated. AddServices and Map are two halves of one arrangement: handlers mapped in the second
 * take their parameters from what the first registered. Both hand part of their work to
 * HonestBoard and to the daily and page extensions.
 */
using Liftshot.Server.Boards;
using Liftshot.Server.Daily;
using Liftshot.Server.Monitoring;
using Liftshot.Server.Pages;
using Liftshot.Server.Players;
using Liftshot.Server.Runs;
using Liftshot.Server.Storage;
using Liftshot.Server.Web;
using Microsoft.AspNetCore.Http.Features;

namespace Liftshot.Server.Hosting;

/// <summary>Puts the games service together: the store, the verifiers, the limits and the endpoints.</summary>
public static class ServerApp
{
    /// <summary>Where the server listens unless "--urls" says otherwise: this machine only.</summary>
    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>
    /// The application for <paramref name="args"/>, its schema migrated; <paramref name="adjust"/>
    /// may replace services (tests give a test server or their own limits).
    /// </summary>
    public static async Task<WebApplication> CreateAsync(string[] args, Action<WebApplicationBuilder>? adjust = null, CancellationToken cancel = default)
    {
        var builder = WebApplication.CreateBuilder(args);
        // The default address applies only when neither the configuration (which includes
        // "--urls") nor the environment variable names one; setting it unconditionally would
        // compete with the operator's choice.
        if (string.IsNullOrEmpty(builder.Configuration["urls"]) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ASPNETCORE_URLS")))
        {
            builder.WebHost.UseUrls(DefaultUrls);
        }
        // The framework would log request paths and headers as they came; our own lines escape what they quote.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        AddServices(builder);
        // Runs after the server's own registrations, because the container resolves the last one
        // made for a service: a test's TimeProvider added here wins over the system clock.
        adjust?.Invoke(builder);
        var app = builder.Build();
        // A failure to open or migrate the store is thrown from here, so the caller gets no
        // application at all.
        await MigrateAsync(app, cancel);
        Map(app);
        return app;
    }

    private static void AddServices(WebApplicationBuilder builder)
    {
        var services = builder.Services;
        services.AddProblemDetails(problems => problems.CustomizeProblemDetails = Refusals.Observe);
        services.AddServerMetrics();
        services.AddOpenApi();
        services.Configure<ServerLimits>(builder.Configuration.GetSection("Limits"));
        services.Configure<VerificationLimits>(builder.Configuration.GetSection("Verification"));
        services.AddBodyLimit();
        HonestBoard.AddServices(builder);
        // With a limit of zero, reading a multipart form fails as soon as a part has content, so
        // handlers must take bodies in another form.
        services.Configure<FormOptions>(form => form.MultipartBodyLengthLimit = 0);
        services.AddSingleton(TimeProvider.System);
        // The factory runs when Database is first resolved, which MigrateAsync does at startup. It
        // hands over the metrics' Query method to be told each query's name and seconds.
        services.AddSingleton(provider => StoreChoice.Open(provider.GetRequiredService<IConfiguration>(), provider.GetRequiredService<ServerMetrics>().Query));
        services.AddSingleton<PlayerTable>();
        services.AddSingleton<RunTable>();
        services.AddSingleton<BoardTable>();
        services.AddSingleton<NonceTable>();
        services.AddSingleton<RequestSignature>();
        services.AddSingleton<PlayerAllowance>();
        services.AddSingleton<VerifierPool>();
        services.AddSingleton<VerifierBudget>();
        services.AddSingleton<RefusedReplays>();
        services.AddSingleton<FairVerification>();
        services.AddSingleton<RegisterPlayer>();
        services.AddSingleton<SubmitRun>();
        services.AddSingleton<BoardEndpoints>();
        services.AddSingleton<TopPages>();
        services.Configure<BoardCacheSettings>(builder.Configuration.GetSection("Boards"));
        services.AddSingleton<ReplayEndpoint>();
        services.AddSingleton<Health>();
        services.AddHostedService<NonceSweeper>();
        services.AddLiftshotRateLimits();
        services.AddPages(builder.Configuration);
        services.AddDaily();
    }

    private static async Task MigrateAsync(WebApplication app, CancellationToken cancel)
    {
        var db = app.Services.GetRequiredService<Database>();
        var (from, to) = await Migrator.MigrateAsync(db, cancel);
        app.Logger.LogInformation("Store: {Where}, schema version {From} -> {To}", db.Where, from, to);
        // A store already beyond the latest known version is only warned about; startup goes on.
        if (to > Migrator.Latest)
        {
            app.Logger.LogWarning("The store's schema ({Version}) is newer than this server knows ({Latest})", to, Migrator.Latest);
        }
    }

    private static void Map(WebApplication app)
    {
        // Middleware wraps whatever is added after it, so this order matters. Metrics sit outside
        // the exception handler and see the answer it makes of a failure, while the handler covers
        // the rate limiter and the endpoints. Moving the handler below them would leave their
        // exceptions to escape it.
        app.UseTrustedProxies();
        app.UseServerMetrics();
        app.UseExceptionHandler(ClientFaults.Options());
        app.UseStatusCodePages();
        app.UseRateLimiter();
        // Exempt from rate limiting, so frequent health probes are not answered with 429.
        app.MapGet("/health", (Health health, CancellationToken cancel) => health.HandleAsync(cancel)).DisableRateLimiting().AnswersHealth();
        app.MapOpenApi().DisableRateLimiting();
        // What is declared on the group applies to each route mapped through it, including those
        // HonestBoard and MapDaily add.
        var v1 = app.MapGroup("/v1").RefusesAnywhere();
        v1.MapPost("/players", (RegisterPlayer register, HttpRequest request, CancellationToken cancel) => register.HandleAsync(request, cancel)).AnswersSignIn();
        v1.MapPost("/runs", (SubmitRun submit, HttpContext context, CancellationToken cancel) => submit.HandleAsync(context, cancel)).AnswersRun();
        HonestBoard.Map(v1);
        v1.MapDaily(app.Services.GetRequiredService<ServerMetrics>());
        v1.MapGet("/runs/{id:long}/replay", (ReplayEndpoint replay, long id, CancellationToken cancel) => replay.HandleAsync(id, cancel)).AnswersReplay();
        v1.MapGet("/leaderboards/{mode}", (BoardEndpoints boards, string mode, long? offset, int? limit, CancellationToken cancel) =>
            boards.PageAsync(mode, offset, limit, cancel)).AddEndpointFilter(new TimedBoardRead(app.Services.GetRequiredService<ServerMetrics>(), "page"));
        v1.MapGet("/leaderboards/{mode}/around/{player}", (BoardEndpoints boards, HttpRequest request, string mode, string player, int? span, CancellationToken cancel) =>
            boards.AroundAsync(request, mode, player, span, cancel)).AddEndpointFilter(new TimedBoardRead(app.Services.GetRequiredService<ServerMetrics>(), "around")).AnswersAround();
        app.MapPages();
    }
}
