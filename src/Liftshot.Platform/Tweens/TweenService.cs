using System.Numerics;
using Liftshot.Platform.Timing;

namespace Liftshot.Platform.Tweens;

/// <summary>
/// Runs tweens in the order they were begun, so where two drive one value the later one's value
/// stands. A tween begun during a frame first advances on the next frame (unless it asks to count
/// that frame and the tweens have not had their turn yet). Kill matches the target
/// exactly and never completes what it stops.
/// </summary>
public sealed class TweenService
{
    private static readonly Predicate<Tween> IsDone = t => t.Done;
    private readonly List<Tween> running = new(256);
    private readonly Stack<Tween> pool = new(256);
    private readonly FrameClock clock;
    private readonly Log log;
    private readonly GameRandom shakeRandom;
    private const int ShakeSeedMix = 0x5eed;

    internal TweenService(FrameClock clock, Log log, int seed)
    {
        this.clock = clock;
        this.log = log;
        shakeRandom = new GameRandom(seed ^ ShakeSeedMix);
        for (var i = 0; i < 128; i++)
        {
            pool.Push(new Tween());
        }
    }

    /// <summary>Starts the shakes' random angles again from a seed, as at construction.</summary>
    public void Reseed(int seed) => shakeRandom.Reseed(seed ^ ShakeSeedMix);

    public int Count => running.Count;

    public TweenHandle MoveX(IMoveTarget t, float to, float duration) => Scalar(TweenKind.MoveX, t, t, to, duration);

    public TweenHandle MoveY(IMoveTarget t, float to, float duration) => Scalar(TweenKind.MoveY, t, t, to, duration);

    public TweenHandle LocalMoveX(IMoveTarget t, float to, float duration) => Scalar(TweenKind.LocalMoveX, t, t, to, duration);

    public TweenHandle LocalMoveY(IMoveTarget t, float to, float duration) => Scalar(TweenKind.LocalMoveY, t, t, to, duration);

    /// <summary>Turns the world rotation to an Euler z angle the shortest way (never over 360°).</summary>
    public TweenHandle RotateZ(IMoveTarget t, float toEulerZ, float duration) => Scalar(TweenKind.RotateZ, t, t, toEulerZ, duration);

    /// <summary>All four channels of the colour, from what it is when the tween starts.</summary>
    public TweenHandle Color<T>(T target, Color to, float duration) where T : class, IColorTarget
    {
        var tw = Rent(TweenKind.Color, target, duration);
        tw.ColorTarget = target;
        tw.Owner = target as ILiveTarget;
        tw.ToColor = to;
        return new TweenHandle(tw);
    }

    /// <summary>The alpha channel only; red, green and blue are left as they are.</summary>
    public TweenHandle Alpha<T>(T target, float to, float duration) where T : class, IColorTarget
    {
        var tw = Rent(TweenKind.Alpha, target, duration);
        tw.ColorTarget = target;
        tw.Owner = target as ILiveTarget;
        tw.To = to;
        return new TweenHandle(tw);
    }

    public TweenHandle OrthoSize<T>(T camera, float to, float duration) where T : class, IOrthoTarget
    {
        var tw = Rent(TweenKind.OrthoSize, camera, duration);
        tw.Ortho = camera;
        tw.Owner = camera as ILiveTarget;
        tw.To = to;
        return new TweenHandle(tw);
    }

    /// <summary>Shakes the local position about where it stood, then puts it back.</summary>
    public TweenHandle ShakePosition(IMoveTarget t, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        var tw = Rent(TweenKind.Shake, t, duration);
        tw.Transform = t;
        tw.Owner = t.Holder;
        tw.Strength = strength;
        tw.Vibrato = Math.Max(1, vibrato);
        tw.Randomness = randomness;
        tw.Snapping = snapping;
        tw.FadeOut = fadeOut;
        tw.ShakeAngle = shakeRandom.Range(0f, 360f);
        return new TweenHandle(tw);
    }

    /// <summary>
    /// Any value, eased from <paramref name="from"/> to <paramref name="to"/> and handed to
    /// <paramref name="set"/> each frame: a new animated property needs no new kind of tween.
    /// Killed with its target like any other.
    /// </summary>
    public TweenHandle Value(object target, float from, float to, float duration, Action<float> set)
    {
        var tw = Rent(TweenKind.Value, target, duration);
        tw.Owner = target as ILiveTarget;
        tw.From = from;
        tw.To = to;
        tw.Setter = set;
        return new TweenHandle(tw);
    }

    /// <summary>Stops every tween whose target is exactly this object, without completing it.</summary>
    public int Kill(object target)
    {
        var killed = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tw = running[i];
            if (!tw.Done && ReferenceEquals(tw.Target, target))
            {
                tw.Done = true;
                killed++;
            }
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (!running[i].Done && ReferenceEquals(running[i].Target, target))
            {
                return true;
            }
        }
        return false;
    }

    private TweenHandle Scalar(TweenKind kind, IMoveTarget t, object target, float to, float duration)
    {
        var tw = Rent(kind, target, duration);
        tw.Transform = t;
        tw.Owner = t.Holder;
        tw.To = to;
        return new TweenHandle(tw);
    }

    private Tween Rent(TweenKind kind, object target, float duration)
    {
        var tw = pool.Count > 0 ? pool.Pop() : new Tween();
        tw.Clear();
        tw.Kind = kind;
        tw.Target = target;
        tw.Duration = duration;
        tw.BegunFrame = clock.FrameCount;
        running.Add(tw);
        return tw;
    }

    internal void Advance(float dt)
    {
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var tw = running[i];
            if (tw.Done || (tw.BegunFrame == clock.FrameCount && !tw.CountsBegunFrame))
            {
                continue;
            }
            tw.Elapsed += tw.Unscaled ? clock.UnscaledDeltaTime : dt;
            if (tw.Elapsed + 1e-5 < tw.Delay)
            {
                continue;
            }
            if (!tw.Started)
            {
                tw.Started = true;
                TweenApplier.Capture(tw);
            }
            var t = tw.Duration <= 0 ? 1f : (float)Math.Min(1.0, (tw.Elapsed - tw.Delay) / tw.Duration);
            if (tw.Duration > 0 && t > 1f - 1e-6f)
            {
                t = 1f;
            }
            TweenApplier.Apply(tw, t, shakeRandom);
            if (t >= 1f)
            {
                Complete(tw);
            }
        }
        Recycle();
    }

    private void Complete(Tween tw)
    {
        tw.Done = true;
        var action = tw.Completed;
        tw.Completed = null;
        if (action != null)
        {
            GuardedCall.Run(log, action, "tween completion");
        }
    }

    /// <summary>Drops, without completing, tweens whose object has been destroyed.</summary>
    internal void DropTargetsOfDestroyedObjects()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var o = running[i].Owner;
            if (o != null && !o.Exists)
            {
                running[i].Done = true;
            }
        }
        Recycle();
    }

    private void Recycle()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var tw = running[i];
            if (tw.Done)
            {
                tw.Generation++;
                tw.Clear();
                tw.Done = true;
                pool.Push(tw);
            }
        }
        running.RemoveAll(IsDone);
    }

    internal static Vector3 WithX(Vector3 v, float x) => new(x, v.Y, v.Z);
}
