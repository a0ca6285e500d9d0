using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Game.Screens.Settings;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Pause;

/// <summary>
/// The floor's pause overlay: its canvas carries Esc (pause, and resume), and its panel, shown
/// only while paused, dims the floor and holds Resume, Settings and Quit to title.
/// </summary>
internal static class PauseLayout
{
    public const string ObjectName = "pause";
    public const int SortingOrder = 400;

    /// <summary>The pause and, above it, the settings panel its Settings key opens.</summary>
    public static void Build(SceneBuilder b, ArtLibrary art)
    {
        var settings = SettingsLayout.Build(b, art);
        b.Add(Build(art, settings.Open));
    }

    public static SceneObject Build(ArtLibrary art, Action? openSettings = null)
    {
        var root = UiKit.Canvas(ObjectName, SortingOrder);
        var pause = root.Add(new PauseOverlay());
        root.Add(new BackAction { Action = pause.Toggle });
        var panel = new SceneObject("pause panel", root);
        pause.panel = panel;
        pause.backdrop = UiKit.Backdrop(new SceneObject("dim", panel), Palette.C(6, 4, 10, 0));
        var box = new SceneObject("box", panel);
        pause.box = box;
        // With a Settings key the box grows downward by a row, the rows above where they were.
        var rows = openSettings == null ? 0 : 1;
        UiKit.Picture(box, "frame", art.PanelBackground, UiKit.At(0, -50 * rows).Sized(420, 420 + (100 * rows)), Color.white, sorting: 0);
        UiKit.Label(box, "title", "Paused", UiKit.At(0, 140), new TextStyle(UiKit.TitleSize, UiKit.Gold));
        UiKit.Label(box, "hint", "The clock is stopped. Take your time.", UiKit.At(0, 84), new TextStyle(UiKit.HintSize, UiKit.Muted));
        // The buttons have no fade of their own: the panel's entrance, on wall time, is the one motion.
        UiKit.Button(box, "resume", "Resume", UiKit.At(0, 0), ButtonStyle.Wide(art), pause.Resume, navOrder: 0, fadeIn: false).IsDefault = true;
        if (openSettings != null)
        {
            UiKit.Button(box, "settings", "Settings", UiKit.At(0, -100), ButtonStyle.Wide(art), openSettings, navOrder: 5, fadeIn: false);
        }
        UiKit.Button(box, "quit", "Quit to title", UiKit.At(0, -100 - (100 * rows)), ButtonStyle.Wide(art), pause.QuitToTitle, navOrder: 10, fadeIn: false);
        panel.SetActive(false);
        return root;
    }
}
