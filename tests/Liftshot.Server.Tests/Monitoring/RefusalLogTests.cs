/*
 * Provokes refusals over a loopback socket and reads the lines the server wrote to a captured log.
 * One test causes four different kinds of refusal and looks for the status, kind, address and
 * endpoint of each. The other floods the server while its clock stands still, then moves the clock
 * just far enough for one more line, which must carry the count of those left out.
 */
using Liftshot.Game.Online;
using Liftshot.Server.Monitoring;
using Liftshot.Server.Tests.EndToEnd;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Monitoring;

/// <summary>Refusals are logged with the address and the reason, and a flood of them is cut down to a trickle.</summary>
public sealed class RefusalLogTests
{
    [Fact]
    public async Task Each_refusal_is_one_line_with_status_kind_address_endpoint_and_reason()
    {
        var log = new CapturedLog();
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier, log, "--Limits:MaxReplayBytes", "1000", "--Limits:RunsPerMinutePerPlayer", "2");
        using var http = new HttpClient { BaseAddress = server.Address };
        using var identity = PlayerIdentity.Create();
        var ace = new ServerClient(http, identity);
        Assert.True((await ace.SignInAsync("Ace", default)).Ok);
        using var forger = PlayerIdentity.Create();

        // Signed with a key other than the one Ace signed in with, which gives the 401.
        using (await http.SendAsync(new SignedPost { Player = "Ace", Replay = TestRuns.Valid(1), Key = forger.Key }.Build()))
        {
        }
        // Twice the 1000 bytes allowed, so size alone refuses it. The next post is cut to 100
        // bytes, within the limit, and is refused for its content with 422.
        await ace.PostRunAsync("Ace", new byte[2000], default);
        await ace.PostRunAsync("Ace", TestRuns.Valid(1)[..100], default);
        await ace.PostRunAsync("Ace", TestRuns.Valid(2), default);
        // The allowance of two runs a minute is used up by now, which yields the 429. The replies
        // are not checked here, only the log.
        await ace.PostRunAsync("Ace", TestRuns.Valid(3), default);

        var refusals = log.Lines.Where(l => l.Contains("Refused ", StringComparison.Ordinal)).ToList();
        Assert.True(refusals.Any(l => l.Contains("Refused 401 bad-signature to 127.0.0.1 on POST /v1/runs: \"The signature", StringComparison.Ordinal)), string.Join("\n", refusals));
        Assert.True(refusals.Any(l => l.Contains("Refused 413 too-large to 127.0.0.1 on POST /v1/runs", StringComparison.Ordinal)), string.Join("\n", refusals));
        Assert.True(refusals.Any(l => l.Contains("Refused 422 replay-refused to 127.0.0.1 on POST /v1/runs", StringComparison.Ordinal)), string.Join("\n", refusals));
        Assert.True(refusals.Any(l => l.Contains("Refused 429 too-many to 127.0.0.1 on POST /v1/runs", StringComparison.Ordinal)), string.Join("\n", refusals));
    }

    [Fact]
    public async Task A_flood_of_refusals_is_logged_at_a_bounded_rate_and_the_next_line_counts_what_was_left_out()
    {
        // The log's allowance comes back only as the test moves the server's clock, not as the loaded machine dawdles.
        var log = new CapturedLog();
        var clock = new ManualClock();
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier, log, clock);
        using var http = new HttpClient { BaseAddress = server.Address };
        // The posts carry no signature, so each is a 401.
        for (var i = 0; i < 300; i++)
        {
            using var flood = await http.SendAsync(new HttpRequestMessage(HttpMethod.Post, "v1/runs"));
        }
        // Counted before the clock moves, so it holds just the burst.
        var logged = log.Lines.Count(l => l.Contains("Refused 401", StringComparison.Ordinal));

        // The time in which the allowance regains one line.
        clock.Advance(TimeSpan.FromSeconds(1 / RefusalLog.PerSecond));
        using (await http.SendAsync(new HttpRequestMessage(HttpMethod.Post, "v1/runs")))
        {
        }

        Assert.Equal((int)RefusalLog.Burst, logged);
        Assert.Equal((int)RefusalLog.Burst + 1, log.Lines.Count(l => l.Contains("Refused 401", StringComparison.Ordinal)));
        // Of 300 refusals the burst let 50 through, leaving 250 to report.
        Assert.Contains("(250 refusals before this one were not logged)", log.Lines.Last(l => l.Contains("Refused 401", StringComparison.Ordinal)));
    }
}
