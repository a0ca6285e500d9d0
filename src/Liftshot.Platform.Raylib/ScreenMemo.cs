using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The draw list last drawn into the screen texture. A frame whose list is the same draws
/// nothing new: the texture still holds it and is only shown again, so a still screen costs
/// about what an empty window does (with a software rasteriser the drawing is most of a frame).
/// </summary>
internal sealed class ScreenMemo
{
    private DrawCommand[] commands = new DrawCommand[512];
    private int count = -1;
    private Color background;

    /// <summary>The commands last drawn (none when the screen is not known).</summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Math.Max(count, 0));

    /// <summary>Whether the list is the one last drawn but for what its commands say: as many, on the same background.</summary>
    public bool SameShape(DrawList list) => count == list.Count && background.Equals(list.Background);

    /// <summary>Whether the list would draw exactly what the screen shows now.</summary>
    public bool Shows(DrawList list)
    {
        if (count != list.Count || !background.Equals(list.Background))
        {
            return false;
        }
        var now = list.AsSpan();
        for (var i = 0; i < now.Length; i++)
        {
            if (!Same(commands[i], now[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>How many of the list's first commands are the same as those drawn last (none when the background differs).</summary>
    public int SamePrefix(DrawList list)
    {
        if (count < 0 || !background.Equals(list.Background))
        {
            return 0;
        }
        var now = list.AsSpan();
        var most = Math.Min(count, now.Length);
        var i = 0;
        while (i < most && Same(commands[i], now[i]))
        {
            i++;
        }
        return i;
    }

    public void Remember(DrawList list)
    {
        if (commands.Length < list.Count)
        {
            Array.Resize(ref commands, Math.Max(list.Count, commands.Length * 2));
        }
        list.AsSpan().CopyTo(commands);
        count = list.Count;
        background = list.Background;
    }

    /// <summary>Forgets the screen (its texture was lost or never drawn).</summary>
    public void Forget() => count = -1;

    internal static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && a.Position == b.Position && a.Size == b.Size
        && a.Pivot == b.Pivot && a.Rotation.Equals(b.Rotation) && a.Color.Equals(b.Color) && a.FlipX == b.FlipX
        && a.FlipY == b.FlipY && a.End == b.End && a.Width.Equals(b.Width) && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.FontSize.Equals(b.FontSize) && a.Align == b.Align && a.Highlight == b.Highlight;
}
