/*
 * Adds the services and the two POST routes by which players ask for tickets and report runs.
 * AddServices must run before the application is built, and Map afterwards on the versioned group,
 * since the handlers resolve IssueTicket and ReportRun from the container.
 */
using Liftshot.Server.Moderation;
using Liftshot.Server.Plausibility;
using Liftshot.Server.Storage;
using Liftshot.Server.Tickets;
using Liftshot.Server.Web;

namespace Liftshot.Server.Hosting;

/// <summary>What keeps the board honest: tickets, the pace and plausibility of runs, players' reports and moderation.</summary>
internal static class HonestBoard
{
    public static void AddServices(WebApplicationBuilder builder)
    {
        var services = builder.Services;
        // A section missing from the configuration leaves its settings class at the defaults it
        // declares, so none of the three has to be present.
        services.Configure<TicketSettings>(builder.Configuration.GetSection("Tickets"));
        services.Configure<PlausibilitySettings>(builder.Configuration.GetSection("Plausibility"));
        services.Configure<ReportSettings>(builder.Configuration.GetSection("Reports"));
        services.AddSingleton<SignedCaller>();
        services.AddSingleton<TicketTable>();
        services.AddSingleton<OwnBoardView>();
        services.AddSingleton<TicketCheck>();
        services.AddSingleton<PaceCheck>();
        services.AddSingleton<RunAdmission>();
        services.AddSingleton<PlausibilityRule>();
        services.AddSingleton<IssueTicket>();
        services.AddSingleton<ModerationStore>();
        services.AddSingleton<ReportRun>();
    }

    public static void Map(RouteGroupBuilder v1)
    {
        v1.MapPost("/tickets", (IssueTicket issue, HttpContext context, CancellationToken cancel) => issue.HandleAsync(context, cancel));
        // The long constraint keeps an id that is not a number from matching, so the handler only
        // sees parsed ids.
        v1.MapPost("/runs/{id:long}/reports", (ReportRun report, HttpContext context, long id, CancellationToken cancel) => report.HandleAsync(context, id, cancel));
    }
}
