using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// The score swells when it changes and settles back within a fifth of a second. It scales its
/// own object only, so the label's text and position are the score's as before.
/// </summary>
public sealed class ScorePop : Behaviour
{
    public float peak = 1.45f;
    public float duration = 0.2f;

    private float age = float.MaxValue;

    public float Scale => age >= duration ? 1 : 1 + ((peak - 1) * Settle(age / duration));

    public void Pop() => age = 0;

    protected override void Update()
    {
        if (age >= duration)
        {
            return;
        }
        age += DeltaTime;
        var s = Scale;
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    // Out at once, then back with a slowing ease: the swell reads, the settling does not drag.
    private static float Settle(float t) => (1 - t) * (1 - t);
}
