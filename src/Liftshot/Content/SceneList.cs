using Liftshot.Content.Scenes;

namespace Liftshot.Content;

/// <summary>
/// Every scene of the game, named here rather than found at run time: the player build is
/// compiled ahead to native code, where nothing may be discovered by reflection. A test checks
/// that no scene is left off.
/// </summary>
public static class SceneList
{
    public static ISceneSource[] All() =>
    [
        new TitlescreenScene(),
        new ControlsScene(),
        new CreditsScene(),
        new FloorScene(),
        new GameOverScene(),
        new ClassicFloorScene(),
        new JumperScene(),
    ];
}
