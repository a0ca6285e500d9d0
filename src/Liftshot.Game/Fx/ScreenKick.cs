using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// A short kick of the drawn picture on a hit: a few pixels back and forth, dying away within
/// a tenth of a second. Only the picture moves (the camera's draw offset), so the physics, the
/// camera's own tweens and every position the game reads are untouched. It follows game time,
/// so a pause holds it.
/// </summary>
public sealed class ScreenKick : Behaviour
{
    /// <summary>The view to kick; the scene's main camera when not set.</summary>
    public Camera2D? view;

    /// <summary>How far the picture is thrown at first at a shake of 100 %, in screen pixels (about 3 % of the screen's width).</summary>
    public float pixels = 16;

    /// <summary>The player's share of the throw, 0 to 1; read from the settings at start (their default without a hub).</summary>
    public float share = PlayerSettings.DefaultShake / 100f;

    private PlayerSettings? settings;

    public float duration = 0.1f;

    private float left;
    private int step;

    public bool Kicking => left > 0;

    protected override void Start()
    {
        view ??= Runtime.Renderer.MainCamera();
        settings = FindOn<PlayerSettings>(ObjectNames.GlobalApi);
    }

    /// <summary>Starts a kick; with the shake at 0 % the picture stays still.</summary>
    public void Kick()
    {
        if (settings != null)
        {
            share = settings.ShakeShare;
        }
        if (share <= 0)
        {
            return;
        }
        left = duration;
        step = 0;
    }

    protected override void Update()
    {
        if (view == null)
        {
            return;
        }
        if (left <= 0)
        {
            view.DrawOffset = Vector2.Zero;
            return;
        }
        left -= DeltaTime;
        var reach = left <= 0 ? 0 : pixels * share * (left / duration) / ScreenSpace.PixelsPerUnit(view.OrthographicSize);
        // Right-up, left-down, left-up, right-down: a rattle, not a drift.
        var (sx, sy) = (step & 3) switch { 0 => (1f, 0.5f), 1 => (-1f, -0.5f), 2 => (-0.5f, 1f), _ => (0.5f, -1f) };
        step++;
        view.DrawOffset = new Vector2(sx * reach, sy * reach);
    }
}
