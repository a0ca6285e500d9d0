using Liftshot.Platform.Scenes;

namespace Liftshot.Content;

/// <summary>
/// One authored scene. Each is named in <see cref="SceneList"/>, so adding a screen is one new
/// file and one line there.
/// </summary>
public interface ISceneSource
{
    SceneDefinition Create(GameContent content);
}
