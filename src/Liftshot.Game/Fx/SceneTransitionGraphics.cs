using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>Marks the scene-transition pictures; it has no fields and does nothing.</summary>
public sealed class SceneTransitionGraphics : Behaviour
{
}
