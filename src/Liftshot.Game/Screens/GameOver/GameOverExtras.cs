using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Replays;
using Liftshot.Game.Screens.Title;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>
/// The game-over screen's part in the flow around the run: the player's best score, Esc for the
/// menu (the way an interstitial may come), and "Watch" for the run just played.
/// </summary>
internal static class GameOverExtras
{
    /// <summary>Dark enough that the panel's small print reads over it, with a little of the screen's red.</summary>
    private static readonly Color FloorPictureTint = Color.FromBytes(110, 84, 92);

    /// <summary>
    /// "NEW BEST!" when the run beat the stored best, and the run's head shots and shots fired (none after a climb).
    /// Place before the score poster: starts run in the order placed, so the banner reads the
    /// board as it stood before this run's score.
    /// </summary>
    public static void RunStory(SceneObject canvas, SceneObject scripts, float newBestY, float figuresY, bool climb = false)
    {
        var best = UiKit.Label(canvas, "new best", "NEW BEST!", UiKit.At(0, newBestY), new TextStyle(30, UiKit.Gold));
        var pop = best.Object.Add(new ScorePop { peak = 1.6f, duration = 0.35f });
        scripts.Add(new NewBestBanner { label = best, pop = pop });
        var figures = UiKit.Label(canvas, "run figures", string.Empty, UiKit.At(0, figuresY), new TextStyle(UiKit.SmallSize, UiKit.Paper));
        scripts.Add(new RunFiguresLabel { label = figures, climb = climb });
    }

    /// <summary>Where the run went: the world board, waiting to be sent, or this computer only (one small line).</summary>
    public static void WorldLine(SceneObject canvas, SceneObject scripts, float y)
    {
        var line = UiKit.Label(canvas, "world line", string.Empty, UiKit.At(0, y), new TextStyle(UiKit.SmallSize, UiKit.Paper));
        scripts.Add(new WorldRunLine { label = line });
    }

    /// <summary>
    /// The floor as it stood at the run's end, darkened, beneath the panel. Where no picture was
    /// kept (the screen opened on its own) it draws nothing and the plain backdrop shows.
    /// </summary>
    public static void FloorPicture(SceneObject canvas)
    {
        var o = new SceneObject("floor picture", canvas);
        o.Add(new KeptPictureImage { Color = FloorPictureTint, SortingOrder = -1 });
    }

    /// <summary>The best of <paramref name="board"/> (the run's mode's own; the game's scores where null), and Esc to the menu.</summary>
    public static void Build(SceneObject canvas, SceneObject scripts, float bestScoreY, Action toMenu, ModeBoard? board = null)
    {
        var best = UiKit.Label(canvas, "best score", string.Empty, UiKit.At(0, bestScoreY), new TextStyle(UiKit.BodySize, UiKit.Gold));
        scripts.Add(new BestScoreLabel
        {
            label = best,
            prefix = "Best: ",
            boardId = board?.Key ?? GameConfig.LeaderboardId,
            measure = board?.Measure ?? BoardMeasure.Score,
        });
        canvas.Add(new BackAction { Action = toMenu });
    }

    /// <summary>"Watch": last in the keys' order, so Down from "Play again" still reaches "Menu" first.</summary>
    public static void WatchButton(ArtLibrary art, SceneObject canvas, SceneObject scripts, Place at, Color tint)
    {
        var watch = scripts.Add(new WatchLastRun());
        watch.button = ScreenParts.WideButton(art, canvas, "Watch", at, tint, navOrder: 2).OnClick(watch.Watch);
    }
}
