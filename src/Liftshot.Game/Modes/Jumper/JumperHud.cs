using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Shared;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>The jumper's goal on screen: the height under the top controls, the best beneath it, and "Top reached!" when the bird gets there.</summary>
internal static class JumperHud
{
    public static void Build(SceneObject ui, Bird bird)
    {
        var height = UiKit.Label(ui, "height", "0 m", UiKit.At(0, 340), new TextStyle(UiKit.TitleSize, UiKit.Paper), sorting: 2);
        var best = UiKit.Label(ui, "best height", string.Empty, UiKit.At(0, 296), new TextStyle(UiKit.SmallSize, UiKit.Gold), sorting: 2);
        // Below the bird, clear of the lid and its sign, which stand above it at the top.
        var top = UiKit.Label(ui, "top", "Top reached!", UiKit.At(0, -150), new TextStyle(UiKit.TitleSize, UiKit.Gold), sorting: 2);
        var climb = ui.Add(new ClimbHeight { bird = bird.Transform, heightLabel = height, bestLabel = best, topLabel = top });
        ui.Add(new ClimbGoal { height = climb, toResult = ui.Add(new SceneController { scenename = SceneNames.GameOver }) });
        ui.Add(new RememberRunScene { sceneName = SceneNames.Jumper });
    }
}
