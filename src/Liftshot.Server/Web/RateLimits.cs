using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Web;

/// <summary>
/// Fixed windows of a minute, spent before a request has proved who sent it and so kept by
/// address: every address shares one allowance for all its requests. (Sign-ins spend their
/// address's allowance for registering, and a player's runs the player's, both in
/// <see cref="PlayerAllowance"/>.)
/// Past it, 429 with the seconds until the window opens again.
/// </summary>
public static class RateLimits
{
    public static IServiceCollection AddLiftshotRateLimits(this IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        services.AddOptions<RateLimiterOptions>().Configure<IOptions<ServerLimits>>((options, limits) => Configure(options, limits.Value));
        return services;
    }

    private static void Configure(RateLimiterOptions options, ServerLimits limits)
    {
        options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            Window("address:" + Address(context), limits.RequestsPerMinutePerAddress));
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.OnRejected = async (rejected, cancel) =>
        {
            var retry = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : TimeSpan.FromMinutes(1);
            var problem = Problems.TooMany(rejected.HttpContext, retry, "address", "Too many requests; try again after the time in Retry-After.");
            await problem.ExecuteAsync(rejected.HttpContext);
        };
    }

    private static RateLimitPartition<string> Window(string key, int permits) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, permits),
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
            AutoReplenishment = true,
        });

    private static string Address(HttpContext context) => (context.Connection.RemoteIpAddress ?? IPAddress.None).ToString();
}
