using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Screens.Title;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Controls;

/// <summary>
/// How to play, shown before a new game picked on the title (a retry skips it): the card of
/// the mode picked (the first mode when none was) under a picture of it, and Go on to
/// that mode's first floor. Esc goes back to the title.
/// </summary>
public sealed class ControlsScene : ISceneSource
{
    public const string Name = SceneNames.Controls;

    public SceneDefinition Create(GameContent content) => new(Name, b => Build(b, content));

    private static void Build(SceneBuilder b, GameContent content)
    {
        var art = content.Art;
        var mode = content.Modes.ForScene(TheHub.Find(b.Runtime)?.ChosenScene) ?? content.Modes.Default;
        b.Add(UiKit.Camera(Art.Palette.C(14, 12, 22)));
        b.Add(mode.Card.Picture(art));
        var scripts = b.Add("controls scripts");
        var controls = scripts.Add(new ControlsSceneScripts { nextSceneName = mode.Scene });
        var back = scripts.Add(new SceneController { scenename = TitlescreenScene.Name });
        scripts.Add(new PlayMusic { delay = 0, songName = PlayMusic.SongName.main });

        var ui = b.Add(UiKit.Canvas("controls ui"));
        ui.Add(new BackAction { Action = back.LoadScene });
        UiKit.FadeIn(UiKit.Label(ui, "title", "How to play", UiKit.At(0, 410), new TextStyle(UiKit.TitleSize, UiKit.Gold)), 0.5f);

        var panel = UiKit.Picture(ui, "panel", art.PanelBackground, UiKit.At(0, -116).Sized(480, 500), Color.white, sorting: 0);
        UiKit.SlideIn(panel, moveTime: 0.5f, displacement: 40);
        if (mode.Card.Subtitle is { } subtitle)
        {
            Subtitle(ui, subtitle);
        }
        mode.Card.Fill(panel.Object, art);

        var go = UiKit.Button(ui, "go", "Go", UiKit.At(0, -418), ButtonStyle.Wide(art), controls.GoToFirstFloor, navOrder: 0);
        go.IsDefault = true;
        UiKit.SlideIn(go, moveTime: 0.6f);
    }

    private static void Subtitle(SceneObject ui, string text) =>
        UiKit.FadeIn(UiKit.Label(ui, "mode", text, UiKit.At(0, 364), new TextStyle(UiKit.BodySize, UiKit.Paper)), 0.6f);
}
