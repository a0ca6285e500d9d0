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
        var player = new SceneObject("player");
        player.Transform.Position = new(0, FloorLayout.FeetY, 0);
        player.SetLayer(GameLayers.Player);
        var body = player.Add(new SpriteRenderer { Sprite = art.GunmanBody, SortingOrder = Sorting.Player });

        var arm = new SceneObject("gun arm", player);
        arm.Transform.LocalPosition = FloorLayout.Shoulder;
        arm.Transform.LocalEulerZ = FloorLayout.StartAngle;
        var armPicture = arm.Add(new SpriteRenderer { Sprite = art.GunmanArm, SortingOrder = Sorting.Arm });
        var muzzle = new SceneObject("muzzle", arm);
        muzzle.Transform.LocalPosition = FloorLayout.Muzzle;
        var target = new SceneObject("gun target", arm);
        target.Transform.LocalPosition = FloorLayout.LaserEnd;

        var laserObject = new SceneObject("laser", player);
        var laser = laserObject.Add(new LineRenderer { Width = 0.035f, Color = new Color(1, 0.1f, 0.1f, 0.85f), SortingOrder = Sorting.Laser });
        // The laser starts where the arm points, so a shot during the opening pause has a line to follow.
        laser.SetPosition(0, muzzle.Transform.Position);
        laser.SetPosition(1, target.Transform.Position);

        player.Add(new ArmFlip { arm = arm.Transform });
        var aimer = player.Add(new AimIndicatorV2
        {
            startAngle = FloorLayout.StartAngle,
            endAngle = FloorLayout.EndAngle,
            speed = FloorLayout.SweepSpeed,
            pauseTime = FloorLayout.PauseTime,
            lr = laser,
            armGraphic = armPicture,
            startTransform = muzzle.Transform,
            gunTarget = target.Transform,
        });
        cleaner = player.Add(new TheCleanerV2
        {
            bulletPrefab = bullet,
            aimer = aimer,
            leftArmGraphic = arm.Transform,
            leftGunEffectTransform = muzzle.Transform,
            active = true,
            eyesClosedSprite = art.GunmanBodyEyesClosed,
            graphicSr = body,
        });
        return player;
    }
}
