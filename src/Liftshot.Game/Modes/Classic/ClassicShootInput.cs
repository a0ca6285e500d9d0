using Liftshot.Platform.Input;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// The keys and shoulder buttons of the twin-gun floor: LEFT or the left shoulder fires the
/// left gun, RIGHT or the right shoulder the right gun, each through its on-screen button.
/// Nothing fires while the game is paused.
/// </summary>
public sealed class ClassicShootInput : Behaviour
{
    public ShootButton? leftButton;
    public ShootButton? rightButton;

    protected override void Update()
    {
        if (Runtime.Time.Paused)
        {
            return;
        }
        var input = Runtime.Input;
        if (input.WasPressed(Key.Left) || input.WasPressed(PadButton.LeftShoulder))
        {
            Press(leftButton);
        }
        if (input.WasPressed(Key.Right) || input.WasPressed(PadButton.RightShoulder))
        {
            Press(rightButton);
        }
    }

    private void Press(ShootButton? button)
    {
        if (button.Alive())
        {
            Runtime.Objects.Press(button.Object);
        }
    }
}
