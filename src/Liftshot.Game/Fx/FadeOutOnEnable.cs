using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>Fades a UI image out, then removes its object. Acts once, at start, despite its name.</summary>
public sealed class FadeOutOnEnable : Behaviour
{
    public UiImage? i;
    public float duration;

    private readonly Action removeSelf;

    public FadeOutOnEnable()
    {
        removeSelf = () => Destroy(Object);
    }

    protected override void Start()
    {
        if (i.Alive())
        {
            Tweens.Alpha(i, 0, duration).OnComplete(removeSelf);
        }
    }
}
