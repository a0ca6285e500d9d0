using Liftshot.Core;
using Liftshot.Fx;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Ui;

namespace Liftshot.Content;

/// <summary>
/// The game-over screen's part in the flow around the run: an interstitial asked for once the
/// score is posted, the player's best score, and Esc for the menu.
/// </summary>
internal static class GameOverExtras
{
    /// <summary>Place right after the score poster: starts run in the order placed, so the post comes first.</summary>
    public static void AskForInterstitial(SceneObject scripts, GlobalApi? hub)
    {
        if (hub != null)
        {
            scripts.Add(new InvokeEvent { StartEvent = { hub.ShowInterstitialAd } });
        }
    }

    public static void Build(SceneObject canvas, SceneObject scripts, float bestScoreY, Action toMenu)
    {
        var best = UiKit.Label(canvas, "best score", string.Empty, 0, bestScoreY, UiKit.BodySize, UiKit.Gold);
        scripts.Add(new BestScoreLabel { label = best, prefix = "Best: " });
        canvas.Add(new BackAction { Action = toMenu });
    }
}
