using Liftshot.Game.Hub;
using Liftshot.Game.Online;
using Liftshot.Game.Shared;


namespace Liftshot.Game.Modes.OneGun;

/// <summary>The game itself: the one-gun floor, "Play" at the top of the title. Its scores are the game's board and the world's.</summary>
internal static class FloorMode
{
    public static GameMode Mode { get; } = new("Play", SceneNames.Floor, NavOrder: 0, new HowToPlayCard(null, FloorCard.Build, ControlsPicture.Build))
    {
        WorldBoard = OnlineGamesService.WorldMode,
    };
}
