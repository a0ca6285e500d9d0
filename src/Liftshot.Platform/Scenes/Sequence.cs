using Liftshot.Platform.Timing;

namespace Liftshot.Platform.Scenes;

/// <summary>
/// A running timed sequence: an iterator owned by a behaviour, with a stack for nested ones.
/// It ends by itself, when stopped, or when its owner's object is deactivated or destroyed.
/// </summary>
public sealed class Sequence
{
    private readonly List<IEnumerator<Wait>> stack = new(2);

    internal Sequence(Behaviour owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        stack.Add(routine);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal Wait Current { get; private set; }

    internal double ResumeAt { get; private set; }

    internal long WaitSetFrame { get; private set; }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            stack[i].Dispose();
        }
        stack.Clear();
    }

    /// <summary>Runs the sequence on until its next wait; false when it has ended.</summary>
    internal bool Step(FrameClock clock)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack[^1];
            var more = top.MoveNext();
            if (!IsRunning)
            {
                // The step deactivated or destroyed the owner, which stopped this sequence.
                return false;
            }
            if (!more)
            {
                top.Dispose();
                stack.RemoveAt(stack.Count - 1);
                continue;
            }
            var w = top.Current;
            if (w.What == Wait.Kind.Nested && w.Nested != null)
            {
                stack.Add(w.Nested);
                continue;
            }
            Current = w;
            ResumeAt = w.What == Wait.Kind.UnscaledSeconds ? w.Duration : clock.Time + w.Duration;
            WaitSetFrame = clock.FrameCount;
            return true;
        }
        IsRunning = false;
        return false;
    }

    // Wall time has no running total on the clock: an unscaled wait counts its own seconds down.
    private double UnscaledLeft(FrameClock clock) => ResumeAt -= clock.UnscaledDeltaTime;

    /// <summary>Whether the wait is over, checked once a frame from the frame after it was set.</summary>
    internal bool Ready(FrameClock clock)
    {
        if (WaitSetFrame == clock.FrameCount)
        {
            return false;
        }
        return Current.What switch
        {
            Wait.Kind.Seconds => clock.Time + 1e-6 >= ResumeAt,
            Wait.Kind.UnscaledSeconds => UnscaledLeft(clock) <= 1e-6,
            Wait.Kind.Load => Current.Load == null || Current.Load.IsDone,
            _ => true,
        };
    }
}
