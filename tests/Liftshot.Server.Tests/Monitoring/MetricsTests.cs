/*
 * Drives a server on a loopback socket and reads its metrics endpoint as text. The first test
 * spends a player's posting allowance in a known mix of accepted, refused and repeated runs, then
 * matches the scrape against the exact figures that mix must leave. Those figures hold only while
 * no other server in the process adds to the same meters, hence the collection that runs alone.
 * The second test varies the address a request appears to come from and checks who gets an answer.
 */
using System.Net;
using System.Text.RegularExpressions;
using Liftshot.Game.Online;
using Liftshot.Server.Tests.EndToEnd;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Monitoring;

/// <summary>
/// Meters are found by name across the process, so the tests that count figures run alone,
/// with no other test's server adding to them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneWithTheMeters
{
    public const string Name = "alone with the meters";
}

/// <summary>The metrics endpoint, scraped over a real socket as monitoring would, after the server has done some of everything.</summary>
[Collection(AloneWithTheMeters.Name)]
public sealed class MetricsTests
{
    [Fact]
    public async Task A_scrape_shows_requests_verdicts_worker_time_the_queue_429s_by_limit_store_time_and_board_reads()
    {
        // An allowance of four lets the four posts below reach a verdict and turns the fifth into
        // a 429, so the order of the posts matters.
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier, "--Limits:RunsPerMinutePerPlayer", "4");
        using var http = new HttpClient { BaseAddress = server.Address };
        using var identity = PlayerIdentity.Create();
        var ace = new ServerClient(http, identity);
        Assert.True((await ace.SignInAsync("Ace", default)).Ok);
        Assert.Equal(201, (await ace.PostRunAsync("Ace", TestRuns.Valid(41), default)).Status);
        Assert.Equal(422, (await ace.PostRunAsync("Ace", TestRuns.Overclaimed(42), default)).Status);
        // The same overclaimed bytes again: the status is still 422, but the verdict is counted as
        // remembered instead of a second claim-mismatch. That is why the scrape has two 422s yet
        // one of each verdict.
        Assert.Equal(422, (await ace.PostRunAsync("Ace", TestRuns.Overclaimed(42), default)).Status);
        Assert.Equal(201, (await ace.PostRunAsync("Ace", TestRuns.Valid(43), default)).Status);
        Assert.Equal(429, (await ace.PostRunAsync("Ace", TestRuns.Valid(44), default)).Status);
        Assert.True((await ace.BoardAsync("floor", 0, 10, default)).Ok);

        var scrape = await http.GetStringAsync("metrics");

        // Each pattern must match somewhere in the scrape, with Multiline letting ^ stand at the
        // start of any line. Labels must appear in the order written. On failure the message shows
        // the scrape without its comment and bucket lines.
        Assert.All(new[]
        {
            """^http_server_request_duration_seconds_count\{.*http_response_status_code="201".*http_route="/v1/runs".*\} 2""",
            """^http_server_request_duration_seconds_count\{.*http_response_status_code="422".*http_route="/v1/runs".*\} 2""",
            """^liftshot_verifications_total\{.*verdict="accepted".*\} 2""",
            """^liftshot_verifications_total\{.*verdict="claim-mismatch".*\} 1""",
            """^liftshot_verifications_total\{.*verdict="remembered".*\} 1""",
            """^liftshot_verifier_time_seconds_total(\{.*\})? [0-9.e-]+""",
            """^liftshot_verifier_queue_depth(\{.*\})? 0""",
            """^liftshot_too_many_total\{.*limit="player-runs".*\} 1""",
            """^liftshot_db_duration_seconds_count\{.*query="RunTable.Add".*\} 2""",
            """^liftshot_board_read_duration_seconds_count\{.*kind="page".*\} 1""",
        }, line => Assert.True(new Regex(line, RegexOptions.Multiline).IsMatch(scrape),
            line + " not in\n" + string.Join("\n", scrape.Split('\n').Where(l => !l.StartsWith('#') && !l.Contains("_bucket", StringComparison.Ordinal)))));
    }

    [Theory]
    [InlineData(null, null, HttpStatusCode.OK)]
    [InlineData("127.0.0.1", "203.0.113.9", HttpStatusCode.NotFound)]
    [InlineData("127.0.0.1", "10.0.0.7", HttpStatusCode.NotFound)]
    [InlineData("127.0.0.1", "10.0.0.7", HttpStatusCode.OK, "10.0.0.0/24")]
    public async Task Metrics_are_answered_to_this_machine_and_the_configured_networks_only(string? proxy, string? client, HttpStatusCode expected, string? networks = null)
    {
        List<string> args = [];
        if (proxy != null)
        {
            args.AddRange(["--Proxy:TrustedProxies", proxy]);
        }
        if (networks != null)
        {
            args.AddRange(["--Metrics:Networks", networks]);
        }
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier, [.. args]);
        using var http = new HttpClient { BaseAddress = server.Address };
        using var request = new HttpRequestMessage(HttpMethod.Get, "metrics");
        if (client != null)
        {
            request.Headers.Add("X-Forwarded-For", client);
        }

        using var response = await http.SendAsync(request);

        Assert.Equal(expected, response.StatusCode);
    }
}
