/*
 * Checks how verifier time is shared out, by wrapping the real verifier in test ones and posting
 * runs as several players. RecordingVerifier keeps the replays that reach it, so a test can tell a
 * run that was played from one that was answered without playing. GateVerifier holds the worker
 * until it is opened, which lets a test build up a known queue first. The queue tests wait on the
 * pool's Waiting count between posts, because the order of arrival is part of what they check.
 */
using System.Net;
using Liftshot.Server.Runs;
using Liftshot.Server.Tests.Fixtures;
using Microsoft.Extensions.DependencyInjection;

namespace Liftshot.Server.Tests.Hostile;

/// <summary>
/// One player cannot take the verifiers from the others: a refused replay is not played twice,
/// each player has a budget of verifier time, a player has only a few replays in the queue at
/// once, and the queue serves the player with fewest replays playing first.
/// </summary>
public sealed class FairVerificationTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_refused_replay_posted_again_by_anyone_is_refused_the_same_way_without_playing_it(StoreKind store)
    {
        var recorder = new RecordingVerifier(TestRuns.Verifier);
        await using var server = await TestServerHost.StartAsync(store, recorder);
        var cheat = await server.SignedInAsync("Cheat");
        var friend = await server.SignedInAsync("Friend");
        var edited = TestRuns.Overclaimed(3);

        var answers = new[] { await cheat.PostAsync(edited), await cheat.PostAsync(edited), await friend.PostAsync(edited) };

        Assert.All(answers, a => Assert.Equal((422, "claim-mismatch"), (a.Status, a.Problem)));
        // Three posts by two players led to one playing, so the second and third answers, Friend's
        // included, came from the remembered refusal.
        Assert.Single(recorder.Played);
        Assert.Equal(answers[0].Detail, answers[2].Detail);
    }

    [Fact]
    public async Task A_replay_stopped_at_the_time_bound_is_not_remembered_so_it_is_played_again_when_posted_again()
    {
        var recorder = new RecordingVerifier(TestRuns.Verifier, TimeSpan.FromMilliseconds(50));
        // The verifier takes 50 ms against a bound of 1 ms, so both posts are stopped by time. The
        // run itself is a valid one, which is why remembering the refusal would be wrong.
        var settings = new Dictionary<string, string?> { ["Verification:MaxTime"] = "00:00:00.001" };
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, recorder, settings);
        var ace = await server.SignedInAsync("Ace");
        var run = TestRuns.Valid(8);

        var answers = new[] { await ace.PostAsync(run), await ace.PostAsync(run) };

        Assert.All(answers, a => Assert.Equal((422, "replay-refused"), (a.Status, a.Problem)));
        Assert.Equal(2, recorder.Played.Count);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_player_who_has_spent_their_verifier_time_waits_while_others_are_still_served(StoreKind store)
    {
        // Each replay takes 1.2 s on the server's clock, however long the loaded machine really takes;
        // the time bound is far off so only the allowance decides.
        var clock = new ManualClock();
        var slow = new RecordingVerifier(TestRuns.Verifier, TimeSpan.FromMilliseconds(1200), clock);
        var settings = new Dictionary<string, string?>
        {
            ["Verification:PlayerSeconds"] = "1",
            ["Verification:PlayerWindow"] = "00:10:00",
            ["Verification:MaxTime"] = "01:00:00",
        };
        await using var server = await TestServerHost.StartOnAsync(await TestStore.CreateAsync(store), slow, settings, ownsStore: true, clock);
        var hog = await server.SignedInAsync("Hog");
        var other = await server.SignedInAsync("Other");

        var spending = (await hog.PostAsync(TestRuns.Overclaimed(4))).Status;
        // Sent without the player's client because the Retry-After header is read from the raw
        // response below.
        var response = await server.Client.SendAsync(new SignedPost { Player = "Hog", Replay = TestRuns.Overclaimed(6), Key = hog.Identity.Key }.Build());
        var others = await other.PostAsync(TestRuns.Valid(7));

        Assert.Equal(422, spending);
        await Problem.AssertAsync(response, HttpStatusCode.TooManyRequests, "too-many");
        // 0.2 s overdrawn, coming back at 1 s in ten minutes: two minutes and a second.
        Assert.Equal(TimeSpan.FromSeconds(121), response.Headers.RetryAfter?.Delta);
        Assert.Equal(201, others.Status);
        // Leaves out Other's run and expects one playing to remain: Overclaimed(4), which spent
        // 1.2 s of the 1 s budget. Overclaimed(6) was turned away before it reached the verifier.
        Assert.Single(slow.Played, p => !p.SequenceEqual(TestRuns.Valid(7)));
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_players_backlog_waits_behind_another_players_first_run(StoreKind store)
    {
        using var gate = new GateVerifier(TestRuns.Verifier);
        var recorder = new RecordingVerifier(TestRuns.Verifier);
        var settings = new Dictionary<string, string?> { ["Verification:Workers"] = "1", ["Verification:PlayerInFlight"] = "3" };
        await using var server = await TestServerHost.StartAsync(store, new ChainedVerifier(gate, recorder), settings);
        var hog = await server.SignedInAsync("Hog");
        var newcomer = await server.SignedInAsync("Newcomer");
        var pool = server.App.Services.GetRequiredService<VerifierPool>();

        var first = hog.PostAsync(TestRuns.Valid(11));
        // The only worker must be held inside run 11 before anything else is posted; otherwise run
        // 12 could be taken up first and the queue would not build as planned.
        Assert.True(await gate.EnteredAsync());
        var backlog = hog.PostAsync(TestRuns.Valid(12));
        // Each post is seen in the queue before the next is sent, which fixes the arrival order as
        // 12, 13, 14.
        await WaitForAsync(() => pool.Waiting == 1);
        var more = hog.PostAsync(TestRuns.Valid(13));
        await WaitForAsync(() => pool.Waiting == 2);
        var newcomers = newcomer.PostAsync(TestRuns.Valid(14));
        await WaitForAsync(() => pool.Waiting == 3);
        gate.Open();
        await Task.WhenAll(first, newcomers, backlog, more);

        // Run 14 arrived last but is played straight after 11, ahead of Hog's 12 and 13, which
        // keep their own order.
        Assert.Equal([11, 14, 12, 13], recorder.Played.Select(SeedOf));
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_player_past_their_replays_in_flight_is_turned_away_while_the_queue_still_has_room_for_others(StoreKind store)
    {
        using var gate = new GateVerifier(TestRuns.Verifier);
        var settings = new Dictionary<string, string?> { ["Verification:Workers"] = "1", ["Verification:QueueLength"] = "10", ["Verification:PlayerInFlight"] = "2" };
        await using var server = await TestServerHost.StartAsync(store, gate, settings);
        var hog = await server.SignedInAsync("Hog");
        var newcomer = await server.SignedInAsync("Newcomer");
        var pool = server.App.Services.GetRequiredService<VerifierPool>();

        var held = new[] { hog.PostAsync(TestRuns.Valid(21)), hog.PostAsync(TestRuns.Valid(22)) };
        Assert.True(await gate.EnteredAsync());
        // One of Hog's two runs is now playing and the other is queued, so both places in flight
        // are taken. Either may have arrived first, and the test does not depend on which.
        await WaitForAsync(() => pool.Waiting == 1);
        // Awaited while the gate is still shut, so the refusal has to come at once and cannot wait
        // for a verifier to finish. Only one of the ten queue places is in use, so a full queue is
        // not the cause.
        var third = await hog.PostAsync(TestRuns.Valid(23));
        var newcomers = newcomer.PostAsync(TestRuns.Valid(24));
        await WaitForAsync(() => pool.Waiting == 2);
        gate.Open();

        Assert.Equal(429, third.Status);
        Assert.Equal(201, (await newcomers).Status);
        Assert.All(await Task.WhenAll(held), a => Assert.Equal(201, a.Status));
    }

    /// <summary>
    /// Turns recorded bytes back into a seed by comparing them with freshly made runs, which needs
    /// TestRuns.Valid to give the same bytes for the same seed. A replay outside these four seeds
    /// makes First throw.
    /// </summary>
    private static int SeedOf(byte[] replay) =>
        new[] { 11, 12, 13, 14 }.First(seed => TestRuns.Valid(seed).AsSpan().SequenceEqual(replay));

    /// <summary>
    /// Polls every 10 ms for up to 3000 rounds, about 30 s, then asserts. The condition is
    /// evaluated again at the end, so it must stay true once reached; the shut gate keeps the
    /// Waiting count steady for the callers here.
    /// </summary>
    private static async Task WaitForAsync(Func<bool> condition)
    {
        for (var i = 0; i < 3000 && !condition(); i++)
        {
            await Task.Delay(10);
        }
        Assert.True(condition());
    }
}
