using Liftshot.Game.Hub;
using Liftshot.Game.Shared;


namespace Liftshot.Game.Modes.Classic;

/// <summary>The twin-gun floor: its runs score little, so its own board ranks the floor each reached.</summary>
internal static class ClassicMode
{
    public static GameMode Mode { get; } = new("Classic", SceneNames.ClassicFloor, NavOrder: 10, new HowToPlayCard(ClassicCard.Subtitle, ClassicCard.Build, ControlsPicture.Build))
    {
        Board = new ModeBoard(GameConfig.ClassicLeaderboardId, BoardMeasure.FloorReached, "classic best", "Classic: highest floor "),
        WorldBoard = "classicfloor",
    };
}
