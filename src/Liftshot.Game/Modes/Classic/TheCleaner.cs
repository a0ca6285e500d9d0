/*
 * Runs the player's two guns. ShootLeft and ShootRight spend a round, leave the bullet, pause,
 * sound and flash to Fire, then holster the gun once its count reaches zero. The aimers hold the
 * state shared with the sweeps: this class writes their pause time and holstered flag, and reads
 * the point a bullet starts from. Activate and Deactivate switch the whole object and keep the
 * elevator's shadow opposite to it.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// The twin-gun player: each gun has its own aimer and its own ammunition. Every shot pauses
/// both sweeps; a gun whose last shot is gone is holstered.
/// </summary>
public sealed class TheCleaner : Behaviour, ITwinGunPlayer
{
    public Template? bulletPrefab;
    public AimIndicator? leftAimer;
    public Transform? leftArmGraphic;
    public AimIndicator? rightAimer;
    public Transform? rightArmGraphic;
    public float PAUSE_TIME;
    public AudioSource? audioSource;
    public AudioClip? audioClip;
    public Transform? leftGunEffectTransform;
    public Transform? rightGunEffectTransform;
    public Template? gunshotEffectPrefab;
    public GlobalApi? globalApi;
    /// <summary>
    /// With the default of 1, the first shot takes the count to 0 and holsters the gun; a count of
    /// 3 would holster it after the third.
    /// </summary>
    public int leftGunAmmo = 1;
    public int rightGunAmmo = 1;
    public bool active;
    public Sprite? eyesClosedSprite;
    public SpriteRenderer? graphicSr;

    protected override void Start() => SetElevatorShadow(false);

    public void Activate()
    {
        Object.SetActive(true);
        SetElevatorShadow(false);
    }

    public void Deactivate()
    {
        Object.SetActive(false);
        SetElevatorShadow(true);
    }

    public void ShootLeft()
    {
        if (leftGunAmmo <= 0)
        {
            return;
        }
        // The round is spent before Fire runs, so it is gone even when there is no aimer or bullet
        // template to launch from.
        leftGunAmmo--;
        Log("Shooing left");
        Fire(leftAimer, leftGunEffectTransform);
        if (leftGunAmmo <= 0)
        {
            HolsterLeftGun();
        }
    }

    public void ShootRight()
    {
        if (rightGunAmmo <= 0)
        {
            return;
        }
        rightGunAmmo--;
        Log("Shooing right");
        Fire(rightAimer, rightGunEffectTransform);
        if (rightGunAmmo <= 0)
        {
            HolsterRightGun();
        }
    }

    /// <summary>
    /// The two angles mirror each other, so the arms turn opposite ways. Holstering leaves the
    /// ammunition count as it is.
    /// </summary>
    public void HolsterLeftGun() => Holster(leftAimer, leftArmGraphic, 70);

    public void HolsterRightGun() => Holster(rightAimer, rightArmGraphic, -70);

    public void PainFace()
    {
        if (graphicSr != null)
        {
            graphicSr.Sprite = eyesClosedSprite;
        }
    }

    /// <summary>Shakes for the rest of the scene: a hundred seconds, not one.</summary>
    public void Shake() => Tweens.ShakePosition(Transform, 100, 0.05f, 10, 90, false, true);

    // The bullet, the pause of both sweeps (whichever gun fired), the sound and the flash.
    private void Fire(AimIndicator? aimer, Transform? effectAt)
    {
        if (aimer != null)
        {
            LaunchBullet(aimer);
        }
        PauseBothAimers();
        // The sound setting is read from globalApi, so without a live one the shot is silent.
        if (globalApi.Alive() && globalApi.GetSfxEnabled() && audioSource != null && audioClip != null)
        {
            audioSource.PlayOneShot(audioClip);
        }
        if (gunshotEffectPrefab != null && effectAt != null)
        {
            var flash = Clone(gunshotEffectPrefab).Transform;
            flash.Position = effectAt.Position;
            flash.EulerZ = effectAt.EulerZ;
        }
    }

    private void LaunchBullet(AimIndicator aimer)
    {
        if (bulletPrefab == null || aimer.startTransform == null)
        {
            return;
        }
        var bullet = Clone(bulletPrefab, aimer.startTransform.Position).Get<Bullet>();
        if (bullet != null && aimer.lr != null)
        {
            bullet.Init(aimer.lr);
        }
    }

    /// <summary>
    /// The time is overwritten, not added to, so a second shot during a pause sets it back to
    /// PAUSE_TIME instead of lengthening it.
    /// </summary>
    private void PauseBothAimers()
    {
        if (leftAimer != null)
        {
            leftAimer.pauseTime = PAUSE_TIME;
        }
        if (rightAimer != null)
        {
            rightAimer.pauseTime = PAUSE_TIME;
        }
    }

    // Each call restarts the arm's turn to the same angle.
    private void Holster(AimIndicator? aimer, Transform? arm, float angle)
    {
        if (aimer != null)
        {
            aimer.TurnOffLaser();
            aimer.holstered = true;
        }
        if (arm == null)
        {
            return;
        }
        // Ends a turn still running, so two tweens don't drive the same arm at once.
        Tweens.Kill(arm);
        Tweens.RotateZ(arm, angle, 1);
    }

    /// <summary>
    /// Looks the elevator up on each call; where none is found, nothing happens.
    /// </summary>
    private void SetElevatorShadow(bool shown) => FindOn<Elevator>(ObjectNames.Elevator)?.SetShadow(shown);
}
