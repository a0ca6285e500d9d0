using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>Keeps its object, with everything on and under it, when another scene is loaded.</summary>
public sealed class DontDestroyOnLoad : Behaviour
{
    protected override void Awake() => Object.SurvivesSceneLoads = true;
}
