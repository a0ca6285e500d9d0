/*
 * Takes one player's report through a fixed run of gates, each with its own refusal: body size,
 * signature, reason, hourly allowance, then the store's verdict on the run. The order matters
 * because the signature is checked over the body's raw bytes, so the body must be read first, and
 * nothing in it is parsed until the caller is known. Only the store call near the end writes a
 * report.
 */
using System.Text.Json;
using Liftshot.Protocol;
using Liftshot.Server.Storage;
using Liftshot.Server.Web;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Moderation;

/// <summary>
/// POST /v1/runs/{id}/reports: a player, signed, reports a run on the board to the moderators,
/// with a short reason. One report per player per run, a few an hour. The reporter is told only
/// that the report was taken, never what became of it.
/// </summary>
public sealed class ReportRun(SignedCaller caller, ModerationStore store, TimeProvider clock, IOptions<ReportSettings> settings,
    IOptions<ServerLimits> limits, ILogger<ReportRun> log)
{
    public async Task<IResult> HandleAsync(HttpContext context, long runId, CancellationToken cancel)
    {
        var body = await BoundedBody.ReadAsync(context.Request, limits.Value.MaxJsonBytes, cancel);
        if (body == null)
        {
            return Problems.TooLarge(limits.Value.MaxJsonBytes);
        }
        var (player, refused) = await caller.CheckAsync(context.Request.Headers, (name, moment, nonce) => SignedRequest.ForReport(name, moment, nonce, body), cancel);
        if (player == null)
        {
            return refused!;
        }
        // The length limit applies to the cleaned reason, so control characters and outer spaces
        // do not count towards it.
        var reason = ReasonOf(body);
        if (reason == null || reason.Length > settings.Value.MaxReasonLength)
        {
            return Problems.BadRequest("bad-request", "The body is {\"reason\": ...}, at most " + settings.Value.MaxReasonLength + " characters.");
        }
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The window slides: it covers the 3,600,000 ms before now, not a clock hour. With an
        // allowance of 10, a count of 9 lets the tenth report through and a count of 10 refuses
        // the next.
        if (await store.ReportsSinceAsync(player.Id, now - 3_600_000, cancel) >= settings.Value.PerHourPerPlayer)
        {
            return Problems.TooMany(context, TimeSpan.FromMinutes(10), "reports", "A player may report " + settings.Value.PerHourPerPlayer + " runs an hour.");
        }
        // Three answers come back: null for no such run, false for a repeat by this player, true
        // for a report taken.
        var taken = await store.AddReportAsync(runId, player.Id, reason, now, cancel);
        if (taken == null)
        {
            return Problems.NotFound("no-run", "No run on the board has that id.");
        }
        if (taken == false)
        {
            return Problems.Conflict("already-reported", "This player has reported this run already.");
        }
        log.LogInformation("Run {Id} reported by {Name}", runId, LogText.Escape(player.Name));
        return Results.Json(new { run = runId, reported = true }, statusCode: StatusCodes.Status201Created);
    }

    private static string? ReasonOf(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            // A body that is not an object, or whose reason is missing or not a string, gives null
            // just as broken JSON does, so the caller has one case to refuse.
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty("reason", out var reason) && reason.ValueKind == JsonValueKind.String
                ? new string(reason.GetString()!.Where(c => !char.IsControl(c)).ToArray()).Trim()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
