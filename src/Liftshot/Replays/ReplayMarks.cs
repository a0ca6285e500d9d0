/*
 * Adds a replay's labels to a draw list as pairs of commands, a dark quad and then its text, with
 * the right-hand pair present only while there is a status to show.
 */
using System.Numerics;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Replays;

/// <summary>What a watcher sees over a replay: "REPLAY" in the corner, and how it is being played.</summary>
public sealed class ReplayMarks
{
    private static readonly Color Mark = new(1f, 0.85f, 0.2f, 1f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    public string Status { get; set; } = string.Empty;

    public void DrawOver(DrawList list)
    {
        // The sheet spans x 6 to 134 (70 ± 64), so text starting at 16 sits 10 units inside it;
        // the right-hand pair mirrors these numbers from the screen's width.
        Backdrop(list, new Vector2(70, 30), new Vector2(128, 40));
        Text(list, "REPLAY", new Vector2(16, 30), 28, TextAlign.Left);
        if (Status.Length > 0)
        {
            Backdrop(list, new Vector2(ScreenSpace.Width - 70, 30), new Vector2(128, 40));
            Text(list, Status, new Vector2(ScreenSpace.Width - 16, 30), 24, TextAlign.Right);
        }
    }

    private static void Backdrop(DrawList list, Vector2 centre, Vector2 size)
    {
        // The ref matters: the fields are set on the list's own entry, with no later call to store
        // it.
        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.Quad;
        cmd.Position = centre;
        cmd.Size = size;
        cmd.Pivot = new Vector2(0.5f, 0.5f);
        cmd.Color = Shade;
        cmd.ObjectName = "replay mark";
    }

    private static void Text(DrawList list, string text, Vector2 at, float size, TextAlign align)
    {
        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.Text;
        cmd.Text = text;
        cmd.Position = at;
        cmd.FontSize = size;
        cmd.Align = align;
        cmd.Color = Mark;
        cmd.ObjectName = "replay mark";
    }
}
