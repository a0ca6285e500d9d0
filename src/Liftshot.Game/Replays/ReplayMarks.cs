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

    // The floor's score is drawn 72 high around y 90, so its foot is at 126.
    private const float WhoseTop = 132;

    /// <summary>Between the name and the place in <see cref="Whose"/>: drawn as two lines.</summary>
    public const string WhoseBreak = " - ";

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
            WhoseLines(list, right);
        }
    }

    /// <summary>
    /// The name over its place, each line on the plate as wide as the longer makes it, below the
    /// floor's big score so the longest name never covers it.
    /// </summary>
    private void WhoseLines(DrawList list, float right)
    {
        var cut = Whose!.IndexOf(WhoseBreak, StringComparison.Ordinal);
        var name = cut < 0 ? Whose : Whose[..cut];
        var place = cut < 0 ? string.Empty : Whose[(cut + WhoseBreak.Length)..];
        var scale = PixelText.Scale(WhoseSize);
        var width = (Math.Max(PixelText.Measure(name), PixelText.Measure(place)) * scale) + 24;
        var height = place.Length > 0 ? 48 : 28;
        Backdrop(list, new Vector2(right + 8 - (width / 2f), WhoseTop + (height / 2f)), new Vector2(width, height));
        Text(list, name, new Vector2(right, WhoseTop + 14), WhoseSize, TextAlign.Right);
        if (place.Length > 0)
        {
            Text(list, place, new Vector2(right, WhoseTop + 34), WhoseSize, TextAlign.Right);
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
