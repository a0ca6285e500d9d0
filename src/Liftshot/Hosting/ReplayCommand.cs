using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;

namespace Liftshot.Hosting;

/// <summary>
/// "--replay FILE": with "--headless" the run is verified, as fast as it plays, and its log and
/// outcome printed (exit 0 when it ends as its header claims, 1 when not); in a window it is
/// watched. A file that cannot be read or is refused: one line and exit code 2.
/// </summary>
public static class ReplayCommand
{
    /// <summary>The largest file taken for a replay; a real one is a few kilobytes a minute.</summary>
    public const long MostFileBytes = 16 * 1024 * 1024;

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

    private static Replay? Read(string path, TextWriter errors)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MostFileBytes)
            {
                errors.WriteLine("cannot play replay " + path + ": " + ReplayRefusal.TooLong.Describe());
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine("cannot read replay file " + path + ": " + ex.Message);
            return null;
        }
        var replay = ReplayFile.TryRead(bytes, out var refusal);
        if (replay == null)
        {
            errors.WriteLine("cannot play replay " + path + ": " + refusal.Describe());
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
