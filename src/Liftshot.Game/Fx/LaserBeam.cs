using System.Numerics;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// Makes the aim laser read as a beam: a soft glow along it and a bright dot where it first
/// meets something a bullet would stop at (a thug, a wall, the floor). The laser line itself is
/// the aimer's and is left as it is; the glow and the dot follow it each frame and show only
/// while it shows. Runs after the aimer, so it follows this frame's sweep.
/// </summary>
public sealed class LaserBeam : Behaviour
{
    public LineRenderer? laser;
    public LineRenderer? glow;
    public SpriteRenderer? dot;
    public string[] stopLayers = Array.Empty<string>();

    private readonly ContactFilter2D filter = new() { UseLayerMask = true, UseTriggers = true };
    private readonly List<RaycastHit2D> hits = new(8);

    protected override void Start()
    {
        uint mask = 0;
        foreach (var name in stopLayers)
        {
            var layer = Runtime.Layers.IndexOf(name);
            mask |= layer < 0 ? 0 : 1u << layer;
        }
        filter.LayerMask = mask;
    }

    protected override void Update()
    {
        var on = laser != null && laser.IsActiveAndEnabled && laser.Color.a > 0;
        if (glow != null)
        {
            glow.Enabled = on;
        }
        if (!on)
        {
            Hide();
            return;
        }
        var from = laser!.GetPosition(0);
        var to = laser.GetPosition(1);
        if (glow != null)
        {
            glow.SetPosition(0, from);
            glow.SetPosition(1, to);
        }
        PlaceDot(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
    }

    private void PlaceDot(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var length = along.Length();
        if (dot == null || length <= 1e-5f)
        {
            Hide();
            return;
        }
        var count = Runtime.Physics.Raycast(from, along / length, filter, hits, length);
        if (count == 0)
        {
            Hide();
            return;
        }
        var p = hits[0].Point;
        dot.Transform.Position = new Vector3(p.X, p.Y, 0);
        dot.Enabled = true;
    }

    private void Hide()
    {
        if (dot != null)
        {
            dot.Enabled = false;
        }
    }
}
