/*
 * Builds the title screen from ScreenParts pieces and connects its Play button to a
 * TitlescreenScripts instance, which has to exist before the button can be bound to it.
 */
using Liftshot.Flow;
using Liftshot.Platform;
using Liftshot.Platform.Scenes;

namespace Liftshot.Content.Scenes;

/// <summary>"Titlescreen": the logo and a way into a new game.</summary>
public sealed class TitlescreenScene : ISceneSource
{
    public SceneDefinition Create(GameContent content) => new("Titlescreen", b => Build(content, b));

    private static void Build(GameContent content, SceneBuilder b)
    {
        var art = content.Art;
        b.Add(ScreenParts.Camera(Color.FromBytes(20, 18, 30)));
        var canvas = b.Add(ScreenParts.Canvas("title ui"));
        ScreenParts.Image(canvas, "logo", art.Logo, new(440, 160), 240);
        var scripts = b.Add(new SceneObject("title scripts"));
        var title = scripts.Add(new TitlescreenScripts());
        // When the runtime has no scene of the configured name, the game goes to "Floor" instead,
        // so Play does not point at an unregistered screen.
        if (!b.Runtime.Scenes.IsKnown(title.controlsSceneName))
        {
            title.controlsSceneName = "Floor";
        }
        ScreenParts.WideButton(art, canvas, "Play", -120, 0, Color.FromBytes(250, 204, 80)).OnClick(title.StartNewGame);
    }
}
