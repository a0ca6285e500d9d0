using System.Net;
using Liftshot.Server.Web;
using OpenTelemetry.Metrics;
using IPNetwork = System.Net.IPNetwork;

namespace Liftshot.Server.Monitoring;

/// <summary>
/// GET /metrics in the Prometheus text format (OpenTelemetry's exporter), for the monitoring
/// that scrapes it. Answered only to this machine and to the networks in "Metrics:Networks"
/// (addresses or networks, comma-separated); anyone else gets the 404 of a path that is not there.
/// </summary>
public static class MetricsEndpoint
{
    public const string Path = "/metrics";

    public const string NetworksKey = "Metrics:Networks";

    public static void AddServerMetrics(this IServiceCollection services)
    {
        services.AddSingleton<ServerMetrics>();
        services.AddSingleton<RefusalLog>();
        services.AddOpenTelemetry().WithMetrics(metrics => metrics
            .AddMeter(ServerMetrics.MeterName, "Microsoft.AspNetCore.Hosting", "Microsoft.AspNetCore.Server.Kestrel", "Microsoft.AspNetCore.RateLimiting")
            .AddPrometheusExporter());
    }

    public static void UseServerMetrics(this WebApplication app)
    {
        var networks = TrustedProxies.Parse(app.Configuration[NetworksKey], NetworksKey);
        // The figures exist from the start, so the first scrape already shows them at nought.
        app.Services.GetRequiredService<ServerMetrics>();
        app.UseOpenTelemetryPrometheusScrapingEndpoint(context => context.Request.Path == Path && Allowed(context.Connection.RemoteIpAddress, networks));
    }

    private static bool Allowed(IPAddress? address, IReadOnlyList<IPNetwork> networks) =>
        address != null && (IPAddress.IsLoopback(address) || networks.Any(n => n.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address)));
}
