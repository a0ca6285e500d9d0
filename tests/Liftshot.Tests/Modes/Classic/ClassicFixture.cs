/*
 * Assembles a playable twin-gun floor in memory for the tests of this mode. The constructor spawns
 * the hub and camera, then the scene scripts, then the player and buttons, and the properties hand
 * the finished pieces to the tests. Objects are built with their children and components first and
 * spawned whole. Tests usually adjust fields after construction and before the first frame, then
 * drive the guns through PressLeft and PressRight and put up enemies with Thug.
 */
using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

/// <summary>
/// The smallest twin-gun floor: the hub, a camera, the floor's scene scripts with a clear
/// fader, "end scripts" with its switched-off content, "player-location", and the player with
/// two aimers, two arms, two lasers, two buttons and a bullet. Both sweeps are slow and long
/// unless a test sets them up otherwise.
/// </summary>
internal sealed class ClassicFixture
{
    public static readonly Sprite EyesClosed = new PixelCanvas(1, 1).ToSprite("eyes closed", 1);

    public ClassicFixture(Fixture f, int leftAmmo = 3, int rightAmmo = 3, float pause = 0.35f, float speed = 10)
    {
        F = f;
        (Hub, Camera) = f.SpawnFloorBasics();
        f.Spawn("player-location");
        // The builder runs for each bullet made, not here, so every shot has its own body and
        // collider. Both are added before the Bullet script because the script is handed
        // references to them. Gravity is off so the shot keeps a straight line.
        Bullet = new Template("bullet", () =>
        {
            var o = new SceneObject("bullet");
            var rb = o.Add(new RigidBody2D { GravityScale = 0, IsBullet = true });
            var bc = o.Add(new BoxCollider2D { Size = new Vector2(0.1f, 0.1f) });
            o.Add(new Bullet { speed = 10, rb = rb, bc = bc, bloodEffectPrefab = Blood });
            return o;
        });
        BuildSceneScripts();
        BuildPlayer(leftAmmo, rightAmmo, pause, speed);
    }

    public Fixture F { get; }

    public HubObjects Hub { get; }

    public Camera2D Camera { get; }

    public Template Bullet { get; }

    public Template Blood { get; } = Fixture.Blood();

    public Template Flash { get; } = new("flash", () =>
    {
        var o = new SceneObject("flash");
        o.Add(new DestroyAfterTime { timer = 0.1f });
        return o;
    });

    public TheCleaner Player { get; private set; } = null!;

    public AimIndicator Left { get; private set; } = null!;

    public AimIndicator Right { get; private set; } = null!;

    public Transform LeftArm => Left.armGraphic!.Transform;

    public Transform RightArm => Right.armGraphic!.Transform;

    public SpriteRenderer Body { get; private set; } = null!;

    public AudioSource Gun { get; private set; } = null!;

    public ShootButton LeftButton { get; private set; } = null!;

    public ShootButton RightButton { get; private set; } = null!;

    public SpriteRenderer Fader { get; private set; } = null!;

    public SceneObject EndContent { get; private set; } = null!;

    /// <summary>
    /// Matches the whole name and skips destroyed objects, so a bullet or effect that has gone no
    /// longer counts.
    /// </summary>
    public int Count(string name) => F.Runtime.Objects.All.Count(o => o.Name == name && o.Exists);

    /// <summary>
    /// Presses the button object instead of calling the player, so the ShootButton's own wiring is
    /// tested along with the gun.
    /// </summary>
    public void PressLeft() => F.Runtime.Objects.Press(LeftButton.Object);

    public void PressRight() => F.Runtime.Objects.Press(RightButton.Object);

    /// <summary>A thug of the twin-gun floor standing at a point, spawned now (he starts next frame).</summary>
    public Enemy Thug(float x, float y = 0) => F.Runtime.Instantiate(ClassicThugFixture.Template, new Vector3(x, y, 0)).Get<Enemy>()!;

