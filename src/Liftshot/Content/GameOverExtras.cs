using Liftshot.Content.Art;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Replays;
using Liftshot.Ui;

namespace Liftshot.Content;

/// <summary>
/// The game-over screen's part in the flow around the run: the player's best score, Esc for the
/// menu (the way an interstitial may come), and "Watch" for the run just played.
/// </summary>
internal static class GameOverExtras
{
    public static void Build(SceneObject canvas, SceneObject scripts, float bestScoreY, Action toMenu)
    {
        var best = UiKit.Label(canvas, "best score", string.Empty, 0, bestScoreY, UiKit.BodySize, UiKit.Gold);
        scripts.Add(new BestScoreLabel { label = best, prefix = "Best: " });
        canvas.Add(new BackAction { Action = toMenu });
    }

    /// <summary>"Watch": last in the keys' order, so Down from "Play again" still reaches "Menu" first.</summary>
    public static void WatchButton(ArtLibrary art, SceneObject canvas, SceneObject scripts, float y, Color tint)
    {
        var watch = scripts.Add(new WatchLastRun());
        watch.button = ScreenParts.WideButton(art, canvas, "Watch", y, 2, tint).OnClick(watch.Watch);
    }
}
