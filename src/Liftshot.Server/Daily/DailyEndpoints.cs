using Liftshot.Protocol;
using Liftshot.Server.Boards;
using Liftshot.Server.Pages;
using Liftshot.Server.Storage;
using Liftshot.Server.Web;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Daily;

/// <summary>A page of a day's board: the day, when the next starts (Unix ms), whether this one has closed, and its rows.</summary>
public sealed record DailyPage(string Mode, string Day, long NextDayAt, bool Closed, long Total, long Offset, IReadOnlyList<BoardRow> Rows);

/// <summary>A player's place on a day's board with the rows around it.</summary>
public sealed record DailyAround(string Mode, string Day, long NextDayAt, bool Closed, long Total, string Player, long Rank, IReadOnlyList<BoardRow> Rows);

/// <summary>
/// GET /v1/daily/{mode}?day=yyyy-MM-dd (a page: offset, limit) and
/// GET /v1/daily/{mode}/around/{player}?day=... (span rows either side). Today by default; a day
/// yet to come has no board. The seed is never among the answers.
/// </summary>
public sealed class DailyEndpoints(DailyTable daily, PlayerTable players, TimeProvider clock, IOptions<ServerLimits> limits)
{
    public async Task<IResult> PageAsync(string mode, string? day, long? offset, int? limit, CancellationToken cancel)
    {
        if (PublicBoards.Find(mode) is not { } board)
        {
            return NoBoard();
        }
        if (Day(day) is not { } which)
        {
            return BadDay(day);
        }
        var size = limit ?? BoardEndpoints.DefaultPage;
        if (offset is < 0 || size < 1 || size > limits.Value.MaxPageSize)
        {
            return Problems.BadRequest("bad-page", "offset is 0 or more; limit is 1 to " + limits.Value.MaxPageSize + ".");
        }
        var rows = await daily.PageAsync(which, board.Mode, offset ?? 0, size, cancel);
        var (next, closed) = Times(which);
        return Results.Ok(new DailyPage(board.Mode, which.ToString(), next, closed, await daily.CountAsync(which, board.Mode, cancel), offset ?? 0, rows));
    }

    public async Task<IResult> AroundAsync(string mode, string player, string? day, int? span, CancellationToken cancel)
    {
        if (PublicBoards.Find(mode) is not { } board)
        {
            return NoBoard();
        }
        if (Day(day) is not { } which)
        {
            return BadDay(day);
        }
        if (span is < 0 or > BoardEndpoints.MaxSpan)
        {
            return Problems.BadRequest("bad-page", "span is 0 to " + BoardEndpoints.MaxSpan + ".");
        }
        var known = PlayerNameRule.Check(player) == null ? await players.ByNameAsync(PlayerNameRule.Key(player), cancel) : null;
        if (known == null)
        {
            return Problems.NotFound("unknown-player", "No player of that name is registered.");
        }
        var around = await daily.AroundAsync(which, board.Mode, known.Id, span ?? BoardEndpoints.DefaultSpan, cancel);
        if (around == null)
        {
            return Problems.NotFound("no-row", "This player has no ranked run on this day's board.");
        }
        var (next, closed) = Times(which);
        return Results.Ok(new DailyAround(board.Mode, which.ToString(), next, closed, await daily.CountAsync(which, board.Mode, cancel), known.Name, around.Value.Rank, around.Value.Rows));
    }

    /// <summary>The day asked for, today when none is; null for a malformed day or one yet to come.</summary>
    private DailyDay? Day(string? day)
    {
        var today = DailyDay.Today(clock);
        var which = string.IsNullOrEmpty(day) ? today : DailyDay.Parse(day);
        return which is { } d && d.Date <= today.Date ? d : null;
    }

    /// <summary>When the day after <paramref name="day"/> starts (Unix ms), and whether it has.</summary>
    private (long Next, bool Closed) Times(DailyDay day) =>
        (day.End.ToUnixTimeMilliseconds(), clock.GetUtcNow() >= day.End);

    private static IResult BadDay(string? day) =>
        DailyDay.Parse(day) == null
            ? Problems.BadRequest("bad-day", "A day is written yyyy-MM-dd (UTC).")
            : Problems.NotFound("no-day", "That day has not begun; its seed is drawn when it does.");

    private static IResult NoBoard() => Problems.NotFound("no-board", "The game has no board of that name.");
}
