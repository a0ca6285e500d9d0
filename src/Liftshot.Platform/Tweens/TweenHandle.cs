namespace Liftshot.Platform.Tweens;

/// <summary>Set-up of a tween just begun: its start delay and its completion action.</summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;
    private readonly int generation;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        generation = tween.Generation;
    }

    /// <summary>Still running (not completed, not killed).</summary>
    public bool IsActive => tween != null && tween.Generation == generation && !tween.Done;

    public TweenHandle SetDelay(float seconds)
    {
        if (IsActive)
        {
            tween!.Delay = seconds;
        }
        return this;
    }

    /// <summary>Runs on wall time, so it goes on while game time is paused (an overlay over a paused floor).</summary>
    public TweenHandle OnUnscaledTime()
    {
        if (IsActive)
        {
            tween!.Unscaled = true;
        }
        return this;
    }

    /// <summary>
    /// Counts the frame it is begun in when begun before the tweens' turn (from an Update), so it
    /// moves in that very frame, as the behaviour's own Update would have moved the value; begun
    /// after the tweens' turn it first moves on the next frame as any tween does.
    /// </summary>
    public TweenHandle FromThisFrame()
    {
        if (IsActive)
        {
            tween!.CountsBegunFrame = true;
        }
        return this;
    }

    public TweenHandle OnComplete(Action action)
    {
        if (IsActive)
        {
            tween!.Completed = action;
        }
        return this;
    }
}
