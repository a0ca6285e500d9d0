using Liftshot.Core;

namespace Liftshot.Content;

/// <summary>
/// The names of the game's scenes, known before anything is built, so a command line that asks
/// for a scene there is not can be refused before a window opens. A test holds this list to the
/// scenes the content registers, so a new screen cannot be forgotten here.
/// </summary>
public static class SceneCatalog
{
    /// <summary>Every scene, in the order a player meets them; names are matched exactly, case included.</summary>
    public static IReadOnlyList<string> Names => SceneNames.All;

    public static bool Contains(string name) => Names.Contains(name, StringComparer.Ordinal);
}
