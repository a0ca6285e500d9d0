using Liftshot.Game.Replays;
using Liftshot.Server.Storage;
using Liftshot.Server.Web;
using Microsoft.AspNetCore.Http.HttpResults;

namespace Liftshot.Server.Runs;

/// <summary>
/// GET /v1/runs/{id}/replay: the stored replay, byte for byte as it was posted and verified, named
/// with the game's own extension so a downloaded run opens as one.
/// </summary>
public sealed class ReplayEndpoint(RunTable runs)
{
    public async Task<Results<FileContentHttpResult, NotFoundProblem>> HandleAsync(long id, CancellationToken cancel)
    {
        var replay = await runs.ReplayAsync(id, cancel);
        if (replay == null)
        {
            return Problems.NotFound("no-run", "No run has this number.");
        }
        return TypedResults.File(replay, "application/octet-stream", "run-" + id + ReplayFile.Extension);
    }
}
