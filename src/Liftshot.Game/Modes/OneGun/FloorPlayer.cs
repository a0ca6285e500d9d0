using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Kit;
using Liftshot.Game.Shared;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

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
        Beam(player, art, gun, aimer);
        return player;
    }

    /// <summary>
    /// The laser as a beam a player reads at a glance: a light core, a red glow, a dot where it
    /// meets a thug or the hallway, and a flash at the muzzle on each shot. Added after the
    /// aimer, so they follow this frame's sweep.
    /// </summary>
    private static void Beam(SceneObject player, ArtLibrary art, GunArm gun, AimIndicatorV2 aimer)
    {
        gun.Laser.Color = ShotArt.LaserCore;
        gun.Laser.Width = BeamCoreWidth;
        var glow = new SceneObject("laser glow", player).Add(new LineRenderer { Width = BeamGlowWidth, Color = ShotArt.LaserGlow, SortingOrder = Sorting.Laser - 1, Enabled = false });
        var dot = new SceneObject("laser dot", player).Add(new SpriteRenderer { Sprite = art.BeamDot, SortingOrder = Sorting.Laser + 1, Enabled = false });
        player.Add(new LaserBeam { laser = gun.Laser, glow = glow, dot = dot, stopLayers = new[] { GameLayers.HitBox, GameLayers.Boundary } });

        var flashObject = new SceneObject("muzzle flash", gun.Muzzle);
        flashObject.Transform.LocalPosition = new System.Numerics.Vector3(0.14f, 0, 0);
        var flash = flashObject.Add(new SpriteRenderer { Sprite = art.MuzzleFlash, SortingOrder = Sorting.Bullet + 1, Enabled = false });
        player.Add(new MuzzleFlash { aimer = aimer, flash = flash });
    }

    /// <summary>The beam's core, about 2.5 screen pixels; its glow, about 10.</summary>
    public const float BeamCoreWidth = 0.026f;
    public const float BeamGlowWidth = 0.1f;
}
