using Liftshot.Server.Monitoring;
using Microsoft.AspNetCore.Mvc;

namespace Liftshot.Server.Pages;

/// <summary>
/// The public web board: pages made on the server that work without script. They sit behind
/// the same per-address limit as the API, are counted in the same metrics (a page's read time
/// as a board read of its own kind), and read the same boards, so what a page shows is what the
/// game shows.
/// </summary>
public static class PageRoutes
{
    public static IServiceCollection AddPages(this IServiceCollection services, IConfiguration configuration) =>
        services.Configure<PageOptions>(configuration.GetSection("Pages")).AddSingleton<HomePage>().AddSingleton<BoardPage>().AddSingleton<PlayerPage>().AddSingleton<DailyBoardPage>();

    public static IEndpointRouteBuilder MapPages(this IEndpointRouteBuilder app)
    {
        var metrics = app.ServiceProvider.GetRequiredService<ServerMetrics>();
        app.MapGet(PageLinks.Home, (HomePage page, CancellationToken cancel) => page.HandleAsync(cancel)).AddEndpointFilter(new TimedBoardRead(metrics, "web-home"));
        app.MapGet(PageLinks.Style, SiteStyle.Serve);
        app.MapGet("/boards/{mode}", (BoardPage board, string mode, [FromQuery(Name = "page")] string? number, CancellationToken cancel) => board.HandleAsync(mode, number, cancel))
            .AddEndpointFilter(new TimedBoardRead(metrics, "web-board"));
        app.MapGet("/daily/{mode}", (DailyBoardPage daily, string mode, string? day, [FromQuery(Name = "page")] string? number, CancellationToken cancel) =>
            daily.HandleAsync(mode, day, number, cancel)).AddEndpointFilter(new TimedBoardRead(metrics, "web-daily"));
        app.MapGet("/players/{name}", (PlayerPage page, string name, CancellationToken cancel) => page.HandleAsync(name, cancel)).AddEndpointFilter(new TimedBoardRead(metrics, "web-player"));
        return app;
    }
}
