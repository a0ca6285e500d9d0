using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Web;

/// <summary>
/// Kestrel's cap on a request body follows the configured limits, one byte above the largest
/// body an endpoint takes, so the endpoint (not Kestrel) says "too large" and a larger
/// configured limit is not cut short by a default.
/// </summary>
public static class BodyLimit
{
    public static IServiceCollection AddBodyLimit(this IServiceCollection services)
    {
        services.AddOptions<KestrelServerOptions>().Configure<IOptions<ServerLimits>>((kestrel, limits) =>
        {
            kestrel.Limits.MaxRequestBodySize = Math.Max(limits.Value.MaxReplayBytes, limits.Value.MaxJsonBytes) + 1L;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        return services;
    }
}
