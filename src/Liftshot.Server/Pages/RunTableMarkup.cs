/*
 * Writes one board's rows as a table into markup the caller has already begun, in the order given
 * and with the ranks the rows carry. The board decides the figure's heading, its format and
 * whether a floor column is needed; Write makes the frame and header, and Row makes each line to
 * match. Number is shared with the player page so that both print figures alike.
 */
using System.Globalization;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Pages;

/// <summary>A table of ranked runs: place, player (linked to their page), the board's figure, floor (unless that is the figure) and the replay to download.</summary>
public static class RunTableMarkup
{
    public static void Write(Html html, PublicBoard board, IReadOnlyList<BoardRow> rows, bool linkPlayers = true)
    {
        html.Open("div", ("class", "table")).Open("table").Open("thead").Open("tr")
            .Element("th", "#", ("class", "number"), ("scope", "col"))
            .Element("th", "Player", ("scope", "col"))
            .Element("th", board.Measure, ("class", "number"), ("scope", "col"));
        // Row tests the same condition for its cell; change both together, or the cells slip out
        // from under their headings.
        if (!board.RanksFloors)
        {
            html.Element("th", "Floor", ("class", "number wide"), ("scope", "col"));
        }
        html.Element("th", "Replay", ("scope", "col"))
            .Close("tr").Close("thead").Open("tbody");
        foreach (var row in rows)
        {
            Row(html, board, row, linkPlayers);
        }
        html.Close("tbody").Close("table").Close("div");
    }

    private static void Row(Html html, PublicBoard board, BoardRow row, bool linkPlayers)
    {
        html.Open("tr").Element("td", Number(row.Rank), ("class", "number")).Open("td", ("class", "name"));
        if (linkPlayers)
        {
            html.Link(PageLinks.Player(row.Player), row.Player);
        }
        else
        {
            html.Text(row.Player);
        }
        // Show formats the figure by mode: a stored 2137 reads "21.37 s" on a timed board and
        // "2137" on a score board.
        html.Close("td").Element("td", board.Show(row.Score), ("class", "number"));
        if (!board.RanksFloors)
        {
            html.Element("td", Number(row.Floor), ("class", "number wide"));
        }
        html.Open("td").Link(PageLinks.Replay(row.RunId), "Download", ("download", "run-" + Number(row.RunId) + ".lsr"), ("rel", "nofollow")).Close("td")
            .Close("tr");
    }

    /// <summary>
    /// Invariant culture keeps the server's locale out of the figures and the download names.
    /// </summary>
    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