    private void BuildPlayer(int leftAmmo, int rightAmmo, float pause, float speed)
    {
        // The order matters: the aimers come first because TheCleaner takes their arms and
        // muzzles, and the buttons come last because each holds a reference to the finished
        // Player.
        var player = new SceneObject("player");
        Body = player.Add(new SpriteRenderer());
        Gun = player.Add(new AudioSource());
        // Each sweep covers 100 degrees, which takes 10 seconds at the default speed of 10. The
        // sign of the speed must match the way from start to end: the left falls from 250 to 150,
        // so its speed is negated, while the right climbs from -70 to 30.
        Left = Aimer(player, "left", 250, 150, -speed);
        Right = Aimer(player, "right", -70, 30, speed);
        Player = player.Add(new TheCleaner
        {
            bulletPrefab = Bullet,
            leftAimer = Left,
            leftArmGraphic = Left.armGraphic!.Transform,
            rightAimer = Right,
            rightArmGraphic = Right.armGraphic!.Transform,
            PAUSE_TIME = pause,
            audioSource = Gun,
            audioClip = Fixture.Clip("gunshot"),
            leftGunEffectTransform = Left.startTransform,
            rightGunEffectTransform = Right.startTransform,
            gunshotEffectPrefab = Flash,
            globalApi = Hub.Api,
            leftGunAmmo = leftAmmo,
            rightGunAmmo = rightAmmo,
            eyesClosedSprite = EyesClosed,
            graphicSr = Body,
        });
        F.Runtime.Spawn(player);
        var canvas = new SceneObject("canvas");
        canvas.Add<Canvas>();
        LeftButton = Button(canvas, "left shoot button", left: true);
        RightButton = Button(canvas, "right shoot button", left: false);
        F.Runtime.Spawn(canvas);
    }

    private ShootButton Button(SceneObject canvas, string name, bool left)
    {
        var o = new SceneObject(name, canvas);
        var image = o.Add(new UiImage());
        return o.Add(new ShootButton { c = Player, i = image, leftButton = left });
    }

    // The arm starts at the start angle, its muzzle half a unit out and the laser's end far out.
    private static AimIndicator Aimer(SceneObject player, string side, float start, float end, float speed)
    {
        var arm = new SceneObject(side + " arm", player);
        var armSr = arm.Add(new SpriteRenderer());
        // The arm is turned before the laser's points are read below. Muzzle and target hang under
        // the arm, so they swing with it: at 250 degrees, with the player at the origin, the
        // muzzle lies near (-0.17, -0.47) and the target near (-3.42, -9.40).
        arm.Transform.EulerZ = start;
        var muzzle = new SceneObject(side + " muzzle", arm);
        muzzle.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var target = new SceneObject(side + " gun target", arm);
        target.Transform.LocalPosition = new Vector3(10, 0, 0);
        // The laser hangs under the player and not under the arm, and its two ends are given as
        // world positions. It starts switched off; the aimer turns it on once the sweep moves.
        var laser = new SceneObject(side + " laser", player);
        var lr = laser.Add(new LineRenderer { Enabled = false });
        lr.SetPosition(0, muzzle.Transform.Position);
        lr.SetPosition(1, target.Transform.Position);
        return player.Add(new AimIndicator
        {
            startAngle = start,
            endAngle = end,
            speed = speed,
            lr = lr,
            armGraphic = armSr,
            rightArm = side == "right",
            startTransform = muzzle.Transform,
            gunTarget = target.Transform,
        });
    }

    private void BuildSceneScripts()
    {
        var fader = new SceneObject("fader");
        Fader = fader.Add(new SpriteRenderer { Color = Color.clear });
        F.Runtime.Spawn(fader);
        var scripts = new SceneObject("scene scripts");
        // The background renderer is added while the script's fields are being filled in, so it is
        // already on the object when the script joins it.
        scripts.Add(new FloorSceneScripts { fader = Fader, bg = scripts.Add(new SpriteRenderer()) });
        F.Runtime.Spawn(scripts);
        var end = new SceneObject("end scripts");
        EndContent = new SceneObject("end content", end);
        // Only the child is switched off. EndScripts sits on the active parent, which lets it run
        // and switch the content on when the floor is complete.
        EndContent.SetActive(false);
        end.Add(new EndScripts { scripts = EndContent });
        F.Runtime.Spawn(end);
    }
}
