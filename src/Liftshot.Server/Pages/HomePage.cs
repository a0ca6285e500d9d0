/*
 * Reads the first few rows of each public board and lays them out as one page, a section a board.
 * HandleAsync gathers all the rows before any markup is written, because the layout's content
 * callback is synchronous and cannot wait for the store; Write then only turns the gathered pairs
 * into HTML. The answer may be cached as long as BoardPage allows.
 */
using Liftshot.Server.Storage;

namespace Liftshot.Server.Pages;

/// <summary>GET /: every board's top three, each with a link to the whole board.</summary>
public sealed class HomePage(BoardTable boards)
{
    public const int Shown = 3;

    public async Task<IResult> HandleAsync(CancellationToken cancel)
    {
        var tops = new List<(PublicBoard Board, IReadOnlyList<BoardRow> Rows)>();
        foreach (var board in PublicBoards.All)
        {
            // One read at a time, so the page's wait is the sum of the boards' reads.
            tops.Add((board, await boards.PageAsync(board.Mode, 0, Shown, cancel)));
        }
        return new PageResult(PageLayout.Write("World boards", html => Write(html, tops)), BoardPage.MaxAge);
    }

    private static void Write(Html html, List<(PublicBoard Board, IReadOnlyList<BoardRow> Rows)> tops)
    {
        html.Element("h1", "World boards");
        html.Open("p").Text("Today's daily challenge: ");
        for (var i = 0; i < PublicBoards.All.Count; i++)
        {
            // The dot goes before each link but the first, so none is left hanging at either end.
            html.Text(i > 0 ? " · " : string.Empty).Link(PageLinks.Daily(PublicBoards.All[i].Mode), PublicBoards.All[i].Caption);
        }
        html.Close("p");
        foreach (var (board, rows) in tops)
        {
            html.Open("section").Open("h2").Link(PageLinks.Board(board.Mode), board.Caption).Close("h2");
            if (rows.Count == 0)
            {
                html.Element("p", "No runs yet.", ("class", "note"));
            }
            else
            {
                RunTableMarkup.Write(html, board, rows);
            }
            html.Close("section");
        }
    }
}
