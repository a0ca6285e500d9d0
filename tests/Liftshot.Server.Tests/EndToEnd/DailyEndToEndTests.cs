using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Hosting;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.EndToEnd;

/// <summary>
/// The daily challenge played by the game against the server as it ships, over a real socket:
/// the ranked try is played from the day's seed under the day's ticket and ranks on the day's
/// board; the practice after it is the same seed, unticketed, and stays on this computer. The
/// server's clock moves with the game's frames, so the run's pace is a window's however loaded
/// the machine is.
/// </summary>
public sealed class DailyEndToEndTests
{
    [Fact]
    public async Task The_ranked_try_ranks_on_the_days_board_from_the_days_seed_and_the_practice_after_it_stays_here()
    {
        var clock = new ManualClock();
        await using var server = await LoopbackServer.StartHonestAsync(TestRuns.Verifier, clock);
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "online"));
        File.WriteAllText(Path.Combine(folder.Path, OnlinePlayerFile.Name), "{\"name\": \"Daily Dan\"}");
        var options = CommandLine.Parse(["--headless", "--autoplay", "--seed", "5", "--data-dir", folder.Path, "--server", server.Address.ToString()], out var error)
            ?? throw new InvalidOperationException(error);
        var log = new Log(TextWriter.Null, captureLines: true);
        using var host = new GameHost(options, new HeadlessBackend(), log);
        var runs = new List<Replay>();
        host.RunRecorded += runs.Add;
        host.Boot();
        var daily = host.Content.Daily!;
        Frames(host, clock, () => host.Content.Online!.PlayerName != null);
        daily.RequestOpen(scene => host.Runtime.Scenes.LoadAsync(scene));
        Frames(host, clock, () => daily.View.Status == WorldBoardStatus.Ready);

        daily.Play();
        PlayToThePost(host, clock, log, 1);
        daily.Play();
        PlayToThePost(host, clock, log, 2);

        using var http = new HttpClient { BaseAddress = server.Address };
        var board = (await new ServerClient(http, PlayerIdentity.Create()).DailyBoardAsync("floor", null, 0, 10, default)).Value!;
        var row = Assert.Single(board.Rows);
        var ranked = runs[0];
        var practice = runs[1];
        Assert.Equal(("Daily Dan", (long)ranked.Claim.Score), (row.Player, row.Score));
        Assert.NotNull(ranked.Ticket);
        Assert.Null(practice.Ticket);
        Assert.Equal(ranked.Start.Seed, practice.Start.Seed);
        Assert.Equal(ranked.Start.Seed, daily.View.PracticeSeed);
        Assert.Equal(DailyTry.Practice, daily.View.Try);
        Assert.Contains(log.Lines, l => l == "World board: the run had no ticket, so it stays on this computer");
        var replay = ReplayFile.TryRead((await new ServerClient(http, PlayerIdentity.Create()).ReplayAsync(row.RunId, default))!, out _)!;
        Assert.Equal((ranked.Ticket!.Id, ranked.Start.Seed), (replay.Ticket!.Id, replay.Start.Seed));
    }

    /// <summary>The bot plays 5 seconds of the run the card started, then lets the sweep run out; frames go on until the game-over screen has posted.</summary>
    private static void PlayToThePost(GameHost host, ManualClock clock, Log log, int posts)
    {
        Frames(host, clock, () => host.Runtime.Scenes.Current == "Floor" && host.Runtime.Objects.FindFirst<AutoplayBot>() != null);
        for (var i = 0; i < 300; i++)
        {
            Tick(host, clock);
        }
        host.Runtime.Objects.FindFirst<AutoplayBot>()!.Enabled = false;
        Frames(host, clock, () => log.Lines.Count(l => l.StartsWith("Posted score of ", StringComparison.Ordinal)) == posts);
    }

    /// <summary>Frames until <paramref name="done"/>, a minute of real time at most (answers come from the socket).</summary>
    private static void Frames(GameHost host, ManualClock clock, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for the game");
            Tick(host, clock);
            Thread.Sleep(1);
        }
    }

    private static void Tick(GameHost host, ManualClock clock)
    {
        host.Runtime.Tick(1f / 60f);
        clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
    }
}
