/*
 * Begin runs a sequence straight to its first wait; Advance steps it again once that wait is over.
 * Stopping only marks a sequence, and the end of Advance drops the ended ones.
 */
using Liftshot.Platform.Timing;

namespace Liftshot.Platform.Scenes;

/// <summary>Resumes every running sequence once a frame, in the order they were begun.</summary>
public sealed class SequenceRunner
{
    private static readonly Predicate<Sequence> Ended = s => !s.IsRunning;
    private readonly List<Sequence> running = new(128);
    private readonly FrameClock clock;
    private readonly HookRunner hooks;

    internal SequenceRunner(FrameClock clock, HookRunner hooks)
    {
        this.clock = clock;
        this.hooks = hooks;
    }

    public int Count => running.Count;

    internal Sequence Begin(Behaviour owner, IEnumerator<Wait> routine)
    {
        var s = new Sequence(owner, routine);
        // An inactive owner gets a sequence already stopped, its routine never entered.
        if (!owner.Object.ActiveInHierarchy || owner.Object.IsDestroyed)
        {
            s.Stop();
            return s;
        }
        // Listed before its first step, so StopOwnedBy can find it if that step deactivates the
        // owner.
        running.Add(s);
        StepGuarded(s);
        return s;
    }

    internal void StopOwnedBy(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
            {
                running[i].Stop();
            }
        }
    }

    internal void Advance()
    {
        // Sequences begun during this pass land past n; Begin has already stepped them.
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var s = running[i];
            // Ready also counts unscaled waits down, so call it once a frame.
            if (s.IsRunning && s.Ready(clock))
            {
                StepGuarded(s);
            }
        }
        running.RemoveAll(Ended);
    }

    private void StepGuarded(Sequence s)
    {
        try
        {
            s.Step(clock);
        }
        catch (Exception ex)
        {
            s.Stop();
            hooks.Report(s.Owner, "sequence", ex);
        }
    }
}
