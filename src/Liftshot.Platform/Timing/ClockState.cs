namespace Liftshot.Platform.Timing;

/// <summary>
/// Everything the frame clock carries from one frame to the next, exactly: a run restarted from
/// it steps the same physics and reaches the same timers as the run it was taken from.
/// </summary>
public readonly record struct ClockState(long FrameCount, double Time, double Accumulator, float DeltaTime, float UnscaledDeltaTime, bool Paused);
