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
    [Fact]
    public async Task The_bot_plays_a_run_the_server_ranks_it_and_its_replay_downloaded_from_the_server_verifies()
    {
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier);
        using var http = new HttpClient { BaseAddress = server.Address };
        await PostAsync(http, "Rival High", RecordedRuns.Bot(61, 1500));
        await PostAsync(http, "Rival Low", RecordedRuns.Idle(62));
        using var game = new TempFolder();
        Directory.CreateDirectory(Path.Combine(game.Path, "online"));
        File.WriteAllText(Path.Combine(game.Path, OnlinePlayerFile.Name), "{\"name\": \"Bot Player\"}");

        var posted = PlayOnline(["--headless", "--scene", "Floor", "--seed", "5", "--autoplay", "--data-dir", game.Path, "--server", server.Address.ToString()]);

        Assert.Matches("^Posted score of [0-9]+ to GPGS. Success$", posted.Line);
        var reader = new ServerClient(http, PlayerIdentity.Create());
        var board = (await reader.BoardAsync(TestRuns.Board, 0, 10, default)).Value!;
        Assert.Equal(["Rival High", "Bot Player", "Rival Low"], board.Rows.Select(r => r.Player));
        var row = board.Rows[1];
        Assert.Equal((2L, (long)posted.Score), (row.Rank, row.Score));
        var replay = await reader.ReplayAsync(row.RunId, default);
        var verdict = new ReplayVerifier().Verify(replay, int.MaxValue);
        Assert.True(verdict.Matches, verdict.Describe());
        Assert.Equal(posted.Score, verdict.Outcome!.Value.Score);
    }

    /// <summary>
    /// The game as the command line makes it: the bot plays 15 seconds of the floor, then lets
    /// the sweep run out, and the game-over screen posts the score; frames go on (as a window's
    /// would) until the post's line is in the log.
    /// </summary>
    private static (string Line, int Score) PlayOnline(string[] args)
    {
        var options = CommandLine.Parse(args, out var error) ?? throw new InvalidOperationException(error);
        var log = new Log(TextWriter.Null, captureLines: true);
        using var host = new GameHost(options, new HeadlessBackend(), log);
        host.Boot();
        var deadline = DateTime.UtcNow.AddSeconds(60);
        for (var frame = 0; DateTime.UtcNow < deadline; frame++)
        {
            if (frame == 900)
            {
                host.Runtime.Objects.FindFirst<AutoplayBot>()!.Enabled = false;
            }
            host.Runtime.Tick(1f / 60f);
            if (log.Lines.FirstOrDefault(l => l.StartsWith("Posted score of ", StringComparison.Ordinal)) is { } line)
            {
                var score = int.Parse(line["Posted score of ".Length..line.IndexOf(' ', "Posted score of ".Length)], System.Globalization.CultureInfo.InvariantCulture);
                return (line, score);
            }
            if (host.Runtime.Scenes.Current == "GameOver")
            {
                Thread.Sleep(2);
            }
        }
        throw new TimeoutException("no post in the log: " + string.Join(" | ", log.Lines.TakeLast(5)));
    }

    private static async Task PostAsync(HttpClient http, string name, RecordedRun run)
    {
        using var identity = PlayerIdentity.Create();
        var client = new ServerClient(http, identity);
        Assert.True((await client.SignInAsync(name, default)).Ok);
        var posted = await client.PostRunAsync(name, run.File, default);
        Assert.True(posted.Ok, posted.Status + " " + posted.Detail);
    }
}
