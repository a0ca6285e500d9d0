using Liftshot.Game.Replays;
using Liftshot.Game.Session;


namespace Liftshot.Server.Runs;

/// <summary>
/// The game's own replay verifier behind the server's interface: the file is read (refused with
/// the reader's reason), must start a run from the beginning (score 0 on floor 1: a recording
/// that starts with points already on the hub would bring them from nowhere), and is then
/// played headless with the game's own assemblies, its presses timed as it goes (the figures the
/// plausibility rule reads). One instance serves every worker thread.
/// </summary>
public sealed class GameRunVerifier : IRunVerifier
{
    private readonly ReplayVerifier verifier = new();

    public RunVerdict Verify(ReadOnlySpan<byte> replay, int maxFrames, CancellationToken cancel)
    {
        var read = ReplayFile.TryReadNamingWhy(replay, out ReplayProblem problem, maxFrames: maxFrames);
        if (read == null)
        {
            return RunVerdict.Refused(Sentence(problem.Describe()));
        }
        if (read.Start.Score != 0 || read.Start.Floor != 1)
        {
            return RunVerdict.Refused("The replay does not start a new run (score 0 on floor 1).");
        }
        return Judge(verifier.Verify(read, measure: true, cancel));
    }

    private static RunVerdict Judge(ReplayVerdict verdict) => verdict.Kind switch
    {
        ReplayVerdictKind.Played => RunVerdict.Played(Outcome(verdict.Outcome!.Value), verdict.Matches) with { Figures = verdict.Figures },
        ReplayVerdictKind.Cancelled => RunVerdict.Refused("The replay took longer to play than the server allows."),
        _ => RunVerdict.Refused(Sentence(verdict.Refusal.Describe())),
    };

    private static RunOutcome Outcome(ReplayOutcome outcome) =>
        new(outcome.Mode, outcome.Score, outcome.Floor, outcome.HeadShots, outcome.Frames);

    private static string Sentence(string line) => char.ToUpperInvariant(line[0]) + line[1..] + ".";
}
