using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// The one-gun player: a shot sends a bullet along the laser and turns the sweep back. He
/// holsters at the end of the run and hides the elevator's shadow while he stands in it.
/// </summary>
public sealed class TheCleanerV2 : Behaviour, IOneGunPlayer
{
    public Template? bulletPrefab;
    public AimIndicatorV2? aimer;
    public Transform? leftArmGraphic;
    public Transform? leftGunEffectTransform;
    private GlobalApi? globalApi;
    public FloorV2Api? sceneScripts;
    public bool active;
    public Sprite? eyesClosedSprite;
    public SpriteRenderer? graphicSr;

    protected override void Start()
    {
        globalApi = FindOn<GlobalApi>(ObjectNames.GlobalApi);
        globalApi?.TurnElevatorShadowOff();
    }

    public void Activate()
    {
        Object.SetActive(true);
        globalApi?.TurnElevatorShadowOff();
    }

    public void Deactivate()
    {
        Object.SetActive(false);
        globalApi?.TurnElevatorShadowOn();
    }

    public void IncreaseSpeed() => aimer?.IncreaseSpeed(20);

    public float GetSpeed() => aimer?.speed ?? 0;

    /// <summary>Every press fires: there is no ammunition, and the sweep turns back at once.</summary>
    public void Shoot()
    {
        if (aimer == null || bulletPrefab == null || aimer.startTransform == null)
        {
            return;
        }
        var bullet = Clone(bulletPrefab, aimer.startTransform.Position).Get<BulletV2>();
        globalApi?.PlaySound(Sfx.Gunshot);
        if (aimer.lr != null)
        {
            bullet?.Init(aimer.lr);
        }
        aimer.ReverseDirection();
    }

    /// <summary>Laser off, sweep stopped for good, and the arm swings down to 70 degrees.</summary>
    public void HolsterLeftGun()
    {
        if (aimer != null)
        {
            aimer.TurnOffLaser();
            aimer.holstered = true;
        }
        if (leftArmGraphic == null)
        {
            return;
        }
        Tweens.Kill(leftArmGraphic);
        Tweens.RotateZ(leftArmGraphic, 70, 1);
    }

    public void PainFace()
    {
        if (graphicSr != null)
        {
            graphicSr.Sprite = eyesClosedSprite;
        }
    }

    public void Shake() => Tweens.ShakePosition(Transform, 100, 0.05f, 10, 90, false, true);
}
