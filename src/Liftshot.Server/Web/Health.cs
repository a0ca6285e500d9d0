/*
 * Runs one trivial query on a connection opened for the check and answers 200 if it succeeds or
 * 503 if it fails; both replies carry the pool's counts, so they can be read even while the store
 * is down.
 */
using Liftshot.Server.Runs;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Web;

/// <summary>GET /health: up when the store answers; says how busy the verifiers are.</summary>
public sealed class Health(Database db, VerifierPool pool, ILogger<Health> log)
{
    public sealed record Answer(string Status, string Store, int Workers, int Busy, long Verified);

    public async Task<IResult> HandleAsync(CancellationToken cancel)
    {
        try
        {
            await using var connection = await db.OpenAsync(cancel);
            await using var ping = Database.Command(connection, "SELECT 1");
            await ping.ExecuteScalarAsync(cancel);
            return Results.Ok(new Answer("ok", db.Dialect.Name, pool.WorkerCount, pool.Busy, pool.Verified));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Cancellation slips past the filter and propagates, so an abandoned check is not
            // logged as a store failure.
            log.LogWarning("Health check found the store down: {Error}", e.GetType().Name);
            return Results.Json(new Answer("store unavailable", db.Dialect.Name, pool.WorkerCount, pool.Busy, pool.Verified), statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }
}
