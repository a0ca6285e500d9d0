namespace Liftshot.Platform.Backends;

/// <summary>
/// Where the next picture goes on an atlas page: left to right along a shelf as tall as its
/// tallest picture, then a new shelf below. Pure arithmetic, so it is tested without a GPU.
/// </summary>
internal sealed class AtlasShelf
{
    private int x;
    private int y;
    private int shelfHeight;

    public AtlasShelf(int size)
    {
        Size = size;
    }

    public int Size { get; }

    /// <summary>How far down the page pictures reach: the foot of the lowest shelf.</summary>
    public int Bottom => y + shelfHeight;

    /// <summary>
    /// The height a page needs for what is placed on it: a power of two (so a picture's texture
    /// coordinates are the same exact fractions at any height), at least <paramref name="least"/>,
    /// at most the page's side.
    /// </summary>
    public int HeightNeeded(int least)
    {
        var height = least;
        while (height < Bottom && height < Size)
        {
            height *= 2;
        }
        return Math.Min(height, Size);
    }

    /// <summary>The top-left corner for a w×h picture, or false when the page is full.</summary>
    public bool TryPlace(int w, int h, out int px, out int py)
    {
        px = py = 0;
        if (w > Size || h > Size)
        {
            return false;
        }
        if (x + w > Size)
        {
            x = 0;
            y += shelfHeight;
            shelfHeight = 0;
        }
        if (y + h > Size)
        {
            return false;
        }
        px = x;
        py = y;
        x += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }
}
