/*
 * Turns a time into one number and writes it to one component of the target: Apply calls Sample,
 * then picks the component by Property. Sample and Length both rely on key times in ascending
 * order.
 */
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Rendering;

/// <summary>Keyframes of one value, linearly interpolated between keys.</summary>
public sealed class AnimationTrack
{
    private readonly float[] times;
    private readonly float[] values;

    public AnimationTrack(Transform target, AnimationProperty property, float[] times, float[] values, IColorTarget? colorTarget = null)
    {
        // At least one key must exist, since Sample and Length read the first and last entries.
        if (times.Length == 0 || times.Length != values.Length)
        {
            throw new ArgumentException("A track needs as many values as key times.");
        }
        Target = target;
        Property = property;
        // Both arrays are kept by reference, so a caller changing them later changes the motion.
        this.times = times;
        this.values = values;
        ColorTarget = colorTarget;
    }

    public Transform Target { get; }

    public AnimationProperty Property { get; }

    public IColorTarget? ColorTarget { get; }

    public float Length => times[^1];

    public float Sample(float t)
    {
        if (t <= times[0])
        {
            return values[0];
        }
        for (var i = 1; i < times.Length; i++)
        {
            // The first key at or after t ends the segment. With times 0, 1, 1, t = 1 gives
            // values[1], and just after it starts from values[2], a jump.
            if (t <= times[i])
            {
                var span = times[i] - times[i - 1];
                var f = span <= 0 ? 1 : (t - times[i - 1]) / span;
                // Keys at 0 and 2 with values 10 and 20 give f = 0.25 and 12.5 at t = 0.5.
                return values[i - 1] + ((values[i] - values[i - 1]) * f);
            }
        }
        return values[^1];
    }

    public void Apply(float t)
    {
        var v = Sample(t);
        var tr = Target;
        var p = tr.LocalPosition;
        var s = tr.LocalScale;
        switch (Property)
        {
            case AnimationProperty.LocalX: tr.LocalPosition = new(v, p.Y, p.Z); break;
            case AnimationProperty.LocalY: tr.LocalPosition = new(p.X, v, p.Z); break;
            case AnimationProperty.LocalEulerZ: tr.LocalEulerZ = v; break;
            case AnimationProperty.ScaleX: tr.LocalScale = new(v, s.Y, s.Z); break;
            case AnimationProperty.ScaleY: tr.LocalScale = new(s.X, v, s.Z); break;
            case AnimationProperty.Alpha:
                // Without a colour target, an alpha track changes nothing.
                if (ColorTarget != null)
                {
                    ColorTarget.Color = ColorTarget.Color.WithAlpha(v);
                }
                break;
        }
    }
}
