using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>Fades a button's background and caption in from transparent each time it comes on.</summary>
public sealed class ButtonFadeInOnEnable : Behaviour
{
    public UiImage? bgImage;
    public TextLabel? text;
    public float fadeTime = 1;

    // Both end fully opaque, whatever alpha the button was drawn with.
    protected override void OnEnable()
    {
        if (bgImage.Alive())
        {
            bgImage.Color = bgImage.Color.WithAlpha(0);
        }
        if (text.Alive())
        {
            text.Color = text.Color.WithAlpha(0);
        }
        if (bgImage.Alive())
        {
            Tweens.Alpha(bgImage, 1, fadeTime);
        }
        if (text.Alive())
        {
            Tweens.Alpha(text, 1, fadeTime);
        }
    }
}
