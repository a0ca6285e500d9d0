using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Pause;

/// <summary>The title's "Quit?" prompt: a dimmed screen and a small panel, hidden until Esc.</summary>
internal static class QuitPromptLayout
{
    public const string ObjectName = "quit prompt";
    public const int SortingOrder = 350;

    /// <summary>The prompt's canvas, to be added to the scene; its behaviour goes on <paramref name="scripts"/>.</summary>
    public static SceneObject Build(ArtLibrary art, SceneObject scripts, Action quit, out QuitPrompt prompt)
    {
        var root = UiKit.Canvas(ObjectName, SortingOrder);
        var panel = new SceneObject("quit panel", root);
        var asking = scripts.Add(new QuitPrompt { panel = panel, quit = quit });
        panel.Add(new BackAction { Action = asking.Quit, PadAction = asking.Stay });
        UiKit.Backdrop(panel, Palette.C(6, 4, 10, 190));
        UiKit.Picture(panel, "frame", art.PanelBackground, UiKit.At(0, 0).Sized(420, 250), Color.white, sorting: 0);
        UiKit.Label(panel, "title", "Quit?", UiKit.At(0, 50), new TextStyle(UiKit.TitleSize, UiKit.Gold));
        UiKit.Label(panel, "quit keys", "Esc or Enter: quit", UiKit.At(0, -22), new TextStyle(UiKit.BodySize, UiKit.Paper));
        UiKit.Label(panel, "stay keys", "Any other key: stay", UiKit.At(0, -62), new TextStyle(UiKit.BodySize, UiKit.Muted));
        panel.SetActive(false);
        prompt = asking;
        return root;
    }
}
