using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>An on-screen button bound to one of the two guns.</summary>
public sealed class ShootButton : Behaviour
{
    public TheCleaner? c;
    public UiImage? i;

    // The button's resting colour, taken at start; nothing reads it yet.
#pragma warning disable CS0414
    private Color startColor;
#pragma warning restore CS0414
    public bool leftButton;

    protected override void Start() => startColor = i?.Color ?? Color.white;

    protected override void OnPointerDown()
    {
        if (!c.Alive() || !c.Object.ActiveInHierarchy)
        {
            return;
        }
        if (leftButton)
        {
            c.ShootLeft();
        }
        else
        {
            c.ShootRight();
        }
    }
}
