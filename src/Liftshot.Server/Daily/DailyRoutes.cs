/*
 * Registers the daily challenge's singletons and maps its two board reads; AddDaily has to run
 * before the container is built, because the handlers MapDaily adds take DailyEndpoints from it.
 */
using Liftshot.Server.Monitoring;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Daily;

/// <summary>The daily challenge's parts: its store, its ticket kind and its boards.</summary>
public static class DailyRoutes
{
    public static IServiceCollection AddDaily(this IServiceCollection services) =>
        services.AddSingleton<DailyTable>().AddSingleton<DailyTickets>().AddSingleton<DailyEndpoints>();

    public static RouteGroupBuilder MapDaily(this RouteGroupBuilder v1, ServerMetrics metrics)
    {
        v1.MapGet("/daily/{mode}", (DailyEndpoints daily, string mode, string? day, long? offset, int? limit, CancellationToken cancel) =>
            daily.PageAsync(mode, day, offset, limit, cancel)).AddEndpointFilter(new TimedBoardRead(metrics, "daily-page"));
        // Has its own metrics label, so these reads are told apart from whole pages. An omitted
        // day or span arrives as null, and the endpoint picks the default.
        v1.MapGet("/daily/{mode}/around/{player}", (DailyEndpoints daily, string mode, string player, string? day, int? span, CancellationToken cancel) =>
            daily.AroundAsync(mode, player, day, span, cancel)).AddEndpointFilter(new TimedBoardRead(metrics, "daily-around"));
        return v1;
    }
}
