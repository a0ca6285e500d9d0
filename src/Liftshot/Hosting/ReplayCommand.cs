using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Storage;

namespace Liftshot.Hosting;

/// <summary>
/// "--replay FILE": with "--headless" the run is verified, as fast as it plays, and its log and
/// outcome printed (exit 0 when it ends as its header claims, 1 when not); in a window it is
/// watched. A file that cannot be read or is refused: one line that names why, and exit code 2.
/// </summary>
public static class ReplayCommand
{
    public static int Run(GameOptions options, ContentHeadStart? content, TextWriter output, TextWriter errors)
    {
        var path = options.ReplayFile!;
        var replay = Read(path, errors);
        if (replay == null)
        {
            return 2;
        }
        return options.Headless ? Verify(replay, path, options, content, output, errors) : ReplayWatch.Run(replay, options, content, errors);
    }

    /// <summary>
    /// Read as every stored file is (a regular file of at most 16 MiB, so a FIFO or a device is
    /// refused at once) and held to the world board's rules: at most an hour of frames, every
    /// field in its range, and a run that starts a new game.
    /// </summary>
    private static Replay? Read(string path, TextWriter errors)
    {
        var read = BoundedFile.Read(path, ReplayFile.MostFileBytes);
        if (read.Status == FileReadStatus.Missing)
        {
            errors.WriteLine("cannot read replay file " + path + ": there is no such file");
            return null;
        }
        if (read.Status != FileReadStatus.Read)
        {
            errors.WriteLine("cannot read replay file " + path + ": " + (read.Status == FileReadStatus.Refused ? "it " : string.Empty) + read.Problem);
            return null;
        }
        var replay = ReplayFile.TryReadNamingWhy(read.Bytes, out ReplayProblem problem, maxFrames: ReplayFile.MostFrames);
        if (replay != null)
        {
            problem = ReplayRanges.NewRun(replay.Start);
        }
        if (problem.Refusal != ReplayRefusal.None)
        {
            errors.WriteLine("cannot play replay " + path + ": " + problem.Describe());
            return null;
        }
        return replay;
    }

    private static int Verify(Replay replay, string path, GameOptions options, ContentHeadStart? content, TextWriter output, TextWriter errors)
    {
        var writer = new HeldBackWriter(output);
        var log = new Log(writer) { PrefixFrame = options.LogFrame };
        var verdict = new ReplayVerifier(content).Verify(replay, default, log, () => writer.Open = true);
        if (verdict.Kind == ReplayVerdictKind.Refused)
        {
            errors.WriteLine("cannot play replay " + path + ": " + verdict.Refusal.Describe());
            return 2;
        }
        output.WriteLine(verdict.Describe());
        return verdict.Matches ? 0 : 1;
    }
}
