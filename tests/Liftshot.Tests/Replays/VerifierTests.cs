/*
 * Gives a recorded sample, whole or altered, to the verifier, both directly and through the
 * command line. The verifier plays the recorded frames and compares the outcome with the claim in
 * the file, so a false claim still plays and yields the true outcome. The command turns this into
 * exit codes: 0 for a match, 1 for a mismatch, 2 for a file that is missing or cannot be read. One
 * verifier serves all the direct tests, also from several threads.
 */
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Hosting;

namespace Liftshot.Tests.Replays;

public class VerifierTests
{
    private static readonly ReplayVerifier Verifier = new();

    [Fact]
    public void A_recorded_file_plays_to_the_outcome_it_claims()
    {
        var verdict = Verifier.Verify(ReplaySamples.FloorFile, 100_000);
        Assert.Equal(ReplayVerdictKind.Played, verdict.Kind);
        Assert.True(verdict.Matches);
        Assert.Equal(ReplaySamples.Floor.Claim, verdict.Outcome);
        Assert.True(verdict.Outcome!.Value.Score > 0);
    }

    /// <summary>
    /// The first number is a byte offset from the start of the claim, so each case alters a
    /// different place in it while the recorded frames stay untouched.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(8, -1)]
    [InlineData(12, 1)]
    public void A_claim_raised_or_lowered_by_one_byte_plays_and_does_not_match(int field, int by)
    {
        var file = ReplaySamples.FloorFile;
        var at = ReplaySamples.ClaimOffset(file) + field;
        file[at] = (byte)(file[at] + by);
        var verdict = Verifier.Verify(file, 100_000);
        Assert.Equal(ReplayVerdictKind.Played, verdict.Kind);
        Assert.False(verdict.Matches);
        // The outcome comes from playing the frames and not from the claim, so it still equals the
        // unaltered sample's.
        Assert.Equal(ReplaySamples.Floor.Claim, verdict.Outcome);
    }

    [Fact]
    public void Runs_verified_on_several_threads_at_once_each_find_the_same_outcome()
    {
        var file = ReplaySamples.FloorFile;
        // Up to four threads share one verifier and one byte array, so a verification must neither
        // keep its state in the verifier nor write to the file's bytes.
        var verdicts = Enumerable.Range(0, 4).AsParallel().WithDegreeOfParallelism(4).Select(_ => Verifier.Verify(file, 100_000)).ToList();
        Assert.All(verdicts, v => Assert.True(v.Matches, v.Describe()));
    }

    [Fact]
    public void A_cancelled_verification_stops_and_says_so()
    {
        using var cancel = new CancellationTokenSource();
        // Cancelled before the call, so the result does not depend on how fast the replay plays.
        cancel.Cancel();
        var verdict = Verifier.Verify(ReplaySamples.FloorFile, 100_000, cancel.Token);
        Assert.Equal(ReplayVerdictKind.Cancelled, verdict.Kind);
        Assert.False(verdict.Matches);
    }

    [Fact]
    public void A_replays_runtime_keeps_nothing_on_disk()
    {
        using var run = new ReplayRun(ReplaySamples.Floor, new Platform.Backends.HeadlessBackend(), new Platform.Log(TextWriter.Null));
        run.Begin();
        // Step does the work and returns false at the end. The run is played out first, so that a
        // recorder or shelf made on the way would show in the checks below.
        while (run.Step())
        {
        }
        Assert.Equal(string.Empty, run.Host.Content.DataFolderPath);
        Assert.Null(run.Host.Content.Replays);
        Assert.Null(run.Host.Recorder);
    }

    [Theory]
    [InlineData("match", 0)]
    [InlineData("score+1", 1)]
    [InlineData("truncated", 2)]
    [InlineData("random", 2)]
    [InlineData("missing", 2)]
    public void The_command_line_verifies_a_file_and_tells_by_its_exit_code(string kind, int exit)
    {
        var path = Path.Combine(Path.GetTempPath(), "liftshot-verify-" + Guid.NewGuid().ToString("N") + ".lsr");
        var file = ReplaySamples.FloorFile;
        // "match" and "missing" leave the bytes alone. Random takes a fixed seed, so that case has
        // the same bytes at every run.
        switch (kind)
        {
            case "score+1": file[ReplaySamples.ClaimOffset(file)]++; break;
            case "truncated": file = file[..(file.Length / 2)]; break;
            case "random": new Random(5).NextBytes(file); break;
        }
        if (kind != "missing")
        {
            File.WriteAllBytes(path, file);
        }
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            var code = ReplayCommand.Run(new GameOptions { Headless = true, ReplayFile = path }, null, output, errors);
            Assert.Equal(exit, code);
            var claim = ReplaySamples.Floor.Claim;
            if (exit == 2)
            {
                // A file that cannot be verified gives exactly one line on the error output and
                // nothing on the normal one.
                Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.Empty(output.ToString());
            }
            else
            {
                // The expected line is the same for "score+1": the command prints the score that
                // was played, not the one claimed. TrimEnd drops the carriage return of a Windows
                // line end.
                Assert.Equal("replay: score " + claim.Score + " floor " + claim.Floor + " frames " + claim.Frames, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Last().TrimEnd());
                Assert.StartsWith("Loaded scene Floor", output.ToString());
            }
        }
        finally
        {
            // Deleting a file that does not exist does not throw, so the "missing" case needs no
            // check.
            File.Delete(path);
        }
    }
}
