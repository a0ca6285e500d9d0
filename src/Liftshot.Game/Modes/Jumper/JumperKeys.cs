using Liftshot.Platform.Input;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// Keyboard and gamepad for the jumper: each key presses the on-screen control it stands for,
/// so a key does exactly what a tap does.
/// </summary>
public sealed class JumperKeys : Behaviour
{
    public SceneObject? jumpButton;
    public SceneObject? poundButton;
    public SceneObject? backButton;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.WasPressed(Key.Space) || input.WasPressed(Key.Up) || input.WasPressed(PadButton.South))
        {
            Press(jumpButton);
        }
        if (input.WasPressed(Key.Down) || input.WasPressed(PadButton.East))
        {
            Press(poundButton);
        }
        if (input.WasPressed(Key.Escape))
        {
            Press(backButton);
        }
    }

    private void Press(SceneObject? target)
    {
        if (target.Alive())
        {
            Runtime.Objects.Press(target);
        }
    }
}
