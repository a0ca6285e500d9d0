using Liftshot.Game.Hub;
using Liftshot.Game.Modes;


namespace Liftshot.Game.Replays;

/// <summary>The scenes whose runs are recorded: the floor of every mode the game ships with.</summary>
public static class RunModes
{
    public const string Floor = SceneNames.Floor;
    public const string Classic = SceneNames.ClassicFloor;
    public const string Jumper = SceneNames.Jumper;

    public static IReadOnlyList<string> All { get; } = GameModes.Shipped.All.Select(m => m.Scene).ToArray();

    public static bool IsRunMode(string scene) => GameModes.Shipped.ForScene(scene) != null;
}
