using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Shared;
using Liftshot.Game.Sounds;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// The twin-gun gunman: his body, an arm on each shoulder with its muzzle, its laser and the
/// long thin box along the laser that hidden thugs watch for, and his bullet and muzzle flash.
/// </summary>
internal static class ClassicPlayer
{
    private const float BeamThickness = 0.05f;

    /// <summary>Each gun holds a few shots and a bullet is gone within two seconds: a few kept clones cover a floor.</summary>
    private const int KeptBullets = 4;

    /// <summary>A flash lasts a few frames, one a shot.</summary>
    private const int KeptFlashes = 2;

    public static SceneObject Build(ArtLibrary art, SoundLibrary sounds, GlobalApi? hub, Template blood, out TheCleaner cleaner)
    {
        var player = GunArm.Gunman(art, ClassicLayout.FeetY, out var body);
        var gun = player.Add(new AudioSource { Clip = sounds.Gunshot, Volume = ClassicLayout.GunVolume });

        var left = Gun(player, art, "left", ClassicLayout.LeftShoulder, ClassicLayout.LeftStartAngle, ClassicLayout.LeftEndAngle, -ClassicLayout.SweepSpeed, rightArm: false);
        var right = Gun(player, art, "right", ClassicLayout.RightShoulder, ClassicLayout.RightStartAngle, ClassicLayout.RightEndAngle, ClassicLayout.SweepSpeed, rightArm: true);
        cleaner = player.Add(new TheCleaner
        {
            bulletPrefab = Bullet(art, blood),
            leftAimer = left,
            leftArmGraphic = left.armGraphic!.Transform,
            rightAimer = right,
            rightArmGraphic = right.armGraphic!.Transform,
            PAUSE_TIME = ClassicLayout.PauseAfterShot,
            audioSource = gun,
            audioClip = sounds.Gunshot,
            leftGunEffectTransform = left.startTransform,
            rightGunEffectTransform = right.startTransform,
            gunshotEffectPrefab = MuzzleFlash(art),
            globalApi = hub,
            leftGunAmmo = ClassicLayout.ShotsPerGun,
            rightGunAmmo = ClassicLayout.ShotsPerGun,
            active = true,
            eyesClosedSprite = art.GunmanBodyEyesClosed,
            graphicSr = body,
        });
        return player;
    }

    /// <summary>One gun: the arm turning about its shoulder, the muzzle, the laser and its aimer.</summary>
    private static AimIndicator Gun(SceneObject player, ArtLibrary art, string side, Vector3 shoulder, float start, float end, float speed, bool rightArm)
    {
        var gun = GunArm.Build(player, art, side + " arm", side + " ", shoulder, start, laserShown: false);
        Beam(gun.Arm, side);

        return player.Add(new AimIndicator
        {
            startAngle = start,
            endAngle = end,
            speed = speed,
            lr = gun.Laser,
            pauseTime = ClassicLayout.SweepPause,
            armGraphic = gun.Picture,
            rightArm = rightArm,
            startTransform = gun.Muzzle.Transform,
            gunTarget = gun.Target.Transform,
        });
    }

    /// <summary>The laser's trigger box, from the muzzle to the laser's far end, turning with the arm.</summary>
    private static void Beam(SceneObject arm, string side)
    {
        var from = FloorLayout.Muzzle;
        var to = FloorLayout.LaserEnd;
        var o = new SceneObject(side + " laser beam", arm);
        o.Transform.LocalPosition = (from + to) / 2;
        o.SetLayer(GameLayers.Aim);
        o.Add(new BoxCollider2D { Size = new Vector2(to.X - from.X, BeamThickness), IsTrigger = true });
    }

    internal static Template Bullet(ArtLibrary art, Template blood) => new("bullet", () =>
    {
        var o = new SceneObject("bullet");
        o.SetLayer(GameLayers.Bullet);
        var sr = o.Add(new SpriteRenderer { Sprite = art.Bullet, SortingOrder = Sorting.Bullet });
        var rb = o.Add(new RigidBody2D { GravityScale = 0, IsBullet = true, FreezeRotation = true, Mass = 0.05f });
        var bc = o.Add(new BoxCollider2D { Size = new Vector2(0.09f, 0.2f) });
        o.Add(new Bullet { sr = sr, rb = rb, bc = bc, speed = FloorLayout.BulletSpeed, bloodEffectPrefab = blood });
        o.Add<CountShot>();
        return o;
    }, KeptBullets);

    /// <summary>A flash at the muzzle for a few frames; it removes itself.</summary>
    internal static Template MuzzleFlash(ArtLibrary art) => new("muzzle flash", () =>
    {
        var o = new SceneObject("muzzle flash");
        o.Add(new SpriteRenderer { Sprite = art.MuzzleFlash, SortingOrder = Sorting.Bullet + 1 });
        o.Add(new DestroyAfterTime { timer = 0.08f });
        return o;
    }, KeptFlashes);
}
