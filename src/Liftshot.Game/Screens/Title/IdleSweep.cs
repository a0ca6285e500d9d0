using Liftshot.Game.Shared;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Title;

/// <summary>
/// A gunman's arm sweeping his laser to and fro on its own, with a short hold at each end: the
/// title's picture of the game, with nothing to shoot and no end to the sweep.
/// </summary>
public sealed class IdleSweep : Behaviour
{
    public SpriteRenderer? armGraphic;
    public LineRenderer? laser;
    public Transform? muzzle;
    public Transform? target;
    public float fromAngle = -30;
    public float toAngle = 40;

    /// <summary>Degrees a second.</summary>
    public float speed = 35;

    /// <summary>Seconds the arm holds at each end before it turns.</summary>
    public float holdTime = 0.5f;

    private float angle;
    private float direction = 1;
    private float hold;

    protected override void Start()
    {
        angle = fromAngle;
        SweepPose.Draw(armGraphic, angle, laser, muzzle, target);
    }

    protected override void Update()
    {
        if (SweepPose.StillPaused(ref hold, DeltaTime))
        {
            return;
        }
        angle += direction * speed * DeltaTime;
        var end = direction > 0 ? toAngle : fromAngle;
        if ((direction > 0 && angle >= end) || (direction < 0 && angle <= end))
        {
            angle = end;
            direction = -direction;
            hold = holdTime;
        }
        SweepPose.Draw(armGraphic, angle, laser, muzzle, target);
    }
}
