using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// The desktop's ways to press the shoot button: Space, Enter, the pad's main button, or a
/// click or tap anywhere no other button took. Once the button's image is off, none fires.
/// </summary>
public sealed class ShootInput : Behaviour
{
    public UiImage? button;

    protected override void Update()
    {
        if (button == null || !button.IsActiveAndEnabled)
        {
            return;
        }
        var input = Runtime.Input;
        if (input.WasPressed(Key.Space) || input.WasPressed(Key.Enter) || input.WasPressed(PadButton.South) || input.UnclaimedPresses > 0)
        {
            Runtime.Objects.Press(button.Object);
        }
    }
}
