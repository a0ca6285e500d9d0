/*
 * Passes a press to Bird.Jump, which only queues the jump for the next physics step.
 */
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>The on-screen jump control.</summary>
public sealed class JumpButton : Behaviour
{
    public Bird? bird;

    protected override void OnPointerDown()
    {
        if (bird.Alive())
        {
            bird.Jump();
        }
    }
}
