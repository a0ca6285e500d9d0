using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// The sweeping aim: turns the arm at a constant speed from the start angle towards the end
/// angle and draws the laser along it. Reaching the end angle unshot ends the run; every shot
/// turns the sweep back.
/// </summary>
public sealed class AimIndicatorV2 : Behaviour
{
    public float startAngle;
    public float endAngle;
    public float currentAngle;
    public float speed;
    public LineRenderer? lr;
    public float pauseTime;
    public SpriteRenderer? armGraphic;
    public bool rightArm;
    public Transform? startTransform;
    public Transform? gunTarget;
    private GlobalApi? globalApi;
    public bool holstered;

    protected override void Start()
    {
        currentAngle = startAngle;
        globalApi = FindFirst<GlobalApi>();
    }

    protected override void Update()
    {
        if (!SweepPose.Moves(holstered, ref pauseTime, ref currentAngle, speed, DeltaTime))
        {
            return;
        }
        KeepAngleWithinRange();
        SweepPose.Draw(armGraphic, currentAngle, lr, startTransform, gunTarget);
    }

    /// <summary>The end angle itself already ends the run.</summary>
    private void KeepAngleWithinRange()
    {
        if (!SweepPose.ReachedEnd(currentAngle, endAngle, speed, endCounts: true))
        {
            return;
        }
        holstered = true;
        globalApi?.TriggerGameOver("The sweep reached its end", RunEnding.TooSlow);
    }

    private void SwapStartAndEnd() => (startAngle, endAngle) = (endAngle, startAngle);

    public static Vector2 DegreeToVector2(float degree) => SweepPose.DegreeToVector2(degree);

    public static Vector2 RadianToVector2(float radian) => SweepPose.RadianToVector2(radian);

    public void Pause(float maxPauseTime) => pauseTime = maxPauseTime;

    public void TurnOffLaser()
    {
        if (lr != null)
        {
            lr.Enabled = false;
        }
    }

    /// <summary>The old start becomes the new end: the arm heads back where it came from.</summary>
    public void ReverseDirection()
    {
        SwapStartAndEnd();
        speed = -speed;
    }

    /// <summary>Faster in the present direction of the sweep (a still sweep turns negative).</summary>
    public void IncreaseSpeed(float increase)
    {
        if (speed > 0)
        {
            speed += increase;
        }
        else
        {
            speed -= increase;
        }
    }
}
