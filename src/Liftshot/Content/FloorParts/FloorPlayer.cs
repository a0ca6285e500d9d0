/*
 * Assembles the player from the body and arm that GunArm builds, then adds two components that
 * drive them. The order matters: the aimer needs the gun's laser, picture, muzzle and target, and
 * the cleaner needs the finished aimer. Both work from the same muzzle transform. The caller gets
 * the player object back and the cleaner through the out parameter.
 */
using Liftshot.Content.Art;
using Liftshot.Floor;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Content;

/// <summary>The gunman: his body, the gun arm turning about the shoulder, the muzzle, the laser.</summary>
internal static class FloorPlayer
{
    public static SceneObject Build(ArtLibrary art, Template bullet, out TheCleanerV2 cleaner)
    {
        var player = GunArm.Gunman(art, FloorLayout.FeetY, out var body);
        var gun = GunArm.Build(player, art, "gun arm", string.Empty, FloorLayout.Shoulder, FloorLayout.StartAngle, laserShown: true);
        var aimer = player.Add(new AimIndicatorV2
        {
            startAngle = FloorLayout.StartAngle,
            endAngle = FloorLayout.EndAngle,
            speed = FloorLayout.SweepSpeed,
            pauseTime = FloorLayout.PauseTime,
            lr = gun.Laser,
            armGraphic = gun.Picture,
            startTransform = gun.Muzzle.Transform,
            gunTarget = gun.Target.Transform,
        });
        cleaner = player.Add(new TheCleanerV2
        {
            bulletPrefab = bullet,
            aimer = aimer,
            leftArmGraphic = gun.Arm.Transform,
            leftGunEffectTransform = gun.Muzzle.Transform,
            active = true,
            eyesClosedSprite = art.GunmanBodyEyesClosed,
            graphicSr = body,
        });
        return player;
    }
}
