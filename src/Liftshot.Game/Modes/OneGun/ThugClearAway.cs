using Liftshot.Platform.Rendering;
using Liftshot.Platform.Timing;
using Transform = Liftshot.Platform.Scenes.Transform;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// When a shot thug's body starts to fade: a wait of game time from the kill, over from the
/// frame after it, checked once a frame as a timed sequence's wait is. Kept with the thug, so
/// a kill makes nothing: the renderers below him are gathered once and serve every later life
/// of his figure, which is always the same.
/// </summary>
internal sealed class ThugClearAway
{
    private const double Slack = 1e-6;

    private List<SpriteRenderer>? renderers;
    private double dueAt = double.NaN;
    private long armedFrame;

    public bool IsArmed => !double.IsNaN(dueAt);

    public void Arm(FrameClock clock, float wait)
    {
        dueAt = clock.Time + wait;
        armedFrame = clock.FrameCount;
    }

    public void Disarm()
    {
        dueAt = double.NaN;
        armedFrame = 0;
    }

    /// <summary>True once, in the first frame after the kill's whose game time has reached the wait's end.</summary>
    public bool TakeDue(FrameClock clock)
    {
        if (!IsArmed || clock.FrameCount == armedFrame || clock.Time + Slack < dueAt)
        {
            return false;
        }
        Disarm();
        return true;
    }

    /// <summary>The renderers of every descendant, depth first, active or not, never the thug's own.</summary>
    public List<SpriteRenderer> RenderersBelow(Transform thug)
    {
        if (renderers == null)
        {
            renderers = new List<SpriteRenderer>();
            AppendBelow(thug, renderers);
        }
        return renderers;
    }

    private static void AppendBelow(Transform t, List<SpriteRenderer> into)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var sr = child.Object.Get<SpriteRenderer>();
            if (sr != null)
            {
                into.Add(sr);
            }
            AppendBelow(child, into);
        }
    }
}
