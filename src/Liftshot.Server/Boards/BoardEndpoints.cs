/*
 * Answers reads of a board, either as a page from a given offset or as the rows around one player.
 * Both check their input before any store or cache is asked, and lower-case the mode so that one
 * board has one key. Pages go through the cached top pages, while the rows around a player come
 * from the board table. A request carrying the player header must first pass the signature check;
 * it then gets the signer's own view, or falls back to the public lookup.
 */
using Liftshot.Protocol;
using Liftshot.Server.Storage;
using Liftshot.Server.Web;
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Boards;

/// <summary>
/// GET /v1/leaderboards/{mode} (a page: offset, limit) and
/// GET /v1/leaderboards/{mode}/around/{player} (span rows either side of the player).
/// </summary>
public sealed class BoardEndpoints(BoardTable boards, TopPages top, PlayerTable players, OwnBoardView own, SignedCaller caller, IOptions<ServerLimits> limits)
{
    public const int DefaultPage = 10;

    public const int DefaultSpan = 2;

    public const int MaxSpan = 10;

    public async Task<Results<Ok<BoardPage>, BadRequestProblem, NotFoundProblem>> PageAsync(string mode, long? offset, int? limit, CancellationToken cancel)
    {
        if (!BoardMode.IsWellFormed(mode))
        {
            return NoBoard();
        }
        var size = limit ?? DefaultPage;
        // An omitted offset passes this test and becomes 0 below. The default size is held to the
        // configured maximum too, so a maximum under 10 refuses a request that gives no limit.
        if (offset is < 0 || size < 1 || size > limits.Value.MaxPageSize)
        {
            return Problems.BadRequest("bad-page", "offset is 0 or more; limit is 1 to " + limits.Value.MaxPageSize + ".");
        }
        var board = BoardMode.Of(mode);
        return TypedResults.Ok(await top.GetAsync(board, offset ?? 0, size, cancel));
    }

    /// <summary>
    /// Signed by the player named (a request with <see cref="SignedRequest.PlayerHeader"/>), the
    /// player's own view: their run held for review stands on their row, marked.
    /// </summary>
    public async Task<IResult> AroundAsync(HttpRequest request, string mode, string player, int? span, CancellationToken cancel)
    {
        if (!request.Headers.ContainsKey(SignedRequest.PlayerHeader))
        {
            return await AroundAsync(mode, player, span, cancel);
        }
        // The signature covers this exact text: the path as the server has unescaped it, then the
        // query still escaped with its leading question mark. A client that signs any other
        // spelling is refused.
        var subject = request.Path.Value + request.QueryString.Value;
        var (signer, refused) = await caller.CheckAsync(request.Headers, (name, moment, nonce) => SignedRequest.ForOwnView(name, moment, nonce, subject), cancel);
        if (signer == null)
        {
            return refused!;
        }
        // A signer asking about someone else gets the public view, and a malformed mode or span
        // gets its error from the same method.
        if (!BoardMode.IsWellFormed(mode) || span is < 0 or > MaxSpan || PlayerNameRule.Key(player) != PlayerNameRule.Key(signer.Name))
        {
            return await AroundAsync(mode, player, span, cancel);
        }
        var board = BoardMode.Of(mode);
        var around = await own.AroundAsync(board, signer.Id, span ?? DefaultSpan, cancel);
        if (around == null)
        {
            return Problems.NotFound("no-row", "This player has no run on this board yet.");
        }
        return Results.Ok(new BoardAround(board, around.Value.Total, signer.Name, around.Value.Rank, around.Value.Rows));
    }

    public async Task<IResult> AroundAsync(string mode, string player, int? span, CancellationToken cancel)
    {
        if (!BoardMode.IsWellFormed(mode))
        {
            return NoBoard();
        }
        if (span is < 0 or > MaxSpan)
        {
            return Problems.BadRequest("bad-page", "span is 0 to " + MaxSpan + ".");
        }
        // A name that breaks the rule skips the store and gets the same answer as an unregistered
        // one.
        var known = PlayerNameRule.Check(player) == null ? await players.ByNameAsync(PlayerNameRule.Key(player), cancel) : null;
        if (known == null)
        {
            return Problems.NotFound("unknown-player", "No player of that name is registered.");
        }
        var board = BoardMode.Of(mode);
        var around = await boards.AroundAsync(board, known.Id, span ?? DefaultSpan, cancel);
        if (around == null)
        {
            return Problems.NotFound("no-row", "This player has no run on this board yet.");
        }
        // The total is asked for after the rows, so a run stored in between can be counted without
        // being among them.
        return Results.Ok(new BoardAround(board, await boards.CountAsync(board, cancel), known.Name, around.Value.Rank, around.Value.Rows));
    }

    private static NotFoundProblem NoBoard() => Problems.NotFound("no-board", "A board is named by its mode: letters and digits.");
}
