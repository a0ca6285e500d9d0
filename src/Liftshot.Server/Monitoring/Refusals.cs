using Microsoft.AspNetCore.Http;

namespace Liftshot.Server.Monitoring;

/// <summary>
/// Every problem answer passes here on its way out: a refusal is logged (rate-limited) and a
/// 429 is counted by the limit it names.
/// </summary>
public static class Refusals
{
    /// <summary>The problem member a 429 names its limit in, so clients and the metrics can tell them apart.</summary>
    public const string LimitMember = "limit";

    public static void Observe(ProblemDetailsContext problem)
    {
        var services = problem.HttpContext.RequestServices;
        services.GetRequiredService<RefusalLog>().Note(problem.HttpContext, problem.ProblemDetails);
        if (problem.ProblemDetails.Status == StatusCodes.Status429TooManyRequests)
        {
            var limit = problem.ProblemDetails.Extensions.TryGetValue(LimitMember, out var named) ? named as string : null;
            services.GetRequiredService<ServerMetrics>().TooMany(limit ?? "unknown");
        }
    }
}
