using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Online;
using Liftshot.Game.Session;
using Liftshot.Hosting;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.EndToEnd;

public sealed class WorldBoardEndToEndTests
{
    /// <summary>
    /// The game as a player has it, against the server as it ships: it signs in at the title,
    /// gets its tickets, and the run played from the floor at a window's pace (the bot playing,
    /// then letting the sweep run out) is posted from the game-over screen and ranked.
    /// </summary>
    [Fact]
    public async Task A_run_played_at_the_clocks_pace_under_its_ticket_is_ranked_and_its_downloaded_replay_verifies()
    {
        await using var server = await LoopbackServer.StartHonestAsync(TestRuns.Verifier);
        using var http = new HttpClient { BaseAddress = server.Address };
        using var game = GameFolder("Bot Player");

        var played = PlayOnline(game.Path, server.Address, paced: true);

        Assert.Matches("^Posted score of [0-9]+ to GPGS. Success$", played.Line);
        Assert.Equal(WorldRunState.Ranked, played.Status.State);
        Assert.Equal("World board: rank 1", played.Status.Line);
        var reader = new ServerClient(http, PlayerIdentity.Create());
        var board = (await reader.BoardAsync(TestRuns.Board, 0, 10, default)).Value!;
        var row = Assert.Single(board.Rows);
        Assert.Equal(("Bot Player", 1L, (long)played.Score), (row.Player, row.Rank, row.Score));
        var replay = await reader.ReplayAsync(row.RunId, default);
        var verdict = new ReplayVerifier().Verify(replay, int.MaxValue);
        Assert.True(verdict.Matches, verdict.Describe());
        Assert.NotNull(Liftshot.Game.Replays.ReplayFile.TryRead(replay, out _)!.Ticket);
    }

    /// <summary>
    /// The same game headless, as fast as it computes: its ticketed run reaches the server sooner
    /// than its frames last, and never ranks. The server's clock stands still from the ticket on,
    /// so however slowly a loaded machine computes the run, it still arrives too soon.
    /// </summary>
    [Fact]
    public async Task A_headless_run_posted_as_fast_as_it_computes_is_refused_and_stays_on_this_computer()
    {
        await using var server = await LoopbackServer.StartHonestAsync(TestRuns.Verifier, new ManualClock());
        using var http = new HttpClient { BaseAddress = server.Address };
        using var game = GameFolder("Fast Player");

        var played = PlayOnline(game.Path, server.Address, paced: false);

        Assert.Matches("^Posted score of [0-9]+ to GPGS. Fail$", played.Line);
        Assert.Contains(played.Log, l => l.StartsWith("World board did not take the run: The run's frames last ", StringComparison.Ordinal));
        Assert.Equal("This computer only", played.Status.Line);
        var board = (await new ServerClient(http, PlayerIdentity.Create()).BoardAsync(TestRuns.Board, 0, 10, default)).Value!;
        Assert.Empty(board.Rows);
    }

    private static TempFolder GameFolder(string name)
    {
        var game = new TempFolder();
        Directory.CreateDirectory(Path.Combine(game.Path, "online"));
        File.WriteAllText(Path.Combine(game.Path, OnlinePlayerFile.Name), "{\"name\": \"" + name + "\"}");
        return game;
    }

    /// <summary>
    /// The game as the command line makes it: the title signs in and the tickets come; then a new
    /// game on the one-gun floor, where the bot plays 5 seconds and lets the sweep run out, and the
    /// game-over screen posts the score. Frames go on until the post's answer is in; a paced game
    /// keeps to the clock as a window does.
    /// </summary>
    private static (string Line, int Score, WorldRunStatus Status, IReadOnlyList<string> Log) PlayOnline(string dataDir, Uri server, bool paced)
    {
        string[] args = ["--headless", "--autoplay", "--seed", "5", "--data-dir", dataDir, "--server", server.ToString()];
        var options = CommandLine.Parse(args, out var error) ?? throw new InvalidOperationException(error);
        var log = new Log(TextWriter.Null, captureLines: true);
        using var host = new GameHost(options, new HeadlessBackend(), log);
        host.Boot();
        var online = host.Content.Online!;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var deadline = DateTime.UtcNow.AddSeconds(60);
        var floorFrame = -1;
        for (var frame = 0; DateTime.UtcNow < deadline; frame++)
        {
            if (floorFrame < 0 && online.Tickets.Has("Floor"))
            {
                floorFrame = frame;
                host.Runtime.Scenes.LoadAsync("Floor");
            }
            if (floorFrame >= 0 && frame == floorFrame + 300 && host.Runtime.Objects.FindFirst<AutoplayBot>() is { } bot)
            {
                bot.Enabled = false;
            }
            host.Runtime.Tick(1f / 60f);
            if (log.Lines.FirstOrDefault(l => l.StartsWith("Posted score of ", StringComparison.Ordinal)) is { } line)
            {
                var score = int.Parse(line["Posted score of ".Length..line.IndexOf(' ', "Posted score of ".Length)], System.Globalization.CultureInfo.InvariantCulture);
                return (line, score, online.LastRun, log.Lines.ToArray());
            }
            var ahead = TimeSpan.FromSeconds((frame + 1) / 60.0) - clock.Elapsed;
            if (paced && ahead > TimeSpan.Zero)
            {
                Thread.Sleep(ahead);
            }
            else if (floorFrame < 0 || host.Runtime.Scenes.Current == "GameOver")
            {
                Thread.Sleep(2);
            }
        }
        throw new TimeoutException("no post in the log: " + string.Join(" | ", log.Lines.TakeLast(5)));
    }

    private static async Task PostAsync(HttpClient http, string name, RecordedRun run)
    {
        // A new key for each call makes each rival a separate player.
        using var identity = PlayerIdentity.Create();
        var client = new ServerClient(http, identity);
        Assert.True((await client.SignInAsync(name, default)).Ok);
        var posted = await client.PostRunAsync(name, run.File, default);
        Assert.True(posted.Ok, posted.Status + " " + posted.Detail);
    }
}
