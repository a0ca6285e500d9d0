using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Modes.Jumper;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Screens.Controls;
using Liftshot.Game.Screens.Credits;
using Liftshot.Game.Screens.GameOver;
using Liftshot.Game.Screens.Title;


namespace Liftshot.Game.Session;

/// <summary>
/// Every scene of the game, by name, with the source that builds it: the one list the content
/// registers and the command line checks. Named here rather than found at run time, since the
/// player build is compiled ahead to native code, where nothing may be discovered by reflection;
/// and known before anything is built, so a command line that asks for a scene there is not is
/// refused before a window opens. Tests check that no scene is left off.
/// </summary>
public static class SceneList
{
    /// <summary>Every scene, in the order a player meets them.</summary>
    public static IReadOnlyList<ListedScene> All { get; } =
    [
        new(SceneNames.Titlescreen, new TitlescreenScene()),
        new(SceneNames.Controls, new ControlsScene()),
        new(SceneNames.Floor, new FloorScene()),
        new(SceneNames.GameOver, new GameOverScene()),
        new(SceneNames.Credits, new CreditsScene()),
        new(SceneNames.ClassicFloor, new ClassicFloorScene()),
        new(SceneNames.Jumper, new JumperScene()),
    ];

    /// <summary>The scenes' names in the same order; matched exactly, case included.</summary>
    public static IReadOnlyList<string> Names { get; } = All.Select(s => s.Name).ToArray();

    public static bool Contains(string name) => Names.Contains(name, StringComparer.Ordinal);
}
