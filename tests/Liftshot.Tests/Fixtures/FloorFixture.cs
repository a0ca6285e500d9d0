/*
 * Builds a small one-gun floor in a test's world, so that a test can press the shoot button and
 * watch the aim, the bullets and the score. The constructor works in a set order: hub and camera,
 * blood and bullet templates, player, then canvas and floor script, because later steps take
 * objects made by earlier ones. A press goes to the shoot image's object, whose ShootButtonV2
 * holds the player. Nothing here advances time; the caller steps the Fixture it passed in.
 */
using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Fixtures;

/// <summary>
/// The smallest one-gun floor: the hub, a camera, "scene scripts" with its fader, score label,
/// banner and shoot button, and the player with his aimer, laser and bullet. The sweep is slow
/// and long unless a test sets it up otherwise.
/// </summary>
internal sealed class FloorFixture
{
    public FloorFixture(Fixture f, float startAngle = 0, float endAngle = 1000, float speed = 60, float pauseTime = 0)
    {
        F = f;
        (Hub, Camera) = f.SpawnFloorBasics();
        Blood = Fixture.Blood();
        Bullet = new Template("bullet", () =>
        {
            // The body ignores gravity, and IsBullet asks the physics engine for continuous
            // collision, so a small fast box does not skip through a thin one. The name matters,
            // because Bullets and KeptFlight find shots by it.
            var o = new SceneObject("bullet");
            o.Add(new RigidBody2D { GravityScale = 0, IsBullet = true });
            o.Add(new BoxCollider2D { Size = new Vector2(0.1f, 0.1f) });
            o.Add(new BulletV2 { speed = 10, bloodEffectPrefab = Blood });
            return o;
        });
        // The player must come first: BuildSceneScripts hands Player to the shoot button, which
        // would get null the other way round.
        BuildPlayer(startAngle, endAngle, speed, pauseTime);
        BuildSceneScripts();
    }

    public Fixture F { get; }

    public HubObjects Hub { get; }

    public Camera2D Camera { get; }

    public Template Bullet { get; }

    public Template Blood { get; }

    /// <summary>
    /// Null only until the constructor's build methods have run; the compiler does not follow
    /// assignments into them, hence the null!. The same holds for the other properties with a
    /// private setter.
    /// </summary>
    public TheCleanerV2 Player { get; private set; } = null!;

    public AimIndicatorV2 Aimer { get; private set; } = null!;

    public LineRenderer Laser { get; private set; } = null!;

    public Transform Arm { get; private set; } = null!;

    public FloorV2Api Floor { get; private set; } = null!;

    public SpriteRenderer Fader { get; private set; } = null!;

    public TextLabel Score { get; private set; } = null!;

    public Animator Banner { get; private set; } = null!;

    public AnimationClip BannerClip { get; private set; } = null!;

    public UiImage ShootImage { get; private set; } = null!;

    public ShootButtonV2 Button { get; private set; } = null!;

    /// <summary>
    /// A test that swaps the player's bulletPrefab must keep this name for its shots to count.
    /// Exists leaves out bullets that have gone, kept ones included.
    /// </summary>
    public int Bullets => F.Runtime.Objects.All.Count(o => o.Name == "bullet" && o.Exists);

    /// <summary>Presses the shoot button the way a click on its image does.</summary>
    public void Press() => F.Runtime.Objects.Press(ShootImage.Object);

    private void BuildPlayer(float startAngle, float endAngle, float speed, float pauseTime)
    {
        var player = new SceneObject("player");
        var body = player.Add(new SpriteRenderer());
        var arm = new SceneObject("arm", player);
        var armSr = arm.Add(new SpriteRenderer());
        // Muzzle and gun target both lie on the arm's local x axis, so they turn with it and the
        // line between them is the arm's direction.
        var muzzle = new SceneObject("muzzle", arm);
        muzzle.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var target = new SceneObject("gun target", arm);
        target.Transform.LocalPosition = new Vector3(5, 0, 0);
        var laser = new SceneObject("laser", player);
        Laser = laser.Add(new LineRenderer { Enabled = false });
        Aimer = player.Add(new AimIndicatorV2
        {
            startAngle = startAngle,
            endAngle = endAngle,
            speed = speed,
            pauseTime = pauseTime,
            lr = Laser,
            armGraphic = armSr,
            startTransform = muzzle.Transform,
            gunTarget = target.Transform,
        });
        Player = player.Add(new TheCleanerV2
        {
            bulletPrefab = Bullet,
            aimer = Aimer,
            leftArmGraphic = arm.Transform,
            graphicSr = body,
            eyesClosedSprite = new PixelCanvas(1, 1).ToSprite("eyes closed", 1),
        });
        Arm = arm.Transform;
        // Authored as the arm stands at its start angle, so a shot during the pause has a direction.
        arm.Transform.EulerZ = startAngle;
        // World positions, so they are read after the arm is turned. At angle 0 the line runs from
        // (0.5, 0) to (5, 0); filled in before the turn, it would keep that direction whatever the
        // start angle.
        Laser.SetPosition(0, muzzle.Transform.Position);
        Laser.SetPosition(1, target.Transform.Position);
        F.Runtime.Spawn(player);
    }

    private void BuildSceneScripts()
    {
        var fader = new SceneObject("fader");
        Fader = fader.Add(new SpriteRenderer { Color = Color.clear });
        F.Runtime.Spawn(fader);
        var canvas = new SceneObject("canvas");
        canvas.Add<Canvas>();
        var score = new SceneObject("score", canvas);
        Score = score.Add(new TextLabel { Text = "0" });
        var banner = new SceneObject("banner", canvas);
        BannerClip = new AnimationClip("show").Add(new AnimationTrack(banner.Transform, AnimationProperty.LocalX, new[] { 0f, 1f }, new[] { 500f, -500f }));
        Banner = banner.Add<Animator>();
        Banner.AddTrigger("show", BannerClip);
        var button = new SceneObject("shoot button", canvas);
        ShootImage = button.Add(new UiImage());
        // Sits on the same object as ShootImage, which is how Press reaches it.
        Button = button.Add(new ShootButtonV2 { c = Player });
        F.Runtime.Spawn(canvas);
        var scripts = new SceneObject("scene scripts");
        // Built last, since it refers to the fader, label, banner and image made above.
        Floor = scripts.Add(new FloorV2Api { fader = Fader, scoreText = Score, speedUpAnimator = Banner, shootButton = ShootImage });
        F.Runtime.Spawn(scripts);
    }
}
