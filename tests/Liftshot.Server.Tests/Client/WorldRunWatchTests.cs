/*
 * Checks how the game fetches, verifies and shows a run picked from the world board, and how it
 * remembers recent ones. WatchWorldRun sets a notice at once, and the result arrives while the
 * harness is pumped, either as a callback with the run or as a failure notice and a log line. The
 * first test uses a real server, the second serves prepared bytes so that each bad download can be
 * forced, and the third drives the cache by itself.
 */
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Protocol;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Client;

/// <summary>Watching another player's run from the world board: fetched, checked here, whose it is said, kept a little while.</summary>
public sealed class WorldRunWatchTests
{
    [Fact]
    public async Task A_world_run_is_checked_here_shown_with_its_players_name_and_watched_again_without_a_fetch()
    {
        await using var server = await TestServerHost.StartAsync(StoreKind.Sqlite, TestRuns.Verifier);
        var run = RecordedRuns.Bot(74, 900);
        var posted = (await (await server.SignedInAsync("Rival")).PostAsync(run.File)).Value!;
        using var game = new OnlineServiceHarness(server);
        // The score and run id must be those of the posted run, because the download is checked
        // against its row. The rank feeds the label, so 3 can stand here although the board holds
        // one run.
        var row = new WorldRow(3, "Rival", run.Score, 1, posted.Id);
        var shown = new List<WatchedRun>();

        game.Service.WatchWorldRun(row, shown.Add);
        var whileChecking = game.Service.WatchNotice;
        game.PumpUntil(() => shown.Count == 1);
        // With the server gone, the second watch can succeed from memory alone. Nothing is pumped
        // after it either, so its callback has to run inside the call. The changed rank shows that
        // the label is built from the new row and not remembered with the run.
        await server.DisposeAsync();
        game.Service.WatchWorldRun(row with { Rank = 2 }, shown.Add);

        Assert.Equal("Checking Rival's run...", whileChecking);
        Assert.Null(game.Service.WatchNotice);
        Assert.Equal(2, shown.Count);
        Assert.Equal(run.Replay.Claim, shown[0].Replay.Claim);
        Assert.Equal(["Rival - world #3", "Rival - world #2"], shown.Select(s => s.Whose));
        // Watching must leave no replay file anywhere under the data folder.
        Assert.Empty(Directory.GetFiles(game.DataDir, "*" + ReplayFile.Extension, SearchOption.AllDirectories));
    }

    /// <summary>
    /// Each entry holds the kind of download, the start of the expected log line and the notice for
    /// the player. The log gives the exact cause, while several causes share one notice. The "5"
    /// and "Eve" in the log lines come from the row the test builds.
    /// </summary>
    public static TheoryData<string, string, string> BadDownloads => new()
    {
        { "other build", "World run 5 by Eve was recorded by another build of the game and cannot be shown here", "That run is from another build of the game" },
        { "damaged", "World run 5 by Eve cannot be shown: the replay file has been altered or damaged (checksum)", "That run could not be shown" },
        { "cut short", "World run 5 by Eve cannot be shown: the replay file is cut short", "That run could not be shown" },
        { "not a replay", "World run 5 by Eve cannot be shown: not a replay file", "That run could not be shown" },
        { "overclaimed", "World run 5 by Eve cannot be shown: it does not play here as the board says", "That run could not be shown" },
        { "another score", "World run 5 by Eve cannot be shown: it does not play here as the board says", "That run could not be shown" },
        { "missing", "World run 5 by Eve could not be fetched from the world board", "That run could not be fetched" },
    };

    [Theory, MemberData(nameof(BadDownloads))]
    public void A_download_that_is_not_the_run_its_row_names_is_one_line_and_never_shown(string download, string line, string notice)
    {
        var run = RecordedRuns.Bot(75);
        var score = run.Score;
        // Builds the bytes served for each kind. "another score" serves an intact file, so the
        // fault lies in the row alone, and "missing" falls to the null body.
        var body = download switch
        {
            "other build" => ReplayFile.Write(new Replay("liftshot 0.9.0 0000000000000000", run.Replay.Start, run.Replay.Claim, run.Replay.Frames, run.Replay.FrameCount)),
            "damaged" => Flipped(run.File, run.File.Length - 40),
            "cut short" => run.File[..(run.File.Length / 2)],
            "not a replay" => "<html>gateway error</html>"u8.ToArray(),
            "overclaimed" => TestRuns.Overclaimed(75),
            "another score" => run.File,
            _ => null,
        };
        // Raises the row by one as well, so that it asks for more than the bot's real score: 41 if
        // the run plays to 40. A row left at 40 would name a score the frames do reach.
        if (download is "overclaimed")
        {
            score++;
        }
        if (download is "another score")
        {
            score += 100;
        }
        using var game = new OnlineServiceHarness(null, served: new ServedBytes(body));
        var shown = 0;

        game.Service.WatchWorldRun(new WorldRow(1, "Eve", score, 1, 5), _ => shown++);
        // The checking text is replaced once the download has been judged, so any other notice
        // ends the wait.
        game.PumpUntil(() => game.Service.WatchNotice != "Checking Eve's run...");

        Assert.Equal(0, shown);
        Assert.Contains(game.Log.Lines, l => l.StartsWith(line, StringComparison.Ordinal));
        Assert.Equal(notice, game.Service.WatchNotice);
    }

    /// <summary>
    /// Find counts as a use. Filling leaves the order 1, 2, 3 and so on, looking up 1 moves it
    /// behind the rest, and keeping 100 therefore drops 2. Keeping 100 again replaces its entry, so
    /// the later label is the one found. The trace needs a capacity of at least 2 and below 100.
    /// </summary>
    [Fact]
    public void The_cache_keeps_the_last_few_runs_watched_and_drops_the_one_watched_longest_ago()
    {
        var cache = new WorldRunCache();
        var replay = RecordedRuns.Bot(76).Replay;
        for (var id = 1; id <= WorldRunCache.Capacity; id++)
        {
            cache.Keep(new WatchedRun(id, replay, "P" + id));
        }

        Assert.NotNull(cache.Find(1));
        cache.Keep(new WatchedRun(100, replay, "P100"));
        cache.Keep(new WatchedRun(100, replay, "P100 again"));

        Assert.Equal(WorldRunCache.Capacity, cache.Count);
        Assert.NotNull(cache.Find(1));
        Assert.Null(cache.Find(2));
        Assert.Equal("P100 again", cache.Find(100)!.Whose);
    }

    /// <summary>
    /// Returns a copy with one byte changed and leaves the recorded file as it was. XOR with a
    /// nonzero mask changes the byte whatever its value; the index must lie inside the file.
    /// </summary>
    private static byte[] Flipped(byte[] file, int at)
    {
        var copy = (byte[])file.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }
}
