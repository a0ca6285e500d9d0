using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// After a delay, switches off two button images. A slide of its own object to x = 1 serves as
/// the timer, so the object does move there.
/// </summary>
public sealed class EnableDisableShootButtons : Behaviour
{
    public UiImage? b1;
    public UiImage? b2;

    /// <summary>Not read: the buttons are always switched off. Kept for the scenes that set it.</summary>
    public bool enable;

    public float delay;

    private readonly Action disableButtons;

    public EnableDisableShootButtons()
    {
        disableButtons = DisableButtons;
    }

    protected override void Start() => Tweens.MoveX(Transform, 1, delay).OnComplete(disableButtons);

    private void DisableButtons()
    {
        if (b1.Alive())
        {
            b1.Enabled = false;
        }
        if (b2.Alive())
        {
            b2.Enabled = false;
        }
    }
}
