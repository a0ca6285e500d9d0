using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// Plays the floor by itself: taps the shoot button when a ray along the laser meets a
/// living thug's hit box, waiting for the head when the sweep is still on its way to it. At a
/// hopping thug it aims well below the top of his head, which may drop while the bullet flies.
/// One shot per thug. It proves the floor's geometry fair at every speed.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    public AimIndicatorV2? aimer;
    public UiImage? shootButton;
    public string hitBoxLayer = "hitbox";

    /// <summary>How far below a hopping thug's head top the laser must pass, world units.</summary>
    public float hopMargin = 0.2f;

    private LaserTarget laserTarget = new(-1);
    private EnemyV2? lastTarget;
    private int lastTargetLife;
    private Vector2 aimPoint;

    protected override void Start()
    {
        laserTarget = new LaserTarget(Runtime.Layers.IndexOf(hitBoxLayer));
    }

    protected override void Update()
    {
        if (aimer == null || aimer.holstered || aimer.lr is not LineRenderer laser || shootButton == null || !shootButton.IsActiveAndEnabled)
        {
            return;
        }
        var target = LivingTargetOnTheLaser(laser);
        if (target == null || IsLastTarget(target.enemy!) || TooHighOnAHop(target.enemy!) || (!target.isHead && HeadStillAhead(target.enemy!, laser)))
        {
            return;
        }
        lastTarget = target.enemy;
        lastTargetLife = target.enemy!.Object.Life;
        // A tap on the button, as a player's would be: it reaches the next frame's input, where
        // it is handed to the button before anything moves, so the shot leaves along this laser.
        var at = shootButton.Transform.Position;
        Runtime.Input.InjectedPresses.Add(ScreenSpace.UiToScreen(new Vector2(at.X, at.Y)));
    }

    private ShootableV2? LivingTargetOnTheLaser(LineRenderer laser)
    {
        var box = laserTarget.Find(Runtime, laser);
        aimPoint = laserTarget.Point;
        return box;
    }

    /// <summary>The thug last shot at, in the same life: a thug used again is a new target.</summary>
    private bool IsLastTarget(EnemyV2 enemy) => enemy == lastTarget && enemy.Object.Life == lastTargetLife;

    private bool TooHighOnAHop(EnemyV2 enemy)
    {
        if (enemy.anim == null || enemy.anim.Playing == null || enemy.headCollider?.Get<BoxCollider2D>() is not BoxCollider2D head)
        {
            return false;
        }
        return aimPoint.Y > head.Bounds.Max.Y - hopMargin;
    }

    /// <summary>Whether the sweep, going on the way it turns, will cross the head before the body is left behind.</summary>
    private bool HeadStillAhead(EnemyV2 enemy, LineRenderer laser)
    {
        if (enemy.headCollider == null || !enemy.headCollider.ActiveInHierarchy)
        {
            return false;
        }
        var from = Flat(laser.GetPosition(0));
        var toHead = Flat(enemy.headCollider.Transform.Position) - from;
        var headAngle = MathF.Atan2(toHead.Y, toHead.X) * (180f / MathF.PI);
        var turn = (headAngle - aimer!.currentAngle) % 360f;
        turn = turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
        return turn * aimer.speed > 0;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
