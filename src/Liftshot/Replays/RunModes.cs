namespace Liftshot.Replays;

/// <summary>The scenes whose runs are recorded: the floor, the classic twin-gun floor and the wall jumper.</summary>
public static class RunModes
{
    public const string Floor = "Floor";
    public const string Classic = "ClassicFloor";
    public const string Jumper = "Jumper";

    public static IReadOnlyList<string> All { get; } = [Floor, Classic, Jumper];

    public static bool IsRunMode(string scene) => scene is Floor or Classic or Jumper;
}
