/*
 * Forwards a pointer press to the bird's Pound method.
 */
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>The on-screen pound control.</summary>
public sealed class PoundButton : Behaviour
{
    public Bird? bird;

    protected override void OnPointerDown()
    {
        // With no living bird, the press does nothing.
        if (bird.Alive())
        {
            bird.Pound();
        }
    }
}
