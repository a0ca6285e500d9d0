/*
 * Defines the how-to-play screen as a SceneDefinition whose callback builds the objects when the
 * scene is made. Build first adds the camera, the picture and the script objects, then the canvas,
 * because the back action and the Go button are bound to methods of those script instances. The
 * instructions hang from one panel, so they move with it as it slides in.
 */
using Liftshot.Core;
using Liftshot.Flow;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Content.Scenes;

/// <summary>
/// How to play, shown before a new game picked on the title (a retry skips it): the laser on a
/// thug, the shoot button and the keys, the two rules, and Go on to the first floor. Esc goes
/// back to the title.
/// </summary>
public sealed class ControlsScene : ISceneSource
{
    public const string Name = "Controls";

    /// <summary>
    /// The lambda captures content, so the art is read when the builder runs and not when the
    /// definition is created.
    /// </summary>
    public SceneDefinition Create(GameContent content) => new(Name, b => Build(b, content));

    private static void Build(SceneBuilder b, GameContent content)
    {
        var art = content.Art;
        b.Add(UiKit.Camera(Art.Palette.C(14, 12, 22)));
        b.Add(ControlsPicture.Build(art));
        var scripts = b.Add("controls scripts");
        var controls = scripts.Add(new ControlsSceneScripts());
        // This controller exists to serve the back action below, which calls its LoadScene with
        // the scene name set here.
        var back = scripts.Add(new SceneController { scenename = TitlescreenScene.Name });
        scripts.Add(new PlayMusic { delay = 0, songName = PlayMusic.SongName.main });

        var ui = b.Add(UiKit.Canvas("controls ui"));
        ui.Add(new BackAction { Action = back.LoadScene });
        UiKit.FadeIn(UiKit.Label(ui, "title", "How to play", 0, 410, UiKit.TitleSize, UiKit.Gold), 0.5f);

        // The panel is 500 high around y -116, so it covers 134 down to -366 and stays clear of
        // the Go button at -418. Its children are placed from its centre: the line at 212 lands at
        // 96 on the canvas. The wording and positions match those in FloorCard, so change both
        // together.
        var panel = UiKit.SlideIn(UiKit.Picture(ui, "panel", art.PanelBackground, 0, -116, 480, 500, Color.white, 0), 0.5f, 40);
        var p = panel.Object;
        Text(p, "laser 1", "The laser sweeps on its own.", 212, UiKit.BodySize, UiKit.Paper);
        Text(p, "laser 2", "Shoot when it points at a thug.", 180, UiKit.BodySize, UiKit.Paper);
        UiKit.Picture(p, "shoot button", art.ShootButton, -148, 70, 128, 128, Color.white, 5);
        UiKit.Picture(p, "key space", art.KeySpace, 70, 108, 176, 56, Color.white, 5);
        UiKit.Picture(p, "key enter", art.KeyEnter, 30, 38, 144, 56, Color.white, 5);
        UiKit.Picture(p, "mouse", art.MouseIcon, 150, 38, 56, 56, Color.white, 5);
        Text(p, "press 1", "Tap the red button, click,", -30, UiKit.BodySize, UiKit.Paper);
        Text(p, "press 2", "or press Space or Enter.", -60, UiKit.BodySize, UiKit.Paper);
        Text(p, "rule 1", "A hit scores 1, a head shot 2.", -120, UiKit.BodySize, UiKit.Gold);
        Text(p, "rule 2", "Miss, or let the sweep run out,", -170, UiKit.BodySize, UiKit.Paper);
        Text(p, "rule 3", "and the run is over.", -200, UiKit.BodySize, UiKit.Paper);

        var go = UiKit.Button(ui, "go", "Go", 0, -418, art.ButtonWide, UiKit.Plain, 0, controls.GoToFirstFloor);
        go.IsDefault = true;
        UiKit.SlideIn(go, 0.6f);
    }

    /// <summary>
    /// Fixes x at 0 so that each line is centred on the panel.
    /// </summary>
    private static void Text(SceneObject panel, string name, string text, float y, float size, Color color) =>
        UiKit.Label(panel, name, text, 0, y, size, color);
}
