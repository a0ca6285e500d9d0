using System.Numerics;

namespace Liftshot.Game.Shared;

/// <summary>
/// Where things stand on the floor, in world units (the view is 10 tall and 5.625 wide about
/// the origin). The gunman stands in the lift at the centre; thugs stand in the hallway beside
/// it, his height, so that every sweep crosses a thug's head before it ends.
/// </summary>
internal static class FloorLayout
{
    public const float ViewHalfWidth = 2.8125f;
    public const float ViewHalfHeight = 5f;

    /// <summary>The floor line everyone stands on.</summary>
    public const float FeetY = -2.8f;

    /// <summary>The gunman's shoulder, from his feet (as drawn).</summary>
    public static readonly Vector3 Shoulder = new(0.28f, 1.19f, 0);

    /// <summary>The pistol's muzzle along the arm, from the shoulder.</summary>
    public static readonly Vector3 Muzzle = new(0.89f, 0.094f, 0);

    /// <summary>The laser's far end along the arm: past every edge of the view.</summary>
    public static readonly Vector3 LaserEnd = new(12f, 0.094f, 0);

    // From pointing low on his left, over his head, to low on his right: a thug's head at
    // 4 to 21 degrees above either horizontal is always crossed before the end.
    public const float StartAngle = 200;
    public const float EndAngle = -20;
    public const float SweepSpeed = -60;
    public const float PauseTime = 1;

    /// <summary>
    /// Where thugs stand, measured from the centre line: from just past the gunman's muzzle, in
    /// front of the lift's cladding, out to the hallway beside the lift with his arms still in
    /// view. The near half and the far half are a side's two spawn areas.
    /// </summary>
    public const float ThugNearX = 1.55f;
    public const float ThugMidX = 1.95f;
    public const float ThugFarX = 2.35f;

    public const float BulletSpeed = 30;
}
