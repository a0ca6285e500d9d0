using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// A figure standing still but alive: its body swells a little from the feet up and back, and
/// the arm on its shoulder rides up and down with the chest.
/// </summary>
public sealed class Breathe : Behaviour
{
    public Transform? body;
    public Transform? arm;

    /// <summary>Height of the shoulder above the feet, in world units.</summary>
    public float shoulderHeight = 1.3f;

    /// <summary>How much taller the body stands at the top of a breath, as a share of its height.</summary>
    public float depth = 0.014f;

    /// <summary>Seconds for one breath in and out.</summary>
    public float period = 3.4f;

    private Vector3 bodyScale;
    private Vector3 armPlace;
    private float time;

    protected override void Start()
    {
        bodyScale = body?.LocalScale ?? Vector3.One;
        armPlace = arm?.LocalPosition ?? Vector3.Zero;
    }

    protected override void Update()
    {
        time = (time + DeltaTime) % period;
        var swell = depth * 0.5f * (1 - MathF.Cos(2 * MathF.PI * time / period));
        if (body != null)
        {
            body.LocalScale = new Vector3(bodyScale.X, bodyScale.Y * (1 + swell), bodyScale.Z);
        }
        if (arm != null)
        {
            arm.LocalPosition = armPlace + new Vector3(0, shoulderHeight * swell, 0);
        }
    }
}
