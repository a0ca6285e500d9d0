using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>
/// One picture as the library declares it: its name, its size where it has a fixed one, the
/// pictures it is drawn from and the code that draws it; once drawn, the picture itself. Once
/// the library has set its drawing going, a picture read before its turn is drawn at once, on
/// the reader's thread (and one being drawn elsewhere is waited for), so the pictures the first
/// frame does not show may come after it.
/// </summary>
internal sealed class Drawing<T>(
    ArtPlan plan,
    string name,
    PictureSize? size,
    Func<ArtLibrary, IDrawing[]> needs,
    Func<ArtLibrary, T> draw,
    Func<T, IReadOnlyList<Sprite>> sprites) : IDrawing
    where T : class
{
    private readonly Lock drawing = new();
    private volatile T? drawn;

    public string Name => name;

    public PictureSize? Size => size;

    public bool IsDrawn => drawn != null;

    /// <summary>
    /// The picture, drawn now if the library's drawing is going and its turn has not come.
    /// Reading it from a library that was never set drawing is a fault in the declarations, so
    /// it fails loudly with the picture's name.
    /// </summary>
    public T Drawn => drawn ?? (plan.Library is { } art ? DrawnFor(art) : throw new InvalidOperationException($"The picture \"{name}\" is read before it is drawn."));

    public IReadOnlyList<IDrawing> Needs(ArtLibrary art) => needs(art);

    public void Draw(ArtLibrary art)
    {
        lock (drawing)
        {
            if (drawn != null)
            {
                throw new InvalidOperationException($"The picture \"{name}\" is drawn twice.");
            }
            drawn = draw(art);
        }
    }

    /// <summary>Draws the picture unless it already is (read before its turn, or on the way elsewhere).</summary>
    public void DrawUnlessDrawn(ArtLibrary art) => _ = DrawnFor(art);

    public IReadOnlyList<Sprite> Sprites() => sprites(Drawn);

    private T DrawnFor(ArtLibrary art)
    {
        // The pictures a picture is drawn from are read, and so drawn, inside its own drawing:
        // the locks are taken along the declarations' needs, which never loop.
        lock (drawing)
        {
            return drawn ??= draw(art);
        }
    }
}
