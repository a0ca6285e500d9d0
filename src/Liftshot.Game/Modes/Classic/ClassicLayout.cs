using System.Numerics;
using Liftshot.Game.Shared;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// Where things stand on the twin-gun floor, in world units, and how it is timed. The gunman
/// stands in the lift at the centre, a gun on each shoulder; the thugs stand in the hallway on
/// his left and right. Each gun sweeps up from pointing at the floor on its own side to above
/// the thugs' heads, so it crosses its side's thugs on the way and can be shot before its end.
/// </summary>
internal static class ClassicLayout
{
    public const float FeetY = FloorLayout.FeetY;

    /// <summary>The two shoulders, from his feet; the right one is where the body picture has it.</summary>
    public static readonly Vector3 LeftShoulder = new(-0.28f, 1.19f, 0);
    public static readonly Vector3 RightShoulder = new(0.28f, 1.19f, 0);

    /// <summary>The point the thugs' reveal rays are measured from: where the gunman stands.</summary>
    public static readonly Vector3 PlayerLocation = new(0, FeetY, 0);

    // Each gun starts pointing at the floor by his feet. A thug's hit boxes span about 155 to
    // 222 degrees on the left (mirrored on the right), so the sweep meets his body first, then
    // his head, with room to spare before its end. His reveal ray runs straight down from his
    // feet; a sweep from here crosses it within 100 units at once and within 1 to 4 units
    // (from floor 5) only 12 to 35 degrees before it reaches him.
    public const float LeftStartAngle = 265;
    public const float LeftEndAngle = 150;
    public const float RightStartAngle = -85;
    public const float RightEndAngle = 30;
    public const float SweepSpeed = 30;

    public const int ShotsPerGun = 3;

    /// <summary>
    /// The twin guns share one source and may fire in the same frame, over the ding and the song:
    /// each is as loud as the one-gun floor's, and the master limiter keeps the two from clipping.
    /// </summary>
    public const float GunVolume = 0.9f;
    public const float PauseAfterShot = 0.35f;

    // The lift opens, then the thugs come, then the guns start to sweep.
    public const float SpawnDelay = ElevatorBuilder.Delay + ElevatorBuilder.OpenCloseSpeed + 1.2f;
    public const float SweepPause = SpawnDelay + 0.3f;
    public const float FloorCountUpDelay = 0.4f;

    /// <summary>Seconds the floor-cleared banner shows before the next floor loads.</summary>
    public const float NextFloorDelay = 2;

    /// <summary>The hallway beside the lift where thugs stand, measured from the centre line.</summary>
    public const float ThugNearX = FloorLayout.ThugNearX;
    public const float ThugMidX = FloorLayout.ThugMidX;
    public const float ThugFarX = FloorLayout.ThugFarX;

    /// <summary>Past the far thugs' hit boxes: from here outwards a bullet has missed.</summary>
    public const float MissX = FloorLayout.ViewHalfWidth + 0.05f;
}
