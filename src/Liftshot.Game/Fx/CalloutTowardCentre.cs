using System.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// Puts a callout on the side of its effect that faces the middle of the screen, so a word
/// beside a thug at the hallway's edge never runs off it.
/// </summary>
public sealed class CalloutTowardCentre : Behaviour, IRecyclable
{
    public TextLabel[] labels = Array.Empty<TextLabel>();

    /// <summary>How far beside the effect's centre the near edge of the text sits, world units.</summary>
    public float gap = 0.52f;

    // On waking, not at start: the clone is placed before it wakes, and it is drawn that frame.
    protected override void Awake()
    {
        var parentX = Transform.Parent?.Position.X ?? 0;
        var toLeft = parentX > 0;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(toLeft ? -gap : gap, local.Y, local.Z);
        foreach (var label in labels)
        {
            label.Alignment = toLeft ? TextAlign.Right : TextAlign.Left;
        }
    }

    // Its labels and gap never change; the side it picks lives in the labels and the transform.
    void IRecyclable.KeepBuiltState() { }

    void IRecyclable.RestoreBuiltState() { }
}
