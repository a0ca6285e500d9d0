using System.Numerics;
using Liftshot.Platform.Input;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// The twin-gun floor's autoplay: presses a gun's key when its laser meets a living thug's hit
/// box, then holds that gun until its bullet has had time to arrive.
/// </summary>
public sealed class ClassicAutoplayBot : Behaviour
{
    public TheCleaner? player;

    /// <summary>Which colliders count as a thug's hit box.</summary>
    public ContactFilter2D hitBoxes = new();

    /// <summary>Seconds a gun waits after its key before the bot may press it again.</summary>
    public float holdAfterShot = 0.5f;

    private readonly List<RaycastHit2D> hits = new(8);
    private float leftHold;
    private float rightHold;

    protected override void Update()
    {
        if (!player.Alive() || Runtime.Time.Paused)
        {
            return;
        }
        leftHold -= DeltaTime;
        rightHold -= DeltaTime;
        if (leftHold <= 0 && player.leftGunAmmo > 0 && LaserMeetsLivingThug(player.leftAimer))
        {
            Runtime.Input.Injected.Add(Key.Left);
            leftHold = holdAfterShot;
        }
        if (rightHold <= 0 && player.rightGunAmmo > 0 && LaserMeetsLivingThug(player.rightAimer))
        {
            Runtime.Input.Injected.Add(Key.Right);
            rightHold = holdAfterShot;
        }
    }

    private bool LaserMeetsLivingThug(AimIndicator? aimer)
    {
        if (aimer == null || aimer.holstered || aimer.lr is not { Enabled: true } laser)
        {
            return false;
        }
        var from = Flat(laser.GetPosition(0));
        var along = Flat(laser.GetPosition(1)) - from;
        var length = along.Length();
        if (length <= 1e-5f)
        {
            return false;
        }
        var count = Runtime.Physics.Raycast(from, along / length, hitBoxes, hits, length);
        for (var i = 0; i < count; i++)
        {
            var enemy = hits[i].Object.Get<Shootable>()?.enemy;
            if (enemy.Alive() && !enemy.dead)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
