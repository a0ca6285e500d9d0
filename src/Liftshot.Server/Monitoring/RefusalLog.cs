using System.Globalization;
using Liftshot.Server.Web;
using Microsoft.AspNetCore.Mvc;

namespace Liftshot.Server.Monitoring;

/// <summary>
/// One log line per refusal a client could learn from or an operator would act on (401, 403,
/// 413, 422, 429): the status, the kind, the address, the endpoint and the reason. At most
/// <see cref="PerSecond"/> lines a second (a burst of <see cref="Burst"/>), so a flood cannot fill
/// the disk; the next line says how many were left out.
/// </summary>
public sealed class RefusalLog(ILogger<RefusalLog> log, TimeProvider clock)
{
    public const double PerSecond = 10;

    public const double Burst = 50;

    private static readonly int[] Logged = [401, 403, 413, 422, 429];

    private readonly Lock gate = new();
    private double tokens = Burst;
    private long at = clock.GetTimestamp();
    private long skipped;

    public void Note(HttpContext context, ProblemDetails problem)
    {
        if (problem.Status is not { } status || !Logged.Contains(status) || !TryTake(out var left))
        {
            return;
        }
        var type = problem.Type ?? "";
        var kind = type.StartsWith(Problems.TypeBase, StringComparison.Ordinal) ? type[Problems.TypeBase.Length..] : type;
        var endpoint = (context.GetEndpoint() as RouteEndpoint)?.RoutePattern.RawText ?? "(no endpoint)";
        var address = context.Connection.RemoteIpAddress?.ToString() ?? "(unknown)";
        log.LogInformation("Refused {Status} {Kind} to {Address} on {Method} {Endpoint}: {Reason}{Skipped}",
            status, kind, address, context.Request.Method, endpoint, LogText.Escape(problem.Detail),
            left == 0 ? "" : " (" + left.ToString(CultureInfo.InvariantCulture) + " refusals before this one were not logged)");
    }

    /// <summary>A token of the log's allowance; <paramref name="left"/> is how many lines went unwritten since the last one.</summary>
    private bool TryTake(out long left)
    {
        lock (gate)
        {
            var now = clock.GetTimestamp();
            tokens = Math.Min(Burst, tokens + clock.GetElapsedTime(at, now).TotalSeconds * PerSecond);
            at = now;
            if (tokens < 1)
            {
                skipped++;
                left = 0;
                return false;
            }
            tokens--;
            left = skipped;
            skipped = 0;
            return true;
        }
    }
}
