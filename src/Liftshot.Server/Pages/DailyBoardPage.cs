/*
 * Builds one day's board as HTML, with the day as a second key beside the mode. The handler
 * settles the day before the page number, because the row count and so the last page depend on it.
 * Whether the day is still open is decided once and then steers the note under the heading, the
 * link to the next day and how long the answer may be cached.
 */
using System.Globalization;
using Liftshot.Server.Daily;
using Liftshot.Server.Storage;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Pages;

/// <summary>
/// GET /daily/{mode}?day=yyyy-MM-dd&amp;page=N: a day's board of the daily challenge, today's by
/// default, a page of rows at a time, with links to the day before and after. A closed day no
/// longer changes, so its page is kept for long.
/// </summary>
public sealed class DailyBoardPage(DailyTable daily, TimeProvider clock, IOptions<PageOptions> options)
{
    public static readonly TimeSpan ClosedMaxAge = TimeSpan.FromHours(1);

    public async Task<IResult> HandleAsync(string mode, string? day, string? page, CancellationToken cancel)
    {
        if (PublicBoards.Find(mode) is not { } board)
        {
            return ErrorPage.NotFound("The game has no board of that name.");
        }
        // Read once, so the default day, the check for future days and the open flag agree even if
        // midnight passes during the request.
        var today = DailyDay.Today(clock);
        // No day, or an empty one, means today; text that does not parse gives null and is refused
        // below.
        var which = string.IsNullOrEmpty(day) ? today : DailyDay.Parse(day);
        if (which == null)
        {
            return ErrorPage.BadRequest("A day is written yyyy-MM-dd (UTC).");
        }
        if (which.Value.Date > today.Date)
        {
            return ErrorPage.NotFound("That day has not begun.");
        }
        if (!PageNumber.TryParse(page, out var number))
        {
            return ErrorPage.BadRequest("A page is a whole number from 1.");
        }
        var size = Math.Max(1, options.Value.BoardRows);
        var total = await daily.CountAsync(which.Value, board.Mode, cancel);
        // Rounds up, with a minimum of one: 0 runs give page 1, and 51 runs at 50 a page give 2.
        var last = Math.Max(1, (total + size - 1) / size);
        if (number > last)
        {
            return ErrorPage.NotFound("This day's board has " + last.ToString(CultureInfo.InvariantCulture) + " page" + (last == 1 ? "" : "s") + ".");
        }
        var rows = await daily.PageAsync(which.Value, board.Mode, (number - 1) * size, size, cancel);
        var open = which.Value.Equals(today);
        var html = PageLayout.Write(board.Caption + " daily, " + which.Value, h => Write(h, board, which.Value, open, rows, number, last));
        // Today's board can still gain runs, so it gets the short age of the world board; a past
        // day gets an hour.
        return new PageResult(html, open ? BoardPage.MaxAge : ClosedMaxAge);
    }

    private void Write(Html html, PublicBoard board, DailyDay day, bool open, IReadOnlyList<BoardRow> rows, long number, long last)
    {
        html.Element("h1", board.Caption + ": daily challenge, " + day);
        html.Element("p", open ? "Open until midnight UTC: " + Left(day) + " left. One ranked try a player." : "Closed at midnight UTC.", ("class", "note"));
        if (rows.Count == 0)
        {
            html.Element("p", "No runs on this day.", ("class", "note"));
        }
        else
        {
            RunTableMarkup.Write(html, board, rows);
        }
        // Unlike the world board, the pager is written even when there are no rows, so a reader
        // can step past an empty day.
        html.Open("nav", ("class", "pager"), ("aria-label", "Days and pages")).Link(PageLinks.Daily(board.Mode, day.Previous), "Day before", ("rel", "prev"));
        if (number > 1)
        {
            html.Link(PageLinks.Daily(board.Mode, day, number - 1), "Previous page");
        }
        html.Element("span", "Page " + RunTableMarkup.Number(number) + " of " + RunTableMarkup.Number(last), ("class", "where"));
        if (number < last)
        {
            html.Link(PageLinks.Daily(board.Mode, day, number + 1), "Next page");
        }
        // Today gets an empty span here, since the handler answers a day that has not begun with
        // not found.
        if (!open)
        {
            html.Link(PageLinks.Daily(board.Mode, day.Next), "Day after", ("rel", "next"));
        }
        else
        {
            html.Open("span").Close("span");
        }
        html.Close("nav");
    }

    private string Left(DailyDay day)
    {
        // Whole hours come from the total, so a full day reads 24 and not 0. Seconds are dropped:
        // 5 h 7 min 40 s left shows as "5 h 07 min".
        var left = day.End - clock.GetUtcNow();
        return ((int)left.TotalHours).ToString(CultureInfo.InvariantCulture) + " h " + left.Minutes.ToString("00", CultureInfo.InvariantCulture) + " min";
    }
}
