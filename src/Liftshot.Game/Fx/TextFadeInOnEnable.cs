using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>Fades a label in from transparent to fully opaque each time it comes on.</summary>
public sealed class TextFadeInOnEnable : Behaviour
{
    public float fadeTime;
    public TextLabel? text;

    protected override void OnEnable()
    {
        if (!text.Alive())
        {
            return;
        }
        text.Color = text.Color.WithAlpha(0);
        Tweens.Alpha(text, 1, fadeTime);
    }
}
