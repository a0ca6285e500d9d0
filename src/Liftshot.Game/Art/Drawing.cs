using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>
/// One picture as the library declares it: its name, its size where it has a fixed one, the
/// pictures it is drawn from and the code that draws it; once drawn, the picture itself.
/// </summary>
internal sealed class Drawing<T>(
    string name,
    PictureSize? size,
    Func<ArtLibrary, IDrawing[]> needs,
    Func<ArtLibrary, T> draw,
    Func<T, IReadOnlyList<Sprite>> sprites) : IDrawing
    where T : class
{
    private T? drawn;

    public string Name => name;

    public PictureSize? Size => size;

    /// <summary>The picture. Reading it before it is drawn is a fault in the declarations, so it fails loudly with the picture's name.</summary>
    public T Drawn => drawn ?? throw new InvalidOperationException($"The picture \"{name}\" is read before it is drawn.");

    public IReadOnlyList<IDrawing> Needs(ArtLibrary art) => needs(art);

    public void Draw(ArtLibrary art)
    {
        if (drawn != null)
        {
            throw new InvalidOperationException($"The picture \"{name}\" is drawn twice.");
        }
        drawn = draw(art);
    }

    public IReadOnlyList<Sprite> Sprites() => sprites(Drawn);
}
