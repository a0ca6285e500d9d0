using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>A declared picture, whatever it holds: what the plan needs to draw it and to show it.</summary>
internal interface IDrawing
{
    string Name { get; }

    /// <summary>The fixed size it is declared with (UI keys and buttons), or none.</summary>
    PictureSize? Size { get; }

    /// <summary>The pictures it is drawn from, which must be done before it starts.</summary>
    IReadOnlyList<IDrawing> Needs(ArtLibrary art);

    /// <summary>Whether the picture is drawn (by its turn in the plan, or read before it).</summary>
    bool IsDrawn { get; }

    void Draw(ArtLibrary art);

    /// <summary>Draws the picture unless it already is; either way it is drawn once.</summary>
    void DrawUnlessDrawn(ArtLibrary art);

    /// <summary>Every sprite it holds once drawn (one, a strip of them, or a set).</summary>
    IReadOnlyList<Sprite> Sprites();
}
