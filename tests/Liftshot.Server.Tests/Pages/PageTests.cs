/*
 * Fetches the server's public pages over HTTP and checks their status, headers and markup. Each
 * test starts a host of its own, brings the store into a known state, then reads pages through
 * server.Client and looks for exact pieces of HTML. Runs get there the way a game would send them,
 * through signed-in players. States that are set from inside, such as a name outside the rule, a
 * held run or a ban, go through the host's own services after those posts, because the player or
 * run must exist first.
 */
using System.Net;
using Liftshot.Server.Tests.Fixtures;
using Microsoft.Extensions.DependencyInjection;

namespace Liftshot.Server.Tests.Pages;

/// <summary>The public pages as markup, on both stores: what they show, what they refuse, and how they may be kept.</summary>
public sealed class PageTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_posted_run_shows_on_its_board_on_the_front_page_and_on_its_players_page(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var high = RecordedRuns.Bot(71, 1200);
        var low = RecordedRuns.Idle(72);
        // The bot's run and the idle one differ in score, which fixes the order the board must
        // show: Ace High first, Bo Low second.
        Assert.True((await (await server.SignedInAsync("Ace High")).PostAsync(high.File)).Ok);
        var posted = (await (await server.SignedInAsync("Bo Low")).PostAsync(low.File)).Value!;

        // The board is asked for as FLOOR and the player as "bo low", while the links and the
        // heading must read as registered. So the lookup disregards case and the page shows the
        // stored spelling.
        var board = await server.Client.GetStringAsync("boards/FLOOR");
        var home = await server.Client.GetStringAsync("");
        var player = await server.Client.GetStringAsync("players/bo%20low");

        // The closing "<" ends the score, so an expected 120 could not pass on a cell that holds
        // 1200.
        Assert.Matches("Ace High</a></td><td class=\"number\">" + high.Score + "<", board);
        // IndexOf gives -1 for a missing name, but Ace High was matched just above, so a board
        // without Bo Low fails here too.
        Assert.True(board.IndexOf("Ace High", StringComparison.Ordinal) < board.IndexOf("Bo Low", StringComparison.Ordinal));
        Assert.Contains("href=\"/v1/runs/" + posted.Id + "/replay\"", board);
        Assert.Contains("href=\"/players/Bo%20Low\"", home);
        Assert.Contains("<h1>Bo Low</h1>", player);
        // Two neighbouring number cells, 2 and then 0: second place on the board, and the idle
        // run's score.
        Assert.Matches("<td class=\"number\">2</td><td class=\"number\">0</td>", player);
        Assert.Contains("href=\"/v1/runs/" + posted.Id + "/replay\"", player);
    }

    /// <summary>
    /// The store is empty in this test. Page numbers that are zero, negative, not a number or too
    /// large for a 64-bit integer (twenty nines) are malformed and give 400. Page 2 is well formed
    /// but lies past the end of an empty board, so it gives 404, as an unknown board or player
    /// does.
    /// </summary>
    public static TheoryData<string, HttpStatusCode> BadPaths => new()
    {
        { "boards/nosuch", HttpStatusCode.NotFound },
        { "boards/fl'or", HttpStatusCode.NotFound },
        { "boards/floor?page=0", HttpStatusCode.BadRequest },
        { "boards/floor?page=-1", HttpStatusCode.BadRequest },
        { "boards/floor?page=abc", HttpStatusCode.BadRequest },
        { "boards/floor?page=99999999999999999999", HttpStatusCode.BadRequest },
        { "boards/floor?page=2", HttpStatusCode.NotFound },
        { "players/Nobody", HttpStatusCode.NotFound },
        { "players/%3Cscript%3Ealert(1)%3C%2Fscript%3E", HttpStatusCode.NotFound },
    };

    [Theory, MemberData(nameof(BadPaths))]
    public async Task A_bad_path_gets_a_page_that_says_so_and_echoes_nothing_as_markup(string path, HttpStatusCode status)
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);

        var response = await server.Client.GetAsync(path);
        var body = await response.Content.ReadAsStringAsync();

        Assert.Equal(status, response.StatusCode);
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        // Unlike a good page, which may be kept for ten seconds, an error page must not be reused
        // without asking, since the board or player may exist a moment later.
        Assert.Equal("no-cache", response.Headers.CacheControl?.ToString());
        // The last row of BadPaths decodes to a script element, so a page that repeated the path
        // unescaped would fail here.
        Assert.DoesNotContain("<script", body);
        Assert.StartsWith("<!DOCTYPE html>", body);
    }

    [Fact]
    public async Task A_page_is_kept_briefly_runs_nothing_and_is_asked_for_again_cheaply()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);

        var first = await server.Client.GetAsync("boards/floor");
        var tag = first.Headers.ETag!;
        using var again = new HttpRequestMessage(HttpMethod.Get, "boards/floor");
        // The tag goes back exactly as it came, the plain case of a conditional request.
        again.Headers.IfNoneMatch.Add(tag);
        var second = await server.Client.SendAsync(again);
        using var listed = new HttpRequestMessage(HttpMethod.Get, "boards/floor");
        // Two tags in one header, the matching one second and marked weak. The server has to read
        // the whole list and compare weakly, since tag.Tag is the quoted text without any W/
        // prefix. The header is added without validation so that it is sent as this one string.
        listed.Headers.TryAddWithoutValidation("If-None-Match", "\"other\", W/" + tag.Tag);
        var third = await server.Client.SendAsync(listed);
        using var stale = new HttpRequestMessage(HttpMethod.Get, "boards/floor");
        // A tag that is not the page's own must bring the full page with 200, or a client would go
        // on showing an old board.
        stale.Headers.TryAddWithoutValidation("If-None-Match", "\"other\"");
        var fourth = await server.Client.SendAsync(stale);
        var style = await server.Client.GetAsync("site.css");

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal("public, max-age=10", first.Headers.CacheControl?.ToString());
        Assert.Equal("nosniff", first.Headers.GetValues("X-Content-Type-Options").Single());
        Assert.Contains("default-src 'none'", first.Headers.GetValues("Content-Security-Policy").Single());
        Assert.Contains("frame-ancestors 'none'", first.Headers.GetValues("Content-Security-Policy").Single());
        Assert.Equal(HttpStatusCode.NotModified, second.StatusCode);
        // A 304 has no body; that is what makes asking again cheap.
        Assert.Empty(await second.Content.ReadAsByteArrayAsync());
        Assert.Equal(HttpStatusCode.NotModified, third.StatusCode);
        Assert.Equal(HttpStatusCode.OK, fourth.StatusCode);
        Assert.Equal("text/css", style.Content.Headers.ContentType?.MediaType);
        Assert.Equal("public, max-age=3600", style.Headers.CacheControl?.ToString());
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_hostile_name_in_the_store_is_written_as_text_on_every_page(StoreKind store)
    {
        const string Hostile = "<img src=x onerror=alert(1)>\"'&</td>";
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        Assert.True((await (await server.SignedInAsync("Mallory")).PostAsync(RecordedRuns.Bot(73).File)).Ok);
        // The run is posted first under a name the rule allows, because the rename finds its
        // player by that name. The board then shows the new name beside the run.
        await PagePlayers.RenameInStoreAsync(server.App.Services, "Mallory", Hostile);

        foreach (var path in new[] { "", "boards/floor" })
        {
            var body = await server.Client.GetStringAsync(path);
            Assert.DoesNotContain("<img", body);
            // The tail of the name is checked by itself: escaping the angle bracket at the start
            // would not prove that the quotes, the ampersand and the closing tag are escaped as
            // well.
            Assert.DoesNotContain("\"'&</td>", body);
            // The same name is encoded in two ways: as HTML entities where it is text, and
            // percent-encoded where it is part of a link. "<" is &lt; in the first and %3C in the
            // second.
            Assert.Contains("&lt;img src=x onerror=alert(1)&gt;&quot;&#x27;&amp;&lt;/td&gt;", body);
            Assert.Contains("href=\"/players/%3Cimg%20src%3Dx%20onerror%3Dalert%281%29%3E%22%27%26%3C%2Ftd%3E\"", body);
        }
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_held_run_and_a_banned_player_never_show_on_any_page_nor_give_their_replay(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var held = (await (await server.SignedInAsync("Held Hal")).PostAsync(RecordedRuns.Bot(77).File)).Value!;
        var banned = (await (await server.SignedInAsync("Banned Bo")).PostAsync(RecordedRuns.Bot(78).File)).Value!;
        Assert.True((await (await server.SignedInAsync("Fair Fay")).PostAsync(RecordedRuns.Bot(79).File)).Ok);
        var moderation = server.App.Services.GetRequiredService<Liftshot.Server.Moderation.ModerationStore>();
        var actor = new Liftshot.Server.Moderation.Actor("test", 0, "a test");
        Assert.True(await moderation.SetStandingAsync(held.Id, Liftshot.Server.Storage.RunStanding.Held, actor, default));
        Assert.True(await moderation.SetBannedAsync("BANNED BO", true, actor, default));

        var pages = new List<string>();
        // The order matters to the checks below: front page, board, the held player's page, the
        // banned player's page. GetStringAsync throws on an error status, so both players' pages
        // must still answer with success.
        foreach (var path in new[] { "", "boards/floor", "players/Held%20Hal", "players/Banned%20Bo" })
        {
            pages.Add(await server.Client.GetStringAsync(path));
        }
        var heldReplay = await server.Client.GetAsync("v1/runs/" + held.Id + "/replay");

        // Fay's run on the first two pages proves that they do list runs, so the missing names
        // below are not the result of empty pages.
        Assert.All(pages.Take(2), page => Assert.Contains(">Fair Fay</a>", page));
        // Matching the end of a link leaves out the heading of the player's own page, where the
        // name may stand.
        Assert.All(pages, page => Assert.DoesNotContain(">Held Hal</a>", page));
        Assert.All(pages, page => Assert.DoesNotContain(">Banned Bo</a>", page));
        Assert.All(pages, page => Assert.DoesNotContain("/v1/runs/" + held.Id + "/replay", page));
        Assert.All(pages, page => Assert.DoesNotContain("/v1/runs/" + banned.Id + "/replay", page));
        Assert.Contains("No ranked runs yet.", pages[2]);
        Assert.Equal(HttpStatusCode.NotFound, heldReplay.StatusCode);
    }

    [Fact]
    public async Task Pages_share_the_addresss_allowance_with_the_api()
    {
        // The address may make three requests a minute. A board, the API and the front page use
        // them up, so the fourth gets 429 although players/Ace names nobody and would otherwise be
        // a 404. The fifth repeats a path that answered 200 at first. No player signs in here,
        // which keeps the count to the requests in the loop.
        var settings = new Dictionary<string, string?> { ["Limits:RequestsPerMinutePerAddress"] = "3" };
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier, settings);

        var statuses = new List<HttpStatusCode>();
        foreach (var path in new[] { "boards/floor", "v1/leaderboards/floor", "", "players/Ace", "boards/floor" })
        {
            statuses.Add((await server.Client.GetAsync(path)).StatusCode);
        }

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
    }
}
