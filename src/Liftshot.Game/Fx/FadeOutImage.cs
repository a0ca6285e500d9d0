using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// A fading copy of a picture (the after-image trail): it shifts its tint towards
/// <see cref="endColor"/> while it fades out, then removes itself.
/// </summary>
public sealed class FadeOutImage : Behaviour
{
    public float timeToLive;
    public Color startColor;

    /// <summary>Its alpha never shows: the fade to transparent always has the last word.</summary>
    public Color endColor;

    public SpriteRenderer? sr;

    private readonly Action removeSelf;

    public FadeOutImage()
    {
        removeSelf = () => Destroy(Object);
    }

    /// <summary>Takes the picture of the thing it trails; call before the copy starts.</summary>
    public void SetImage(SpriteRenderer r)
    {
        if (sr.Alive() && r != null)
        {
            sr.Sprite = r.Sprite;
        }
    }

    /// <summary>Sets the whole copy up at once; call before the copy starts.</summary>
    public void Init(SpriteRenderer image, Color startColor, Color endColor, float timeToLive)
    {
        SetImage(image);
        this.startColor = startColor;
        this.endColor = endColor;
        this.timeToLive = timeToLive;
    }

    protected override void Start()
    {
        if (!sr.Alive())
        {
            return;
        }
        sr.Color = startColor;
        // Both drive the same colour; the alpha tween is begun second so its alpha stands.
        Tweens.Color(sr, endColor, timeToLive).OnComplete(removeSelf);
        Tweens.Alpha(sr, 0, timeToLive);
    }
}
