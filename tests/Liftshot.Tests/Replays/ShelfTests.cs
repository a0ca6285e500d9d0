/*
 * Checks the replay shelf against a real temporary folder: which runs it writes as last and best
 * of a mode, what it does with a file it cannot read, and how kept runs come back and are matched
 * to leaderboard rows. The disk tests give runs to Keep, call Flush before they look at the
 * folder, and read the claims back through ReplayFile. Every test case has a folder of its own,
 * which Dispose removes.
 */
using Liftshot.Game.Modes;
using Liftshot.Game.Replays;
using Liftshot.Game.Screens.Leaderboard;
using Liftshot.Platform;
using Liftshot.Platform.Storage;

namespace Liftshot.Tests.Replays;

public class ShelfTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "liftshot-shelf-" + Guid.NewGuid().ToString("N"));

    private string Folder => Path.Combine(data, ReplayShelf.FolderName);

    /// <summary>
    /// Only the mode and the claim change; the frames stay those of the sample, so the claimed
    /// score need not be what they play to.
    /// </summary>
    private static Replay Scoring(int score, int floor = 1, string mode = RunModes.Floor)
    {
        var r = ReplaySamples.Floor;
        var start = r.Start with { Mode = mode };
        return new Replay(r.Build, start, r.Claim with { Mode = mode, Score = score, Floor = floor }, r.Frames, r.FrameCount);
    }

    /// <summary>
    /// Gives null for a file that does not read as a replay, so the callers' "!.Value" fails the
    /// test; a missing file throws from ReadAllBytes instead.
    /// </summary>
    private ReplayOutcome? ClaimIn(string path) => ReplayFile.TryRead(File.ReadAllBytes(path), out _)?.Claim;

    [Fact]
    public void The_last_run_is_always_kept_and_the_best_only_when_beaten()
    {
        var shelf = new ReplayShelf(SaveFolder.Direct(data, new Log(TextWriter.Null)));
        var log = new Log(TextWriter.Null, captureLines: true);
        // 9 beats 5, 3 becomes only the last run, and (9, 2) beats (9, 1) because the floor
        // decides between equal scores.
        foreach (var (score, floor) in new[] { (5, 1), (9, 1), (3, 1), (9, 1), (9, 2) })
        {
            shelf.Keep(Scoring(score, floor));
            shelf.Flush(log);
            Assert.Equal(score, ClaimIn(ReplayShelf.LastPath(Folder, RunModes.Floor))!.Value.Score);
        }
        Assert.Equal((9, 2), (ClaimIn(ReplayShelf.BestPath(Folder, RunModes.Floor))!.Value.Score, ClaimIn(ReplayShelf.BestPath(Folder, RunModes.Floor))!.Value.Floor));
        Assert.False(File.Exists(ReplayShelf.BestPath(Folder, RunModes.Classic)));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));
    }

    [Fact]
    public void A_kept_best_that_cannot_be_read_is_set_aside_with_one_line_and_replaced()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(ReplayShelf.BestPath(Folder, RunModes.Floor), "not a replay");
        var shelf = new ReplayShelf(SaveFolder.Direct(data, new Log(TextWriter.Null)));
        var log = new Log(TextWriter.Null, captureLines: true);
        shelf.Keep(Scoring(1));
        shelf.Flush(log);
        var line = Assert.Single(log.Lines);
        Assert.Contains("best-Floor.lsr", line);
        Assert.Contains("set aside", line);
        Assert.Single(Directory.GetFiles(Folder, "best-Floor.lsr.*.corrupt"));
        Assert.Equal(1, ClaimIn(ReplayShelf.BestPath(Folder, RunModes.Floor))!.Value.Score);
    }

    [LinuxTheory]
    [InlineData("fifo", "Replay best-Floor.lsr set aside as best-Floor.lsr.", ": is a FIFO, not a regular file")]
    [InlineData("zero", "Replay best-Floor.lsr set aside as best-Floor.lsr.", ": is a device, not a regular file")]
    public void A_FIFO_or_a_device_where_a_kept_run_belongs_is_set_aside_at_once_and_replaced(string kind, string starts, string ends)
    {
        Directory.CreateDirectory(Folder);
        var best = ReplayShelf.BestPath(Folder, RunModes.Floor);
        if (kind == "fifo")
        {
            System.Diagnostics.Process.Start("mkfifo", [best]).WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(best, "/dev/zero");
        }
        var log = new Log(TextWriter.Null, captureLines: true);

        // Reading a FIFO without a writer blocks and /dev/zero has no end, so the shelf works on a
        // task that the test can stop waiting for.
        var opened = Task.Run(() =>
        {
            var shelf = new ReplayShelf(SaveFolder.Direct(data, new Log(TextWriter.Null)));
            shelf.Keep(Scoring(3));
            shelf.Flush(log);
        });

        Assert.True(opened.Wait(TimeSpan.FromSeconds(10)), "the shelf was still reading after 10 s");
        // The name it is set aside under has a varying part in the middle, so only the start and
        // the end of the line are compared.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith(starts, line);
        Assert.EndsWith(ends, line);
        Assert.Equal(3, ClaimIn(best)!.Value.Score);
    }

    [Fact]
    public void Kept_runs_are_read_at_start_best_first()
    {
        var first = new ReplayShelf(SaveFolder.Direct(data, new Log(TextWriter.Null)));
        first.Keep(Scoring(7));
        first.Keep(Scoring(2));
        first.Keep(Scoring(4, mode: RunModes.Classic));
        first.Flush(new Log(TextWriter.Null));
        var again = new ReplayShelf(SaveFolder.Direct(data, new Log(TextWriter.Null)));
        again.Flush(new Log(TextWriter.Null));
        // The bests come first (Classic 4, Floor 7), then the last runs (Classic 4, Floor 2). The
        // one Classic run is both best and last, so 4 appears twice.
        Assert.Equal(new[] { 4, 7, 4, 2 }, again.Kept.Select(r => r.Claim.Score));
        // Runs read from disk do not count as Last: this shelf was given none itself.
        Assert.Null(again.Last);
    }

    [Fact]
    public void Each_row_gets_the_kept_run_of_its_score_once_and_Jumper_runs_none()
    {
        var best = Scoring(9);
        var last = Scoring(3);
        var jumper = Scoring(5, mode: RunModes.Jumper);
        var watched = new List<Replay>();
        var rows = new RowRecordings([best, Scoring(9), last, jumper], watched.Add, ShippedModes.List);
        // The first 9 takes the best run and the second gets nothing, though the list holds
        // another run with the same claim. The only 5 is a Jumper run, and the first 3 uses up the
        // last run. ToList asks For once a row, in row order, which matters because an answer
        // depends on the earlier ones.
        var actions = new long[] { 9, 9, 5, 3, 3 }.Select(rows.For).ToList();
        Assert.Equal(new[] { true, false, false, true, false }, actions.Select(a => a != null));
        actions[0]!();
        actions[3]!();
        Assert.Equal(new[] { best, last }, watched);
    }

    public void Dispose()
    {
        // The row test never creates the folder; the DirectoryNotFoundException that follows is an
        // IOException and is swallowed here.
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
