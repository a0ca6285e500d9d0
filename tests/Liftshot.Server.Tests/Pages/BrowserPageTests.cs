/*
 * Follows a visitor's path through the public pages, from posted runs to what Chromium displays.
 * Each test starts its own loopback server, puts runs in through the game's client or PagePlayers,
 * then launches a browser and reads the page by roles and selectors. Values are collected while
 * the page is open and mostly asserted later, because each click replaces what was there.
 * Screenshots are kept along the way and are not compared with anything.
 */
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Server.Tests.EndToEnd;
using Liftshot.Server.Tests.Fixtures;
using Microsoft.Playwright;

namespace Liftshot.Server.Tests.Pages;

/// <summary>The public pages in a real headless Chromium, over a real socket, as a visitor uses them.</summary>
public sealed class BrowserPageTests
{
    [BrowserFact]
    public async Task A_posted_run_appears_and_the_board_pages_forward_and_back_on_desktop_and_phone()
    {
        // Two rows a page spread the five players below over three pages: two, two and one.
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier, "--Pages:BoardRows", "2");
        using var http = new HttpClient { BaseAddress = server.Address };
        var names = new[] { "Ace", "Bea", "Cal", "Dee", "Eve" };
        for (var i = 0; i < names.Length; i++)
        {
            // The second argument falls by 240 a player, 1500, 1260, 1020, 780 and 540, so the
            // board ranks them in the order of the names.
            await PagePlayers.PostAsync(http, names[i], RecordedRuns.Bot(80 + i, 300 + (240 * (names.Length - i))).File);
        }
        await using var browser = await Browser.LaunchAsync();
        var page = await browser.OpenAsync(server.Address);

        await page.GotoAsync("/");
        await Screenshots.KeepAsync(page, "front-desktop");
        // Exact keeps out links that merely contain the word, and First picks one if several
        // match, since Playwright refuses to click an ambiguous locator.
        await page.GetByRole(AriaRole.Link, new() { Name = "Play", Exact = true }).First.ClickAsync();
        var first = await PlayersShownAsync(page);
        await Screenshots.KeepAsync(page, "board-desktop");
        await page.GetByRole(AriaRole.Link, new() { Name = "Next" }).ClickAsync();
        var second = await PlayersShownAsync(page);
        await page.GetByRole(AriaRole.Link, new() { Name = "Next" }).ClickAsync();
        var third = await PlayersShownAsync(page);
        // Counted while the last page is open; the click on Previous leaves it.
        var lastHasNext = await page.GetByRole(AriaRole.Link, new() { Name = "Next" }).CountAsync();
        await page.GetByRole(AriaRole.Link, new() { Name = "Previous" }).ClickAsync();
        var back = await PlayersShownAsync(page);

        Assert.Equal(["Ace", "Bea"], first);
        Assert.Equal(["Cal", "Dee"], second);
        Assert.Equal(["Eve"], third);
        Assert.Equal(0, lastHasNext);
        Assert.Equal(second, back);
        // The page has stayed where Previous left it, on the second of three.
        Assert.Equal("Page 2 of 3", await page.Locator(".pager .where").TextContentAsync());

