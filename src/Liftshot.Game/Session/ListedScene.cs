using Liftshot.Game.Shared;

namespace Liftshot.Game.Session;

/// <summary>A scene on the game's list: the name it is loaded by and the source that builds it.</summary>
public readonly record struct ListedScene(string Name, ISceneSource Source);
