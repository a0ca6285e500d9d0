namespace Liftshot.Platform.Rendering;

/// <summary>A frame's draw commands in the order they are drawn; reused frame after frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[512];

    public int Count { get; private set; }

    public Color Background { get; set; } = Color.black;

    /// <summary>
    /// The scene was built this frame and nothing of it has started yet (its pictures are not
    /// tinted, posed or hidden as their behaviours will make them): a window shows the last
    /// picture once more instead.
    /// </summary>
    public bool Unstarted { get; set; }

    /// <summary>
    /// Before this list is drawn, the picture on the screen (the last frame shown) is to be kept
    /// as the runtime's kept picture. Set for the one frame that asked.
    /// </summary>
    public bool KeepShownPicture { get; set; }

    public ref DrawCommand this[int index] => ref items[index];

    public void Clear() => Count = 0;

    /// <summary>Drops the commands from <paramref name="count"/> on (marks drawn over a frame shown again).</summary>
    public void Truncate(int count) => Count = Math.Clamp(count, 0, Count);

    public ref DrawCommand Add()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[Count] = default;
        return ref items[Count++];
    }

    public ReadOnlySpan<DrawCommand> AsSpan() => new(items, 0, Count);

    /// <summary>Becomes a copy of <paramref name="other"/> (a picture held to be shown again later); grows only when the other is longer than any before.</summary>
    public void CopyFrom(DrawList other)
    {
        if (items.Length < other.Count)
        {
            items = new DrawCommand[other.items.Length];
        }
        Array.Copy(other.items, items, other.Count);
        Count = other.Count;
        Background = other.Background;
        Unstarted = other.Unstarted;
        KeepShownPicture = other.KeepShownPicture;
    }

    /// <summary>Whether something of this object's name is drawn with some alpha.</summary>
    public bool Shows(string objectName)
    {
        for (var i = 0; i < Count; i++)
        {
            if (items[i].ObjectName == objectName && items[i].Color.a > 0)
            {
                return true;
            }
        }
        return false;
    }
}
