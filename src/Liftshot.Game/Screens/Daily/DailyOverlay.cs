using Liftshot.Game.Art;
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Game.Screens.Leaderboard;
using Liftshot.Platform;
using Liftshot.Platform.Scenes;
using Liftshot.Protocol;

namespace Liftshot.Game.Screens.Daily;

/// <summary>
/// The daily challenge's card over the title: opened when the title asks the daily service,
/// built again when the day's view changes (the boards came, the try was used), closed by Back,
/// Esc or a click outside, and by the start of the day's run.
/// </summary>
public sealed class DailyOverlay(ArtLibrary art, DailyService daily, OnlineGamesService online) : IFrameHook
{
    private LeaderboardPanel? open;
    private DailyView? shown;
    private string? shownNotice;

    public bool IsOpen => open.Alive() && !open.Closed;

    public FrameStage Stage => FrameStage.Overlays;

    public void BeforeInput(Runtime runtime)
    {
    }

    public void AfterUpdate(Runtime runtime)
    {
        if (daily.OpenRequested)
        {
            daily.TakeOpenRequest();
            open?.Close();
            open = Build(runtime);
        }
        else if (IsOpen && (daily.View != shown || online.WatchNotice != shownNotice))
        {
            open!.Close();
            open = Build(runtime);
        }
        if (IsOpen && runtime.Scenes.Current != Hub.SceneNames.Titlescreen)
        {
            // The day's run has begun: the card stays behind on the title.
            open!.Close();
        }
    }

    private LeaderboardPanel? Build(Runtime runtime)
    {
        shown = daily.View;
        shownNotice = online.WatchNotice;
        var card = DailyCard.Build(art, shown, online.PlayerName ?? online.ChosenName, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), daily.Play, Watch(runtime));
        return runtime.Spawn(card).Get<LeaderboardPanel>();
    }

    /// <summary>Every row of today's board can be watched, fetched and checked as any world run, named by its place today.</summary>
    private Func<WorldRow, Action?>? Watch(Runtime runtime) =>
        !runtime.Services.TryGet<ReplayTheatre>(out var theatre)
            ? null
            : row => () => online.WatchWorldRun(row, run => theatre.Request(run.Replay, run.Whose), WorldRunCheck.Today);
}