        var phone = await browser.OpenAsync(server.Address, phone: true);
        await phone.GotoAsync("/boards/floor?page=2");
        await Screenshots.KeepAsync(phone, "board-phone");
        // Measured before the click on Cal leaves the board. Content wider than the window would
        // make a phone scroll sideways.
        var wide = await phone.EvaluateAsync<bool>("document.documentElement.scrollWidth > window.innerWidth");
        await phone.GetByRole(AriaRole.Link, new() { Name = "Cal" }).ClickAsync();
        await Screenshots.KeepAsync(phone, "player-phone");
        Assert.False(wide, "the board is wider than a phone's screen");
        Assert.Equal("Cal", await phone.Locator("h1").TextContentAsync());
        // Cal leads the second page, after the two rows of the first, so the first number on the
        // player's page is 3.
        Assert.Equal("3", await phone.Locator("tbody td.number").First.TextContentAsync());
    }

    [BrowserFact]
    public async Task A_hostile_name_shows_as_text_and_runs_nothing()
    {
        // Two ways to run script if the name reached the page as markup: an image whose load
        // fails, and a script element.
        const string Hostile = "<img src=x onerror=alert(1)><script>alert(2)</script>";
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier);
        using var http = new HttpClient { BaseAddress = server.Address };
        await PagePlayers.PostAsync(http, "Mallory", RecordedRuns.Bot(90).File);
        // Written straight to the store after the run is posted, so the name rules at sign-in play
        // no part and the page alone has to cope with it.
        await PagePlayers.RenameInStoreAsync(server.Services, "Mallory", Hostile);
        await using var browser = await Browser.LaunchAsync();
        // Script is switched on for this page, as with it off no dialog could open and a count of
        // zero would mean nothing.
        var page = await browser.OpenAsync(server.Address, script: true);
        var dialogs = 0;
        // Attached before the page loads, so an early dialog is counted too. It must be dismissed,
        // because an open dialog blocks the page.
        page.Dialog += (_, dialog) =>
        {
            dialogs++;
            _ = dialog.DismissAsync();
        };

        await page.GotoAsync("/boards/floor");
        await Screenshots.KeepAsync(page, "board-hostile-name");

        // The cell's text equals the whole name, tags included, which holds only if the browser
        // parsed none of it as elements.
        Assert.Equal([Hostile], await PlayersShownAsync(page));
        Assert.Equal(0, await page.Locator("main img, main script").CountAsync());
        Assert.Equal(0, dialogs);
    }

    [BrowserFact]
    public async Task The_download_link_fetches_the_replay_that_the_game_then_verifies()
    {
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier);
        using var http = new HttpClient { BaseAddress = server.Address };
        var run = RecordedRuns.Bot(91, 900);
        await PagePlayers.PostAsync(http, "Ace", run.File);
        await using var browser = await Browser.LaunchAsync();
        var page = await browser.OpenAsync(server.Address);
        using var folder = new TempFolder();

        await page.GotoAsync("/players/Ace");
        await Screenshots.KeepAsync(page, "player-desktop");
        // Starts listening before it clicks, so a quick download is not missed.
        var download = await page.RunAndWaitForDownloadAsync(() => page.GetByRole(AriaRole.Link, new() { Name = "Download" }).ClickAsync());
        var saved = Path.Combine(folder.Path, download.SuggestedFilename);
        await download.SaveAsAsync(saved);
        // Verifies the saved copy, not the bytes in memory, so the test covers the whole way from
        // post to download.
        var verdict = new ReplayVerifier().Verify(File.ReadAllBytes(saved), int.MaxValue);

        Assert.EndsWith(ReplayFile.Extension, download.SuggestedFilename);
        Assert.Equal(run.File, File.ReadAllBytes(saved));
        Assert.True(verdict.Matches, verdict.Describe());
        Assert.Equal(run.Score, verdict.Outcome!.Value.Score);
    }

    [BrowserFact]
    public async Task Todays_daily_board_shows_the_days_ranked_runs_and_leads_to_the_day_before()
    {
        // Runs recorded ahead are posted at once, so the pace the wall clock allows is set wide.
        await using var server = await LoopbackServer.StartHonestAsync(TestRuns.Verifier, "--Tickets:ClockTolerance", "01:00:00", "--Plausibility:Mode", "Log");
        using var http = new HttpClient { BaseAddress = server.Address };
        // Ace's run is twice as long as Bea's, which is what puts Ace first in the order expected
        // below.
        foreach (var (name, frames) in new[] { ("Ace", 1200), ("Bea", 600) })
        {
            using var identity = Liftshot.Game.Online.PlayerIdentity.Create();
            var client = new Liftshot.Game.Online.ServerClient(http, identity);
            Assert.True((await client.SignInAsync(name, default)).Ok);
            // The ticket has to come first: the run is recorded under it and then posted by the
            // same signed-in client.
            var daily = (await client.DailyTicketAsync(name, "floor", default)).Value!;
            var posted = await client.PostRunAsync(name, RecordedRuns.BotUnder(daily.Ticket!, frames).File, default);
            Assert.True(posted.Ok, name + ": " + posted.Status + " " + posted.Detail);
        }
        await using var browser = await Browser.LaunchAsync();
        var page = await browser.OpenAsync(server.Address);

        await page.GotoAsync("/");
        await page.GetByRole(AriaRole.Link, new() { Name = "Daily", Exact = true }).ClickAsync();
        var shown = await PlayersShownAsync(page);
        var heading = await page.Locator("h1").TextContentAsync();
        await Screenshots.KeepAsync(page, "daily-desktop");
        // The phone page has a context of its own, so the desktop page stays on the daily board
        // for the click that follows.
        var phone = await browser.OpenAsync(server.Address, phone: true);
        await phone.GotoAsync("/daily/floor");
        await Screenshots.KeepAsync(phone, "daily-phone");
        await page.GetByRole(AriaRole.Link, new() { Name = "Day before" }).ClickAsync();
        // The runs were all posted under today's tickets, so the day before must show both notes,
        // closed and empty, in that order.
        var before = await page.Locator("main p.note").AllTextContentsAsync();

        Assert.Equal(["Ace", "Bea"], shown);
        // The heading names the UTC day, formatted without regard to the machine's culture.
        Assert.Equal("Play: daily challenge, " + DateTime.UtcNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), heading);
        Assert.Equal(["Closed at midnight UTC.", "No runs on this day."], before);
    }

    /// <summary>
    /// Names come back in the order of the rows, so comparing the lists checks the ranking as well
    /// as who is shown.
    /// </summary>
    private static async Task<IReadOnlyList<string>> PlayersShownAsync(IPage page) =>
        await page.Locator("tbody td.name").AllTextContentsAsync();
}
