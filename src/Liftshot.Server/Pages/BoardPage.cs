/*
 * Turns a mode and a page number into one HTML page of a board, or an error page when either is
 * not valid. The handler counts the players first, derives the last page from that, and fetches
 * rows only for a page that exists. The private writers then build the markup from values already
 * loaded, so they make no store calls.
 */
using System.Globalization;
using Liftshot.Server.Storage;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Pages;

/// <summary>GET /boards/{mode}?page=N: a mode's world board, a page of rows at a time, with links to the pages either side.</summary>
public sealed class BoardPage(BoardTable boards, IOptions<PageOptions> options)
{
    /// <summary>A board moves with every ranked run, so a page is kept only briefly.</summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(10);

    public async Task<IResult> HandleAsync(string mode, string? page, CancellationToken cancel)
    {
        if (PublicBoards.Find(mode) is not { } board)
        {
            return ErrorPage.NotFound("The game has no board of that name.");
        }
        if (!PageNumber.TryParse(page, out var number))
        {
            return ErrorPage.BadRequest("A page is a whole number from 1.");
        }
        // At least one row a page, since a configured zero would divide by zero below.
        var size = Math.Max(1, options.Value.BoardRows);
        var total = await boards.CountAsync(board.Mode, cancel);
        // Rounds up: 101 players at 50 a page give (101 + 49) / 50 = 3 pages. An empty board still
        // has page 1, so it shows its note and not an error.
        var last = Math.Max(1, (total + size - 1) / size);
        if (number > last)
        {
            return ErrorPage.NotFound("This board has " + last.ToString(CultureInfo.InvariantCulture) + " page" + (last == 1 ? "" : "s") + ".");
        }
        // Page 3 at 50 a page skips 100 rows. Checking the number against the last page first
        // keeps this offset below the total.
        var rows = await boards.PageAsync(board.Mode, (number - 1) * size, size, cancel);
        return new PageResult(PageLayout.Write(board.Caption + " board", html => Write(html, board, rows, number, last, total)), MaxAge);
    }

    private static void Write(Html html, PublicBoard board, IReadOnlyList<BoardRow> rows, long number, long last, long total)
    {
        html.Element("h1", board.Caption + ": world board");
        if (rows.Count == 0)
        {
            // Returning here leaves out the table and the pager.
            html.Element("p", "No runs yet.", ("class", "note"));
            return;
        }
        html.Element("p", RunTableMarkup.Number(total) + (total == 1 ? " player" : " players") + ", each with their best run.", ("class", "note"));
        RunTableMarkup.Write(html, board, rows);
        Pager(html, board.Mode, number, last);
    }

    private static void Pager(Html html, string mode, long number, long last)
    {
        html.Open("nav", ("class", "pager"), ("aria-label", "Pages"));
        if (number > 1)
        {
            html.Link(PageLinks.Board(mode, number - 1), "Previous", ("rel", "prev"));
        }
        else
        {
            // An empty span takes the missing link's place, so the nav has three children on the
            // first and last pages too.
            html.Open("span").Close("span");
        }
        html.Element("span", "Page " + RunTableMarkup.Number(number) + " of " + RunTableMarkup.Number(last), ("class", "where"));
        if (number < last)
        {
            html.Link(PageLinks.Board(mode, number + 1), "Next", ("rel", "next"));
        }
        else
        {
            html.Open("span").Close("span");
        }
        html.Close("nav");
    }
}
