using System.Numerics;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Kit;

/// <summary>
/// How a button or a switch of the screens answers the player: its resting colour, gold while
/// it holds the one highlight (keys, gamepad or the mouse over it), and pushed in while pressed.
/// Only the colour's hue changes here, so fades of its alpha run on untouched; without an image
/// (a switch whose colour tells its state) only the push shows.
/// </summary>
public sealed class ButtonLook : Behaviour
{
    public UiImage? image;
    public Color restTint = Color.white;
    public Color litTint = Color.white;

    /// <summary>Size while pressed, as a share of the resting size.</summary>
    public float pressedScale = 0.94f;

    private IUiControl? control;
    private Vector3 restScale;
    private bool wasDown;

    protected override void Start()
    {
        control = Object.Get<Button>() ?? (IUiControl?)Object.Get<Toggle>();
        restScale = Transform.LocalScale;
    }

    protected override void Update()
    {
        if (control == null)
        {
            return;
        }
        if (image.Alive())
        {
            var tint = control.Highlighted ? litTint : restTint;
            image.Color = tint.WithAlpha(image.Color.a);
        }
        var down = control.HeldDown;
        if (down != wasDown)
        {
            Transform.LocalScale = down ? restScale * pressedScale : restScale;
            wasDown = down;
        }
    }
}
