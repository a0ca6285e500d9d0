using Liftshot.Game.Replays;
using Liftshot.Server.Runs;
using Liftshot.Server.Storage;
using Microsoft.AspNetCore.Http.HttpResults;

namespace Liftshot.Server.Web;

/// <summary>
/// GET /health: up when the store answers; says how busy the verifiers are and whose runs they
/// take (the rules' identity), so an operator sees at once whether a release's game and this
/// server agree.
/// </summary>
public sealed class Health(Database db, VerifierPool pool, ILogger<Health> log)
{
    public sealed record Answer(string Status, string Store, int Workers, int Busy, long Verified)
    {
        public string Rules => BuildIdentity.Current;
    }

    public async Task<Results<Ok<Answer>, JsonHttpResult<Answer>>> HandleAsync(CancellationToken cancel)
    {
        try
        {
            await using var connection = await db.OpenAsync(cancel);
            await using var ping = Database.Command(connection, "SELECT 1");
            await ping.ExecuteScalarAsync(cancel);
            return TypedResults.Ok(new Answer("ok", db.Dialect.Name, pool.WorkerCount, pool.Busy, pool.Verified));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.LogWarning("Health check found the store down: {Error}", e.GetType().Name);
            return TypedResults.Json(new Answer("store unavailable", db.Dialect.Name, pool.WorkerCount, pool.Busy, pool.Verified), statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }
}
