using Liftshot.Platform.Scenes;

namespace Liftshot.Content;

/// <summary>
/// One authored scene. Every implementation in the game is found at start-up, so adding a
/// screen is adding one file.
/// </summary>
public interface ISceneSource
{
    SceneDefinition Create(GameContent content);
}
