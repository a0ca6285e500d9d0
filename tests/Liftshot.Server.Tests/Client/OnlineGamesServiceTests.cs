/*
 * Exercises the game's online service through OnlineServiceHarness: signing in and naming, posting
 * runs, watching world runs, reading the world board and closing with a post under way. Calls on
 * the service return first and their completions are delivered by a later Pump, so tests keep a
 * nullable flag and pump until it is set. Most of the tests use a server in the same process; the
 * ones about failure or delay use an unanswered address, the threaded harness or HeldAnswers. A
 * run has to be offered with OfferRun before ReportScore can post it.
 */
using Liftshot.Game.Online;
using Liftshot.Protocol;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Client;

public sealed class OnlineGamesServiceTests
{
    [Fact]
    public async Task The_first_sign_in_asks_a_name_then_registers_it_and_keeps_name_and_key()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        using var game = new OnlineServiceHarness(server);
        bool? signedIn = null;

        game.Service.SignIn(ok => signedIn = ok);
        // With no stored name the entry opens within the SignIn call itself, so no pump is needed
        // before a name is submitted.
        Assert.True(game.Service.NameEntryRequested);
        game.Service.SubmitName("Ace");
        game.PumpUntil(() => signedIn != null);

        Assert.True(signedIn);
        Assert.Equal("Ace", game.Service.PlayerName);
        Assert.Equal("Ace", game.Names.Load());
        Assert.True(File.Exists(game.Keys.Path));
        // GetUnixFileMode is not supported on Windows, so the check that only the owner may read
        // and write the key file is limited to other systems.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(game.Keys.Path));
        }
    }

    [Fact]
    public async Task Through_the_in_process_server_an_answer_is_waiting_when_the_call_returns_and_one_pump_applies_it()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        using var game = new OnlineServiceHarness(server, storedName: "Dee");
        bool? signedIn = null;

        game.Service.SignIn(ok => signedIn = ok);
        // The answer is already in the inbox, yet the completion has not run: only Pump applies
        // answers. The harness's small fixed pump limit rests on this behaviour.
        Assert.Equal(1, game.Service.Waiting);
        Assert.Null(signedIn);
        game.Service.Pump();

        Assert.True(signedIn);
        Assert.Equal("Dee", game.Service.PlayerName);
    }

    [Fact]
    public async Task A_name_someone_has_reopens_the_entry_with_the_reason_and_the_sign_in_waits()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        await server.SignedInAsync("Ace");
        using var game = new OnlineServiceHarness(server);
        bool? signedIn = null;

        game.Service.SignIn(ok => signedIn = ok);
        // Differs from the registered name by case alone, so the refusal shows that names are
        // compared without regard to case.
        game.Service.SubmitName("ACE");
        game.PumpUntil(() => game.Service.NameEntryRequested && game.Service.NameProblem != null);
        // The refusal must not complete the sign-in. The same callback is kept and is answered by
        // the second name.
        Assert.Null(signedIn);
        game.Service.SubmitName("Ace Two");
        game.PumpUntil(() => signedIn != null);

        Assert.True(signedIn);
        Assert.Equal("Ace Two", game.Service.PlayerName);
    }

    [Fact]
    public void A_skipped_name_is_not_asked_again_this_session_and_the_sign_in_fails()
    {
        // With neither a server nor a handler the harness uses the real network connection, so
        // PumpUntil here goes by elapsed time and not by a count of pumps.
        using var game = new OnlineServiceHarness(null, new Uri("http://127.0.0.1:9/"));
        bool? first = null;
        bool? second = null;

        game.Service.SignIn(ok => first = ok);
        game.Service.CancelNameEntry();
        game.Service.SignIn(ok => second = ok);
        game.PumpUntil(() => first != null && second != null);

        Assert.Equal((false, false), (first, second));
        Assert.False(game.Service.NameEntryRequested);
        // Skipping silences only the question a sign-in would ask; a change the player requests
        // still opens the entry.
        game.Service.RequestNameChange();
        Assert.True(game.Service.NameEntryRequested);
    }

    [Fact]
    public async Task A_name_against_the_rule_is_refused_before_any_request()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        using var game = new OnlineServiceHarness(server);

        game.Service.SignIn(_ => { });
        game.Service.SubmitName("x'; --");

        // No pump has run since SubmitName, so the refusal and its reason were set within that
        // call, and NameBusy shows that no request was left under way.
        Assert.True(game.Service.NameEntryRequested);
        Assert.NotNull(game.Service.NameProblem);
        Assert.False(game.Service.NameBusy);
    }

    [Fact]
    public async Task A_score_succeeds_only_when_the_server_took_the_run_that_made_it()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        using var game = new OnlineServiceHarness(server, storedName: "Bee");

        // Four reports in turn: with no run offered, with a run under no ticket, with a ticketed
        // run, and with a ticketed run whose claim is false. Only the third may succeed.
        var noRun = game.Complete(done => game.Service.ReportScore(3, "board", done));
        game.Service.OfferRun(TestRuns.Valid(3));
        var unticketed = game.Complete(done => game.Service.ReportScore(3, "board", done));
        game.Service.OfferRun(RecordedRuns.BotUnder(game.TakeTicket()).File);
        var valid = game.Complete(done => game.Service.ReportScore(3, "board", done));
        // A new ticket is taken for this run, so its refusal cannot be put down to a ticket
        // already spent by the valid one. The claim is raised by a single point over what the
        // replay plays out to, the smallest possible lie.
        var overclaimedRun = RecordedRuns.BotUnder(game.TakeTicket()).Replay;
        game.Service.OfferRun(Liftshot.Game.Replays.ReplayFile.Write(overclaimedRun.WithClaim(overclaimedRun.Claim with { Score = overclaimedRun.Claim.Score + 1 })));
        var overclaimed = game.Complete(done => game.Service.ReportScore(30, "board", done));

        Assert.False(noRun);
        Assert.False(unticketed);
        Assert.True(valid);
        Assert.False(overclaimed);
        Assert.Equal("Bee", game.Service.PlayerName);
        Assert.Contains(game.Log.Lines, line => line.StartsWith("World board did not take the run", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_answer_every_call_returns_at_once_and_fails_on_a_later_pump()
    {
        using var held = new HeldAnswers();
        // A served handler together with threaded keeps requests on the thread pool. Answered in
        // place, SignIn would block until the hold ran out and the check below would prove
        // nothing.
        using var game = new OnlineServiceHarness(null, storedName: "Ace", threaded: true, served: held);
        bool? signedIn = null;

        game.Service.SignIn(ok => signedIn = ok);
        game.Service.ShowLeaderboard("board");
        // Both came back while every answer was still held: neither waited on the network, however slow the machine.
        Assert.Equal(0, held.Answered);
        held.Release();

        game.PumpUntil(() => signedIn != null && game.Service.World.Status == WorldBoardStatus.Unreachable);
        // A stored name alone does not make a player: PlayerName stays null until a sign-in has
        // succeeded.
        Assert.False(signedIn);
        Assert.Null(game.Service.PlayerName);
    }

    [Fact]
    public async Task A_world_row_is_watched_from_the_replay_the_server_kept()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        var rival = await server.SignedInAsync("Rival");
        var run = RecordedRuns.Bot(71);
        var posted = await rival.PostAsync(run.File);
        // No name is stored and no sign-in is made, so watching is shown to work without a player.
        using var game = new OnlineServiceHarness(server);
        Liftshot.Game.Replays.Replay? shown = null;

        game.Service.WatchWorldRun(new WorldRow(1, "Rival", run.Score, 1, posted.Value!.Id), watched => shown = watched.Replay);
        game.PumpUntil(() => shown != null);
        // No run has this id. The failed fetch is recognised by its log line, since the callback
        // given here records nothing.
        game.Service.WatchWorldRun(new WorldRow(2, "Nobody", 0, 1, 999), _ => { });
        game.PumpUntil(() => game.Log.Lines.Any(l => l.Contains("World run 999", StringComparison.Ordinal)));

        Assert.Equal(run.Replay.Claim, shown!.Claim);
    }

    [Fact]
    public async Task A_post_still_on_its_way_when_the_game_closes_is_settled_before_it_goes()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        // Threaded, so that the post can still be on its way when Settle is called; the in-place
        // connection would have finished it inside ReportScore.
        using var game = new OnlineServiceHarness(server, storedName: "Closer", threaded: true);
        bool? posted = null;

        game.Service.OfferRun(RecordedRuns.BotUnder(game.TakeTicket()).File);
        game.Service.ReportScore(6, "board", ok => posted = ok);
        // The bound is only a backstop: what is checked is that the answer is delivered, not how fast a loaded machine gives it.
        game.Service.Settle(TimeSpan.FromMinutes(2));

        // The test calls no Pump after ReportScore, so Settle itself has to wait for the answer
        // and deliver the completion.
        Assert.True(posted);
    }

    [Fact]
    public async Task The_world_board_shows_the_top_and_the_players_own_row_when_outside_it()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        // Twelve players fill the top ten and leave two rows between it and the idle run posted
        // later. That run comes thirteenth, so the rows around the player are 11, 12 and 13, with
        // the player's own last.
        for (var i = 1; i <= 12; i++)
        {
            var other = await server.SignedInAsync("Other " + i);
            Assert.True((await other.PostAsync(TestRuns.Valid(100 + i))).Ok);
        }
        using var game = new OnlineServiceHarness(server);
        game.Service.SignIn(_ => { });
        game.Service.SubmitName("Myself");
        game.PumpUntil(() => !game.Service.NameBusy);
        // The name problem is passed as the failure message, so a refused name explains itself.
        Assert.True(game.Service.PlayerName != null, game.Service.NameProblem);
        game.Service.OfferRun(RecordedRuns.IdleUnder(game.TakeTicket()).File);
        Assert.True(game.Complete(done => game.Service.ReportScore(5, "board", done)));

        game.Service.ShowLeaderboard("board");
        game.PumpUntil(() => game.Service.World.Status == WorldBoardStatus.Ready);

        var world = game.Service.World;
        Assert.Equal(10, world.Top.Count);
        Assert.Equal(13, world.PlayerRank);
        Assert.Equal([11L, 12, 13], world.AroundPlayer.Select(r => r.Rank));
        Assert.Equal("Myself", world.AroundPlayer[^1].Player);
    }

    /// <summary>A network that holds every request until released (or half a minute passes), then fails to answer it.</summary>
    private sealed class HeldAnswers : HttpMessageHandler
    {
        /// <summary>
        /// Continuations run asynchronously, so Release returns without running the held requests'
        /// remaining work on the test's thread.
        /// </summary>
        private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// Raised on pool threads and read by the test's thread, hence the Interlocked and Volatile
        /// access.
        /// </summary>
        private int answered;

        public int Answered => Volatile.Read(ref answered);

        public void Release() => released.TrySetResult();

        /// <summary>
        /// The delay ignores the request's cancellation, so a caller giving up does not cut the
        /// hold short, and its limit frees requests if Release is never called. The count rises
        /// just before the throw, so zero means every request is still held. HttpRequestException
        /// is what HttpClient itself raises when a connection fails.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            await Task.WhenAny(released.Task, Task.Delay(TimeSpan.FromSeconds(30), CancellationToken.None));
            Interlocked.Increment(ref answered);
            throw new HttpRequestException("No answer from the network.");
        }
    }
}
