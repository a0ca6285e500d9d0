using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>The one facing direction that the controller turns and the picture follows.</summary>
public sealed class FacingDirection : Behaviour
{
    public Direction direction = Direction.Left;
}
