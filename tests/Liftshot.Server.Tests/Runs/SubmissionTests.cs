/*
 * Posts runs to a live server and checks what becomes of them: stored and ranked, or refused with
 * a status and a problem code. Where the client's PostAsync is enough, tests use it; where one
 * part of the signed request must be wrong, or a response header is needed, they build a
 * SignedPost and send it themselves. Several refusals share the code replay-refused, so some tests
 * also check the detail text to be sure of the cause. Each test has a host of its own, with limits
 * lowered through settings where a bound is under test.
 */
using System.Net;
using Liftshot.Game.Replays;
using Liftshot.Server.Tests.Fixtures;
using Microsoft.Extensions.DependencyInjection;

namespace Liftshot.Server.Tests.Runs;

public sealed class SubmissionTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_run_that_plays_as_claimed_is_stored_ranked_and_its_replay_kept_byte_for_byte(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");
        var run = RecordedRuns.Bot(7);

        var posted = await ace.PostAsync(run.File);
        var kept = await ace.Client.ReplayAsync(posted.Value!.Id, default);

        Assert.Equal(201, posted.Status);
        // Guards the test itself: with a score of zero, the comparison below would say little
        // about the server having played the run.
        Assert.True(run.Score > 0);
        Assert.Equal((run.Score, 1L, true), (posted.Value.Score, posted.Value.Rank!.Value, posted.Value.Stored));
        Assert.Equal(run.File, kept);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_replay_claiming_more_than_its_play_is_refused_and_not_ranked(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");

        var posted = await ace.PostAsync(TestRuns.Overclaimed());
        var board = await ace.Client.BoardAsync(TestRuns.Board, 0, 10, default);

        // This code differs from replay-refused: the file can be read and played, but the play
        // does not give the score it claims.
        Assert.Equal((422, "claim-mismatch"), (posted.Status, posted.Problem));
        Assert.Empty(board.Value!.Rows);
    }

    /// <summary>Names a forger might put on a real run: other rules, another version, near misses of this build's.</summary>
    private static readonly string[] OtherRules =
    [
        "liftshot 1.0.0 0000000000000000",
        "liftshot 0.9.0 " + BuildIdentity.RulesDigest[..16],
        BuildIdentity.Current + " ",
        BuildIdentity.Current.ToUpperInvariant(),
        "liftshot 1.0.0 " + BuildIdentity.RulesDigest,
        "",
    ];

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_real_run_renamed_to_other_rules_is_refused_and_not_ranked(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");

        foreach (var build in OtherRules)
        {
            var posted = await ace.PostAsync(TestRuns.NamingRules(build));
            // Written as Assert.True to carry a message, since the loop tries several names and
            // the failing one must be known.
            Assert.True((422, "replay-refused") == (posted.Status, posted.Problem), $"'{build}': {posted.Status} {posted.Problem}");
            // Other faults give the same problem code, so the detail proves that the rules' name
            // was the cause.
            Assert.Equal("The replay was recorded by another build of the game.", posted.Detail);
        }
        var board = await ace.Client.BoardAsync(TestRuns.Board, 0, 10, default);
        Assert.Empty(board.Value!.Rows);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_run_that_begins_with_points_already_on_the_hub_is_refused(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");
        var continued = RecordedRuns.Continued(3, startScore: 500);

        var posted = await ace.PostAsync(continued.File);

        // Shows that the run really carries its 500 starting points. Its claim fits its own play,
        // so it has to be refused for how it begins and not for a wrong total.
        Assert.True(continued.Score >= 500);
        Assert.Equal((422, "replay-refused"), (posted.Status, posted.Problem));
        Assert.Contains("new run", posted.Detail);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_valid_replay_signed_with_another_players_key_is_refused(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        await server.SignedInAsync("Ace");
        // Both players are registered, so neither is unknown to the server. The signature is a
        // real one by a known key, and must still fail because the post names Ace.
        var mallory = await server.SignedInAsync("Mallory");

        var response = await server.Client.SendAsync(new SignedPost { Player = "Ace", Replay = TestRuns.Valid(9), Key = mallory.Identity.Key }.Build());

        await Problem.AssertAsync(response, HttpStatusCode.Unauthorized, "bad-signature");
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_signature_that_does_not_cover_these_bytes_is_refused(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");
        var key = ace.Identity.Key;

        // A true signature by the right key, but made over another replay: the bytes sent must be
        // the bytes signed.
        var otherBytes = await server.Client.SendAsync(new SignedPost { Player = "Ace", Replay = TestRuns.Valid(9), SignedReplay = TestRuns.Valid(1), Key = key }.Build());
        // Here the signature is well-formed Base64 of 64 bytes that Ace's key did not make.
        var noise = await server.Client.SendAsync(new SignedPost { Player = "Ace", Replay = TestRuns.Valid(9), Key = key, Signature = Convert.ToBase64String(new byte[64]) }.Build());
        // Text that is not Base64 must get the same 401 as a wrong signature, not a server error.
        var notBase64 = await server.Client.SendAsync(new SignedPost { Player = "Ace", Replay = TestRuns.Valid(9), Key = key, Signature = "%%%" }.Build());

        await Problem.AssertAsync(otherBytes, HttpStatusCode.Unauthorized, "bad-signature");
        await Problem.AssertAsync(noise, HttpStatusCode.Unauthorized, "bad-signature");
        await Problem.AssertAsync(notBase64, HttpStatusCode.Unauthorized, "bad-signature");
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_signed_request_sent_again_or_made_long_ago_is_refused(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");
        var post = new SignedPost { Player = "Ace", Replay = TestRuns.Valid(5), Key = ace.Identity.Key };
        // Six minutes back is past the age the server accepts. It holds a different replay from
        // the first post, so the refusal cannot be due to a run already stored.
        var stale = new SignedPost { Player = "Ace", Replay = TestRuns.Valid(6), Key = ace.Identity.Key, Time = DateTimeOffset.UtcNow.AddMinutes(-6).ToUnixTimeSeconds() };

        var first = await server.Client.SendAsync(post.Build());
        // A request message can be sent only once, so Build makes a second one with the same
        // signed content. The answer must be replayed, and not the 200 that the same replay gets
        // under a new signature.
        var again = await server.Client.SendAsync(post.Build());
        var old = await server.Client.SendAsync(stale.Build());

        Assert.Equal(HttpStatusCode.Created, first.StatusCode);
        await Problem.AssertAsync(again, HttpStatusCode.Unauthorized, "replayed");
        await Problem.AssertAsync(old, HttpStatusCode.Unauthorized, "stale");
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_truncated_or_random_body_is_refused_as_no_replay(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");
        var valid = TestRuns.Valid(5);
        var random = new byte[4096];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(11).NextBytes(random);

        var truncated = await ace.PostAsync(valid[..(valid.Length / 2)]);
        var noise = await ace.PostAsync(random);
        var empty = await ace.PostAsync([]);

        Assert.Equal((422, "replay-refused"), (truncated.Status, truncated.Problem));
        Assert.Equal((422, "replay-refused"), (noise.Status, noise.Problem));
        // An empty body is told apart from unreadable bytes: 400 bad-replay here, 422
        // replay-refused for the other two.
        Assert.Equal((400, "bad-replay"), (empty.Status, empty.Problem));
        // The whole file is accepted afterwards, so the half was refused for being cut, and the
        // bad bodies have not stopped the server from taking runs.
        Assert.True((await ace.PostAsync(valid)).Ok);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_body_over_the_limit_is_refused_before_it_is_read_whole(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier, new Dictionary<string, string?> { ["Limits:MaxReplayBytes"] = "1000" });
        var ace = await server.SignedInAsync("Ace");

        // One byte over the limit of 1000. These bytes are no replay either, so 413 in place of
        // 422 shows that size is judged first.
        var posted = await ace.PostAsync(new byte[1001]);

        Assert.Equal((413, "too-large"), (posted.Status, posted.Problem));
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_flood_from_one_player_is_held_at_the_rate_limit_with_a_time_to_come_back(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier, new Dictionary<string, string?> { ["Limits:RunsPerMinutePerPlayer"] = "3" });
        var ace = await server.SignedInAsync("Ace");
        var bob = await server.SignedInAsync("Bob");
        for (var i = 0; i < 3; i++)
        {
            // Three different seeds, 20 to 22, make three new runs, which use up Ace's allowance
            // for the minute.
            Assert.True((await ace.PostAsync(TestRuns.Valid(20 + i))).Ok);
        }

        // Sent by hand because the test needs the Retry-After header.
        var response = await server.Client.SendAsync(new SignedPost { Player = "Ace", Replay = TestRuns.Valid(9), Key = ace.Identity.Key }.Build());
        // Bob posts the very replay Ace was just refused. His success shows that the limit counts
        // per player and that the refused run was not stored, or he would get run-taken.
        var other = await bob.PostAsync(TestRuns.Valid(9));

        await Problem.AssertAsync(response, HttpStatusCode.TooManyRequests, "too-many");
        Assert.True(response.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        Assert.True(other.Ok);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_replay_past_the_frame_bound_is_refused_and_the_worker_is_free_again(StoreKind store)
    {
        // The bound of 300 lies between the two runs, 600 and 240. With a single worker, the
        // second can be verified only if the first has given the worker back.
        var settings = new Dictionary<string, string?> { ["Verification:Workers"] = "1", ["Verification:MaxFrames"] = "300" };
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier, settings);
        var ace = await server.SignedInAsync("Ace");

        var endless = await ace.PostAsync(TestRuns.OfLength(1, 600));
        var next = await ace.PostAsync(TestRuns.OfLength(2, 240));

        Assert.Equal((422, "replay-refused"), (endless.Status, endless.Problem));
        Assert.Equal(201, next.Status);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_replay_past_the_time_bound_is_given_up_and_the_worker_takes_the_next(StoreKind store)
    {
        // One millisecond is too short for either run of 1500, so both must be given up. That the
        // second gets an answer at all shows that the only worker was free to take it.
        var settings = new Dictionary<string, string?> { ["Verification:Workers"] = "1", ["Verification:MaxTime"] = "00:00:00.001" };
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier, settings);
        var ace = await server.SignedInAsync("Ace");

        var slow = await ace.PostAsync(TestRuns.OfLength(3, 1500));
        var next = await ace.PostAsync(TestRuns.OfLength(4, 1500));

        Assert.Equal((422, "replay-refused"), (slow.Status, slow.Problem));
        // The word tells the time bound from the other causes that share replay-refused.
        Assert.Contains("longer", slow.Detail);
        Assert.Equal((422, "replay-refused"), (next.Status, next.Problem));
        var pool = server.App.Services.GetRequiredService<Liftshot.Server.Runs.VerifierPool>();
        // The worker may still be counted as busy when the answer reaches the client, so Busy is
        // polled for up to about 30 seconds before it is checked.
        for (var i = 0; i < 3000 && pool.Busy > 0; i++)
        {
            await Task.Delay(10);
        }
        Assert.Equal(0, pool.Busy);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task The_same_replay_posted_twice_is_stored_once_and_no_one_else_may_claim_it(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");
        var bob = await server.SignedInAsync("Bob");
        var replay = TestRuns.Valid(8);

        var first = await ace.PostAsync(replay);
        var second = await ace.PostAsync(replay);
        var stolen = await bob.PostAsync(replay);

        Assert.True(first.Value!.Stored);
        // Posting again is harmless for the owner: 200 in place of 201, the first run's id, and
        // Stored false.
        Assert.Equal((200, first.Value.Id, false), (second.Status, second.Value!.Id, second.Value.Stored));
        // The same bytes from another player are a conflict, even though Bob signed them properly
        // with his own key.
        Assert.Equal((409, "run-taken"), (stolen.Status, stolen.Problem));
        Assert.Equal(1, (await ace.Client.BoardAsync(TestRuns.Board, 0, 10, default)).Value!.Total);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_run_for_a_player_nobody_registered_is_refused(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        // Player gives Ghost a key without registering it, so the post is well formed and the
        // refusal is about the missing player.
        var ghost = server.Player("Ghost");

        var posted = await ghost.PostAsync(TestRuns.Valid(3));

        Assert.Equal((404, "unknown-player"), (posted.Status, posted.Problem));
    }
}
