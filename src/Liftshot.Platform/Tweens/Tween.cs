using System.Numerics;

namespace Liftshot.Platform.Tweens;

/// <summary>
/// One running animation of one value. Pooled; the generation number makes sure a stale
/// handle can never drive the tween that reuses this slot.
/// </summary>
internal sealed class Tween
{
    public int Generation;
    public TweenKind Kind;
    public object Target = null!;
    public ILiveTarget? Owner;
    public IMoveTarget? Transform;
    public IColorTarget? ColorTarget;
    public IOrthoTarget? Ortho;
    public float Duration;
    public float Delay;
    // Summed in double so that 120 frames of 1/60 s are 2 s, not a float's near miss.
    public double Elapsed;
    public bool Started;
    public bool Done;
    public long BegunFrame;
    public Action? Completed;

    // Runs on wall time, on through a pause.
    public bool Unscaled;

    // Advances in the frame it was begun in, when begun before the tweens' turn.
    public bool CountsBegunFrame;

    // Where a value tween writes.
    public Action<float>? Setter;

    // Start and end values, as scalars or colours.
    public float From;
    public float To;
    public Color FromColor;
    public Color ToColor;

    // Shake settings and state.
    public float Strength;
    public int Vibrato;
    public float Randomness;
    public bool Snapping;
    public bool FadeOut;
    public Vector3 Origin;
    public Vector3 Offset;
    public float ShakeAngle;
    public int ShakeIndex;

    public void Clear()
    {
        Target = null!;
        Owner = null;
        Transform = null;
        ColorTarget = null;
        Ortho = null;
        Completed = null;
        Setter = null;
        Unscaled = false;
        CountsBegunFrame = false;
        Started = false;
        Done = false;
        Elapsed = 0;
        Delay = 0;
        ShakeIndex = 0;
        Offset = Vector3.Zero;
    }
}
