using System.Numerics;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Text;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Game.Replays;

/// <summary>What a watcher sees over a replay: "REPLAY" in the corner, and how it is being played.</summary>
public sealed class ReplayMarks
{
    // Small enough that the longest name with its place fits the screen's width.
    private const float WhoseSize = 14;

    private static readonly Color Mark = new(1f, 0.85f, 0.2f, 1f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    public string Status { get; set; } = string.Empty;

    /// <summary>Another player's name and place, under the marks; null for the player's own run.</summary>
    public string? Whose { get; set; }

    /// <summary>In the top right corner, which no screen of the game uses (the floor shows its number top left, its score top centre).</summary>
    public void DrawOver(DrawList list)
    {
        var right = ScreenSpace.Width - 14;
        Backdrop(list, new Vector2(right - 66, 32), new Vector2(148, 44));
        Text(list, "REPLAY", new Vector2(right, 32), 28, TextAlign.Right);
        if (Status.Length > 0)
        {
            Backdrop(list, new Vector2(right - 66, 76), new Vector2(148, 36));
            Text(list, Status, new Vector2(right, 76), 20, TextAlign.Right);
        }
        if (!string.IsNullOrEmpty(Whose))
        {
            // Its plate is as wide as the name makes it, so a long name never runs off the plate.
            var width = (PixelText.Measure(Whose) * PixelText.Scale(WhoseSize)) + 24;
            Backdrop(list, new Vector2(right + 8 - (width / 2f), 120), new Vector2(width, 36));
            Text(list, Whose, new Vector2(right, 120), WhoseSize, TextAlign.Right);
        }
    }


    private static void Backdrop(DrawList list, Vector2 centre, Vector2 size)
    {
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
