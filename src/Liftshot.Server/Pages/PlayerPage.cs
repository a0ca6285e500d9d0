/*
 * Looks a player up by name, then asks each public board for that player's own row and tabulates
 * those found. HandleAsync does all the reading, in board order; Write gets the finished list and
 * only makes markup. A player with no row on a board is left out of the table there, and one with
 * none at all still has a page, with a note in place of the table.
 */
using Liftshot.Protocol;
using Liftshot.Server.Storage;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Pages;

/// <summary>GET /players/{name}: a player's best run on each board they have a row on, with its rank and its replay.</summary>
public sealed class PlayerPage(PlayerTable players, BoardTable boards, IOptions<PageOptions> options)
{
    /// <summary>
    /// A browser or proxy may show a page up to this old, so a new best can take 30 seconds to
    /// appear.
    /// </summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(30);

    public async Task<IResult> HandleAsync(string name, CancellationToken cancel)
    {
        // A name that breaks the rule skips the store and ends in the same 404 as one nobody has.
        // The lookup goes by the name's key, not by its spelling in the path.
        var known = PlayerNameRule.Check(name) == null ? await players.ByNameAsync(PlayerNameRule.Key(name), cancel) : null;
        if (known == null)
        {
            return ErrorPage.NotFound("No player is called " + name + ".");
        }
        var bests = new List<(PublicBoard Board, BoardRow Row)>();
        foreach (var board in PublicBoards.All)
        {
            // The row count around the player is 0, and the pattern takes the first row returned;
            // a null answer or an empty list does not match, so the board is passed over.
            if (await boards.AroundAsync(board.Mode, known.Id, 0, cancel) is { Rows: [var row, ..] })
            {
                bests.Add((board, row));
            }
        }
        // The title and heading use the stored name, which may be spelt differently from the one
        // asked for.
        return new PageResult(PageLayout.Write(known.Name, html => Write(html, known.Name, bests, options.Value)), MaxAge);
    }

    private static void Write(Html html, string name, List<(PublicBoard Board, BoardRow Row)> bests, PageOptions options)
    {
        html.Element("h1", name);
        if (bests.Count == 0)
        {
            html.Element("p", "No ranked runs yet.", ("class", "note"));
            return;
        }
        html.Open("div", ("class", "table")).Open("table").Open("thead").Open("tr")
            .Element("th", "Board", ("scope", "col"))
            .Element("th", "Rank", ("class", "number"), ("scope", "col"))
            .Element("th", "Best", ("class", "number"), ("scope", "col"))
            .Element("th", "Floor", ("class", "number wide"), ("scope", "col"))
            .Element("th", "Replay", ("scope", "col"))
            .Close("tr").Close("thead").Open("tbody");
        foreach (var (board, row) in bests)
        {
            // The link opens the board at the page holding this rank: with 25 rows a page, rank 25
            // gives 24 / 25 + 1 = page 1 and rank 26 gives 25 / 25 + 1 = page 2.
            html.Open("tr").Open("td").Link(PageLinks.Board(board.Mode, options.PageOf(row.Rank)), board.Caption).Close("td")
                .Element("td", RunTableMarkup.Number(row.Rank), ("class", "number"))
                .Element("td", board.Show(row.Score), ("class", "number"))
                .Element("td", RunTableMarkup.Number(row.Floor), ("class", "number wide"))
                .Open("td").Link(PageLinks.Replay(row.RunId), "Download", ("download", "run-" + RunTableMarkup.Number(row.RunId) + ".lsr"), ("rel", "nofollow")).Close("td")
                .Close("tr");
        }
        html.Close("tbody").Close("table").Close("div");
    }
}
