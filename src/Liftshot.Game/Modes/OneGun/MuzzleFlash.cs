using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// A flash at the muzzle for a few frames after each shot. Every shot turns the sweep back (and
/// nothing else does), so the flash watches the sweep's end angle rather than the shot itself.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    public AimIndicatorV2? aimer;
    public SpriteRenderer? flash;
    public float shownFor = 0.06f;

    /// <summary>With fewer flashes asked for, a flash comes at most this often (three a second).</summary>
    public float fewestGap = 1f / 3f;

    private float lastEnd;
    private float left;
    private float sinceFlash = float.MaxValue;
    private PlayerSettings? settings;

    protected override void Start()
    {
        lastEnd = aimer?.endAngle ?? 0;
        settings = FindOn<PlayerSettings>(ObjectNames.GlobalApi);
        Show(false);
    }

    protected override void Update()
    {
        if (aimer == null)
        {
            return;
        }
        sinceFlash += DeltaTime;
        if (aimer.endAngle != lastEnd)
        {
            lastEnd = aimer.endAngle;
            if (settings?.ReduceFlashes != true || sinceFlash >= fewestGap)
            {
                left = shownFor;
                sinceFlash = 0;
            }
        }
        else if (left > 0)
        {
            left -= DeltaTime;
        }
        Show(left > 0);
    }

    private void Show(bool on)
    {
        if (flash != null && flash.Enabled != on)
        {
            flash.Enabled = on;
        }
    }
}
