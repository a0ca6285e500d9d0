using System.Numerics;
using Liftshot.Platform.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// A sweep as every aimer makes it: the pause, the step, the end test, the drawing of the arm and
/// laser, and the direction of an angle. The aimers differ only in whether landing exactly on the
/// end angle ends the run, and in how the end is told.
/// </summary>
internal static class SweepPose
{
    /// <summary>
    /// One frame's step: nothing while holstered or while the pause lasts, otherwise the angle
    /// moves by the signed speed. True when it moved (the end test and the drawing come next).
    /// </summary>
    public static bool Moves(bool holstered, ref float pauseTime, ref float currentAngle, float speed, float frameTime)
    {
        if (holstered || StillPaused(ref pauseTime, frameTime))
        {
            return false;
        }
        currentAngle += frameTime * speed;
        return true;
    }

    /// <summary>
    /// Whether the sweep has reached its end in the direction it moves (a speed of 0 counts as
    /// sweeping down). With <paramref name="endCounts"/> landing exactly on the end angle ends it;
    /// without, only passing it does.
    /// </summary>
    public static bool ReachedEnd(float currentAngle, float endAngle, float speed, bool endCounts) => speed > 0
        ? currentAngle > endAngle || (endCounts && currentAngle == endAngle)
        : currentAngle < endAngle || (endCounts && currentAngle == endAngle);

    public static Vector2 DegreeToVector2(float degree) => RadianToVector2(degree * 0.017453292f);

    public static Vector2 RadianToVector2(float radian) => Trig.SinCos(radian) is var (sin, cos) ? new(cos, sin) : default;

    /// <summary>Counts the pause down by one frame; true while some of it is left (a pause reaching exactly 0 lets the arm move).</summary>
    public static bool StillPaused(ref float pauseTime, float frameTime)
    {
        pauseTime -= frameTime;
        return pauseTime > 0;
    }

    /// <summary>Turns the arm to the angle, runs the laser from the muzzle to the target and shows it.</summary>
    public static void Draw(SpriteRenderer? armGraphic, float angle, LineRenderer? lr, Transform? startTransform, Transform? gunTarget)
    {
        if (armGraphic != null)
        {
            armGraphic.Transform.EulerZ = angle;
        }
        if (lr == null)
        {
            return;
        }
        if (startTransform != null)
        {
            lr.SetPosition(0, startTransform.Position);
        }
        if (gunTarget != null)
        {
            lr.SetPosition(1, gunTarget.Position);
        }
        lr.Enabled = true;
    }
}
