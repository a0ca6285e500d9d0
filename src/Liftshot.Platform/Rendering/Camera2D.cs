using Liftshot.Platform.Scenes;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Rendering;

/// <summary>An orthographic view: its object's position is the centre, the size half the height.</summary>
public sealed class Camera2D : Behaviour, IOrthoTarget
{
    internal override BehaviourFamily Family => BehaviourFamily.Camera;

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.black;

    /// <summary>The camera the scene is seen through.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>
    /// Moves only the drawn picture, in world units (a kick of the screen on a hit): the
    /// camera's object, its tweens and everything that reads its position stay where they are.
    /// </summary>
    public System.Numerics.Vector2 DrawOffset { get; set; }
}
