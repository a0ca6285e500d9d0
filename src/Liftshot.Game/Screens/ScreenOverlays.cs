using Liftshot.Game.Screens.Daily;
using Liftshot.Game.Screens.HouseCard;
using Liftshot.Game.Screens.Leaderboard;
using Liftshot.Game.Screens.NameEntry;
using Liftshot.Game.Shared;
using Liftshot.Platform.Input;

namespace Liftshot.Game.Screens;

/// <summary>
/// What every screen shares, hooked into the frame once at boot: the leaderboard and house-card
/// overlays, and the keyboard and gamepad navigator (its stage runs last, so it sees an overlay
/// that opened this frame and draws its highlight at once).
/// </summary>
public static class ScreenOverlays
{
    public static void Install(GameContent content)
    {
        var hooks = content.Runtime.FrameHooks;
        if (content.Online != null)
        {
            // First, so that while it is open its keys never reach the menus underneath.
            hooks.Add(new NameEntryOverlay(content.Art, content.Online));
        }
        hooks.Add(new LeaderboardOverlay(content.Art, content.Modes, content.Online));
        if (content.Daily != null)
        {
            hooks.Add(new DailyOverlay(content.Art, content.Daily, content.Online!));
        }
        hooks.Add(new HouseCardOverlay(content.Art));
        hooks.Add(new UiNavigator());
    }
}
