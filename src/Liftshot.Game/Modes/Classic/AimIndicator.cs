using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// One gun's sweeping aim on the twin-gun floor: turns its arm from the start angle towards the
/// end angle and draws the laser along it. A shot only pauses it; passing the end angle while
/// still armed ends the run.
/// </summary>
public sealed class AimIndicator : Behaviour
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
    public bool holstered;

    protected override void Start() => currentAngle = startAngle;

    protected override void Update()
    {
        if (!SweepPose.Moves(holstered, ref pauseTime, ref currentAngle, speed, DeltaTime))
        {
            return;
        }
        KeepAngleWithinRange();
        // Also in the frame that ended the run, so the arm shows the angle that passed the end.
        SweepPose.Draw(armGraphic, currentAngle, lr, startTransform, gunTarget);
    }

    /// <summary>Only passing the end angle ends the run; landing exactly on it does not.</summary>
    private void KeepAngleWithinRange()
    {
        if (!SweepPose.ReachedEnd(currentAngle, endAngle, speed, endCounts: false))
        {
            return;
        }
        holstered = true;
        var state = FindFirst<GameState>();
        if (state == null)
        {
            return;
        }
        state.SetGameOverReason("A true professional never misses!");
        state.SetRunEnding(RunEnding.TooSlow);
        state.TriggerGameOverSequence();
    }

    public void Pause(float maxPauseTime) => pauseTime = maxPauseTime;

    public void TurnOffLaser()
    {
        if (lr != null)
        {
            lr.Enabled = false;
        }
    }

    /// <summary>Only the speed turns round; the start and end angles stay where they are.</summary>
    public void ReverseDirection() => speed = -speed;

    private void SwapStartAndEnd() => (startAngle, endAngle) = (endAngle, startAngle);

    public static Vector2 DegreeToVector2(float degree) => SweepPose.DegreeToVector2(degree);

    public static Vector2 RadianToVector2(float radian) => SweepPose.RadianToVector2(radian);
}
