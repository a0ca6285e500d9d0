using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Fx;

/// <summary>Tints a label from one colour to another each time its object comes on.</summary>
public sealed class FadeUI : Behaviour
{
    public TextLabel? ui;
    public Color startColor;
    public Color endColor;
    public float duration;
    public float delay;

    // A deactivation ends the wait, so the next enable starts the fade over.
    protected override void OnEnable() => StartSequence(Fade());

    private IEnumerator<Wait> Fade()
    {
        if (ui.Alive())
        {
            ui.Color = startColor;
        }
        yield return Wait.Seconds(delay);
        if (ui.Alive())
        {
            Tweens.Color(ui, endColor, duration);
        }
    }
}
