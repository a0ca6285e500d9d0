using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Fx;

/// <summary>After a delay, tints a picture from one colour to another (scene openings, veils).</summary>
public sealed class Fader : Behaviour
{
    public SpriteRenderer? img;
    public Color startColor;
    public Color endColor;
    public float timeToFade;

    /// <summary>True once the fade has begun, not once it has ended.</summary>
    public bool isDone;

    public float delay;

    protected override void Start() => StartSequence(Fade());

    private IEnumerator<Wait> Fade()
    {
        if (img.Alive())
        {
            img.Color = startColor;
        }
        yield return Wait.Seconds(delay);
        if (img.Alive())
        {
            Tweens.Color(img, endColor, timeToFade);
        }
        isDone = true;
    }
}
