using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// One authored scene. Each is listed under its name in <see cref="SceneList"/>, so adding a
/// screen is one new file, its name in Hub/SceneNames and one line on the list.
/// </summary>
public interface ISceneSource
{
    SceneDefinition Create(GameContent content);
}
