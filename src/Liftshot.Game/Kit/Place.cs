using System.Numerics;

namespace Liftshot.Game.Kit;

/// <summary>Where an element sits on its parent, in the UI space (origin at the centre, y up).</summary>
internal readonly record struct Place(float X, float Y)
{
    public Vector3 Local => new(X, Y, 0);

    /// <summary>The rectangle of that size centred here.</summary>
    public UiRect Sized(float w, float h) => new(this, new Vector2(w, h));
}
