using System.Diagnostics;

namespace Liftshot.Server.Monitoring;

/// <summary>Times a board read from the moment its endpoint runs until its answer is written.</summary>
public sealed class TimedBoardRead(ServerMetrics metrics, string kind) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var started = Stopwatch.GetTimestamp();
        context.HttpContext.Response.OnCompleted(() =>
        {
            metrics.BoardRead(kind, Stopwatch.GetElapsedTime(started).TotalSeconds);
            return Task.CompletedTask;
        });
        return await next(context);
    }
}
