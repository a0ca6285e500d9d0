using System.Globalization;

namespace Liftshot.Game.Replays;

/// <summary>
/// What a recorder can have written in each field of a replay's header: a field past its range
/// refuses the file before a frame is played, named with the value found. The claim sits outside
/// the checksum and is only held to what any outcome could be; whether it is true, playing says.
/// </summary>
internal static class ReplayRanges
{
    /// <summary>The switch bits a recorder writes: music, sound.</summary>
    private const int SwitchBits = 0b11;

    /// <summary>The clock's flag bits: paused, loaded inside a frame.</summary>
    private const int ClockBits = 0b11;

    /// <summary>The most time a clock's leftover steps can hold: a frame's worth at most, well under a second.</summary>
    private const double MostAccumulator = 1.0;

    public static ReplayProblem Check(ReplayStart start, byte switches, byte flags, ReplayOutcome claim, int frames, int raw)
    {
        if (!RunModes.IsRunMode(start.Mode))
        {
            return new ReplayProblem(ReplayRefusal.OutOfRange, "mode", start.Mode);
        }
        if ((switches & ~SwitchBits) != 0)
        {
            return Out("switches", switches);
        }
        if ((flags & ~ClockBits) != 0)
        {
            return Out("clock flags", flags);
        }
        return Clock(start) is { Refusal: not ReplayRefusal.None } clock ? clock : Counts(claim, frames, raw);
    }

    /// <summary>The same rule the world board holds a run to: it begins a new game, score 0 on floor 1.</summary>
    public static ReplayProblem NewRun(ReplayStart start) =>
        start.Score != 0 ? Out("start score", start.Score)
        : start.Floor != 1 ? Out("start floor", start.Floor)
        : ReplayProblem.None;

    public static ReplayProblem Out(string field, long value) =>
        new(ReplayRefusal.OutOfRange, field, value.ToString(CultureInfo.InvariantCulture));

    private static ReplayProblem Clock(ReplayStart start)
    {
        var clock = start.Clock;
        if (clock.FrameCount < 0 || clock.FrameCount > int.MaxValue)
        {
            return Out("start frame", clock.FrameCount);
        }
        if (!double.IsFinite(clock.Time) || clock.Time < 0)
        {
            return OutReal("start time", clock.Time);
        }
        if (!double.IsFinite(clock.Accumulator) || clock.Accumulator < 0 || clock.Accumulator > MostAccumulator)
        {
            return OutReal("start step remainder", clock.Accumulator);
        }
        if (!IsFrameLength(clock.DeltaTime))
        {
            return OutReal("start frame length", clock.DeltaTime);
        }
        return IsFrameLength(clock.UnscaledDeltaTime) ? ReplayProblem.None : OutReal("start wall frame length", clock.UnscaledDeltaTime);
    }

    private static ReplayProblem Counts(ReplayOutcome claim, int frames, int raw)
    {
        if (frames < 0)
        {
            return Out("frame count", frames);
        }
        if (raw < 0 || raw > ReplayFile.MostFrameBytes)
        {
            return Out("frame bytes", raw);
        }
        return claim.Score < 0 ? Out("claimed score", claim.Score)
            : claim.Floor < 0 ? Out("claimed floor", claim.Floor)
            : claim.HeadShots < 0 ? Out("claimed head shots", claim.HeadShots)
            : claim.Frames < 0 ? Out("claimed frames", claim.Frames)
            : ReplayProblem.None;
    }

    private static bool IsFrameLength(float length) => float.IsFinite(length) && length >= 0 && length <= FrameCodec.LongestFrame;

    private static ReplayProblem OutReal(string field, double value) =>
        new(ReplayRefusal.OutOfRange, field, value.ToString("R", CultureInfo.InvariantCulture));
}
