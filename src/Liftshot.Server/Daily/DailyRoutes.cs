using Liftshot.Server.Storage;

namespace Liftshot.Server.Daily;

/// <summary>The daily challenge's parts: its store, its ticket kind and its boards.</summary>
public static class DailyRoutes
{
    public static IServiceCollection AddDaily(this IServiceCollection services) =>
        services.AddSingleton<DailyTable>().AddSingleton<DailyTickets>().AddSingleton<DailyEndpoints>();

    public static RouteGroupBuilder MapDaily(this RouteGroupBuilder v1)
    {
        v1.MapGet("/daily/{mode}", (DailyEndpoints daily, string mode, string? day, long? offset, int? limit, CancellationToken cancel) =>
            daily.PageAsync(mode, day, offset, limit, cancel));
        v1.MapGet("/daily/{mode}/around/{player}", (DailyEndpoints daily, string mode, string player, string? day, int? span, CancellationToken cancel) =>
            daily.AroundAsync(mode, player, day, span, cancel));
        return v1;
    }
}
