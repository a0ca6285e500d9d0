using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>The pieces of a sweep step that every aimer shares: the pause count and the drawing of the arm and laser.</summary>
internal static class SweepPose
{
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
