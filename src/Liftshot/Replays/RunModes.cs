using Liftshot.Core;

namespace Liftshot.Replays;

/// <summary>The scenes whose runs are recorded: the floor, the classic twin-gun floor and the wall jumper.</summary>
public static class RunModes
{
    public const string Floor = SceneNames.Floor;
    public const string Classic = SceneNames.ClassicFloor;
    public const string Jumper = SceneNames.Jumper;

    public static IReadOnlyList<string> All { get; } = [Floor, Classic, Jumper];

    public static bool IsRunMode(string scene) => scene is Floor or Classic or Jumper;
}
