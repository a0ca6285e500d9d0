using System.Text;
using Liftshot.Server.Runs;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>
/// A verifier for a text stand-in of a replay ("RUN mode score floor heads frames claimed"),
/// used until the game's own replays can be made in tests. It plays one frame per step so the
/// frame and time bounds are real.
/// </summary>
public sealed class StandInVerifier : IRunVerifier
{
    public RunVerdict Verify(ReadOnlySpan<byte> replay, int maxFrames, CancellationToken cancel)
    {
        var parts = Encoding.ASCII.GetString(replay).Split(' ');
        if (parts.Length is not (7 or 8) || parts[0] != "RUN" || !long.TryParse(parts[2], out var score) || !int.TryParse(parts[3], out var floor)
            || !int.TryParse(parts[4], out var heads) || !int.TryParse(parts[5], out var frames) || !long.TryParse(parts[6], out var claimed))
        {
            return RunVerdict.Refused("not a replay");
        }
        for (var frame = 0; frame < frames; frame++)
        {
            cancel.ThrowIfCancellationRequested();
            if (frame >= maxFrames)
            {
                return RunVerdict.Refused("the run goes past " + maxFrames + " frames");
            }
        }
        return RunVerdict.Played(new RunOutcome(parts[1], score, floor, heads, frames), claimed == score);
    }

    public static byte[] Run(long score, string mode = "Floor", int frames = 600, long? claimed = null, int floor = 1, string salt = "") =>
        Encoding.ASCII.GetBytes("RUN " + mode + " " + score + " " + floor + " 0 " + frames + " " + (claimed ?? score) + (salt.Length > 0 ? " " + salt : ""));
}
