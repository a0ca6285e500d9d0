namespace Liftshot.Platform.Timing;

/// <summary>
/// Game time as the frame loop sees it. Owned by the runtime and advanced once a frame, so a
/// headless run with a fixed frame time repeats to the frame.
/// </summary>
public sealed class FrameClock
{
    private const int MaxStepsPerFrame = 5;
    private double accumulator;

    /// <summary>Seconds of game time this frame (0 while paused).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of wall time this frame, paused or not (menus, overlays).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the runtime began, at the start of this frame's work.</summary>
    public double Time { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Length of one physics step; 1/60 s so a 60 Hz display never shows a frame without one.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>While paused, game time stands still: no steps, no sweeps, no timers.</summary>
    public bool Paused { get; set; }

    /// <summary>The clock as it stands, to the bit.</summary>
    public ClockState Capture() => new(FrameCount, Time, accumulator, DeltaTime, UnscaledDeltaTime, Paused);

    internal void Restore(in ClockState state)
    {
        FrameCount = state.FrameCount;
        Time = state.Time;
        accumulator = state.Accumulator;
        DeltaTime = state.DeltaTime;
        UnscaledDeltaTime = state.UnscaledDeltaTime;
        Paused = state.Paused;
    }

    internal void BeginFrame(float dt)
    {
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = Paused ? 0 : dt;
        Time += DeltaTime;
        accumulator += DeltaTime;
    }

    /// <summary>How many physics steps this frame owes; time past the cap is dropped, not spiralled.</summary>
    internal int TakeFixedSteps()
    {
        var steps = 0;
        var step = FixedDeltaTime;
        while (accumulator >= step - 1e-7 && steps < MaxStepsPerFrame)
        {
            accumulator -= step;
            steps++;
        }
        if (steps == MaxStepsPerFrame && accumulator > step)
        {
            accumulator = 0;
        }
        return steps;
    }
}
