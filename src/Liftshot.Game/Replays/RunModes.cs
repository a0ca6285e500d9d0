using Liftshot.Game.Hub;

namespace Liftshot.Game.Replays;

/// <summary>
/// The scenes whose runs are recorded: the floor of every mode the game ships with, in the
/// title's order (a test holds this list to the shipped modes, which sit above the replays).
/// </summary>
public static class RunModes
{
    public const string Floor = SceneNames.Floor;
    public const string Classic = SceneNames.ClassicFloor;
    public const string Jumper = SceneNames.Jumper;

    public static IReadOnlyList<string> All { get; } = [Floor, Classic, Jumper];

    public static bool IsRunMode(string scene)
    {
        foreach (var mode in All)
        {
            if (string.Equals(mode, scene, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
